namespace Vantor.LocalServer.Squad;

/// <summary>The refusals that concern improving and renaming footballers.</summary>
public static class TrainingCodes
{
    public const int NotEarned = 103;
    public const int UnfitName = 104;
    public const int CannotProfit = 105;
    public const int AlreadyGiven = 106;

    public const int InMatch = 140;
    public const int DuringYoga = 141;
    public const int NobodyFit = 142;
    public const int NoPlan = 143;
    public const int SeasonLimit = 144;
    public const int TooOld = 145;
    public const int UnknownEvent = 146;
    public const int EventAnswered = 147;
    public const int EventExpired = 148;
}
