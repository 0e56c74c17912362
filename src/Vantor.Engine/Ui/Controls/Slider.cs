namespace Vantor.Engine.Ui;

/// <summary>
/// A value chosen along a horizontal track. Without a knob it takes no touches and serves as a progress bar.
/// The track and the fill keep their own heights if they have any.
/// </summary>
public class Slider : Widget
{
    readonly Widget track;
    readonly Widget fill;
    readonly Widget? knob;
    float chosen;

    public Slider(Widget track, Widget fill, Widget? knob = null)
        : base(track, fill, knob)
    {
        (this.track, this.fill, this.knob) = (track, fill, knob);
        if (knob is null)
        {
            BlocksTouches = false;
            return;
        }
        Pressed += Follow;
        Dragged += Follow;
    }

    public float Min
    {
        get;
        set => Relayout(ref field, value);
    }

    public float Max
    {
        get;
        set => Relayout(ref field, value);
    } = 1;

    /// <summary>If above 0, the value moves in steps of this from <see cref="Min"/>.</summary>
    public float Step { get; set; }

    /// <summary>Setting it raises no <see cref="Changed"/>.</summary>
    public float Value
    {
        get => MathF.Max(MathF.Min(chosen, Max), Min);
        set
        {
            chosen =
                float.IsNaN(value) ? Min
                : Step > 0 ? Min + MathF.Round((value - Min) / Step) * Step
                : value;
            InvalidatePlacement();
        }
    }

    /// <summary>The value from 0 to 1.</summary>
    public float Fraction => Max > Min ? (Value - Min) / (Max - Min) : 0;

    /// <summary>The player moved the knob.</summary>
    public event Action<float>? Changed;

    float KnobWidth => knob?.PreferredWidth ?? 0;

    protected override void Arrange(Vector2 room)
    {
        float knobLeft = (room.X - KnobWidth) * Fraction;
        PlaceBar(track, 0, room.X, room.Y);
        PlaceBar(fill, 0, knobLeft + KnobWidth / 2, room.Y);
        if (knob is not null)
            PlaceBar(knob, knobLeft, KnobWidth, room.Y);
    }

    void PlaceBar(Widget part, float left, float width, float room)
    {
        float height = part.HeightIn(room, width);
        Place(part, new(left, (room - height) / 2), new(width, height));
    }

    void Follow(Pointer pointer)
    {
        float before = Value;
        float left = LocalRect.Min.X + Padding.Left + KnobWidth / 2;
        float right = LocalRect.Max.X - Padding.Right - KnobWidth / 2;
        Value = Maths.Lerp(Min, Max, Maths.Fraction(left, right, FromCanvas(pointer.Position).X));
        if (Value != before)
            Log.Guard(Changed, Value);
    }
}
