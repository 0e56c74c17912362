namespace Vantor.Client.Squad;

/// <summary>The suit, hairstyle or face that a footballer wears or is trying on; a trial can be taken back.</summary>
sealed class WornLook(string title, Action onCancel) : View
{
    readonly WorldView head = PlayerHead.NewView();
    Label text_title = null!;
    Widget empty = null!;
    Widget btn_cancel = null!;

    /// <summary>Both are item ids, or 0.</summary>
    public void Show(uint tried, uint worn)
    {
        var row = ItemTable.Instance.GetItemData(tried != 0 ? tried : worn);
        (btn_cancel.Active, head.Active, empty.Active) = (tried != 0, row is not null, row is null);
        text_title.Text = LanguageManager.GetLanguageString(row?.Type == Conf.ItemType.Skin ? row.Name : title);
        if (row is not null)
            head.Find<PlayerHead>()?.SetData(row.Id);
    }

    protected override Node Build() =>
        new Widget(
            text_title = Kit.Small().Centered().OneLine().Dock(Anchor.Top, Theme.Gap),
            head.Sized(140).At(Anchor.Bottom, 0, Theme.Tight),
            empty = Kit.Icon(Glyph.Hanger, 72).Tint(Theme.Muted).At(0, -Theme.Gap),
            btn_cancel = Kit.IconButton(Glyph.UndoVariant, onCancel, Tone.Danger)
                .At(Anchor.BottomLeft, -Theme.Loose, Theme.Tight)
        )
            .Skin(Theme.Socket(Tone.Neutral))
            .Sized(164, 188);
}
