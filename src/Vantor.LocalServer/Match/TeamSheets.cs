using Vantor.Protocol;

namespace Vantor.LocalServer.Match;

/// <summary>Turns a club into the side that the generator plays.</summary>
static class TeamSheets
{
    static readonly MatchKits Kits = new(Tables.All.Item);

    /// <summary>The side in its home kit, until <see cref="Dress"/> chooses what it wears in the match.</summary>
    public static MatchSide For(Call call, Proto.BattleTeam club, bool atHome)
    {
        var home = Wardrobe(club).FirstOrDefault();
        var team = new Battle.Team
        {
            Uid = club.Uid,
            Name = club.ClubName,
            Level = club.Level,
            Emblem = club.Emblem,
            Jersey = home.Jersey,
            GkJersey = home.Keeper,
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

    /// <summary>
    /// Puts the kits on both sides that tell them, and their keepers, apart: the hosts in their home kit, the visitors
    /// in their away kit, their home kit or their change kit, whichever first stands apart from it.
    /// </summary>
    public static void Dress(Battle.Team hosts, Battle.Team visitors, Proto.BattleTeam home, Proto.BattleTeam away)
    {
        var theirs = Wardrobe(away);
        var (worn, visiting) = Kits.Choose(
            Wardrobe(home).FirstOrDefault(),
            [.. theirs.Skip(1).Take(1), .. theirs.Take(1), .. theirs.Skip(2)]
        );
        (hosts.Jersey, hosts.GkJersey) = (worn.Jersey, worn.Keeper);
        (visitors.Jersey, visitors.GkJersey) = (visiting.Jersey, visiting.Keeper);
    }

    /// <summary>A kit for a club that has one, drawn from those that stand apart from it.</summary>
    public static uint ChangeKit(uint first, Random random) =>
        random.Pick(Kits.Outfield.Where(kit => Kits.AreApart(kit, first)));

    /// <summary>A club's kits: its home kit, its away kit, then any change kit, each as outfield and keeper.</summary>
    static List<SideKit> Wardrobe(Proto.BattleTeam club) =>
        [.. club.Jerseys.Chunk(2).Where(pair => pair.Length == 2).Select(pair => new SideKit(pair[0], pair[1]))];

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
