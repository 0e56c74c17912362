namespace Vantor.Client.Ui;

partial class PageManager
{
    /// <summary>The open page in front, on the layer that is shown; null when none is open.</summary>
    public PageBase? GetFrontPage() =>
        new[] { UI_page_match, UI_page }.Where(layer => layer.IsLive).SelectMany(OpenPagesOn).LastOrDefault();
}
