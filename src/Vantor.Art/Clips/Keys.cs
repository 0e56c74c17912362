namespace Vantor.Art.Clips;

/// <summary>Turns key poses into clips. Times are milliseconds.</summary>
static class Keys
{
    /// <summary>A clip that ends, on its last key.</summary>
    public static Clip Once(string name, params (int Time, Pose Pose)[] keys) => Make(name, keys, loops: false);

    /// <summary>A clip that goes round; its last key is its first again.</summary>
    public static Clip Loop(string name, params (int Time, Pose Pose)[] keys) => Make(name, keys, loops: true);

    /// <summary>A loop through evenly spaced poses.</summary>
    public static Clip Cycle(string name, int length, params Pose[] poses) =>
        Make(name, Spaced(length, poses), loops: true);

    /// <summary>A loop of these poses and then their mirror images; the ball rolls on through it.</summary>
    public static Clip Stride(string name, int length, params Pose[] poses) =>
        Make(name, Spaced(length, [.. poses, .. poses.Select(pose => pose.Mirrored)]), loops: true, ballTurns: 1);

    /// <summary>A loop of these poses and then their mirror images, on the spot.</summary>
    public static Clip Sway(string name, int length, params Pose[] poses) =>
        Cycle(name, length, [.. poses, .. poses.Select(pose => pose.Mirrored)]);

    /// <summary>One repetition of an exercise: it ends where it began, so that another can follow.</summary>
    public static Clip Repetition(string name, int length, params Pose[] poses) => Once(name, Spaced(length, poses));

    public static (int Time, Pose Pose)[] Mirrored(this (int Time, Pose Pose)[] keys) =>
        [.. keys.Select(key => (key.Time, key.Pose.Mirrored))];

    public static Dictionary<string, Clip> ByName(this IEnumerable<Clip> clips) =>
        clips.ToDictionary(clip => clip.Name);

    static (int, Pose)[] Spaced(int length, Pose[] poses) =>
        [.. poses.Append(poses[0]).Select((pose, i) => (length * i / poses.Length, pose))];

    static Clip Make(string name, (int Time, Pose Pose)[] keys, bool loops, int ballTurns = 0)
    {
        const int ShortestWithBlink = 1500;
        const float HalfABlink = 90;
        int length = keys[^1].Time;
        return new(
            name,
            length / 1000f,
            loops,
            (seconds, bones) =>
            {
                float time = seconds * 1000;
                float blink =
                    length < ShortestWithBlink ? 0 : Maths.Fraction(HalfABlink, 0, MathF.Abs(time - length * 0.62f));
                Between(keys, time, loops).WriteTo(bones, 360 * ballTurns * time / length, blink);
            }
        );
    }

    // A cubic through the keys that never overshoots them: it slows into each extreme and runs on through the rest.
    static Pose Between((int Time, Pose Pose)[] keys, float time, bool loops)
    {
        int spans = keys.Length - 1;
        int at = Math.Clamp(Array.FindLastIndex(keys, key => key.Time <= time), 0, spans - 1);
        float span = keys[at + 1].Time - keys[at].Time;
        float t = Maths.Clamp01((time - keys[at].Time) / span);
        var channels = new float[Pose.ChannelCount];
        for (int c = 0; c < channels.Length; c++)
        {
            float slope = Slope(at, c);
            var (leaving, arriving) = (Tangent(Slope(at - 1, c), slope), Tangent(slope, Slope(at + 1, c)));
            channels[c] =
                keys[at].Pose.Channels[c]
                + span * t * (slope * t * (3 - 2 * t) + (1 - t) * (leaving * (1 - t) - arriving * t));
        }
        return new(channels);

        float Slope(int index, int channel)
        {
            if (!loops && (index < 0 || index >= spans))
                return 0;
            var (from, to) = (keys[(index + spans) % spans], keys[(index + spans) % spans + 1]);
            return (to.Pose.Channels[channel] - from.Pose.Channels[channel]) / (to.Time - from.Time);
        }

        static float Tangent(float before, float after) =>
            before * after <= 0 ? 0 : 2 * before * after / (before + after);
    }
}
