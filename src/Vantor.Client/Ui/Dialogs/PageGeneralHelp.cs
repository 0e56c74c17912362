namespace Vantor.Client.Ui;

/// <summary>A help text. Opens with a title and the text, both translated.</summary>
[Layout(PageConfig.PageGeneralHelp)]
public sealed class PageGeneralHelp : PageBase
{
    Label text_title = null!;
    Label text_info = null!;
    ScrollView scroll = null!;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        (text_title.Text, text_info.Text) = (args.TextAt(0) ?? "", args.TextAt(1) ?? "");
        scroll.ScrollToStart();
    }

    protected override void OnClose() => text_info.Text = "";

    protected override Node Build() =>
        Kit.Popup(
            text_title = Kit.Heading(),
            OnClickClose,
            scroll = new ScrollView(text_info = Kit.Body()).MaxHeight(680),
            Kit.Primary("确定", OnClickClose)
        );
}
