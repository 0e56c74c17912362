namespace Vantor.LocalServer.Challenges;

/// <summary>The result codes of the challenge modes.</summary>
public static class ChallengeCodes
{
    public const int NoTickets = 90;
    public const int ShortLineUp = 91;
    public const int NoSuchOpponent = 92;
    public const int CupNotOver = 93;
    public const int Locked = 94;
}
