namespace Vantor.Client.Startup;

/// <summary>A drop-down whose rows come from the pool, under a header of its owner's making.</summary>
public sealed class PickList(Widget header) : DropDown
{
    const float TallestList = 300;

    Column? rows;

    /// <summary>
    /// A list whose header can also be typed into: the field fills the header's frame, beside its arrow, and keeps its
    /// clicks, so that they do not unfold the list.
    /// </summary>
    public static PickList Typed(TextField field) =>
        Layouts.Create(new PickList(field.Height(44).OnClick(static () => { })));

    Column Rows => rows ??= (Column)new ScrollView(new Column().Gap(4)).MaxHeight(TallestList).Under(Options).Content;

    /// <summary>Folds the list and gives its rows back.</summary>
    public void Clear()
    {
        CloseAtOnce();
        Pool.ReturnChildren(Rows);
    }

    /// <summary>Adds a row. Choosing it folds the list.</summary>
    public TRow Add<TRow>(Action<TRow> onSelect)
        where TRow : PickRow<TRow>, new()
    {
        var row = Pool.Take<TRow>(Rows);
        row.selectCallback = onSelect + (_ => back());
        return row;
    }

    /// <summary>Replaces the rows by plain texts; with <paramref name="onDelete"/> each can be removed.</summary>
    public void Fill(IEnumerable<string> texts, Action<LoginUserItem> onSelect, Action<LoginUserItem>? onDelete = null)
    {
        Clear();
        foreach (string text in texts)
        {
            var row = Add(onSelect);
            row.SetData(text, isLight: true);
            row.delectCallback = onDelete;
        }
    }

    protected override Widget BuildHeader() => header;
}
