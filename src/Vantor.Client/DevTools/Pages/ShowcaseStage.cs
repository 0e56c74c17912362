using System.Globalization;

namespace Vantor.Client.DevTools;

/// <summary>
/// What both showcases share: a figure in a 3D view that a drag turns, four buttons that move it, a size bar, a tip
/// that tells the size or the turn and fades 3 s after the last change, and two drawers that slide out by 635.
/// </summary>
public sealed class ShowcaseStage
{
    public const float DrawerSlide = 635;
    public const float DelTime = 0.3f;
    const float MinScale = 0.4f;
    const float DelScale = 0.8f;
    const float TipSeconds = 3;
    const float MoveStep = 5;

    Vector2 _imageRolePos;
    bool positionsTaken;
    float _curTime;
    bool _isShowTip;
    Vector3 _curImageScale = Vector3.One;
    readonly Widget image;
    readonly WorldView view;
    readonly Label tipText;
    readonly Widget tip;

    public ShowcaseStage(Widget image, WorldView view)
    {
        (this.image, this.view) = (image, view);
        Label Text_scaleValue;
        tip = Kit.Stack(Text_scaleValue = Kit.Strong())
            .Pad(Theme.Tight)
            .Skin(Theme.Plate)
            .At(Anchor.Top, 0, -140)
            .Hidden()
            .Named("Obj_Scale");
        tipText = Text_scaleValue;
    }

    public bool CanDrag { get; set; } = true;

    /// <summary>The figure's turn in degrees as the page keeps it: yaw in y, pitch in x.</summary>
    public Vector3 SaveTargetRo { get; set; }

    public float Scale { get; private set; } = 1;

    /// <summary>
    /// What a page lays over the figure: the tip, the four buttons that move it, the size bar and the close button.
    /// </summary>
    public Node[] Controls(
        (Action Up, Action Down, Action Left, Action Right) moves,
        Action close,
        out Slider scale,
        out Widget closeButton
    ) =>
        [
            tip,
            Kit.Line(
                    Kit.IconButton(Glyph.ArrowUp, moves.Up).Named("Btn_MUp"),
                    Kit.IconButton(Glyph.ArrowDown, moves.Down).Named("Btn_MDown"),
                    Kit.IconButton(Glyph.ArrowLeft, moves.Left).Named("Btn_MLeft"),
                    Kit.IconButton(Glyph.ArrowRight, moves.Right).Named("Btn_MRight")
                )
                .At(Anchor.Bottom, 0, 150),
            (scale = Kit.Slider(OnScaleValueChange)).Width(420).At(Anchor.Bottom, 0, 80).Named("Scr_Scale"),
            closeButton = Kit.CloseButton(close).At(Anchor.TopRight, -Theme.Margin, -Theme.Margin).Named("Btn_close"),
        ];

    public void TakePositions()
    {
        if (positionsTaken)
            return;
        positionsTaken = true;
        _imageRolePos = image.Offset;
    }

    public void Move(float x, float y) => image.Offset += new Vector2(x * MoveStep, y * MoveStep);

    public void OnScaleValueChange(float value)
    {
        Scale = MinScale + DelScale * value;
        image.LocalScale = _curImageScale = new(Scale, Scale, image.LocalScale.Z);
        // Untranslated: developer tool
        ShowTip(string.Format(CultureInfo.InvariantCulture, "大小：{0:F2}", Scale));
    }

    /// <summary>Turns the figure by a drag from one pointer position to the next.</summary>
    public void Drag(Vector2 previous, Vector2 current)
    {
        if (!CanDrag)
            return;
        SaveTargetRo += new Vector3((previous.Y - current.Y) * 0.05f, (previous.X - current.X) * 0.5f, 0);
        view.ModelAngles = SaveTargetRo;
        // Untranslated: developer tool
        ShowTip(
            string.Format(CultureInfo.InvariantCulture, "左右：{0:F2}\n上下：{1:F2}", SaveTargetRo.Y, SaveTargetRo.X)
        );
    }

    public void HideTip() => (tip.Active, _isShowTip, _curTime) = (false, false, 0);

    void ShowTip(string text)
    {
        tipText.Text = text;
        (tip.Active, _isShowTip, _curTime) = (true, true, 0);
    }

    public void Step(float delta)
    {
        if ((_curTime += delta) < TipSeconds)
            return;
        _curTime = 0;
        if (_isShowTip)
            HideTip();
    }

    public void ResetPlace()
    {
        image.Offset = _imageRolePos;
        image.LocalScale = _curImageScale = Vector3.One;
    }

    /// <summary>Slides a drawer to an x, then runs what follows.</summary>
    public static void Slide(Widget drawer, float x, Action? then)
    {
        drawer.StopTweens();
        drawer.SlideTo(new(x, drawer.Offset.Y), DelTime).OnComplete(then);
    }
}
