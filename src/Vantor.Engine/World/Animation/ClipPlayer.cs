using System.Runtime.CompilerServices;

namespace Vantor.Engine.World;

/// <summary>Plays clips by name on a list of nodes: the bones of a <see cref="Rig"/>, or any others.</summary>
public sealed class ClipPlayer(IReadOnlyList<Node> bones, IReadOnlyDictionary<string, Clip> clips)
    : Component,
        IAnimated
{
    readonly Node[] moved = [.. bones];
    readonly BonePose[] pose = new BonePose[bones.Count];
    readonly BonePose[] fadingFrom = new BonePose[bones.Count];
    readonly Dictionary<string, float> speeds = [];
    Clip? clip;
    float clipSpeed = 1;
    float time;
    float fade;
    float fadeLeft;

    // Every bone has its pose from the clip now, with no fade: from here on only the bones that move in it need one.
    bool settled;

    // While set, only these bones are posed; the others are behind until they catch up.
    int[]? only;
    bool behind;

    public IEnumerable<string> ClipNames => clips.Keys;

    /// <summary>The clip started last, playing or not; empty before the first.</summary>
    public string Current => clip?.Name ?? "";

    /// <summary>False once stopped, and once a clip that does not loop has reached its end.</summary>
    public bool IsPlayingAny { get; private set; }

    /// <summary>Makes every clip loop.</summary>
    public bool LoopsAll { get; set; }

    /// <summary>Samples every clip ahead, for a scene whose frames must not allocate when a new clip starts.</summary>
    public void PrepareAll()
    {
        foreach (var each in clips.Values)
            each.Prepare(moved.Length);
    }

    /// <summary>Samples the named clips ahead, for a figure that plays only those; unknown names are passed over.</summary>
    public void Prepare(params ReadOnlySpan<string> names)
    {
        foreach (string name in names)
            clips.GetValueOrDefault(name)?.Prepare(bones.Count);
    }

    /// <summary>
    /// Poses only the listed bones from now on, or, given null, every bone again: those left out catch up at once.
    /// For a figure that is not drawn, whose other bones nobody reads meanwhile.
    /// </summary>
    internal void PoseOnly(int[]? bones)
    {
        if (bones is not null)
            foreach (int bone in bones)
                ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)bone, (uint)moved.Length, nameof(bones));
        only = bones;
        if (bones is null)
            CatchUp();
    }

    public bool Has(string name) => clips.ContainsKey(name);

    public bool IsPlaying(string name) => IsPlayingAny && Current == name;

    /// <summary>In seconds; 0 for an unknown clip.</summary>
    public float LengthOf(string name) => clips.GetValueOrDefault(name)?.Length ?? 0;

    /// <summary>Seconds into the clip; 0 unless it is the current one.</summary>
    public float TimeOf(string name) => Current == name ? time : 0;

    public float SpeedOf(string name) => speeds.GetValueOrDefault(name, 1);

    /// <summary>Lasts for this player, also over other clips; 0 freezes the clip.</summary>
    public void SetSpeed(string name, float speed)
    {
        speeds[name] = speed;
        if (clip?.Name == name)
            clipSpeed = speed;
    }

    /// <summary>Jumps within the current clip; does nothing for another.</summary>
    public void SetTime(string name, float seconds)
    {
        if (clip?.Name != name)
            return;
        time = Math.Clamp(seconds, 0, clip.Length);
        settled = false;
        Apply();
    }

    /// <summary>Starts a clip at once, unless it is already playing. An unknown clip is reported and changes nothing.</summary>
    public void Play(string name) => CrossFade(name, 0);

    /// <summary>As <see cref="Play"/>, easing out of the present pose.</summary>
    public void CrossFade(string name, float seconds)
    {
        if (IsPlaying(name))
            return;
        if (!clips.TryGetValue(name, out var next))
        {
            Log.Missing("clip", name);
            return;
        }
        // A fade starts from the pose of every bone.
        if (seconds > 0)
            CatchUp();
        pose.CopyTo(fadingFrom, 0);
        fade = fadeLeft = clip is null ? 0 : seconds;
        (clip, time, IsPlayingAny, clipSpeed, settled) = (next, 0, true, SpeedOf(name), false);
        Apply();
    }

    /// <summary>Holds the present pose and rewinds.</summary>
    public void Stop()
    {
        CatchUp();
        (IsPlayingAny, time) = (false, 0);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool IAnimated.Advance(float seconds)
    {
        if (!IsPlayingAny)
            return true;
        Cache.Fetch(moved);
        fadeLeft -= seconds;
        time += seconds * clipSpeed;
        if (clip!.Loops || LoopsAll)
            time = Maths.Wrap(time, clip.Length);
        else if (time >= clip.Length)
            (time, fadeLeft, IsPlayingAny) = (clip.Length, 0, false);
        Apply();
        return true;
    }

    bool IAnimated.Rests => Rests;

    protected override void OnEnable() => Animations.Join(this);

    protected override void OnDisable() => Animations.Leave(this);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Apply()
    {
        if (only is { } few)
        {
            clip!.Sample(time, pose, few);
            foreach (int i in few)
                Pose(i);
            behind = true;
        }
        else if (settled && !behind)
        {
            clip!.PoseMoving(time, pose, moved);
        }
        else
        {
            clip!.Sample(time, pose);
            for (int i = 0; i < pose.Length; i++)
                Pose(i);
            (settled, behind) = (fadeLeft <= 0, false);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Pose(int i)
    {
        if (fadeLeft > 0)
            pose[i] = BonePose.Lerp(pose[i], fadingFrom[i], fadeLeft / fade);
        moved[i].SetLocalPose(pose[i].Position, pose[i].Rotation, pose[i].Scale);
    }

    // Poses every bone as the last pose would have, had it posed them all: the clip's time has not moved since.
    void CatchUp()
    {
        if (!behind || clip is null)
            return;
        var few = only;
        only = null;
        Apply();
        only = few;
    }
}
