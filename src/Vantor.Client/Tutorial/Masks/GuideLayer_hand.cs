namespace Vantor.Client.Tutorial;

/// <summary>The pointing hand: placed on a control or a building at the end of the frame, turned, and tapping.</summary>
public sealed class GuideLayer_hand : Component
{
    /// <summary>The canvas that the hand is placed in.</summary>
    public Widget canvas { get; set; } = null!;

    public Widget hand { get; set; } = null!;

    public UISpriteAnimation hand_ani { get; set; } = null!;

    public const string Frame = "guide_hand_";
    public const int FrameCount = 3;
    const float HandWidth = 110;

    /// <summary>The hand's layer, hidden, which lets every touch through.</summary>
    public static Widget Create(Widget canvas, out GuideLayer_hand layer)
    {
        var frames = Enumerable.Range(1, FrameCount).Select(i => Sprites.Get(Frame + i)).ToArray();
        var picture = new Picture(frames[0])
            .Sized(HandWidth, HandWidth * GuideSprites.Height / GuideSprites.Width)
            .Named("hand");
        // The fingertip is what sits on the target.
        picture.Pivot = new(GuideSprites.TipX / GuideSprites.Width, 1 - GuideSprites.TipY / GuideSprites.Height);
        var animation = new UISpriteAnimation(frames) { FPS = 6, Loop = true };
        picture.At(Anchor.Center).With(animation);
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

    IEnumerator<Wait> Place(Node target, Vector2 offset, int dir)
    {
        yield return Wait.FrameEnd;
        Vector2 spot = target switch
        {
            Widget control => GeneralUtils.WorldToCanvasPos(canvas, new(control.CanvasRect.Center, 0)) + offset,
            _ => Camera.Main is { } camera ? EventPenetrate.ToCanvasPos(camera, canvas, target.Position) : default,
        };
        hand.Offset = spot;
        if (Turn(dir) is { } degrees)
            hand.Turned(degrees);
        hand_ani.Play();
    }
}
