namespace Vantor.LocalServer.Match;

/// <summary>A half of the match or of extra time, in milliseconds of the match clock.</summary>
/// <param name="ShownStart">What the clock on screen shows at its start, where stoppage time does not count.</param>
readonly record struct Period(int Start, int ShownStart)
{
    public const int Half = 90_000;
    public const int ExtraHalf = 30_000;

    public bool IsExtraTime => ShownStart >= 2 * Half;
    public int Length => IsExtraTime ? ExtraHalf : Half;

    /// <summary>When its time is up, before any stoppage time.</summary>
    public int End => Start + Length;
}
