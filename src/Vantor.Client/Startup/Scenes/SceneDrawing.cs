namespace Vantor.Client.Startup;

/// <summary>
/// The kinds of draw that a scene's world makes in its first frames, in the form of the drawing profile's lines
/// (features, cover, culled, decal, texture, target), which the loading scene has the renderer make before it builds
/// the scene. A kind missing here is made at its first frame, as before, and its memory is held until the next scene.
/// </summary>
static class SceneDrawing
{
    /// <summary>The club's grounds: solid, jointed, cut out and the decals; then the filter over the picture.</summary>
    static readonly string[] Club =
    [
        "0 0 1 0 -1 1",
        "4 0 1 0 -1 1",
        "3 1 1 0 3 1",
        "7 1 1 0 0 1",
        "1 2 0 1 3 1",
        "0 0 0 0 -1 3",
    ];

    /// <summary>
    /// The match, in the stadium's fog: solid, cut out, jointed and see-through, the lines' decals, then the filter; and
    /// what only some moments draw: a view without fog, the sparks that glow.
    /// </summary>
    static readonly string[] Match =
    [
        "16 0 1 0 -1 1",
        "17 0 1 0 2 1",
        "19 1 0 0 0 1",
        "23 1 1 0 0 1",
        "19 1 1 0 0 1",
        "17 2 0 1 3 1",
        "17 2 0 0 7 1",
        "16 2 0 0 -1 1",
        "16 2 1 0 -1 1",
        "17 2 0 0 3 1",
        "0 0 0 0 -1 3",
        "0 0 1 0 -1 1",
        "16 0 0 0 -1 1",
        "17 3 0 0 3 1",
    ];

    public static IReadOnlyList<string> KindsOf(EnGameSceneType scene) =>
        scene switch
        {
            EnGameSceneType.MainScene => Club,
            EnGameSceneType.PVEScene => Match,
            _ => [],
        };
}
