using Place = Conf.EnPlayerPlaceType;

namespace Vantor.LocalServer.Squad;

/// <summary>Whole squads: generating one, joining one, and its stars.</summary>
public static class Squads
{
    const int StrengthSpread = 9;
    const int ReserveHandicap = 10;

    static readonly Place[] Reserves =
    [
        Place.Gk,
        Place.Dc,
        Place.Dl,
        Place.Dr,
        Place.Dmc,
        Place.Mc,
        Place.Aml,
        Place.Amr,
        Place.St,
    ];

    public static int Limit => Tables.Setting(Tables.All.PlayerMisc, "teamNumLimit", 30);

    /// <summary>A club's star rating: that of the starters of its setup in use.</summary>
    public static Proto.StarInfo Stars(Call call, ulong uid)
    {
        var roster = call.ReadOf<Roster>(uid);
        return Ratings.Stars(Ratings.OfStarters(roster.Players, roster.Current), call.ReadOf<Profile>(uid).User.Level);
    }

    /// <summary>Fills an empty roster with a starter for each place of the formation, nine reserves and one setup.</summary>
    public static void Generate(Roster roster, Breed breed, string formation)
    {
        var starters = LineUps.Places(formation);
        foreach (var (index, place) in starters.Concat(Reserves).Index())
        {
            var percent = breed.Percent + breed.Random.Next(-StrengthSpread, StrengthSpread + 1);
            var own = breed with { Percent = index < starters.Length ? percent : percent - ReserveHandicap };
            var player = Footballers.Generate(own, ++roster.Serial, place, roster.Players);
            player.Number = (uint)index + 1;
            roster.Players.Add(player);
        }
        roster.Setups.Add(LineUps.Pick(roster.Players, formation, 0));
    }

    /// <summary>Gives a footballer a free shirt number, adds him to the player's squad and pushes him.</summary>
    public static void Sign(Call call, Proto.Player player) => SignTo(call, call.Uid, player);

    /// <summary>
    /// Signs a footballer for any player's club, as an auction's end does for its winner. One whom the server made up
    /// for this club or for none, as the market's and the loans' are, may bear a name of the squad, and is given another.
    /// </summary>
    public static void SignTo(Call call, ulong uid, Proto.Player player)
    {
        var players = call.StateOf<Roster>(uid).Players;
        call.Require(players.Count < Limit, SquadCodes.SquadFull);
        if (Footballers.OwnerOf(player.Id) is var owner && (owner == Call.NoClub || owner == uid))
            FootballerNames.Distinguish(call.Random, player, players);
        player.Number = (uint)
            Enumerable.Range(1, players.Count + 1).First(number => players.All(other => other.Number != number));
        player.MoraleDesc = (uint)Conf.MoraleDesc.JoinTeam;
        players.Add(player);
        call.PushTo(uid, new Proto.NewPlayerNotify { Players = { player } });
    }

    /// <summary>Takes a footballer out of the player's squad and fills his places in the line-ups.</summary>
    public static void Release(Call call, Proto.Player player) => ReleaseFrom(call, call.Uid, player);

    public static void ReleaseFrom(Call call, ulong uid, Proto.Player player)
    {
        var roster = call.StateOf<Roster>(uid);
        roster.Players.Remove(player);
        for (var index = 0; index < roster.Setups.Count; index++)
            roster.Setups[index] = LineUps.Refill(roster.Setups[index], roster.Players);
    }

    [Handles(Proto.Types.SquadInfoReq)]
    static Proto.SquadInfoResponse Describe(Call call)
    {
        var roster = call.Read<Roster>();
        return new()
        {
            Players = { roster.Players },
            Setups = { roster.Setups },
            Index = roster.CurrentIndex,
            AvailableFormations = { LineUps.Formations },
        };
    }
}
