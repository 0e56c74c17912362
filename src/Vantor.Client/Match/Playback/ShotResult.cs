namespace Vantor.Client.Match;

/// <summary>The codes of a shot's result.</summary>
public enum ShotResult
{
    Saved,
    Goal,
    Wide,
    Parried,
    Caught,
    OffTheFrame,
}
