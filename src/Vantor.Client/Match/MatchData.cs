namespace Vantor.Client.Match;

public enum EnMatchState
{
    wait,
    playing,
    end,
}

/// <summary>The one match that the client is in, is about to enter or is watching.</summary>
public struct MatchData()
{
    public Proto.MatchType Match_Type;

    /// <summary>Empty while no match is current; "local" for the tutorial's match.</summary>
    public string MatchID = "";
    public DateTime MatchStartTime;
    public EnMatchState MatchState;
    public Conf.WeatherType MatchWeather;
    public uint FieldId;
    public string FieldName = "";
    public string HomeTeamName = "";
    public bool IsWatchMatch;

    /// <summary>The side that a spectator supports: 0 none, 1 home, 2 away.</summary>
    public int SupportedTeam;
    public bool IsUnderstaffed;

    public readonly bool IsCurrent => !string.IsNullOrEmpty(MatchID);

    /// <summary>Forgets the match, all but its weather.</summary>
    public void Reset() => this = new() { MatchWeather = MatchWeather };
}
