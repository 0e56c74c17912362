namespace Vantor.LocalServer.Club;

/// <summary>Clubs as they go into a match.</summary>
public static class Teams
{
    /// <summary>A player's club or a rival, with those who cannot play taken out of the line-up. It is a copy.</summary>
    public static Proto.BattleTeam Of(Call call, ulong uid)
    {
        var (profile, roster) = (call.StateOf<Profile>(uid), call.StateOf<Roster>(uid));
        var (user, club) = (profile.User, profile.Club);
        var team = Field(roster);
        team.MergeFrom(
            new Proto.BattleTeam
            {
                Uid = uid,
                Level = user.Level,
                Name = user.Name,
                ClubName = user.ClubName,
                Country = user.Country,
                City = user.City,
                CreateTime = user.CreatedAt,
                Avatar = user.Avatar,
                TrainingLevel = user.TrainingLevelInfo.Level,
                Emblem = club.Emblem,
                Jerseys = { club.HomeKit.Jersey, club.HomeKit.GkJersey, club.AwayKit.Jersey, club.AwayKit.GkJersey },
                StadiumId = club.MatchStadium,
                StadiumName = club.StadiumName,
                Form = { club.Form },
                Fans = (uint)Holdings.CountOf(call, uid, ItemIds.Fans),
                CelebrateMusics = { profile.MatchSetup.Musics },
                Poster = profile.MatchSetup.Flag,
                Referee = profile.MatchSetup.Referee,
            }
        );
        return team;
    }

    // Drawn apart from the footballers, so that a change of the kits leaves them as they were.
    const long ChangeKitDraw = 2;

    /// <summary>
    /// The club behind a challenge opponent; the same opponent always brings the same footballers. It plays at home
    /// and away in its one kit, and has a change kit for when that stands too close to its hosts'.
    /// </summary>
    public static Proto.BattleTeam Of(Proto.Opponent opponent)
    {
        var npc = Opponents.NpcOf(opponent);
        var level = opponent.StarInfo.Badge + 1;
        var random = Chance.Seeded(npc.Id);
        var country = random.Pick(Tables.All.Country, row => row.Weight).Id;
        var roster = new Roster();
        Squads.Generate(
            roster,
            new Breed(random, npc.Id, level, Ratings.Percent(opponent.Score, level), country),
            npc.Formation
        );
        var tactics = roster.Current.Tactics;
        tactics.Mentality = (Proto.Tactics.Types.Mentality)npc.Mentality;
        tactics.FocusPassing.Clear();
        tactics.FocusPassing.Add(npc.FocusPassing.Select(side => (Proto.Tactics.Types.FocusPassing)side));
        tactics.PassingStyle = (Proto.Tactics.Types.PassingStyle)npc.PassingStyle;
        tactics.TacklingStyle = (Proto.Tactics.Types.TacklingStyle)npc.TacklingStyle;

        var team = Field(roster);
        team.MergeFrom(
            new Proto.BattleTeam
            {
                Level = level,
                ClubName = opponent.Name,
                Country = country,
                TrainingLevel = npc.TrainingLevel,
                Emblem = npc.Emblem,
                Jerseys =
                {
                    npc.Jersey,
                    npc.GkJersey,
                    npc.Jersey,
                    npc.GkJersey,
                    TeamSheets.ChangeKit(npc.Jersey, Chance.Seeded(npc.Id, ChangeKitDraw)),
                    npc.GkJersey,
                },
                StadiumId = npc.Stadium,
                Fans = npc.Fans,
                Poster = npc.Poster,
                Referee = npc.Referee,
            }
        );
        return team;
    }

    static Proto.BattleTeam Field(Roster roster)
    {
        var setup = LineUps.Refill(roster.Current, [.. roster.Players.Where(Footballers.CanPlay)]);
        return new()
        {
            Players = { roster.Players.Select(player => player.Clone()) },
            PlayerCount = (uint)roster.Players.Count,
            SquadSetup = setup,
            Score = Ratings.OfStarters(roster.Players, setup),
        };
    }
}
