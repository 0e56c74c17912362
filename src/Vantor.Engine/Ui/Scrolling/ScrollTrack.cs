namespace Vantor.Engine.Ui;

/// <summary>The motion of scrolling along one axis: held by the pointer, coasting, or gliding to a goal.</summary>
sealed class ScrollTrack
{
    /// <summary>Coasting covers its speed divided by this.</summary>
    public const float Friction = 2.6f;

    const float GlideRate = 14;
    const float EdgeFriction = 40;
    const float EdgeGive = 45;
    const float RestingSpeed = 12;
    const float Arrived = 0.3f;

    float rate = GlideRate;

    // Doubles, because ten thousand rows down a float no longer resolves a pixel.
    public double Position { get; private set; }

    public double Min { get; private set; }

    public double Max { get; private set; }

    public float Velocity { get; private set; }

    public double? Goal { get; private set; }

    public bool IsHeld { get; set; }

    public bool IsMoving => IsHeld || Velocity != 0 || Goal is not null;

    public bool HasRange => Max - Min > Arrived;

    /// <summary>The position on a whole pixel, so that what scrolls does not shimmer.</summary>
    public double Shown => Math.Round(Position * Screen.PixelsPerUnit) / Screen.PixelsPerUnit;

    /// <summary>How far the position is before the start (negative) or past the end.</summary>
    public float Overshoot => (float)(Position - Clamp(Position));

    /// <summary>Answers whether a resting position had to move to stay in range.</summary>
    public bool SetRange(double min, double max)
    {
        (Min, Max) = (min, Math.Max(min, max));
        if (IsMoving || Overshoot == 0)
            return false;
        Position = Clamp(Position);
        return true;
    }

    public void Stop() => (Velocity, Goal) = (0, null);

    /// <summary>With no time given, jumps; the next <see cref="SetRange"/> then keeps the position in range.</summary>
    public void MoveTo(double position, float seconds)
    {
        const float TimeConstantsToArrive = 6;
        Stop();
        if (seconds > 0)
            (Goal, rate) = (position, TimeConstantsToArrive / seconds);
        else
            Position = position;
    }

    public void GlideTo(double position) => (Velocity, Goal, rate) = (0, Clamp(position), GlideRate);

    public void CorrectGoal(double position) => Goal = Goal is null ? null : position;

    public void Drag(float distance)
    {
        if (!HasRange)
            return;
        float inRange = (float)(Clamp(Position + distance) - Clamp(Position));
        Position += inRange + (distance - inRange) / (2 + MathF.Abs(Overshoot) / EdgeGive);
    }

    public void Release(float velocity)
    {
        IsHeld = false;
        if (Overshoot != 0)
            GlideTo(Position);
        else
            Velocity = HasRange ? velocity : 0;
    }

    public void Advance(float seconds)
    {
        if (IsHeld)
            return;
        if (Goal is { } goal)
        {
            goal = Clamp(goal);
            Position += (goal - Position) * (1 - MathF.Exp(-rate * seconds));
            if (Math.Abs(goal - Position) < Arrived)
                (Position, Goal) = (goal, null);
        }
        else if (Velocity != 0)
            Coast(seconds);
    }

    void Coast(float seconds)
    {
        float friction = Overshoot == 0 ? Friction : EdgeFriction;
        float slowed = Velocity * MathF.Exp(-friction * seconds);
        (Position, Velocity) = (Position + (Velocity - slowed) / friction, slowed);
        if (MathF.Abs(Velocity) < RestingSpeed)
            Release(velocity: 0);
    }

    double Clamp(double position) => Math.Clamp(position, Min, Max);
}
