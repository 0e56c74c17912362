/*
 * Builds the consent popup hidden and with its translated labels still blank. Worded pairs each
 * label with its key as the tree is assembled, and WriteTexts, which Open calls once the panel is
 * active, goes through those pairs and looks the texts up in the language known by then.
 */
namespace Vantor.Client.Startup;

partial class PanelPrivacy
{
    // Written when the panel opens: the tree is built before the player's language has been read.
    readonly List<(Label Label, string Key)> texts = [];
    TextButton btn_ok = null!;
    Label text_link = null!;

    protected override Node Build()
    {
        var btn_exit = Kit.Secondary("", Runtime.Quit).Named("btn_exit");
        Worded(btn_exit.Label, "退出游戏");
        return new Widget(
            new Box(Theme.Scrim).Fill(),
            Kit.Popup(
                Worded(Kit.Heading(), "你的隐私"),
                onClose: null,
                Worded(Kit.Body(), "开始之前，请了解游戏如何使用你的数据。").Centered(),
                Term(Tone.Info, Glyph.ShieldAccount, "你的账号、俱乐部名称和进度保存在游戏服务器上。"),
                Term(Tone.Special, Glyph.Monitor, "登录时会发送设备标识、系统版本、语言和时区。"),
                Term(Tone.Go, Glyph.ChartBar, "使用统计只保存在这台设备上。"),
                text_link = Kit.Body().Toned(Tone.Info).Centered().With(new LinkOpener()),
                Kit.Line(btn_exit, btn_ok = Kit.Primary("", OnClick_ok).Grow())
            )
        )
            .Fill()
            .Hidden();
    }

    /// <summary>
    /// The key goes through Worded, so a term's text also stays blank until WriteTexts.
    /// </summary>
    Widget Term(Tone tone, Glyph glyph, string key) =>
        Kit.Well(Kit.Line(Kit.IconTile(tone, glyph, 64), Worded(Kit.Body(), key).Grow()).Gap(Theme.Margin));

    /// <summary>
    /// Returns the label it was given, so that registering it can sit inside the tree's expression.
    /// </summary>
    Label Worded(Label label, string key)
    {
        texts.Add((label, key));
        return label;
    }

    void WriteTexts()
    {
        foreach (var (label, key) in texts)
            label.Text = GameText.GetLanguage(key);
        string terms = ClientSettings.Current.PrivacyUrl;
        // With an empty address the line is hidden, as its link would lead nowhere.
        text_link.Active = terms.Length > 0;
        text_link.Text = $"<link={terms}><u>{GameText.GetLanguage("阅读完整的隐私政策")}</u></link>";
    }
}
