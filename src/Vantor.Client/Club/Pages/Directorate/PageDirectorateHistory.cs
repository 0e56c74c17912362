namespace Vantor.Client.Club;

/// <summary>The board's past support. The server keeps no history yet, so the page says so.</summary>
[Layout(PageConfig.PageDirectorateHistory)]
public sealed class PageDirectorateHistory : PageBase<NoArgs>
{
    Widget Obj_empty = null!;

    protected override void Open(NoArgs args) => Obj_empty.Active = true;

    protected override Node Build() =>
        Kit.Popup(
            "董事会记录",
            OnClickClose,
            new Column().Named("list"),
            Obj_empty = Kit.Empty(Glyph.History, "还没有董事会的记录").Height(300)
        );
}

/// <summary>A row of the board's history, on a background every other row.</summary>
public sealed class DirectorateHistoryItem : View
{
    Widget bg = null!;

    public void SetBg(bool shown) => bg.Active = shown;

    protected override Node Build() => bg = new Widget().Skin(Theme.Well).Height(64);
}
