/*
 * Steps a picture through its frames. The public methods mostly set flags and the frame; OnStep
 * gathers time, moves mCurFrame in the chosen direction, and at the end either wraps round or
 * stops and recycles the node.
 */
namespace Vantor.Client.Tips;

/// <summary>Flips through frames on the picture that it is attached to. Unless it loops, it leaves the screen at its end.</summary>
public sealed class UISpriteAnimation(params Sprite[] SpriteFrames) : Component
{
    int mCurFrame;
    float mDelta;

    public float FPS { get; init; } = 10;
    public bool AutoPlay { get; init; }
    public bool Loop { get; init; }
    public bool IsPlaying { get; private set; }
    public bool Foward { get; private set; } = true;
    public Action? BeginCallback { get; set; }

    /// <summary>Runs each time an end is passed.</summary>
    public Action? CompleteCallback { get; set; }

    public int FrameCount => SpriteFrames.Length;

    public void Play()
    {
        (IsPlaying, Foward) = (true, true);
        BeginCallback?.Invoke();
    }

    public void PlayReverse() => (IsPlaying, Foward) = (true, false);

    public void Pause() => IsPlaying = false;

    public void Resume() => IsPlaying = true;

    public void Stop()
    {
        SetSprite(mCurFrame = 0);
        IsPlaying = false;
    }

    public void Rewind()
    {
        Stop();
        Play();
    }

    public void SetSprite(int idx)
    {
        // An index past the end shows the last frame; without frames the picture stays as it is.
        if (FrameCount > 0)
            ((Picture)Node).Sprite = SpriteFrames[Math.Min(idx, FrameCount - 1)];
    }

    protected override void OnStart()
    {
        if (AutoPlay)
            Play();
    }

    protected override void OnStep()
    {
        // Time gathers only while playing with two frames or more. At 10 FPS the frame changes
        // once more than 0.1 s has gathered.
        if (!IsPlaying || FrameCount < 2 || (mDelta += Clock.Delta) <= 1 / FPS)
            return;
        mDelta = 0;
        var (first, last) = Foward ? (0, FrameCount - 1) : (FrameCount - 1, 0);
        if (mCurFrame == first)
            BeginCallback?.Invoke();
        // The last frame gets its full time: with three frames played forward from 0, the third
        // change is the one that passes the end.
        bool passedEnd = mCurFrame == last;
        SetSprite(mCurFrame = passedEnd ? first : mCurFrame + (Foward ? 1 : -1));
        if (!passedEnd)
            return;
        CompleteCallback?.Invoke();
        if (Loop)
            return;
        Stop();
        GeneralUtils.RecylseToPool(Node);
    }
}
