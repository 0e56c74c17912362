namespace Vantor.Engine.Ui;

/// <summary>
/// A rectangle of the interface, in canvas units with y up. A plain widget stacks its children on top of each other
/// and is as large as the largest.
/// </summary>
public partial class Widget : Node
{
    static readonly List<Widget> ticking = [];

    bool tickListed;

    // The parent as a widget, sorted once for each parent: stamps and matrices walk up the tree in every frame.
    Node? parentSorted;
    Widget? parentWidget;

    public Widget(params IEnumerable<Node?> children) => this.Add(children);

    /// <summary>The background, if any. A widget with a skin takes touches, even a transparent one.</summary>
    public Skin? Skin
    {
        get;
        set => Repaint(ref field, value);
    }

    /// <summary>Colours what the widget itself shows (skin, picture or text), not its children.</summary>
    public Color Color
    {
        get;
        set => Repaint(ref field, value);
    } = Color.White;

    /// <summary>The opacity of the whole subtree; it multiplies downwards.</summary>
    public float Alpha
    {
        get;
        set => Repaint(ref field, value);
    } = 1;

    /// <summary>Shows the whole subtree without colour.</summary>
    public bool Greyed
    {
        get;
        set => Repaint(ref field, value);
    }

    /// <summary>Cuts the children off at the widget's edges, and at its skin's corners.</summary>
    public bool Clips
    {
        get;
        set => Repaint(ref field, value);
    }

    /// <summary>
    /// Promises that every pixel of the rectangle is painted over. While such a widget fills the screen, nothing
    /// behind it is drawn. A square, solid skin is recognised without this.
    /// </summary>
    public bool Opaque
    {
        get;
        set => Repaint(ref field, value);
    }

    /// <summary>The rectangle on the screen, in canvas units; its bounding box if it is turned.</summary>
    public Rect CanvasRect => LocalRect.Transformed(CanvasMatrix);

    /// <summary>The pivot on the screen, in canvas units.</summary>
    public Vector2 CanvasPosition
    {
        get => CanvasMatrix.Translation;
        set
        {
            var local = ParentWidget?.FromCanvas(value) ?? value;
            if (ParentWidget is { LinesUpChildren: true } && Anchors is null)
                Offset += local - LocalPosition.AsVector2();
            else
                LocalPosition = new(local, 0);
        }
    }

    internal Widget? ParentWidget
    {
        get
        {
            if (!ReferenceEquals(Parent, parentSorted))
                (parentSorted, parentWidget) = (Parent, Parent as Widget);
            return parentWidget;
        }
    }

    /// <summary>Whether this is a <see cref="Canvas"/>, which is drawn and hit on its own; asked for every widget of every frame.</summary>
    internal bool IsCanvas { get; private protected init; }

    internal virtual Matrix3x2 CanvasMatrix =>
        ParentWidget is { } parent ? FlatMatrix * parent.CanvasMatrix : FlatMatrix;

    /// <summary>The local pose, seen from the front.</summary>
    internal Matrix3x2 FlatMatrix
    {
        get
        {
            var (scale, position) = (LocalScale, LocalPosition);
            if (LocalRotation.IsIdentity)
                return new(scale.X, 0, 0, scale.Y, position.X, position.Y);
            var full = LocalMatrix;
            return new(full.M11, full.M12, full.M21, full.M22, position.X, position.Y);
        }
    }

    /// <summary>What the painter found for the widget's skin and pictures in its last drawing.</summary>
    internal HeldImages HeldImages;

    /// <summary>
    /// Whether nobody sees the widget, as its canvas lay behind an opaque widget that filled the screen at the last
    /// layout, and was neither placed nor drawn.
    /// </summary>
    public bool IsBehindCover
    {
        get
        {
            for (var widget = this; widget is not null; widget = widget.ParentWidget)
            {
                if (widget.IsCanvas)
                    return ((Canvas)widget).PlacePostponed;
            }
            return false;
        }
    }

    internal bool IsSolid => Opaque || (Skin is { IsSolid: true } && SkinTint.A >= 1);

    /// <summary>How far beyond its rectangle the widget paints.</summary>
    protected internal virtual float Bleed => Skin?.Bleed ?? 0;

    /// <summary>Whether <see cref="Tick"/> is called.</summary>
    protected virtual bool Ticks => false;

    private protected virtual Color SkinTint => Color;

    /// <summary>From the widget's own space, whose origin is the pivot, to the screen.</summary>
    public Vector2 ToCanvas(Vector2 localPoint) => Vector2.Transform(localPoint, CanvasMatrix);

    public Vector2 FromCanvas(Vector2 point) =>
        Matrix3x2.Invert(CanvasMatrix, out var inverse) ? Vector2.Transform(point, inverse) : default;

    public bool Contains(Vector2 canvasPoint) => LocalRect.Contains(FromCanvas(canvasPoint));

    /// <summary>Draws the widget itself, behind its children.</summary>
    protected internal virtual void Paint(Painter painter)
    {
        if (Skin is not null)
            painter.DrawSkin(Skin, painter.Bounds, SkinTint);
    }

    /// <summary>Override to draw in front of the children.</summary>
    protected internal virtual void PaintChildren(Painter painter) => painter.DrawChildren(this);

    /// <summary>Lets a control change, for drawing only, how it and its subtree look.</summary>
    internal virtual void Dress(ref Look look, ref Matrix3x2 pose) { }

    /// <summary>Every frame while live, after input, for widgets that move by themselves.</summary>
    protected virtual void Tick() { }

    /// <summary>
    /// Whether <see cref="Tick"/> would change nothing now: such a widget leaves the ticking ones until
    /// <see cref="TickAgain"/> or its next showing.
    /// </summary>
    protected virtual bool IsIdle => false;

    /// <summary>The widgets that tick in the next frame.</summary>
    internal static int TickingCount => ticking.Count;

    protected override void OnShown() => TickAgain();

    /// <summary>Brings a live widget that was idle back among those that tick.</summary>
    protected void TickAgain()
    {
        if (!Ticks || tickListed || !IsLive)
            return;
        tickListed = true;
        ticking.Add(this);
    }

    internal static void TickAll()
    {
        bool anyPutAway = AnyPutAway;
        bool leaving = false;
        for (int i = 0; i < ticking.Count; i++)
        {
            var widget = ticking[i];
            if (!widget.IsLive)
                leaving = true;
            else if (!(anyPutAway && widget.WaitsPutAway))
            {
                Log.Guard(static widget => widget.Tick(), widget);
                leaving |= widget.IsIdle;
            }
        }
        // Most frames none leaves, and the list is not walked again.
        if (leaving)
            ticking.RemoveAll(static widget => !(widget.tickListed = widget.IsLive && !widget.IsIdle));
    }
}
