namespace Vantor.Client.Hud;

/// <summary>A notice that leads to the game's store page. Opens with its text and whether it may not be closed.</summary>
[Layout(PageConfig.PageGoAppstore)]
public sealed class PageGoAppstore : PageBase
{
    readonly Label text_info = Kit.Body().Centered();
    Button btn_close = null!;
    bool isForce;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        text_info.Text = args.ElementAtOrDefault(0) as string ?? "";
        isForce = args is [_, true, ..];
        btn_close.Active = !isForce;
    }

    protected override Node Build() =>
        Kit.Popup(
            Kit.Heading("提示"),
            btn_close = Kit.CloseButton(OnClickClose),
            [
                Kit.IconTile(Tone.Info, Glyph.Store, 112).AlignSelf(Align.Center),
                text_info,
                Kit.Primary("前往", OnClickGo),
            ]
        );

    void OnClickGo()
    {
        if (!isForce)
            Close();
        GeneralUtils.ToAppstore();
    }
}
