namespace Vantor.LocalServer.Competitions;

/// <summary>The refusals of changing or arranging a fixture.</summary>
public static class FixtureCodes
{
    public const int NotChangeable = 70;
    public const int NoChangesLeft = 71;
    public const int TimeUnavailable = 72;
    public const int NoFriendliesLeft = 73;
    public const int NeedsPrivilegeCard = 74;
}
