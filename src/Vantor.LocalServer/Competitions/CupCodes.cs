namespace Vantor.LocalServer.Competitions;

/// <summary>The refusals of the cup and the continental competitions.</summary>
public static class CupCodes
{
    public const int NoSuchCompetition = 78;
    public const int NoSuchGroup = 79;
}
