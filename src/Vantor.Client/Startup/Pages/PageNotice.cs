/*
 * Shows the server's notice for the selected language in a scrolling box, with a close button and
 * a confirm button that do the same. If that text is missing or empty, the label keeps what it
 * had.
 */
namespace Vantor.Client.Startup;

/// <summary>The operator's notice, from the server information.</summary>
[Layout(PageConfig.PageNotice)]
public sealed class PageNotice : PageBase
{
    Label text_notice = null!;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        if (GlobalData.serverData.notice.In(GlobalData.GameSelectLanguage) is { Length: > 0 } notice)
            text_notice.Text = notice;
    }

    protected override Node Build() =>
        Kit.Popup(
            "公告",
            OnClickClose,
            Kit.IconTile(Tone.Reward, Glyph.Bullhorn, 104).AlignSelf(Align.Center),
            new ScrollView(Kit.Well(text_notice = Kit.Body()).Pad(Theme.Margin)).MaxHeight(560),
            Kit.Primary("确定", OnClickClose)
        );
}
