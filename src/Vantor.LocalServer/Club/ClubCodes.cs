/*
 * Numbers that the club's handlers and name checks pass to Require as the reason for refusing a
 * request, so that a bad name, an unknown club or a spent allowance can be told apart.
 */
namespace Vantor.LocalServer.Club;

/// <summary>The refusals of founding, naming and viewing clubs.</summary>
public static class ClubCodes
{
    public const int NameLength = 20;
    public const int NameForbidden = 21;
    public const int NameTaken = 22;
    public const int NoSuchClub = 23;
    public const int InUse = 160;
    public const int TooManyTracks = 161;
    public const int NoRefereeContract = 162;
    public const int NoApplicationsLeft = 163;
    public const int NothingWaiting = 164;
    public const int NeedsPrivilegeCard = 165;
    public const int ActivityRunning = 166;
    public const int ActivityDoneToday = 167;
    public const int LeagueLevelTooLow = 168;
    public const int ActivityFinished = 169;
}
