namespace Vantor.LocalServer.Challenges;

/// <summary>Something that is spent and comes back one at a time, such as challenge tickets. It starts full.</summary>
public sealed class RefillingPool
{
    /// <summary>How far the pool is below its cap; negative when more were bought.</summary>
    public int Missing { get; set; }

    /// <summary>When the wait for the next one began.</summary>
    public long Since { get; set; }

    /// <summary>Adds what has come back by now and returns the seconds to the next one.</summary>
    public long Refill(long now, long interval)
    {
        var returned = (int)Math.Clamp((now - Since) / interval, 0, Math.Max(0, Missing));
        Missing -= returned;
        Since = Missing > 0 ? Since + returned * interval : now;
        return Since + interval - now;
    }
}
