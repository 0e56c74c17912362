/*
 * Lays out a fixed number of stage points on a winding path and marks how far the player has come.
 * Build creates the points in order and fills pointList; ShowProgress goes by that order, and
 * before Build it finds an empty list.
 */
namespace Vantor.Client.Challenges;

/// <summary>A trail of stages that winds from the bottom of a map to its top.</summary>
public sealed class StageMap(int stages) : View
{
    const float Reach = 170;
    const float Climb = 520;
    const float Bend = MathF.PI / 2;

    public List<ItemChallengeStoryPoint> pointList { get; } = [];

    /// <summary>
    /// With done = 2, points 0 and 1 are cleared, point 2 is current and the rest are locked. When
    /// done reaches the number of stages, all are cleared and none is current.
    /// </summary>
    public void ShowProgress(int done)
    {
        foreach (var (index, point) in pointList.Index())
            point.SetCurType(
                index < done ? StagePointType.Cleared
                : index == done ? StagePointType.Current
                : StagePointType.Locked
            );
    }

    protected override Node Build()
    {
        for (int index = 0; index < stages; index++)
        {
            var place = PlaceOf(index);
            // The next index is capped at the last stage, so the last point gets a zero vector and
            // draws no trail.
            var point = Layouts.Create(new ItemChallengeStoryPoint(PlaceOf(Math.Min(index + 1, stages - 1)) - place));
            point.Widget.At(Anchor.Center, place.X, place.Y).Named($"ItemChallengeStoryPoint{index + 1}");
            pointList.Add(point);
        }
        return new Widget(pointList.Select(point => point.Node)).Fill();
    }

    /// <summary>
    /// A quarter turn per stage swings x through -170, 0, 170, 0, while y climbs evenly from -260
    /// to 260; with five stages, index 1 lies at about (0, -130). Math.Max avoids a division by
    /// zero for a single stage, which then sits at the bottom.
    /// </summary>
    Vector2 PlaceOf(int index) =>
        new(-Reach * MathF.Cos(index * Bend), Climb * ((float)index / Math.Max(1, stages - 1) - 0.5f));
}
