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

    // Slid out by 635, a drawer stands 35 from its edge.
    const float DrawerWidth = DrawerSlide - 35;

    /// <summary>One side's drawer, the button that slides it out and the one inside it that slides it back.</summary>
    sealed class Side(Widget panel, Widget opener, Widget ok, float slide)
    {
        public Widget Panel => panel;
        public Widget Opener => opener;
        public Widget Ok => ok;
        public float Slide => slide;
        public float Start { get; set; }
    }

    readonly Widget image;
    readonly WorldView view;
    readonly Label tipText;
    readonly Widget tip;
    readonly Slider scaleBar;
    readonly Widget closeButton;
    readonly Side left;
    readonly Side right;
    Vector2 _imageRolePos;
    Vector2 _startPos;
    bool positionsTaken;
    float _curTime;
    bool _isShowTip;
    Vector3 _curImageScale = Vector3.One;

    /// <summary>
    /// Lays out a showcase over a background: the figure's view, the controls, and a drawer on each side, opened by a
    /// button that bears the drawer's name. The close button puts the drawers back before it runs <c>close</c>.
    /// </summary>
    public ShowcaseStage(
        Node background,
        WorldView view,
        (string Name, Node[] Content) leftDrawer,
        (string Name, Node[] Content) rightDrawer,
        Action close
    )
    {
        this.view = view;
        image = new Widget(view.Fill()).Sized(520, 760).Named("RT_PlayerImage");
        image.Pressed += pointer => _startPos = pointer.Position;
        image.Dragged += pointer =>
        {
            Drag(_startPos, pointer.Position);
            _startPos = pointer.Position;
        };
        Widget leftOk = Kit.Primary("确定", HideLeft).Hidden().Named("Btn_LeftOk");
        Widget rightOk = Kit.Primary("确定", HideRight).Hidden().Named("Btn_RightOk");
        Widget leftButton = Kit.Button(Tone.Info, leftDrawer.Name, ShowLeft)
            .At(Anchor.Left, Theme.Margin, 200)
            .Named("Btn_Left");
        Widget rightButton = Kit.Button(Tone.Info, rightDrawer.Name, ShowRight)
            .At(Anchor.Right, -Theme.Margin, 200)
            .Named("Btn_Right");
        Widget leftPanel = Drawer(true, [leftOk, .. leftDrawer.Content]).Named("RT_left");
        Widget rightPanel = Drawer(false, [rightOk, .. rightDrawer.Content]).Named("RT_right");
        left = new Side(leftPanel, leftButton, leftOk, DrawerSlide);
        right = new Side(rightPanel, rightButton, rightOk, -DrawerSlide);
        Page = new Widget(
            background,
            image,
            tip = Kit.Stack(tipText = Kit.Strong())
                .Pad(Theme.Tight)
                .Skin(Theme.Plate)
                .At(Anchor.Top, 0, -140)
                .Hidden()
                .Named("Obj_Scale"),
            Kit.Line(
                    Kit.IconButton(Glyph.ArrowUp, () => Move(0, 1)).Named("Btn_MUp"),
                    Kit.IconButton(Glyph.ArrowDown, () => Move(0, -1)).Named("Btn_MDown"),
                    Kit.IconButton(Glyph.ArrowLeft, () => Move(-1, 0)).Named("Btn_MLeft"),
                    Kit.IconButton(Glyph.ArrowRight, () => Move(1, 0)).Named("Btn_MRight")
                )
                .At(Anchor.Bottom, 0, 150),
            (scaleBar = Kit.Slider(OnScaleValueChange)).Width(420).At(Anchor.Bottom, 0, 80).Named("Scr_Scale"),
            closeButton = Kit.CloseButton(() =>
                {
                    PutBackDrawers();
                    close();
                })
                .At(Anchor.TopRight, -Theme.Margin, -Theme.Margin)
                .Named("Btn_close"),
            leftButton,
            rightButton,
            leftPanel,
            rightPanel
        ).Fill();
    }

    /// <summary>The whole page, to be returned by the layout.</summary>
    public Widget Page { get; }

    /// <summary>The frame of the figure's view, faded while a figure is being built.</summary>
    public Widget Image => image;

    public bool CanDrag { get; set; } = true;

    /// <summary>The figure's turn in degrees as the page keeps it: yaw in y, pitch in x.</summary>
    public Vector3 SaveTargetRo { get; set; }

    public float Scale { get; private set; } = 1;

    /// <summary>Runs when the left drawer starts to slide out.</summary>
    public Action? LeftOpening { get; set; }

    /// <summary>Keeps where the figure and the drawers stand when the page first opens, to put them back there.</summary>
    public void TakePositions()
    {
        if (positionsTaken)
            return;
        positionsTaken = true;
        _imageRolePos = image.Offset;
        left.Start = left.Panel.Offset.X;
        right.Start = right.Panel.Offset.X;
    }

    public void Move(float x, float y) => image.Offset += new Vector2(x * MoveStep, y * MoveStep);

    public void OnScaleValueChange(float value)
    {
        Scale = MinScale + DelScale * value;
        image.LocalScale = _curImageScale = new(Scale, Scale, image.LocalScale.Z);
        // Untranslated: developer tool
        ShowTip(string.Format(CultureInfo.InvariantCulture, "大小：{0:F2}", Scale));
    }

    /// <summary>Puts the size bar back to its middle, and hides the tip that this shows.</summary>
    public void ResetScale()
    {
        scaleBar.Value = 0.5f;
        OnScaleValueChange(0.5f);
        HideTip();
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

    void ShowLeft() => Show(left, right);

    void ShowRight() => Show(right, left);

    void HideLeft() => Hide(left, right);

    void HideRight() => Hide(right, left);

    // While a drawer is out, only its own button to slide it back answers.
    void Show(Side side, Side other)
    {
        (side.Ok.Active, other.Opener.Active, closeButton.Active, scaleBar.Active, CanDrag) = (
            false,
            false,
            false,
            false,
            false
        );
        Slide(side.Panel, side.Start + side.Slide, () => (side.Opener.Active, side.Ok.Active) = (false, true));
        if (side == left)
            LeftOpening?.Invoke();
    }

    void Hide(Side side, Side other)
    {
        (side.Ok.Active, CanDrag, scaleBar.Active) = (false, true, true);
        Slide(
            side.Panel,
            side.Start,
            () => (closeButton.Active, other.Opener.Active, side.Opener.Active) = (true, true, true)
        );
    }

    void PutBackDrawers()
    {
        foreach (var side in (Side[])[left, right])
        {
            side.Opener.Active = true;
            side.Panel.Offset = new(side.Start, side.Panel.Offset.Y);
        }
    }

    /// <summary>Slides a drawer to an x, then runs what follows.</summary>
    static void Slide(Widget drawer, float x, Action? then)
    {
        drawer.StopTweens();
        drawer.SlideTo(new(x, drawer.Offset.Y), DelTime).OnComplete(then);
    }

    // A drawer waits just off its side of the screen, and slides in by the drawer's slide.
    static Widget Drawer(bool left, Node[] content) =>
        new Widget(new ScrollView(Kit.Stack(content).Pad(Theme.Margin)).Fill())
            .Skin(Theme.Dialog)
            .Sized(DrawerWidth, 1000)
            .At(left ? Anchor.Left : Anchor.Right, left ? -DrawerWidth : DrawerWidth, 0);

    /// <summary>A wrapping grid of showcase rows, and the list that fills it.</summary>
    public static Widget Grid(out ScrItemPrefabScript<ItemShowPlayerTest, object> list, string name)
    {
        var rows = new WrapRow().Gap(6).Named(name);
        list = new ScrItemPrefabScript<ItemShowPlayerTest, object>(rows);
        return rows;
    }
}
