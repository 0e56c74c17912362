/*
 * Answers the client's read requests about clubs without changing any stored state. Own,
 * MatchSetup and Honours read the caller's profile, while Other and OtherFootballer first require
 * that the target is a club and then read that club's state through StateOf. Summary cuts a
 * footballer down to what a club's page shows.
 */
namespace Vantor.LocalServer.Club;

/// <summary>What the client may read of its own club and of others.</summary>
static class ClubViews
{
    [Handles(Proto.Types.ClubInfoReq)]
    static Proto.ClubInfoResponse Own(Call call)
    {
        var profile = call.State<Profile>();
        // StarInfo is worked out for each request and set on a clone, so the stored club does not
        // keep a value that would go stale.
        var club = profile.Club.Clone();
        club.StarInfo = Squads.Stars(call, call.Uid);
        return new() { Club = club, NextConversionTime = profile.NextConversionTime };
    }

    [Handles(Proto.Types.MatchSetupInfoReq)]
    static Proto.MatchSetupInfoResponse MatchSetup(Call call)
    {
        var profile = call.State<Profile>();
        // Musics lists the tracks the club holds, not the ones it has chosen, which are in Setup.
        // Referees includes contracts that have run out; Time tells when each ends.
        return new()
        {
            Setup = profile.MatchSetup,
            Musics = { Tables.Items(Conf.ItemType.CelebrationMusic).Where(music => Holdings.Count(call, music) > 0) },
            Referees =
            {
                profile.Referees.Select(contract => new Proto.Referee { Id = contract.Key, Time = contract.Value }),
            },
        };
    }

    [Handles(Proto.Types.ClubHonorInfoReq)]
    static Proto.ClubHonorInfoResponse Honours(Call call) => call.State<Profile>().Honours;

    [Handles(Proto.Types.ViewClubInfoReq)]
    static Proto.ViewClubInfoResponse Other(Call call, Proto.ViewClubInfoRequest request)
    {
        var uid = request.TargetUid;
        call.Require(Rivals.IsClub(call, uid), ClubCodes.NoSuchClub);
        // Both come from the viewed club; only the friend request flag below is read from the
        // caller's own state.
        var (profile, roster) = (call.StateOf<Profile>(uid), call.StateOf<Roster>(uid));
        // The same formation gives the line-up numbers and each footballer's place, so the two
        // agree within one reply.
        var formation = roster.Current.Formation;
        return new()
        {
            Name = profile.User.Name,
            ClubName = profile.User.ClubName,
            Level = profile.User.Level,
            Country = profile.User.Country,
            CreateTime = profile.User.CreatedAt,
            Avatar = profile.User.Avatar,
            Emblem = profile.Club.Emblem,
            HomeKit = profile.Club.HomeKit,
            AwayKit = profile.Club.AwayKit,
            Form = { profile.Club.Form },
            StarInfo = Squads.Stars(call, uid),
            Fame = Holdings.CountOf(call, uid, ItemIds.Fame),
            Formation = formation.Type,
            LineupNumbers = { formation.Players },
            Players = { roster.Players.Select(player => Summary(player, LineUps.PlaceOf(player, formation))) },
            HasSentFriendRequest = call.State<FriendList>().AppliedTo.Contains(uid),
        };
    }

    [Handles(Proto.Types.ViewPlayerInfoReq)]
    static Proto.ViewPlayerInfoResponse OtherFootballer(Call call, Proto.ViewPlayerInfoRequest request)
    {
        // The request names only the footballer, so the owning club is derived from his id and
        // must pass the club check before its roster is opened.
        var owner = Footballers.OwnerOf(request.Id);
        call.Require(Rivals.IsClub(call, owner), SquadCodes.NoSuchFootballer);
        return new() { Player = call.StateOf<Roster>(owner).Find(request.Id) };
    }

    /// <summary>
    /// The position sent is the place in the formation given by the caller, not a field of the
    /// footballer.
    /// </summary>
    static Proto.PlayerBase Summary(Proto.Player player, uint place) =>
        new()
        {
            Id = player.Id,
            Name = player.Name,
            LastName = player.LastName,
            PosType = (int)place,
            Roles = { player.Roles },
            Number = player.Number,
            YellowCards = player.YellowCards,
            RedCards = player.RedCards,
            Age = player.Age,
            StarInfo = player.StarInfo,
        };
}
