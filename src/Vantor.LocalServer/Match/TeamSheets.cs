namespace Vantor.LocalServer.Match;

/// <summary>Turns a club into the side that the generator plays.</summary>
static class TeamSheets
{
    /// <summary>Visitors whose away shirt is the <paramref name="hostsJersey"/> wear their home kit.</summary>
    public static MatchSide For(Call call, Proto.BattleTeam club, bool atHome, uint hostsJersey = 0)
    {
        // The jerseys are the home kit and then the away kit, each as outfield and keeper.
        var kit = atHome || club.Jerseys[2] == hostsJersey ? 0 : 2;
        var team = new Battle.Team
        {
            Uid = club.Uid,
            Name = club.ClubName,
            Level = club.Level,
            Emblem = club.Emblem,
            Jersey = club.Jerseys[kit],
            GkJersey = club.Jerseys[kit + 1],
            Flag = club.Poster,
            Fans = club.Fans,
            Form = { club.Form },
            CelebrateMusics = { club.CelebrateMusics },
            Setup = club.SquadSetup,
            StarInfo = Ratings.Stars(club.Score, club.Level),
        };

        var profile = call.StateOf<Profile>(club.Uid);
        foreach (var (competition, _) in profile.Honours.Honors.Where(titles => titles.Value > 0))
            team.Trophies.Add([competition, profile.WonAt.GetValueOrDefault(competition, club.CreateTime)]);
        if (atHome && HomeAdvantage(call, club) is > 0 and var percent)
            team.Buffs.Add(
                new Proto.MatchReport.Types.Buff { Typ = (uint)Conf.AttributeBonusType.HomeAdvantage, Value = percent }
            );

        var named = club.SquadSetup.Formation.Players.Concat(club.SquadSetup.BenchPlayers).ToHashSet();
        return new(team, [.. club.Players.Where(player => named.Contains(player.Number))]) { Coached = true };
    }

    /// <summary>What the home ground gives, in percent: the stadium building's bonus and the match stadium's own.</summary>
    public static uint HomeAdvantage(Call call, Proto.BattleTeam club)
    {
        var estate = call.StateOf<Estate>(club.Uid);
        var building = estate.Plots.Find(plot => plot.Kind == Conf.BuildingBaseId.Stadium) is { Level: > 0 } stadium
            ? Tables
                .All.BuildingDetails.FirstOrDefault(row =>
                    row.BaseId == Conf.BuildingBaseId.Stadium && row.Lv == stadium.Level
                )
                ?.Buff?.EffectValue
                ?? 0
            : 0;
        var ground = Tables.All.Stadium.FirstOrDefault(row => row.Id == club.StadiumId)?.HomeAdvantage ?? 0;
        return (uint)building + ground;
    }
}
