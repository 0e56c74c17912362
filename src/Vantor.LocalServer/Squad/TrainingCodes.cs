/*
 * Gives the reasons passed to call.Require when training or renaming is refused. NotEarned serves
 * several checks: an unfinished slot task, too few draws for a super one, and a trait redraw
 * without traits.
 */
namespace Vantor.LocalServer.Squad;

/// <summary>The refusals that concern improving and renaming footballers.</summary>
public static class TrainingCodes
{
    public const int NotEarned = 103;
    public const int UnfitName = 104;
    public const int CannotProfit = 105;
    public const int AlreadyGiven = 106;

    public const int InMatch = 180;
    public const int DuringYoga = 181;
    public const int NobodyFit = 182;
    public const int NoPlan = 183;
    public const int SeasonLimit = 184;
    public const int TooOld = 185;
    public const int UnknownEvent = 186;
    public const int EventAnswered = 187;
    public const int EventExpired = 188;
}
