namespace Vantor.Client.Tutorial;

/// <summary>The pointing hand: placed on a control or a building at the end of the frame, turned, and tapping.</summary>
public sealed partial class GuideLayer_hand : Component
{
    /// <summary>The canvas that the hand is placed in.</summary>
    public Widget canvas { get; set; } = null!;

    public Picture hand { get; set; } = null!;

    public UISpriteAnimation hand_ani { get; set; } = null!;

    public const string Frame = "guide_hand_";
    public const int FrameCount = 3;
    const float HandWidth = 110;

    /// <summary>The size of a whole hand; one that has no room for it is drawn smaller.</summary>
    public static readonly Vector2 HandSize = new(HandWidth, HandWidth * GuideSprites.Height / GuideSprites.Width);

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

    /// <summary>What the hand was last shown on.</summary>
    public Node? Target { get; private set; }

    /// <summary>Shows the hand on the target; <paramref name="dir"/> 0 points down, 1 up, 2 and 3 sideways.</summary>
    public void ShowHand(Node target, Vector2 offset, int dir)
    {
        Target = target;
        Active = true;
        // The last target asked for is the one pointed at, though an earlier one still waits to be measured.
        StopRoutines();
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
        var picture = new Picture(frames[0]).Sized(HandSize.X, HandSize.Y).Named(HandName);
        var animation = new UISpriteAnimation(frames) { FPS = 6, Loop = true };
        picture.At(Anchor.Center).With(animation);
        // The fingertip is what sits on the target; placing by the centre would lay the palm over it.
        picture.Pivot = new(GuideSprites.TipX / GuideSprites.Width, 1 - GuideSprites.TipY / GuideSprites.Height);
        return picture;
    }

    /// <summary>
    /// Puts a hand of <see cref="NewHand"/> on the target, whole within <paramref name="canvas"/>, which holds it and
    /// spans the screen, turned by <paramref name="dir"/> as <see cref="ShowHand"/> is, clear of every text that the
    /// screen shows beneath it, and sets it tapping.
    /// </summary>
    public static void Point(Widget canvas, Picture hand, Node target, Vector2 offset, int dir)
    {
        var camera = Camera.Main;
        // A building is measured by the rectangle round what it shows, as its spotlight is.
        Rect? onCanvas = target switch
        {
            Widget shown => CanvasRectOf(canvas, FaceOf(shown)),
            _ when camera is not null => AreaOf(target, canvas),
            _ => null,
        };
        // A line to tap is all words, its icons among them, such as the arrows after "Tap to continue".
        Rect? face = target switch
        {
            Widget line when IsLine(line) => onCanvas,
            Widget pointed when TextOf(pointed) is { } text => CanvasRectOf(canvas, text),
            _ => null,
        };
        Vector2 spot = target switch
        {
            Widget control => GeneralUtils.WorldToCanvasPos(canvas, new(control.CanvasRect.Center, 0)) + offset,
            _ => camera is not null ? EventPenetrate.ToCanvasPos(camera, canvas, target.Position) : default,
        };
        var (texts, buttons, cards) = Beneath(hand, target);
        var words = texts.ConvertAll(words => CanvasRectOf(canvas, words));
        var controls = buttons.ConvertAll(control => CanvasRectOf(canvas, control));
        var panels = cards.ConvertAll(panel => CanvasRectOf(canvas, panel));
        var turn = Turn(dir) ?? hand.LocalAngles.Z;
        var (tip, degrees, scale) = Fit(
            spot,
            turn,
            onCanvas,
            canvas.LocalRect,
            face,
            words,
            controls,
            panels,
            isObject: target as Widget is null,
            reaches: target is Widget || camera is null ? null : tip => Meets(camera, canvas, target, tip)
        );
        hand.Offset = tip;
        hand.Turned(degrees);
        hand.Size = HandSize * scale;
        hand.Get<UISpriteAnimation>()?.Play();
    }

    IEnumerator<Wait> Place(Node target, Vector2 offset, int dir)
    {
        yield return Wait.FrameEnd;
        // A feature's button pulses to three times its size as its icon lands on it, in the moment that the tutorial
        // points at it: fitted then, the hand would stay where the pulse put it, over the button's name or off it.
        if (EffectManager.Exists && EffectManager.Instance.Pulses(target))
        {
            hand.Active = false;
            yield return Wait.Until(() => !EffectManager.Exists || !EffectManager.Instance.Pulses(target));
            yield return Wait.FrameEnd;
        }
        hand.Active = true;
        Point(canvas, hand, target, offset, dir);
    }

    /// <summary>
    /// Whether a target is a line to tap: one text with no face of its own round it, no button and no plate, that
    /// fills its height, as "Tap to continue" with its arrows.
    /// </summary>
    public static bool IsLine(Widget target)
    {
        if (target is Button || target.Skin is not null)
            return false;
        target.LayoutNow();
        Rect? line = null;
        foreach (var label in target.GetBelow<Label>())
            if (label.IsLive && label.Text.Length > 0 && label.InkRect is { } ink)
            {
                if (line is not null)
                    return false;
                line = ink;
            }
        return line is { } words && words.Height >= target.CanvasRect.Height - 2 * LineSlack;
    }

    // How far the words of a line to tap may stand inside its top and its bottom.
    const float LineSlack = 8;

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

    /// <summary>
    /// What a control shows of itself, on the screen: its plate, or, where it has none, the parts that it draws
    /// inside its rectangle, as a feature's tile and its name in a button as wide as the name may grow, so that the
    /// fingertip rests on what is seen and not on the empty room beside it. A control that draws only words, as a
    /// tab of a bar, is all of its rectangle.
    /// </summary>
    public static Rect FaceOf(Widget control)
    {
        var whole = control.CanvasRect;
        if (control.Skin is not null)
            return whole;
        control.LayoutNow();
        Rect? shown = null;
        bool drawsArt = false;
        foreach (var part in control.GetBelow<Widget>())
        {
            Rect? drawn = part switch
            {
                _ when !part.IsLive || Opacity(part) < 0.5f => null,
                Label { Text.Length: > 0, InkRect: { } ink } => ink,
                Picture { Sprite: not null } or { Skin: not null } => part.CanvasRect,
                _ => null,
            };
            if (drawn is not { } rect || !rect.Overlaps(whole))
                continue;
            rect = rect.Intersection(whole);
            // A tile or an icon is a face; a dot on a tab is not.
            drawsArt |= part is not Label && rect.Width >= Tile && rect.Height >= Tile;
            shown = shown is { } sofar ? new(Vector2.Min(sofar.Min, rect.Min), Vector2.Max(sofar.Max, rect.Max)) : rect;
        }
        return drawsArt && shown is { } face ? face : whole;
    }

    // The smallest picture or plate that is a control's face.
    const float Tile = 32;

    static float Opacity(Widget widget)
    {
        float alpha = widget.Color.A;
        for (Widget? around = widget; around is not null; around = around.Parent as Widget)
            alpha *= around.Alpha;
        return alpha;
    }

    // Whether the line of sight through a point of the canvas meets the object, where a tap there would find it.
    static bool Meets(Camera camera, Widget canvas, Node target, Vector2 tip) =>
        Physics.Cast(
            camera.RayThrough(canvas.ToCanvas(tip)),
            camera.Far,
            camera.Sees,
            volume => volume.Node == target || volume.Node.IsUnder(target),
            camera.GetAbove<Studio>()
        )
            is not null;

    static Rect AreaOf(Node shown, Widget canvas)
    {
        var (middle, size) = EventPenetrate.GetUISize(shown, canvas);
        return Rect.Around(middle, size);
    }

    static Rect CanvasRectOf(Widget canvas, Rect screen)
    {
        var (a, b) = (canvas.FromCanvas(screen.Min), canvas.FromCanvas(screen.Max));
        return new(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
