namespace Vantor.Engine.Ui;

/// <summary>
/// A canvas that hangs in the world: put it under a 3D node, and its pivot is drawn where its position is seen.
/// It is as large as its content, and keeps that size on the screen at any distance.
/// </summary>
public class FloatingCanvas(int order = -1, params IEnumerable<Node?> children) : Canvas(order, children)
{
    Vector2? seenAt;
    Studio? studio;
    int studioKeptAt = -1;

    // What the canvas was last placed by: the main camera and its sight, the screen, where the node stood and how far
    // the canvas was moved on the screen. The signs over the grounds' buildings hang still while the camera does.
    (
        Camera? Camera,
        Matrix4x4 Sight,
        Vector2 Screen,
        float Pixels,
        uint Pose,
        Vector2 Offset,
        int Arranged
    )? placedBy;

    /// <summary>Moves the canvas on the screen, in canvas units.</summary>
    public Vector2 ScreenOffset { get; set; }

    internal override bool IsInView => seenAt is not null;

    internal override Matrix3x2 CanvasMatrix =>
        Matrix3x2.CreateScale(LocalScale.AsVector2()) with
        {
            Translation = seenAt ?? default,
        };

    internal override void Refresh()
    {
        base.Refresh();
        if (PlacePostponed)
            return;
        // On whole pixels, or the parts of a label would shiver against each other as the camera moves.
        if (studioKeptAt != Arrangement)
            (studio, studioKeptAt) = (Studio.Around(this), Arrangement);
        var main = Camera.Main;
        // In a world that the main camera does not look into it is not seen, wherever either stands: the grounds' signs
        // behind a match are not placed by the match's moving camera.
        if (main is not null && studio is not null && !main.IsUnder(studio))
        {
            placedBy = null;
            if (seenAt is null)
                return;
            seenAt = null;
            UiSystem.ViewChanged();
            Moved();
            return;
        }
        // Its world matrix read, its count of changes tells whether it or an ancestor has moved since (PoseChanges).
        _ = WorldMatrix;
        (Camera?, Matrix4x4, Vector2, float, uint, Vector2, int) by = (
            main,
            main?.ViewProjection ?? default,
            Screen.Size,
            Screen.PixelsPerUnit,
            PoseChanges,
            ScreenOffset,
            Arrangement
        );
        if (by == placedBy)
            return;
        Vector2? now = Camera.Project(this, studio) is { } point
            ? Vector2.Round((point + ScreenOffset) * Screen.PixelsPerUnit) / Screen.PixelsPerUnit
            : null;
        placedBy = by;
        if (now == seenAt)
            return;
        if (now is null != seenAt is null)
            UiSystem.ViewChanged();
        seenAt = now;
        Moved();
    }

    private protected override Vector2 RootSize() => new(PreferredWidth, HeightFor(PreferredWidth));
}
