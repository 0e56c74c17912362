using System.Runtime.CompilerServices;

namespace Vantor.Engine.World;

/// <summary>A loop of columns on a <see cref="CrowdSheet"/>.</summary>
public sealed record CrowdClip(float FramesPerSecond, params int[] Frames);

/// <summary>
/// The baked poses of a crowd: a column for each pose, and for each look two rows, its front and then its back.
/// <paramref name="CellSize"/> is what one cell covers in the world.
/// </summary>
public sealed record CrowdSheet(
    Surface Surface,
    int Poses,
    int Looks,
    Vector2 CellSize,
    IReadOnlyDictionary<string, CrowdClip> Clips
);

/// <summary>One of thousands of distant people: two triangles, and one draw call for all who share a sheet.</summary>
public sealed class CrowdFigure(CrowdSheet sheet, int look) : Visual
{
    const float GoldenRatio = 0.618034f;
    static float nextPhase;

    // The figures in a scene, of every sheet: the most that one sheet's batch holds. Room for them is made at once,
    // not in the frame when the camera first sees more of the crowd than before.
    static int shown;

    static CrowdFigure() => Runtime.Resetting += () => shown = 0;

    // Neighbours who start a clip together must not move as one.
    readonly float phase = nextPhase = (nextPhase + GoldenRatio) % 1;
    CrowdClip? clip;
    float played;
    float resumedAt;

    /// <summary>
    /// Goes up whenever a figure's own pose changes. While it and <see cref="ParentChanges"/> stay, each figure stands
    /// where he stood unless his parent moved.
    /// </summary>
    public static uint Moves { get; private set; }

    /// <summary>Goes up whenever a figure moves to another parent.</summary>
    public static uint ParentChanges { get; private set; }

    public string ClipName { get; private set; } = "";

    public bool IsPlaying { get; private set; }

    /// <summary>The column shown now.</summary>
    public int Pose =>
        clip?.Frames[(int)(Played * clip.FramesPerSecond * (0.85f + 0.3f * phase) + phase * 97) % clip.Frames.Length]
        ?? 0;

    public override Bounds Bounds
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get
        {
            var pose = WorldMatrix;
            return new Bounds(pose.Translation, pose.Translation).Grown(sheet.CellSize.Y * ScaleOf(pose));
        }
    }

    float Played => IsPlaying ? played + Clock.Time - resumedAt : played;

    // The length of the up axis, which the pose's second row is.
    static float ScaleOf(in Matrix4x4 pose) => new Vector3(pose.M21, pose.M22, pose.M23).Length();

    public void Play(string name)
    {
        if (!sheet.Clips.TryGetValue(name, out clip))
            Log.Missing("crowd clip", name);
        (ClipName, played, resumedAt, IsPlaying) = (name, 0, Clock.Time, true);
    }

    public void Pause() => (played, IsPlaying) = (Played, false);

    public void Resume() => (played, resumedAt, IsPlaying) = (Played, Clock.Time, true);

    protected override void OnShown()
    {
        base.OnShown();
        shown++;
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        shown--;
    }

    private protected override void OnLocalPoseChanged() => Moves++;

    protected override void OnParentChanged() => ParentChanges++;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override void Submit(DrawList list)
    {
        const float TurnedAway = 0.3f;
        var pose = WorldMatrix;
        var half = sheet.CellSize * ScaleOf(pose) / 2;
        bool back = Vector3.Dot(new(pose.M31, pose.M32, pose.M33), list.Forward) > TurnedAway;
        // Leaning halfway towards the camera keeps the figure tall from above without sinking into the row behind.
        var up = list.HalfwayUp * half.Y;
        var cell = UvRect.Cell(Pose, look * 2 + (back ? 1 : 0), sheet.Poses, sheet.Looks * 2);
        var quads = list.Quads(this, sheet.Surface);
        if (quads.Corners == 0)
            quads.Reserve(Math.Max(shown, 1));
        quads.Add(pose.Translation + up, list.Right * half.X, up, Color.White, cell);
    }
}
