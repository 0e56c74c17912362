namespace Vantor.Engine.Ui;

/// <summary>Chainable calls for layouts; each returns the widget it was called on.</summary>
public static class WidgetExtensions
{
    extension<T>(T widget)
        where T : Widget
    {
        public T Sized(float width, float height) => widget.Then(widget.Size = new(width, height));

        public T Sized(float side) => widget.Sized(side, side);

        public T Width(float width) => widget.Then(widget.Width = width);

        public T Height(float height) => widget.Then(widget.Height = height);

        public T MinWidth(float width) => widget.Then(widget.MinSize = widget.MinSize with { X = width });

        public T MinHeight(float height) => widget.Then(widget.MinSize = widget.MinSize with { Y = height });

        public T MaxWidth(float width) => widget.Then(widget.MaxSize = widget.MaxSize with { X = width });

        public T MaxHeight(float height) => widget.Then(widget.MaxSize = widget.MaxSize with { Y = height });

        public T Grow(float share = 1) => widget.Then(widget.Grow = share);

        public T AlignSelf(Align align) => widget.Then(widget.AlignSelf = align);

        public T Pad(float all) => widget.Then(widget.Padding = new(all));

        public T Pad(float horizontal, float vertical) => widget.Then(widget.Padding = new(horizontal, vertical));

        public T Pad(float left, float top, float right, float bottom) =>
            widget.Then(widget.Padding = new(left, top, right, bottom));

        /// <summary>Puts the widget's own <paramref name="anchor"/> point on the parent's, moved right and up.</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0)
        {
            (widget.Anchors, widget.Pivot, widget.Offset) = (new(anchor, anchor), anchor, new(x, y));
            return widget;
        }

        /// <summary>Puts the widget's centre at a distance from the parent's.</summary>
        public T At(float x, float y) => widget.At(Anchor.Center, x, y);

        public T Pivot(Vector2 pivot) => widget.Then(widget.Pivot = pivot);

        /// <summary>Covers the parent, whatever its padding, less a margin.</summary>
        public T Fill(float inset = 0) => widget.Fill(inset, inset, inset, inset);

        public T Fill(float left, float top, float right, float bottom)
        {
            var margins = new Vector2(left + right, top + bottom);
            widget.Anchors = new(Vector2.Zero, Vector2.One, -margins);
            return widget.Then(widget.Offset = new Vector2(left, bottom) - margins * widget.Pivot);
        }

        /// <summary>Spans one side of the parent (<see cref="Anchor.Top"/>, Bottom, Left or Right), less a margin.</summary>
        public T Dock(Vector2 side, float inset = 0)
        {
            var along = side.X == Anchor.Center.X ? Vector2.UnitX : Vector2.UnitY;
            widget.Anchors = new(side - along / 2, side + along / 2, along * -2 * inset);
            (widget.Pivot, widget.Offset) = (side, (Vector2.One - 2 * side) * inset);
            return widget;
        }

        /// <summary>Shifts the widget right and up from its place without affecting its neighbours.</summary>
        public T Nudged(float x, float y) => widget.Then(widget.Offset += new Vector2(x, y));

        /// <summary>Turns the widget anticlockwise.</summary>
        public T Turned(float degrees) => widget.Then(widget.LocalAngles = new(0, 0, degrees));

        public T Skin(Skin? skin) => widget.Then(widget.Skin = skin);

        public T Tint(Color color) => widget.Then(widget.Color = color);

        public T Faded(float alpha) => widget.Then(widget.Alpha = alpha);

        public T Clipped() => widget.Then(widget.Clips = true);

        public T Touchable(bool touchable = true) => widget.Then(widget.Touchable = touchable);

        /// <summary>Lets touches pass through the whole subtree.</summary>
        public T Untouchable() => widget.Then(widget.BlocksTouches = false);

        public T OnClick(Action? listener)
        {
            widget.Clicked += listener;
            return widget;
        }

        public T OnLongPress(Action? listener)
        {
            widget.LongPressed += listener;
            return widget;
        }

        /// <summary>Lets the player carry the widget about; unless it is to stay where it is dropped, it slides back.</summary>
        public T Draggable(bool staysWhereDropped = false)
        {
            const float ReturnSeconds = 0.15f;
            Vector2 home = default,
                grip = default;
            Tween? returning = null;
            widget.DragStarted += pointer =>
            {
                returning?.Complete();
                (home, grip) = (widget.Offset, widget.CanvasPosition - pointer.PressPosition);
            };
            widget.Dragged += pointer => widget.CanvasPosition = pointer.Position + grip;
            if (!staysWhereDropped)
                widget.DragEnded += _ => returning = widget.SlideTo(home, ReturnSeconds).InRealTime();
            return widget;
        }

        // Lets an assignment and the return of the widget be one expression.
        internal T Then<TValue>(TValue _) => widget;
    }

    extension<T>(T lineup)
        where T : Lineup
    {
        public T Gap(float gap) => lineup.Then(lineup.Gap = gap);

        public T Align(Align align) => lineup.Then(lineup.Align = align);

        public T Justify(Justify justify) => lineup.Then(lineup.Justify = justify);

        /// <summary>Centres the children both along and across.</summary>
        public T Middle() => lineup.Align(Ui.Align.Center).Justify(Ui.Justify.Center);
    }

    public static VirtualList Gap(this VirtualList list, float gap) => list.Then(list.Gap = gap);

    extension<T>(T label)
        where T : Label
    {
        public T Centered() => label.Then(label.Align = Ui.Align.Center);

        public T RightAligned() => label.Then(label.Align = Ui.Align.End);

        public T TopAligned() => label.Then(label.VerticalAlign = Ui.Align.Start);

        /// <summary>Shrinks rather than wraps.</summary>
        public T OneLine() => label.Lines(1);

        public T Lines(int most) => label.Then(label.MaxLines = most);

        /// <summary>For text of any length, such as a player's: ending in "…" is then not an overflow.</summary>
        public T Elided() => label.Then(label.MayElide = true);

        /// <summary>Shows tags as they are written: for text that players type.</summary>
        public T Plain() => label.Then(label.IsRich = false);
    }
}
