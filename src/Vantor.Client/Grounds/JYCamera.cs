namespace Vantor.Client.Grounds;

/// <summary>The camera of the grounds: the player pans and zooms it, and the game leads it to what matters.</summary>
public sealed class JYCamera : SingletonComponent<JYCamera>
{
    /// <summary>As a distance to focus at: the one that the player chose.</summary>
    public const float KeepDistance = 175;
    public const float CloseUpDistance = 220;
    public const float rulerMinY = 75;
    public const float rulerMaxY = 250;

    const float Xdistance = 125;
    const float Zdistance = 220;
    const float scorllSpeed = 0.2f;
    const float WheelUnitsPerNotch = 80;
    const float CmoveSpeed = 8;
    const float TravelSpeed = 30;
    const float FieldOfView = 30;

    // Across and ahead of the site's middle: the corner of the area that can be panned, and the first point looked at.
    static readonly Vector2 Corner = new(-Xdistance / 2, -90);
    static readonly Vector2 FirstView = new(0, 10);

    // The margins of that area for each metre of distance: left, near, right and far.
    static readonly Vector4 PortraitKeys = new(0.078f, 0.2f, 0.08f, 0.25f);
    static readonly Vector4 LandscapeKeys = new(0.26f, 0.22f, 0.24f, 0.26f);

    readonly Node CKtransform = new(nameof(CKtransform)) { LocalAngles = new(0, SitePlan.ViewAngles.Y, 0) };
    readonly Node FocusTransform = new(nameof(FocusTransform));
    Vector2 displace = FirstView - Corner;
    float reallyDisplaceY = rulerMaxY;
    float targetY;
    float focusTimer;
    float aside;
    bool isDrag;
    bool yieldsToDrag;
    bool isUpward = true;
    Action? callBackFunc;
    Vector2? lastMousePos;

    // The press of the touch that the interface last held: one that it lets go of as a drag, as the sheet over a page
    // that has just closed does, moves the grounds from where it began.
    int heldByInterface = -1;

    // What the camera was last placed from, and the pose counts of the focus and the camera just after: while all of
    // it stands, placing it again would put it where it is.
    (Vector2 Displace, float Distance, bool Upward, uint Focus, uint Camera)? placedFrom;

    public Camera CameraTransform { get; } =
        new()
        {
            LocalAngles = SitePlan.ViewAngles,
            FieldOfView = FieldOfView,
            Near = 25,
            Far = 520,
            ShadowDistance = 400,
            Sky = Landscape.Sky,
        };

    /// <summary>The distance from the camera to the point it looks at.</summary>
    public float displaceY { get; private set; } = rulerMaxY;
    public Node? TargetTransform { get; private set; }
    public bool CameraIsMoving { get; private set; }
    public Vector3 Focus => FocusTransform.Position;

    Vector3 asideVector => aside * (isUpward ? CKtransform.Forward : CKtransform.Right);

    /// <summary>
    /// Closes in on a target and stays on it, or with <paramref name="isDrag"/> hands control back on arrival.
    /// No target hands it back at once.
    /// </summary>
    public void FocusOn(Node? target, float distance, float sideOffset, float time, bool isDrag, Action? callback)
    {
        StopTravel();
        (TargetTransform, callBackFunc, this.isDrag, yieldsToDrag) = (target, callback, isDrag, false);
        RestAnswersChanged();
        (targetY, aside, focusTimer) = (distance == KeepDistance ? reallyDisplaceY : distance, sideOffset, time);
        if (target is null)
            AdoptFocus();
    }

    /// <summary>
    /// Turns back to a target as the player is done with it, and hands control back there. A drag of the player's on
    /// the way ends the turn where it stands and moves the grounds, from the point where it began.
    /// </summary>
    public void ReturnTo(Node target, float sideOffset, float time)
    {
        FocusOn(target, KeepDistance, sideOffset, time, isDrag: true, null);
        yieldsToDrag = true;
    }

    public void CameraMoveTo(Node target, Action? callback) =>
        FocusOn(target, CloseUpDistance, 0, 1, isDrag: true, callback);

    /// <summary>Travels to look at a point, at a steady speed and the present distance.</summary>
    public void CameraMoveTo(Vector3 point, Action? callback)
    {
        StopTravel();
        (TargetTransform, FocusTransform.Position, CameraIsMoving) = (null, point, true);
        AdoptFocus();
        var end = point - CameraTransform.Forward * displaceY;
        CameraTransform
            .MoveTo(end, Vector3.Distance(CameraTransform.Position, end) / TravelSpeed)
            .GoesOnUnseen()
            .OnComplete(() =>
            {
                CameraIsMoving = false;
                callback?.Invoke();
            });
    }

    protected override void OnWake()
    {
        base.OnWake();
        Node.Add(CKtransform.Add(FocusTransform), CameraTransform);
        CKtransform.Position = CKtransform.Right * Corner.X + CKtransform.Forward * Corner.Y;
        PlaceFreely();
    }

    // A page may open over the grounds while the camera closes in on a target, which is then where it was sent once the
    // page closes; a travel is a tween that goes on unseen. Otherwise a step while nobody sees the grounds does what
    // the first step once they show does: it places the camera as the screen stands, and takes up a touch that the
    // interface holds still, so that behind a match the camera is not asked.
    protected override bool StepsWhileResting => TargetTransform is not null;

    protected override bool TellsWhenItStepsWhileResting => true;

    protected override void OnStep()
    {
        if (ORSetXZ())
            return;
        bool guided = GuideManager.Instance.GuideIsNoOver();
        if (TargetTransform is { } target)
        {
            if (!yieldsToDrag || guided || !DragsTheGrounds())
            {
                Follow(target.Position + asideVector);
                return;
            }
            ReSetDrag();
            lastMousePos = Input.Pointer.PressPosition;
        }
        if (CameraIsMoving || guided)
            return;
        ReadPointer();
        if (placedFrom != PlacedFrom)
            PlaceFreely();
    }

    // The bubbles over the buildings belong to the world.
    static bool IsInterface(Widget? touched) => touched is not null && touched.GetAbove<FloatingCanvas>() is null;

    bool ORSetXZ()
    {
        if (isUpward == Screen.Size.Y > Screen.Size.X)
            return false;
        isUpward = !isUpward;
        PlaceFreely();
        return true;
    }

    void Follow(Vector3 point)
    {
        bool arrived = focusTimer <= 0;
        float share = arrived ? 1 : CmoveSpeed * Clock.Delta;
        FocusTransform.Position = Maths.Lerp(Focus, point, share);
        displaceY = Maths.Lerp(displaceY, targetY, share);
        focusTimer -= Clock.Delta;
        PlaceCamera();
        if (arrived && isDrag)
            ReSetDrag();
    }

    void ReSetDrag()
    {
        AdoptFocus();
        (TargetTransform, lastMousePos) = (null, null);
        Callback.RunOnce(ref callBackFunc);
    }

    // A finger held on the grounds that has moved since it came down.
    bool DragsTheGrounds() => TouchesTheGrounds() && Input.Position != Input.Pointer.PressPosition;

    bool TouchesTheGrounds() =>
        Camera.Main == CameraTransform
        && Input.TouchCount > 0
        && !IsInterface(Input.Pointer.PressedOn)
        && !PageManager.Instance.IsHavePageActive();

    void ReadPointer()
    {
        // The input counts only the turns that the interface did not take.
        if (Camera.Main == CameraTransform && Input.Wheel != 0)
            displaceY = Math.Clamp(displaceY - Input.Wheel * WheelUnitsPerNotch * scorllSpeed, rulerMinY, rulerMaxY);
        if (!TouchesTheGrounds())
        {
            if (Input.TouchCount > 0 && IsInterface(Input.Pointer.PressedOn))
                heldByInterface = Input.Pointer.PressedInFrame;
            lastMousePos = null;
            return;
        }
        if (lastMousePos is null && heldByInterface == Input.Pointer.PressedInFrame)
            lastMousePos = Input.Pointer.PressPosition;
        // The ground follows the finger at any distance; seen at a slant, it has further to go up the screen.
        float dragSpeed = 2 * displaceY * MathF.Tan(FieldOfView / 2 * Maths.ToRadians) / Screen.Size.Y;
        var slant = new Vector2(1, MathF.Sin(SitePlan.ViewAngles.X * Maths.ToRadians));
        displace -= (Input.Position - (lastMousePos ?? Input.Position)) * dragSpeed / slant;
        lastMousePos = Input.Position;
    }

    void StopTravel()
    {
        CameraTransform.StopTweens();
        CameraIsMoving = false;
    }

    void AdoptFocus() => displace = new(FocusTransform.LocalPosition.X, FocusTransform.LocalPosition.Z);

    void YSetXZ()
    {
        var margins = (isUpward ? PortraitKeys : LandscapeKeys) * displaceY;
        displace = Vector2.Max(
            new(margins.X, margins.Y),
            Vector2.Min(displace, new(Xdistance - margins.Z, Zdistance - margins.W))
        );
    }

    void PlaceFreely()
    {
        YSetXZ();
        FocusTransform.LocalPosition = new(displace.X, 0, displace.Y);
        PlaceCamera();
        reallyDisplaceY = displaceY;
        // Read, so that the next move of either counts.
        (_, _) = (FocusTransform.WorldMatrix, CameraTransform.WorldMatrix);
        placedFrom = PlacedFrom;
    }

    (Vector2, float, bool, uint, uint) PlacedFrom =>
        (displace, displaceY, isUpward, FocusTransform.PoseChanges, CameraTransform.PoseChanges);

    void PlaceCamera() => CameraTransform.Position = Focus - CameraTransform.Forward * displaceY;
}
