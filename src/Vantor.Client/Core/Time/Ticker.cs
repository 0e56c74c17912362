namespace Vantor.Client.Core;

/// <summary>Gathers frame time and comes due once a period, at most once a frame.</summary>
public sealed class Ticker(float period = 1)
{
    float time;

    /// <summary>Call it once in every step.</summary>
    public bool IsDue()
    {
        if ((time += Clock.Delta) < period)
            return false;
        time = 0;
        return true;
    }
}
