/*
 * Draws one look item as a cell that can be pooled: a small 3D view with a name, a count, a new
 * badge and a highlight. The owner fills it through one of the two SetData overloads and may set
 * clickCallback, which gets the cell itself on a click. RecylseToPool drops the callback and the
 * highlight before the node goes back, so they don't reach the next user.
 */
namespace Vantor.Client.Squad;

/// <summary>A suit, hairstyle or face on a small model, which turns unless it shows a face.</summary>
public sealed class AvatatPropItem : View
{
    const float TurnSpeed = 50;

    readonly WorldView player3D = PlayerHead.NewView();
    Widget obj_select = null!;
    Widget panel_new = null!;
    Label text_name = null!;
    Label text_count = null!;

    public uint ItemId { get; private set; }

    public Action<AvatatPropItem>? clickCallback { get; set; }

    public bool isSelect
    {
        get => obj_select.Active;
        set => obj_select.Active = value;
    }

    public bool isNew
    {
        get => panel_new.Active;
        set => panel_new.Active = value;
    }

    public void SetData(Proto.Item item)
    {
        // Must come before the count is written, because the two-argument overload blanks it.
        SetData(item.ItemId, ItemTable.Instance.GetItemData(item.ItemId)?.Type == Conf.ItemType.Skin);
        (isNew, text_count.Text) = (item.IsNew, $"×{item.Count}");
    }

    public void SetData(uint itemId, bool isSuit)
    {
        // Stores the id and looks up its row in one step. An id without a row still turns, as only
        // the face type stops the model.
        var row = ItemTable.Instance.GetItemData(ItemId = itemId);
        (text_name.Text, text_count.Text) = (isSuit ? LanguageManager.GetLanguageString(row?.Name) : "", "");
        player3D.Offset = new(0, isSuit ? 10 : 0);
        (player3D.ModelAngles, player3D.TurnSpeed) = (new(0, 180, 0), row?.Type == Conf.ItemType.Face ? 0 : TurnSpeed);
        player3D.Find<PlayerHead>()?.SetData(itemId);
    }

    public void OnClick()
    {
        clickCallback?.Invoke(this);
        SoundController.Instance.PlaySound(EnSound.skin);
    }

    public void RecylseToPool()
    {
        (clickCallback, isSelect) = (null, false);
        Pool.Return(Node);
    }

    protected override Node Build() =>
        new Button(
            OnClick,
            player3D.Sized(124).At(Anchor.Center),
            text_name = Kit.Small().Outlined().Centered().OneLine().Dock(Anchor.Bottom, 6),
            text_count = Kit.Small().Outlined().At(Anchor.TopRight, -Theme.Tight, -6),
            panel_new = Kit.Badge().At(Anchor.TopLeft, 6, -6).Hidden(),
            obj_select = Kit.Highlight().Hidden()
        )
            .Skin(Theme.Socket(Tone.Info))
            .Height(148)
            .MinWidth(140);
}
