namespace Vantor.LocalServer.Squad;

/// <summary>The refusals that concern improving and renaming footballers.</summary>
public static class TrainingCodes
{
    public const int NotEarned = 103;
    public const int UnfitName = 104;
    public const int CannotProfit = 105;
    public const int AlreadyGiven = 106;
}
