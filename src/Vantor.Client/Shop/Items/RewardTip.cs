namespace Vantor.Client.Shop;

/// <summary>
/// The bubble that explains a reward: as large as its text, on the screen, and with its tail on the tile it explains.
/// A later tap on the same tile folds it, and any later touch hides it; the second tap of the double tap that opened it
/// does neither.
/// </summary>
public sealed class RewardTip : View
{
    const float FoldSeconds = 0.2f;
    const float MostWidth = 420;
    const float TailSide = 20;

    // How far the tail reaches beyond the bubble, and how close to a rounded corner it may come.
    static readonly float TailReach = TailSide * MathF.Sqrt(2) / 2;
    const float TailInset = Theme.Radius + TailSide;

    Label text = null!;
    Widget tail = null!;
    Rect shownFor;
    float sinceShown;

    public bool IsShown => Widget.Active;

    public Label Text => text;

    /// <summary>The tip of the tail, in canvas units.</summary>
    public Vector2 TailTip => tail.CanvasPosition + new Vector2(0, tail.Anchors?.Min.Y > 0.5f ? TailReach : -TailReach);

    /// <summary>Shows the text beside the tile, above it where there is room and below it where there is not.</summary>
    public void Show(Rect tile, string translated)
    {
        if (Widget.Active && tile == shownFor)
        {
            if (Backdrop.BelongsToOpening(sinceShown))
                return;
            Widget.StopAllTweens();
            Widget.ScaleTo(0, FoldSeconds).OnComplete(() => Widget.Active = false);
            return;
        }
        sinceShown = 0;
        Widget.StopAllTweens();
        (Widget.Active, Widget.LocalScale, text.Text, shownFor) = (true, Vector3.One, translated, tile);
        Widget.LayoutNow();
        var size = Widget.Size;
        var room = Rect.Around(default, Screen.Size).Inflated(-Theme.Margin);
        bool above = tile.Max.Y + TailReach + size.Y <= room.Max.Y;
        float x = Math.Clamp(tile.Center.X, room.Min.X + size.X / 2, MathF.Max(room.Min.X, room.Max.X - size.X / 2));
        float y = above ? tile.Max.Y + TailReach + size.Y / 2 : tile.Min.Y - TailReach - size.Y / 2;
        Widget.CanvasPosition = new(x, y);
        float along = Math.Clamp(tile.Center.X - x, -size.X / 2 + TailInset, size.X / 2 - TailInset);
        tail.At(above ? Anchor.Bottom : Anchor.Top, along, 0).Pivot(Anchor.Center);
        Widget.Scaled(0).ScaleTo(1, FoldSeconds).Eased(Ease.OutElastic);
    }

    public void Hide()
    {
        Widget.StopAllTweens();
        Widget.Active = false;
    }

    protected override void OnStep()
    {
        sinceShown += Clock.RealDelta;
        // A touch on the tile that it explains folds it as a tap.
        if (
            Input.Pointer.IsDown
            && !shownFor.Contains(Input.Pointer.PressPosition)
            && !Backdrop.BelongsToOpening(sinceShown)
        )
            Hide();
    }

    protected override Node Build() =>
        new Widget(
            tail = new Box(Theme.LightCard.Top, 3).Sized(TailSide).At(Anchor.Bottom).Pivot(Anchor.Center).Turned(45),
            text = Kit.Body().Tint(Theme.Ink)
        )
            .Pad(Theme.Margin, Theme.Gap)
            .Skin(Theme.LightCard)
            .MaxWidth(MostWidth)
            .At(Anchor.Center)
            .Untouchable()
            .Hidden();
}
