/*
 * Gives the reasons that checks such as call.Require and Named attach to a refused request; no
 * value here recurs in TrainingCodes, which keeps the reasons distinguishable.
 */
namespace Vantor.LocalServer.Squad;

/// <summary>The refusals that concern footballers.</summary>
public static class SquadCodes
{
    public const int NoSuchFootballer = 30;
    public const int SquadFull = 31;
    public const int NothingToRestore = 32;
    public const int InvalidLineUp = 39;
    public const int WillNotRenew = 85;
    public const int NotForSale = 86;
    public const int SquadTooSmall = 87;
    public const int NotWithdrawable = 88;
    public const int SkillCannotGrow = 89;
}
