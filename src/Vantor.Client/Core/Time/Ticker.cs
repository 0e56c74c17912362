namespace Vantor.Client.Core;

/// <summary>Gathers frame time and comes due once a period, at most once a frame.</summary>
public sealed class Ticker(float period = 1)
{
    float time;
    bool stepped;

    /// <summary>Call it once in every step.</summary>
    public bool IsDue()
    {
        if ((time += Clock.Delta) < period)
            return false;
        time = 0;
        return true;
    }

    /// <summary>
    /// For one that sleeps between its dues rather than asking in every step: whether this step is due, and the game
    /// seconds to sleep until the next, counted as <see cref="IsDue"/> counts them from the first step.
    /// </summary>
    public (bool Due, float Sleep) Step()
    {
        bool due = stepped;
        stepped = true;
        return (due, due ? period : period - Clock.Delta);
    }
}
