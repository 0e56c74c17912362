namespace Vantor.Client.Match;

/// <summary>Red is the home side and attacks +z for the whole match.</summary>
public enum enTeamSide
{
    team_red,
    team_blue,
    none,
}
