namespace Vantor.Engine.Ui;

// Widths are settled first and heights follow from them, which is what lets text wrap.
public partial class Widget
{
    /// <summary>A <see cref="Width"/> or <see cref="Height"/> that follows the content or the container.</summary>
    public const float Auto = float.NaN;

    static readonly Vector2 Middle = new(0.5f);

    readonly List<Widget> shown = [];
    readonly List<Widget> flow = [];
    bool childrenStale = true;
    bool widthsStale = true;
    bool placementStale = true;

    // Something below needs placing, while this widget's own children keep their places and sizes.
    bool placementStaleBelow;
    WidthRange widths;
    (float Width, float Height) measured = (Auto, 0);
    Vector2 wanted = new(Auto);
    Vector2 size;
    Vector2 offset;
    Vector3 placedAt;
    Anchors? anchors;

    /// <summary>The fixed width if there is one, else the width from the last layout. Setting it fixes it.</summary>
    public float Width
    {
        get => float.IsNaN(wanted.X) ? size.X : wanted.X;
        set => Relayout(ref wanted.X, value);
    }

    /// <summary>The fixed height if there is one, else the height from the last layout. Setting it fixes it.</summary>
    public float Height
    {
        get => float.IsNaN(wanted.Y) ? size.Y : wanted.Y;
        set => Relayout(ref wanted.Y, value);
    }

    public Vector2 Size
    {
        get => new(Width, Height);
        set => (Width, Height) = (value.X, value.Y);
    }

    public Vector2 MinSize
    {
        get;
        set => Relayout(ref field, value);
    }

    public Vector2 MaxSize
    {
        get;
        set => Relayout(ref field, value);
    } = new(float.PositiveInfinity);

    /// <summary>Kept free around the children that are not anchored.</summary>
    public Insets Padding
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>The share of a row's or column's free space that the widget takes in place of its own size.</summary>
    public float Grow
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>Overrides, for this widget, how its row or column aligns children.</summary>
    public Align? AlignSelf
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>Ties the widget to its parent's rectangle and takes it out of the parent's arrangement.</summary>
    public Anchors? Anchors
    {
        get => anchors;
        set
        {
            Relayout(ref anchors, value);
            ParentWidget?.childrenStale = true;
        }
    }

    /// <summary>The point that the widget is placed by, turns and scales about: (0, 0) is bottom left.</summary>
    public Vector2 Pivot
    {
        get;
        set => Relayout(ref field, value);
    } = Middle;

    /// <summary>The pivot's offset from the anchors or, without anchors, from the place the parent gives.</summary>
    public Vector2 Offset
    {
        get => offset + (LocalPosition - placedAt).AsVector2();
        set
        {
            placedAt += new Vector3(value - offset, 0);
            (offset, LocalPosition) = (value, placedAt);
        }
    }

    /// <summary>The rectangle from the last layout, around the pivot.</summary>
    public Rect LocalRect => new(-Pivot * size, size - Pivot * size);

    /// <summary>The width that the content asks for; answers at once.</summary>
    public float PreferredWidth => MeasureWidth().Preferred;

    /// <summary>Raised during layout, when the size has changed.</summary>
    public event Action? Resized;

    internal bool NeedsLayout => placementStale || placementStaleBelow;

    /// <summary>How many times a widget has placed its children, for the tests.</summary>
    internal static int ArrangeCount { get; private set; }

    /// <summary>
    /// Whether the widget's size follows its children. One whose size does not, as a list's, stops a change in its
    /// content from going on up: its ancestors keep their layout, and only it places its children again.
    /// </summary>
    private protected virtual bool SizedByContent => true;

    internal bool HasFixedWidth => !float.IsNaN(wanted.X);

    internal bool HasFixedHeight => !float.IsNaN(wanted.Y);

    internal Vector2 LaidOutSize => size;

    /// <summary>The active child widgets, back to front.</summary>
    internal List<Widget> Shown => SortChildren().shown;

    /// <summary>Whether the children sit side by side, so that a position set by hand does not outlast a layout.</summary>
    internal virtual bool LinesUpChildren => false;

    /// <summary>How wide an anchored widget grows with its content before that has to wrap.</summary>
    private protected virtual float NaturalLimit => float.IsFinite(MaxSize.X) ? MaxSize.X : Screen.Size.X;

    /// <summary>The active children without anchors: those that the widget arranges.</summary>
    protected List<Widget> Flow => SortChildren().flow;

    /// <summary>The height that the widget asks for at a width; answers at once.</summary>
    public float HeightFor(float width)
    {
        if (HasFixedHeight)
            return wanted.Y;
        if (measured.Width != width)
            measured = (width, ClampHeight(ContentHeight(width - Padding.Horizontal) + Padding.Vertical));
        return measured.Height;
    }

    /// <summary>Lays the whole tree out now rather than before the next drawing.</summary>
    public void LayoutNow()
    {
        // Lists take on rows while they are arranged, which calls for another pass.
        const int MostPasses = 4;
        if (ParentWidget is { } parent)
            parent.LayoutNow();
        for (int pass = 0; pass < MostPasses && NeedsLayout; pass++)
            Resize(ParentWidget is { } host ? SizeWhileHiddenIn(host) : RootSize());
    }

    /// <summary>Call when something that the widget's size depends on has changed.</summary>
    protected internal void InvalidateLayout()
    {
        (widthsStale, placementStale, measured.Width) = (true, true, Auto);
        ParentWidget?.ContentChanged();
        Repaint();
    }

    // Something within may have changed its size: the widget is measured and arranged again, and so are its ancestors
    // up to the first whose size does not follow its content, above which only the way down to it is marked.
    void ContentChanged()
    {
        for (var widget = this; widget is not null; widget = widget.ParentWidget)
        {
            (widget.widthsStale, widget.placementStale, widget.measured.Width) = (true, true, Auto);
            if (!widget.SizedByContent || widget.SizedFromOutside)
            {
                widget.ParentWidget?.MarkPlacementStaleBelow();
                return;
            }
        }
    }

    // Whether the widget's size, and what its parent measures of it, stand whatever it holds: a fixed size, or anchors
    // that stretch it or a fixed length along each side, in a parent that does not take its size from it (a score bar
    // docked at the top, whose clock ticks). A change within then places only its own children again.
    bool SizedFromOutside
    {
        get
        {
            if (ParentWidget is not { } parent)
                return false;
            if (anchors is not { } ties)
                return HasFixedWidth && HasFixedHeight;
            bool stretched = (AlignSelf ?? Align.Stretch) == Align.Stretch;
            // The parent's children as last sorted: while they wait to be sorted again, it may take its size from this.
            return !parent.childrenStale
                && !parent.ShapesStack(this)
                && (HasFixedWidth || (ties.Max.X > ties.Min.X && stretched))
                && (HasFixedHeight || (ties.Max.Y > ties.Min.Y && stretched));
        }
    }

    /// <summary>
    /// Call when the content has changed but may well keep its size, as a ticking clock's text does: the ancestors are
    /// laid out again only if the widths that it asks for, or its height at the width it was last given, change.
    /// </summary>
    private protected void InvalidateContent()
    {
        // The last height asked for must be the one at the width it has, or another may have been laid out by.
        bool laidOut = !widthsStale && !placementStale && (HasFixedHeight || measured.Width == size.X);
        if (!laidOut || Children.Count > 0)
        {
            InvalidateLayout();
            return;
        }
        var (oldWidths, oldMeasured) = (widths, measured);
        (widthsStale, measured.Width) = (true, Auto);
        bool keepsSize =
            MeasureWidth() == oldWidths && (HasFixedHeight || HeightFor(oldMeasured.Width) == oldMeasured.Height);
        if (keepsSize)
        {
            RepaintLook();
            return;
        }
        // What was measured just now stands for the layout to come: only the places, here and above, are stale.
        placementStale = true;
        ParentWidget?.ContentChanged();
        Repaint();
    }

    /// <summary>Call when only the children's places have changed.</summary>
    protected void InvalidatePlacement()
    {
        for (var widget = this; widget is not null; widget = widget.ParentWidget)
            widget.placementStale = true;
    }

    /// <summary>
    /// Call when this widget's children are to be placed again but its own size and place stay, as when a list
    /// scrolls: the ancestors are only walked down through to it, not arranged again.
    /// </summary>
    private protected void InvalidateOwnPlacement()
    {
        placementStale = true;
        ParentWidget?.MarkPlacementStaleBelow();
    }

    void MarkPlacementStaleBelow()
    {
        for (var widget = this; widget is not null; widget = widget.ParentWidget)
            widget.placementStaleBelow = true;
    }

    /// <summary>Stores a value that layout depends on.</summary>
    protected void Relayout<T>(ref T member, T value)
    {
        if (EqualityComparer<T>.Default.Equals(member, value))
            return;
        member = value;
        InvalidateLayout();
    }

    protected override void OnChildrenChanged()
    {
        childrenStale = true;
        // Room for every child, taken while they are added as a panel is built: sorting them once some are shown,
        // which may be in the middle of a match, then makes no list.
        shown.EnsureCapacity(Children.Count);
        flow.EnsureCapacity(Children.Count);
        ContentChanged();
        Repaint();
    }

    /// <summary>The widths that the content can do with and would like, without padding.</summary>
    protected virtual WidthRange ContentWidth()
    {
        WidthRange range = default;
        foreach (var child in Shown)
        {
            if (ShapesStack(child))
                range = WidthRange.Max(range, child.MeasureWidth() - (child.anchors?.Extra.X ?? 0));
        }
        return range;
    }

    /// <summary>The height that the content needs at a width, without padding.</summary>
    protected virtual float ContentHeight(float width)
    {
        float height = 0;
        foreach (var child in Shown)
        {
            var extra = child.anchors?.Extra ?? default;
            if (ShapesStack(child))
                height = MathF.Max(height, child.HeightFor(child.WidthIn(width + extra.X)) - extra.Y);
        }
        return height;
    }

    /// <summary>Calls <see cref="Place(Widget, Vector2, Vector2)"/> for each of <see cref="Flow"/>.</summary>
    protected virtual void Arrange(Vector2 room)
    {
        foreach (var child in Flow)
        {
            float width = child.WidthIn(room.X);
            float height = child.HeightIn(room.Y, width);
            var childSize = new Vector2(width, height);
            Place(child, (room - childSize) / 2, childSize);
        }
    }

    /// <summary>Puts a child's top left corner at a distance right and down from that of the padded area.</summary>
    protected void Place(Widget child, Vector2 corner, Vector2 childSize)
    {
        var area = LocalRect;
        var bottomLeft = new Vector2(
            area.Min.X + Padding.Left + corner.X,
            area.Max.Y - Padding.Top - corner.Y - childSize.Y
        );
        child.MoveHome(bottomLeft + child.Pivot * childSize, keepHandMove: !LinesUpChildren);
        child.Resize(childSize);
    }

    internal WidthRange MeasureWidth()
    {
        if (HasFixedWidth)
            return new(wanted.X, wanted.X);
        if (widthsStale)
        {
            var content = ContentWidth() + Padding.Horizontal;
            (widths, widthsStale) = (new(ClampWidth(content.Least), ClampWidth(content.Preferred)), false);
        }
        return widths;
    }

    /// <summary>The width when offered some room; by default it takes all of it.</summary>
    internal float WidthIn(float room, Align align = Align.Stretch) =>
        HasFixedWidth
            ? wanted.X
            : ClampWidth((AlignSelf ?? align) == Align.Stretch ? room : MathF.Min(room, PreferredWidth));

    internal float HeightIn(float room, float width, Align align = Align.Stretch) =>
        HasFixedHeight
            ? wanted.Y
            : ClampHeight((AlignSelf ?? align) == Align.Stretch ? room : MathF.Min(room, HeightFor(width)));

    internal float ClampWidth(float width) => MathF.Max(MathF.Min(width, MaxSize.X), MinSize.X);

    internal float ClampHeight(float height) => MathF.Max(MathF.Min(height, MaxSize.Y), MinSize.Y);

    private protected virtual Vector2 RootSize() => new(PreferredWidth, HeightFor(PreferredWidth));

    private protected void Resize(Vector2 newSize)
    {
        bool resized = newSize != size;
        if (!resized && !placementStale)
        {
            if (placementStaleBelow)
                PlaceStaleBelow();
            return;
        }
        (size, placementStale, placementStaleBelow) = (newSize, false, false);
        if (resized)
            Repaint();
        ArrangeCount++;
        Arrange(Vector2.Max(size - new Vector2(Padding.Horizontal, Padding.Vertical), default));
        var children = Shown;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].anchors is { } ties)
                children[i].PlaceByAnchors(ties, LocalRect);
        }
        if (resized)
            Log.Guard(Resized);
    }

    // Each child keeps its size and place; those that have something to place within them place it.
    void PlaceStaleBelow()
    {
        placementStaleBelow = false;
        var children = Shown;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].NeedsLayout)
                children[i].Resize(children[i].size);
        }
    }

    // A child that fills the stack sizes it only when nothing else does: otherwise it is a backdrop or an overlay.
    bool ShapesStack(Widget child) => child.anchors is not { } ties || (flow.Count == 0 && ties.FillsParent);

    Vector2 SizeWhileHiddenIn(Widget parent) =>
        anchors is { } ties ? AnchoredSize(ties, parent.size)
        : size != default ? size
        : RootSize();

    Vector2 AnchoredSize(Anchors ties, Vector2 parentSize)
    {
        var span = (ties.Max - ties.Min) * parentSize + ties.Extra;
        float width = ties.Max.X > ties.Min.X ? WidthIn(span.X) : WidthIn(NaturalLimit, Align.Start);
        float height = ties.Max.Y > ties.Min.Y ? HeightIn(span.Y, width) : HeightFor(width);
        return new(width, height);
    }

    void PlaceByAnchors(Anchors ties, Rect parent)
    {
        MoveHome(parent.Min + parent.Size * Vector2.Lerp(ties.Min, ties.Max, Pivot), keepHandMove: true);
        Resize(AnchoredSize(ties, parent.Size));
    }

    void MoveHome(Vector2 home, bool keepHandMove)
    {
        if (keepHandMove && LocalPosition != placedAt)
            offset = LocalPosition.AsVector2() - home;
        LocalPosition = placedAt = new(home + offset, 0);
    }

    Widget SortChildren()
    {
        if (!childrenStale)
            return this;
        childrenStale = false;
        shown.Clear();
        flow.Clear();
        for (int i = 0; i < Children.Count; i++)
        {
            if (Children[i] is not Widget { Active: true } child)
                continue;
            shown.Add(child);
            if (child.anchors is null)
                flow.Add(child);
        }
        return this;
    }
}
