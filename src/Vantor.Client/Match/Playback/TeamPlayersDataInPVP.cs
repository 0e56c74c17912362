namespace Vantor.Client.Match;

/// <summary>The user's footballers and setup as they stand in the running match.</summary>
public sealed class TeamPlayersDataInPVP(Battle.Team team)
{
    public Battle.Team myTeam => team;

    /// <summary>The setup as it was sent to the server.</summary>
    public TeamSetupData curPlayerSetSave { get; } = new(team.Setup);

    public List<PlayerData> allPlayer_playing { get; } = [];
    public List<PlayerData> onMatchPlayer_playing { get; } = [];
    public List<PlayerData> benchPlayer_playing { get; } = [];

    /// <summary>Sorts the footballers by the setup and marks the captain.</summary>
    public void RefreshSetup()
    {
        allPlayer_playing.Clear();
        onMatchPlayer_playing.Clear();
        benchPlayer_playing.Clear();
        // By index: a substitution in the middle of a match refreshes the setup.
        for (int i = 0; i < team.Players.Count; i++)
        {
            uint number = team.Players[i].Number;
            if (TeamManager.Instance.teamPlayerDataSelf.GetPlayerData(number) is not { } footballer)
                continue;
            allPlayer_playing.Add(footballer);
            footballer.playerMatchData.Reset();
            footballer.playerMatchData.isCaptain = number == curPlayerSetSave.captainPlayer_set;
            if (curPlayerSetSave.bench_players.Contains(number))
                benchPlayer_playing.Add(footballer);
            else if (PlaceOf(number) != null)
                onMatchPlayer_playing.Add(footballer);
        }
    }

    /// <summary>Applies a substitution; <paramref name="inNumber"/> is 0 if nobody comes on.</summary>
    public void HandleSwitch(uint inNumber, uint outNumber)
    {
        PlaceOf(outNumber)?.playerNumber = inNumber;
        if (curPlayerSetSave.captainPlayer_set == outNumber)
            curPlayerSetSave.captainPlayer_set = inNumber;
        curPlayerSetSave.bench_players.Remove(inNumber);
        if (!curPlayerSetSave.bench_players.Contains(outNumber))
            curPlayerSetSave.bench_players.Add(outNumber);
        RefreshSetup();
    }

    /// <summary>Takes the armband from a footballer who has been sent off, in this setup and in its copies.</summary>
    public void HandleSendOff(PlayerPVPBase actor, params ReadOnlySpan<TeamSetupData> copies)
    {
        if (curPlayerSetSave.captainPlayer_set == actor.number)
            curPlayerSetSave.captainPlayer_set = actor.myTeam.GetTempCaptain();
        foreach (var copy in copies)
        {
            if (copy.captainPlayer_set == actor.number)
                copy.captainPlayer_set = curPlayerSetSave.captainPlayer_set;
        }
    }

    FormationPos? PlaceOf(uint number)
    {
        var places = curPlayerSetSave.TeamFormation.allPos;
        for (int i = 0; i < places.Count; i++)
            if (places[i].playerNumber == number)
                return places[i];
        return null;
    }
}
