/*
 * Names the numbers that the challenge handlers give along with a condition in Require or a lookup
 * in Named, so that one refusal can be told from another; two constants must therefore not share a
 * value.
 */
namespace Vantor.LocalServer.Challenges;

/// <summary>The result codes of the challenge modes.</summary>
public static class ChallengeCodes
{
    public const int NoTickets = 90;
    public const int ShortLineUp = 91;
    public const int NoSuchOpponent = 92;
    public const int CupNotOver = 93;
    public const int Locked = 94;
    public const int CupWon = 200;
    public const int NoTriesLeft = 201;
    public const int MatchDueSoon = 202;
    public const int AlreadyCollected = 203;
    public const int NotEarned = 204;
    public const int RunOpen = 205;
    public const int NoEntriesLeft = 206;
    public const int LevelClosed = 207;
    public const int SquadFull = 208;
    public const int NotOnLoan = 209;
    public const int ActivityClosed = 210;
    public const int RunInProgress = 211;
}
