/*
 * Shows a received item that lands with an effect. SetData fills the tile while keeping the whole
 * view transparent, PlayGetEffect shrinks it from ten times its size as it fades in, and the
 * outline lights up once it has landed. RecylseToPool ends the effect and hands the node back for
 * reuse.
 */
namespace Vantor.Client.Ui;

/// <summary>A received item's tile. It stays invisible until <see cref="PlayGetEffect"/> lands it.</summary>
public sealed class PropItem : View
{
    const float ArrivalSeconds = 0.4f;
    const float ArrivalScale = 10;

    Widget tile = null!;
    Widget outline = null!;
    Picture icon = null!;
    Label amount = null!;
    Label name = null!;

    public bool isSelect
    {
        get => outline.Active;
        set => outline.Active = value;
    }

    public void SetData(Proto.Item prop, bool isShowName) => SetData(prop.ItemId, prop.AddCount, isShowName);

    public void SetData(uint propId, long num, bool isShowName)
    {
        this.Widget.Alpha = 0;
        icon.SetSprite(GameImage.GetPropIcon(propId));
        // A count of zero leaves the label empty instead of showing 0.
        amount.Text = num == 0 ? "" : GeneralUtils.ToKMB(num, propId != GameItemManager.CoinItemId);
        name.Text = isShowName ? GameItemManager.NameOf(propId) : "";
    }

    public void PlayGetEffect()
    {
        // This also sets the alpha back to 0, so a replay fades in from nothing.
        StopEffect();
        tile.Scaled(ArrivalScale).ScaleTo(1, ArrivalSeconds).OnComplete(() => isSelect = true);
        this.Widget.FadeTo(1, ArrivalSeconds);
    }

    public void RecylseToPool()
    {
        // Stopped before the outline is cleared, so that a landing still under way does not select
        // the pooled tile.
        StopEffect();
        isSelect = false;
        Pool.Return(Node);
    }

    protected override Node Build() =>
        new Column(
            tile = Kit.ItemTile(icon = new Picture(), amount = Kit.Strong()).Add(outline = Kit.Highlight().Hidden()),
            name = Kit.Caption().Centered().Lines(2)
        )
            .Gap(Theme.Tight)
            .Width(150);

    void StopEffect()
    {
        this.Widget.StopFade();
        tile.StopTweens();
        this.Widget.Alpha = 0;
    }
}
