namespace Vantor.Client.Match;

/// <summary>Counts game time down, in the steps of its owner, and goes off once.</summary>
public struct OneShotTimer
{
    float left;

    public void Start(float seconds) => left = seconds;

    public void Stop() => left = 0;

    /// <summary>Call it once in every step.</summary>
    public bool GoesOff() => left > 0 && (left -= Clock.Delta) <= 0;
}
