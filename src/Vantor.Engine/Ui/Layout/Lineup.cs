namespace Vantor.Engine.Ui;

/// <summary>A container whose children sit side by side.</summary>
public abstract class Lineup(IEnumerable<Node?> children, Align align) : Widget(children)
{
    public float Gap
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>Where the children sit across the line.</summary>
    public Align Align
    {
        get;
        set => Relayout(ref field, value);
    } = align;

    /// <summary>Where the children sit along the line when none of them grows.</summary>
    public Justify Justify
    {
        get;
        set => Relayout(ref field, value);
    }

    internal override bool LinesUpChildren => true;

    private protected float GapsBetween(int count) => Gap * Math.Max(count - 1, 0);

    /// <summary>Splits free space into a lead before the first child and the step between neighbours.</summary>
    private protected (float Lead, float Gap) Spread(float free, int count) =>
        Justify switch
        {
            Justify.Center => (free / 2, Gap),
            Justify.End => (free, Gap),
            Justify.Between when free > 0 && count > 1 => (0, Gap + free / (count - 1)),
            Justify.Evenly when free > 0 => (free / (count + 1), Gap + free / (count + 1)),
            _ => (0, Gap),
        };

    private protected float LeadAcross(Widget child, float free) => free * (child.AlignSelf ?? Align).Share();

    /// <summary>Shares what is left of a length among the growing children, within their own limits.</summary>
    private protected void ShareOut(Span<float> lengths, float left, bool horizontal)
    {
        var flow = Flow;
        float weights = 0;
        foreach (var child in flow)
            weights += child.Grow;
        // Those held back by a limit are settled first, so that the others get what really remains.
        foreach (bool limitedOnly in (ReadOnlySpan<bool>)[true, false])
        {
            float unit = MathF.Max(left, 0) / weights;
            for (int i = 0; i < flow.Count; i++)
            {
                if (!float.IsNaN(lengths[i]))
                    continue;
                float share = unit * flow[i].Grow;
                float length = horizontal ? flow[i].ClampWidth(share) : flow[i].ClampHeight(share);
                if (!limitedOnly || length != share)
                    (lengths[i], left, weights) = (length, left - length, weights - flow[i].Grow);
            }
        }
    }

    private protected static float Sum(ReadOnlySpan<float> lengths)
    {
        float sum = 0;
        foreach (float length in lengths)
            sum += length;
        return sum;
    }
}

/// <summary>Free space in a row or column: all that is left, or a fixed length.</summary>
public sealed class Spacer : Widget
{
    public Spacer() => Grow = 1;

    public Spacer(float length) => Size = new(length);
}
