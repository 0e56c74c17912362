namespace Vantor.Client.Tutorial;

/// <summary>The pointing hand: placed on a control or a building at the end of the frame, turned, and tapping.</summary>
public sealed class GuideLayer_hand : Component
{
    /// <summary>The canvas that the hand is placed in.</summary>
    public Widget canvas { get; set; } = null!;

    public Picture hand { get; set; } = null!;

    public UISpriteAnimation hand_ani { get; set; } = null!;

    public const string Frame = "guide_hand_";
    public const int FrameCount = 3;
    const float HandWidth = 110;

    /// <summary>The name of every pointing hand's picture, the tutorial's and a page's.</summary>
    public const string HandName = "hand";

    /// <summary>The hand's layer, hidden, which lets every touch through.</summary>
    public static Widget Create(Widget canvas, out GuideLayer_hand layer)
    {
        var picture = NewHand();
        var animation = picture.Get<UISpriteAnimation>()!;
        layer = new GuideLayer_hand
        {
            canvas = canvas,
            hand = picture,
            hand_ani = animation,
        };
        return new Widget(picture).Fill().Untouchable().Named("layer_hand").With(layer).Hidden();
    }

    /// <summary>Shows the hand on the target; <paramref name="dir"/> 0 points down, 1 up, 2 and 3 sideways.</summary>
    public void ShowHand(Node target, Vector2 offset, int dir)
    {
        Active = true;
        if (IsRunning)
            Run(Place(target, offset, dir));
    }

    public void HideHand()
    {
        hand_ani.Stop();
        Active = false;
    }

    /// <summary>The turn for a direction, in degrees; null leaves the hand as it was.</summary>
    public static float? Turn(int dir) =>
        dir switch
        {
            0 => 0,
            1 => 180,
            2 => 90,
            3 => -90,
            _ => null,
        };

    /// <summary>
    /// A pointing hand, placed by its fingertip in the middle of what holds it, with its tapping animation, which
    /// <see cref="Point"/> starts. A page that points at its own control shows this one, as the tutorial does.
    /// </summary>
    public static Picture NewHand()
    {
        var frames = Enumerable.Range(1, FrameCount).Select(i => Sprites.Get(Frame + i)).ToArray();
        var picture = new Picture(frames[0])
            .Sized(HandWidth, HandWidth * GuideSprites.Height / GuideSprites.Width)
            .Named(HandName);
        var animation = new UISpriteAnimation(frames) { FPS = 6, Loop = true };
        picture.At(Anchor.Center).With(animation);
        // The fingertip is what sits on the target; placing by the centre would lay the palm over it.
        picture.Pivot = new(GuideSprites.TipX / GuideSprites.Width, 1 - GuideSprites.TipY / GuideSprites.Height);
        return picture;
    }

    /// <summary>
    /// Puts a hand of <see cref="NewHand"/> on the target, whole within <paramref name="canvas"/>, which holds it and
    /// spans the screen, turned by <paramref name="dir"/> as <see cref="ShowHand"/> is, and sets it tapping.
    /// </summary>
    public static void Point(Widget canvas, Picture hand, Node target, Vector2 offset, int dir)
    {
        Rect? onCanvas = target is Widget shown ? CanvasRectOf(canvas, shown.CanvasRect) : null;
        Rect? face = target is Widget pointed && TextOf(pointed) is { } text ? CanvasRectOf(canvas, text) : null;
        Vector2 spot = target switch
        {
            Widget control => GeneralUtils.WorldToCanvasPos(canvas, new(control.CanvasRect.Center, 0)) + offset,
            _ => Camera.Main is { } camera ? EventPenetrate.ToCanvasPos(camera, canvas, target.Position) : default,
        };
        var (tip, degrees) = Fit(spot, Turn(dir) ?? hand.LocalAngles.Z, onCanvas, canvas.LocalRect, face);
        hand.Offset = tip;
        hand.Turned(degrees);
        hand.Get<UISpriteAnimation>()?.Play();
    }

    IEnumerator<Wait> Place(Node target, Vector2 offset, int dir)
    {
        yield return Wait.FrameEnd;
        Point(canvas, hand, target, offset, dir);
    }

    // Where a control's texts stand, with what lies between them, as a button's icon between its label and its count.
    static Rect? TextOf(Widget control)
    {
        // A text written as the page opened, such as a cost, is measured where it now stands.
        control.LayoutNow();
        Rect? around = null;
        foreach (var label in control.GetBelow<Label>())
            if (label.IsLive && label.Text.Length > 0 && label.InkRect is { } ink)
                around = around is { } sofar
                    ? new(Vector2.Min(sofar.Min, ink.Min), Vector2.Max(sofar.Max, ink.Max))
                    : ink;
        return around;
    }

    static Rect CanvasRectOf(Widget canvas, Rect screen)
    {
        var (a, b) = (canvas.FromCanvas(screen.Min), canvas.FromCanvas(screen.Max));
        return new(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    const float Inset = 4;

    // The room between a control's text and the hand that points at it from the side.
    const float Beside = 4;

    /// <summary>
    /// Where the fingertip goes and how the hand is turned so that it stays whole on the screen and off the target's
    /// label. The asked turn is kept while it fits; a tip that would sit inside the target moves to the target's edge
    /// on the hand's side. When the hand would leave the screen, a target with room on its own face beside its
    /// <paramref name="text"/> takes the hand lying there, pointing at the text from the side, as the hand beyond its
    /// far side would lie over what stands next to it, such as the texts above a button at the screen's foot; else it
    /// turns to point at the target from another side, and if no side fits, it keeps its turn and slides in from the
    /// edge.
    /// </summary>
    public static (Vector2 Tip, float Degrees) Fit(
        Vector2 spot,
        float degrees,
        Rect? target,
        Rect screen,
        Rect? text = null
    )
    {
        var first = OffLabel(spot, degrees, target);
        if (screen.Contains(Bounds(first, degrees)))
            return (first, degrees);
        if (target is { } face && text is { } words)
            foreach (var turn in new[] { 90f, -90f })
            {
                // The whole hand, the glow about its fingertip too, keeps clear of the text.
                var around = Bounds(Vector2.Zero, turn);
                // A control at the screen's foot lifts the hand as far as the edge asks, with the fingertip still
                // on the control's face.
                var y = Math.Clamp(face.Center.Y, screen.Min.Y - around.Min.Y, screen.Max.Y - around.Max.Y);
                var tip = new Vector2(
                    Body(turn).X > 0 ? words.Max.X + Beside - around.Min.X : words.Min.X - Beside - around.Max.X,
                    y
                );
                var lying = Bounds(tip, turn);
                if (
                    screen.Contains(lying)
                    && lying.Min.X >= face.Min.X
                    && lying.Max.X <= face.Max.X
                    && y >= face.Min.Y + Inset
                    && y <= face.Max.Y - Inset
                )
                    return (tip, turn);
            }
        if (target is { } rect)
            foreach (var turn in new[] { degrees + 180, degrees + 90, degrees - 90 })
            {
                var tip = Edge(rect, turn);
                if (screen.Contains(Bounds(tip, turn)))
                    return (tip, Normal(turn));
            }
        var bounds = Bounds(first, degrees);
        var shift =
            Vector2.Max(screen.Min - bounds.Min, Vector2.Zero) - Vector2.Max(bounds.Max - screen.Max, Vector2.Zero);
        return (first + shift, degrees);
    }

    /// <summary>The hand's rectangle on the canvas with its fingertip at <paramref name="tip"/>.</summary>
    public static Rect Bounds(Vector2 tip, float degrees)
    {
        var scale = HandWidth / GuideSprites.Width;
        var (left, right) = (-GuideSprites.TipX * scale, (GuideSprites.Width - GuideSprites.TipX) * scale);
        var (bottom, top) = (-(GuideSprites.Height - GuideSprites.TipY) * scale, GuideSprites.TipY * scale);
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180);
        Vector2[] corners = [new(left, bottom), new(right, bottom), new(right, top), new(left, top)];
        var turned = corners.Select(c => Vector2.Transform(c, turn) + tip).ToArray();
        return new(turned.Aggregate(Vector2.Min), turned.Aggregate(Vector2.Max));
    }

    // The way from the fingertip to the wrist.
    static Vector2 Body(float degrees) =>
        Vector2.Transform(-Vector2.UnitY, Matrix3x2.CreateRotation(degrees * MathF.PI / 180));

    static bool Upright(float degrees) => MathF.Abs(Body(degrees).Y) >= MathF.Abs(Body(degrees).X);

    static Vector2 OffLabel(Vector2 tip, float degrees, Rect? target)
    {
        if (target is not { } rect || !rect.Contains(tip))
            return tip;
        var body = Body(degrees);
        return Upright(degrees)
            ? new(tip.X, body.Y < 0 ? rect.Min.Y + Inset : rect.Max.Y - Inset)
            : new(body.X < 0 ? rect.Min.X + Inset : rect.Max.X - Inset, tip.Y);
    }

    // The middle of the target's side that the hand lies beyond.
    static Vector2 Edge(Rect rect, float degrees) => OffLabel(rect.Center, degrees, rect);

    static float Normal(float degrees) =>
        degrees > 180 ? degrees - 360
        : degrees < -180 ? degrees + 360
        : degrees;
}
