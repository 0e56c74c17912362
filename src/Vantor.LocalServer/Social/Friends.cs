namespace Vantor.LocalServer.Social;

/// <summary>The uids of the club's friends and of the open applications in both directions.</summary>
public sealed class FriendList
{
    public List<ulong> Friends { get; } = [];
    public List<ulong> Applicants { get; } = [];
    public List<ulong> AppliedTo { get; } = [];

    /// <summary>Each friend's latest like of the player, and whether its gift has been collected.</summary>
    public Dictionary<ulong, (long Time, bool Collected)> LikesReceived { get; } = [];
}

/// <summary>The friends whom the player has liked today.</summary>
public sealed class LikesGiven : PeriodState
{
    public List<ulong> To { get; } = [];
}

/// <summary>Describes the club's friends.</summary>
public static class Friends
{
    const int FirstApplicants = 2;
    const int GiftWaiting = 1;
    const int GiftCollected = 2;

    public static int LikesLeft(Call call) =>
        Tables.Setting(Tables.All.CharacterMisc, "dailyMaxLikes", 0) - call.Daily<LikesGiven>().To.Count;

    public static Proto.Friend Describe(Call call, ulong uid)
    {
        var profile = call.StateOf<Profile>(uid);
        var liked = call.State<FriendList>().LikesReceived.TryGetValue(uid, out var like);
        return new()
        {
            Uid = uid,
            Name = profile.User.Name,
            Avatar = profile.User.Avatar,
            ClubName = profile.User.ClubName,
            Level = profile.User.Level,
            Emblem = profile.Club.Emblem,
            GiftStatus =
                !liked ? 0
                : like.Collected ? GiftCollected
                : GiftWaiting,
            LikedByTime = like.Time,
        };
    }

    [On(Moment.Founded)]
    static void MeetNeighbours(Call call) =>
        call.State<FriendList>().Applicants.AddRange(call.State<LeagueState>().Clubs.TakeLast(FirstApplicants));

    [Handles(Proto.Types.FriendInfoReq)]
    static Proto.FriendInfoResponse List(Call call)
    {
        var list = call.State<FriendList>();
        return new()
        {
            List = { list.Friends.Select(uid => Describe(call, uid)) },
            PendingList = { list.Applicants.Select(uid => Describe(call, uid)) },
            RemainingLikesToday = LikesLeft(call),
            LikedTodayList = { call.Daily<LikesGiven>().To },
        };
    }
}
