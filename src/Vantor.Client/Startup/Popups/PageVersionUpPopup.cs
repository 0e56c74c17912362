namespace Vantor.Client.Startup;

/// <summary>A newer client exists. If the update is forced, the popup cannot be closed.</summary>
public sealed class PageVersionUpPopup : View
{
    Label text_info = null!;
    Button btn_close = null!;
    bool isForce;

    /// <summary>Runs once, when the popup closes.</summary>
    public Action? CloseCallback;

    /// <summary>Shows the popup if the server knows a newer version, and says whether it did.</summary>
    public static bool OfferIfOutdated(Action? closeCallback = null)
    {
        var update = GeneralUtils.GetUpdatePackageResult(ClientSettings.Current.Version, GlobalData.serverData.version);
        if (!update.HasNewPackage)
            return false;
        PageManager.Instance.CloseLoading();
        string message = LanguageManager.GetLanguageString("游戏有新的安装包，\n是否前往商店进行更新？");
        PageManager.Instance.ShowVersionUp(closeCallback, message, update.IsMajor);
        return true;
    }

    /// <param name="args">The message, and whether the update is forced.</param>
    public void Open(params object?[] args)
    {
        (text_info.Text, isForce) = ((string)args[0]!, (bool)args[1]!);
        btn_close.Active = !isForce;
    }

    public void Close() => Callback.RunOnce(ref CloseCallback);

    protected override Node Build() =>
        Kit.Popup(
            Kit.Heading("发现新版本"),
            btn_close = Kit.CloseButton(OnClick_close),
            [
                Kit.IconTile(Tone.Info, Glyph.Download, 104).AlignSelf(Align.Center),
                text_info = Kit.Body().Centered(),
                Kit.Primary("前往更新", OnClick_go),
            ]
        );

    static void OnClick_close() => PageManager.Instance.CloseVersionUp();

    void OnClick_go()
    {
        if (!isForce)
            OnClick_close();
        GeneralUtils.ToAppstore();
    }
}
