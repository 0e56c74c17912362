namespace Vantor.Client.Ui;

/// <summary>Samples the curves that the ball flies along. The start point is never among the samples.</summary>
public static class BezierUtils
{
    const float FirstArcShare = 0.75f;

    /// <summary>Despite its name the curve is quadratic, with the control point <paramref name="p1"/>.</summary>
    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2) =>
        (1 - t) * (1 - t) * p0 + 2 * t * (1 - t) * p1 + t * t * p2;

    public static Vector3[] GetBeizerList(Vector3 startPoint, Vector3 controlPoint, Vector3 endPoint, int segmentNum) =>
        [
            .. Enumerable
                .Range(1, segmentNum)
                .Select(i => CalculateCubicBezierPoint(i / (float)segmentNum, startPoint, controlPoint, endPoint)),
        ];

    /// <summary>An arc that rises by a quarter of its length.</summary>
    public static Vector3[] GetBeizerListEx(Vector3 startPoint, Vector3 endPoint, int segmentNum)
    {
        var control = (startPoint + endPoint) / 2 + Vector3.UnitY * Vector3.Distance(startPoint, endPoint) / 2;
        return GetBeizerList(startPoint, control, endPoint, segmentNum);
    }

    /// <summary>One long arc, and then <paramref name="bounce"/> hops to the target, each half as long as the last.</summary>
    public static Vector3[] GetBeizerList(Vector3 start, Vector3 target, int segmentNum, int bounce)
    {
        var landing = bounce == 0 ? target : Vector3.Lerp(start, target, FirstArcShare);
        var points = GetBeizerListEx(start, landing, segmentNum).ToList();
        var hop = (target - landing) / (2 - MathF.Pow(2, 1 - bounce));
        for (int i = 0; i < bounce; i++, landing += hop, hop /= 2)
            points.AddRange(GetBeizerListEx(landing, landing + hop, segmentNum));
        return [.. points];
    }
}
