namespace Vantor.Client.Ui;

/// <summary>Samples the curves that the ball flies along. The start point is never among the samples.</summary>
public static class BezierUtils
{
    const float FirstArcShare = 0.75f;

    /// <summary>Despite its name the curve is quadratic, with the control point <paramref name="p1"/>.</summary>
    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2) =>
        (1 - t) * (1 - t) * p0 + 2 * t * (1 - t) * p1 + t * t * p2;

    public static Vector3[] GetBeizerList(Vector3 startPoint, Vector3 controlPoint, Vector3 endPoint, int segmentNum)
    {
        var points = new Vector3[segmentNum];
        Sample(points, startPoint, controlPoint, endPoint);
        return points;
    }

    /// <summary>An arc that rises by a quarter of its length.</summary>
    public static Vector3[] GetBeizerListEx(Vector3 startPoint, Vector3 endPoint, int segmentNum)
    {
        var points = new Vector3[segmentNum];
        SampleArc(points, startPoint, endPoint);
        return points;
    }

    /// <summary>One long arc, and then <paramref name="bounce"/> hops to the target, each half as long as the last.</summary>
    public static Vector3[] GetBeizerList(Vector3 start, Vector3 target, int segmentNum, int bounce)
    {
        var points = new Vector3[segmentNum * (Math.Max(bounce, 0) + 1)];
        SampleHops(points, start, target, segmentNum, bounce);
        return points;
    }

    /// <summary>Fills <paramref name="into"/> with evenly spaced samples of the curve, the end point last.</summary>
    public static void Sample(Span<Vector3> into, Vector3 start, Vector3 control, Vector3 end)
    {
        for (int i = 0; i < into.Length; i++)
            into[i] = CalculateCubicBezierPoint((i + 1) / (float)into.Length, start, control, end);
    }

    /// <inheritdoc cref="GetBeizerListEx"/>
    public static void SampleArc(Span<Vector3> into, Vector3 start, Vector3 end) =>
        Sample(into, start, (start + end) / 2 + Vector3.UnitY * Vector3.Distance(start, end) / 2, end);

    /// <summary>As <see cref="GetBeizerList(Vector3, Vector3, int, int)"/>, into a buffer; gives the count written.</summary>
    public static int SampleHops(Span<Vector3> into, Vector3 start, Vector3 target, int segmentNum, int bounce)
    {
        // A negative count flies the first arc alone, short of the target, as it always has.
        var landing = bounce == 0 ? target : Vector3.Lerp(start, target, FirstArcShare);
        bounce = Math.Max(bounce, 0);
        SampleArc(into[..segmentNum], start, landing);
        var hop = (target - landing) / (2 - MathF.Pow(2, 1 - bounce));
        for (int i = 0; i < bounce; i++, landing += hop, hop /= 2)
            SampleArc(into.Slice((i + 1) * segmentNum, segmentNum), landing, landing + hop);
        return segmentNum * (bounce + 1);
    }
}
