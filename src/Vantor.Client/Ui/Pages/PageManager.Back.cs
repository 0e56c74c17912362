namespace Vantor.Client.Ui;

partial class PageManager
{
    /// <summary>The open page in front, on the layer that is shown; null when none is open.</summary>
    public PageBase? GetFrontPage() =>
        new[] { UI_page_match, UI_page }.Where(layer => layer.IsLive).SelectMany(OpenPagesOn).LastOrDefault();

    /// <summary>The page in front that is not closing: the one that a page still shrinking out of view leaves.</summary>
    public PageBase? GetFrontStayingPage() =>
        new[] { UI_page_match, UI_page }
            .Where(layer => layer.IsLive)
            .SelectMany(OpenPagesOn)
            .LastOrDefault(page => !page.IsClose);
}
