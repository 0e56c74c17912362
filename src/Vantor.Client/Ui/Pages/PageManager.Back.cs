namespace Vantor.Client.Ui;

partial class PageManager
{
    /// <summary>The open page in front, on the layer that is shown; null when none is open.</summary>
    public PageBase? GetFrontPage() =>
        new[] { UI_page_match, UI_page }.Where(layer => layer.IsLive).SelectMany(OpenPagesOn).LastOrDefault();

    /// <summary>Whether a popup of that name waits for the screen to be free, or is open.</summary>
    internal bool IsQueuedOrOpen(string pageName) =>
        PopupPageList.Any(page => page.PageName == pageName) || GetPage_name(pageName) is { IsClose: false };
}
