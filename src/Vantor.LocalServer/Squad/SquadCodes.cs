namespace Vantor.LocalServer.Squad;

/// <summary>The refusals that concern footballers.</summary>
public static class SquadCodes
{
    public const int NoSuchFootballer = 30;
    public const int SquadFull = 31;
    public const int NothingToRestore = 32;
    public const int InvalidLineUp = 39;
}
