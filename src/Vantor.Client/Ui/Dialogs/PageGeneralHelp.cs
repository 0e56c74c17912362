/*
 * Shows a title and a body text in a popup; the body scrolls once it is taller than 680. Open
 * fills the labels that Build has created, and closing empties the body but leaves the title.
 */
namespace Vantor.Client.Ui;

/// <summary>A help text.</summary>
[Layout(PageConfig.PageGeneralHelp)]
public sealed class PageGeneralHelp : PageBase<PageGeneralHelp.Args>
{
    Label text_title = null!;
    Label text_info = null!;
    ScrollView scroll = null!;

    /// <param name="Title">translated</param>
    /// <param name="Text">translated</param>
    public sealed record Args(string Title = "", string Text = "") : PageArgs<PageGeneralHelp>;

    protected override void Open(Args args)
    {
        (text_title.Text, text_info.Text) = (args.Title, args.Text);
        // Starts each text at its beginning, wherever an earlier reading left the view.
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
