/*
 * Numbers the reasons for which a match request is refused; handlers pass one to Call.Require
 * beside the condition that must hold.
 */
namespace Vantor.LocalServer.Match;

/// <summary>The result codes of matches and replays.</summary>
public static class MatchCodes
{
    public const int UnknownMatch = 60;
    public const int NoSuchBatch = 61;
    public const int NotStarted = 62;
    public const int NotOver = 63;
    public const int AlreadyPlaying = 64;
    public const int TooLateToChange = 65;
    public const int UnknownGoal = 66;
    public const int AlreadySupporting = 67;
}
