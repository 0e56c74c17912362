namespace Vantor.Client.Competitions;

/// <summary>The values of a fixture's status.</summary>
public static class FixtureStatus
{
    public const int NotStarted = -1;
    public const int Live = 1;
    public const int Finished = 2;
}
