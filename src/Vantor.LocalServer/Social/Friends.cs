/*
 * Keeps the friendships between clubs, from application and answer to daily likes, their gifts and
 * removal. A friendship is stored twice, once in each club's FriendList, so a handler that changes
 * it writes the other side through StateOf and tells it with PushTo. An application made by Apply
 * likewise sits in the sender's AppliedTo and the target's Applicants, until Befriend or a
 * deletion clears both. Clubs absent from call.Clubs are run by the computer: RivalsAnswer accepts
 * for them and RivalsLike likes for them.
 */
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
    const int Recommended = 5;

    /// <summary>
    /// Takes the likes recorded for today from the daily limit: with a limit of 10 and 3 given, 7
    /// are left. Like refuses once this is no longer above zero.
    /// </summary>
    public static int LikesLeft(Call call) =>
        Tables.Setting(Tables.All.CharacterMisc, "dailyMaxLikes", 0) - call.Daily<LikesGiven>().To.Count;

    static int MaxFriends => Tables.Setting(Tables.All.CharacterMisc, "maxFriendCount", 50);

    /// <summary>Another club as the caller sees it.</summary>
    public static Proto.Friend Describe(Call call, ulong uid) => Describe(call, call.Uid, uid);

    /// <summary>A club as the viewer sees it: whether its like of the viewer left a gift.</summary>
    public static Proto.Friend Describe(Call call, ulong viewer, ulong uid)
    {
        var profile = call.StateOf<Profile>(uid);
        // Without a recorded like, TryGetValue leaves the default tuple, so both the gift status
        // and the time come out as 0.
        var liked = call.StateOf<FriendList>(viewer).LikesReceived.TryGetValue(uid, out var like);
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

    /// <summary>
    /// Gives a new club the last clubs of its league as applicants. The league must be filled by
    /// then, as an empty one yields none. Nothing is written to the applicants' AppliedTo; Answer
    /// still works, because removing a uid that is not there does nothing.
    /// </summary>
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

    [Handles(Proto.Types.FriendApplyReq)]
    static void Apply(Call call, Proto.FriendApplyRequest request)
    {
        ulong target = request.Uid;
        call.Require(target != call.Uid, FriendCodes.Self);
        call.Require(Rivals.IsClub(call, target), FriendCodes.NoSuchClub);
        var own = call.State<FriendList>();
        call.Require(!own.Friends.Contains(target), FriendCodes.AlreadyFriend);
        call.Require(!own.AppliedTo.Contains(target), FriendCodes.AlreadyApplied);
        // Counts friends and not open applications: with a limit of 50, a club with 49 friends may
        // have several applications out. RivalsAnswer and Answer check the limit again when one is
        // accepted.
        call.Require(own.Friends.Count < MaxFriends, FriendCodes.ListFull);
        var theirs = call.StateOf<FriendList>(target);
        if (own.Applicants.Contains(target))
        {
            // They asked first: applying back is accepting.
            Befriend(call, target);
            call.Push(new Proto.FriendNewNotify { Info = Describe(call, target) });
            // The target is the viewer here, because the gift status depends on whose likes are
            // looked up.
            call.PushTo(target, new Proto.FriendNewNotify { Info = Describe(call, target, call.Uid) });
            return;
        }
        own.AppliedTo.Add(target);
        // A second entry would outlive the answer, since List.Remove takes out one occurrence at a
        // time.
        if (!theirs.Applicants.Contains(call.Uid))
            theirs.Applicants.Add(call.Uid);
        call.PushTo(target, new Proto.FriendApplyNotify { Info = Describe(call, target, call.Uid) });
    }

    /// <summary>The computer's clubs accept every application on the next tick.</summary>
    [Ticks]
    static void RivalsAnswer(Call call)
    {
        var own = call.State<FriendList>();
        if (own.AppliedTo.Count == 0)
            return;
        var players = call.Clubs;
        // ToList copies the matches first, because Befriend removes from AppliedTo during the
        // loop, and changing a list while it is enumerated throws. Applications to players' clubs
        // are filtered out and wait for those players to answer.
        foreach (ulong rival in own.AppliedTo.Where(uid => !players.Contains(uid)).ToList())
        {
            // A full list leaves the remaining applications open, and a later tick takes them up
            // once there is room.
            if (own.Friends.Count >= MaxFriends)
                return;
            Befriend(call, rival);
            call.Push(new Proto.FriendNewNotify { Info = Describe(call, rival) });
        }
    }

    /// <summary>The computer's friends like the player once a day, so that a gift waits when the player comes.</summary>
    [On(Moment.EnteredGrounds)]
    static void RivalsLike(Call call)
    {
        var own = call.State<FriendList>();
        var players = call.Clubs;
        // One day before the next day's start is the start of today. A like from that moment on
        // makes the loop skip the rival, so entering again on the same day does not reopen a
        // collected gift.
        long dayStart = call.NextDayStart - Periods.Day;
        foreach (ulong rival in own.Friends.Where(uid => !players.Contains(uid)))
        {
            if (own.LikesReceived.TryGetValue(rival, out var like) && like.Time >= dayStart)
                continue;
            // Replaces the like of an earlier day, so gifts do not pile up: one left uncollected
            // gives way to the new one.
            own.LikesReceived[rival] = (call.Now, false);
            call.Push(new Proto.FriendLikeNotify { Uid = rival });
        }
    }

    [Handles(Proto.Types.FriendApplyOpReq)]
    static Proto.FriendApplyOpResponse Answer(Call call, Proto.FriendApplyOpRequest request)
    {
        var own = call.State<FriendList>();
        // Repeated uids and those that never applied are dropped silently; the request is refused
        // when none remain.
        var applicants = request.SelectUserIds.Distinct().Where(own.Applicants.Contains).ToList();
        call.Require(applicants.Count > 0, FriendCodes.NothingWaiting);
        var reply = new Proto.FriendApplyOpResponse();
        foreach (ulong applicant in applicants)
        {
            if (request.Op == Proto.FriendApplyOpRequest.Types.Type.Delete)
            {
                own.Applicants.Remove(applicant);
                // The sender's half must go too, or Apply would keep refusing a new application as
                // already made.
                call.StateOf<FriendList>(applicant).AppliedTo.Remove(call.Uid);
                reply.SuccessUserIds.Add(applicant);
                continue;
            }
            // Checked for each applicant, because every acceptance takes a place: with 49 of 50
            // friends, the first of two passes and the second is refused.
            call.Require(own.Friends.Count < MaxFriends, FriendCodes.ListFull);
            if (call.StateOf<FriendList>(applicant).Friends.Count >= MaxFriends)
            {
                // Their list is full: the application goes, and nobody becomes a friend.
                own.Applicants.Remove(applicant);
                call.StateOf<FriendList>(applicant).AppliedTo.Remove(call.Uid);
                // Leaves the applicant out of SuccessUserIds, which tells the caller that this one
                // was not accepted.
                continue;
            }
            Befriend(call, applicant);
            call.PushTo(applicant, new Proto.FriendNewNotify { Info = Describe(call, applicant, call.Uid) });
            reply.SuccessUserIds.Add(applicant);
        }
        return reply;
    }

    [Handles(Proto.Types.FriendLikeReq)]
    static Proto.FriendLikeResponse Like(Call call, Proto.FriendLikeRequest request)
    {
        ulong friend = request.Uid;
        call.Require(call.State<FriendList>().Friends.Contains(friend), FriendCodes.NotFriend);
        var given = call.Daily<LikesGiven>();
        call.Require(!given.To.Contains(friend), FriendCodes.LikedToday);
        call.Require(LikesLeft(call) > 0, FriendCodes.NoLikesLeft);
        given.To.Add(friend);
        // The like is kept on the friend's side under the liker's uid, with its gift open, and
        // overwrites an earlier like from the same club.
        call.StateOf<FriendList>(friend).LikesReceived[call.Uid] = (call.Now, false);
        call.PushTo(friend, new Proto.FriendLikeNotify { Uid = call.Uid });
        int points = Tables.Setting(Tables.All.CharacterMisc, "friendLikePoints", 0);
        // These points go to the club that likes; the liked one earns its own through
        // CollectGifts.
        return new() { Items = { Holdings.Grant(call, (ItemIds.FriendshipPoints, points)) } };
    }

    [Handles(Proto.Types.FriendGiftReq)]
    static Proto.FriendGiftResponse CollectGifts(Call call, Proto.FriendGiftRequest request)
    {
        var own = call.State<FriendList>();
        // Distinct matters because points are paid per entry: the likes are marked only after the
        // list is made, so a uid sent twice would be paid twice.
        var waiting = request
            .UidList.Distinct()
            .Where(uid => own.Friends.Contains(uid))
            .Where(uid => own.LikesReceived.TryGetValue(uid, out var like) && !like.Collected)
            .ToList();
        call.Require(waiting.Count > 0, FriendCodes.NothingWaiting);
        // A tuple in a dictionary cannot be changed in place, so the entry is written anew. Its
        // time is kept, because RivalsLike compares it with the start of the day.
        foreach (ulong friend in waiting)
            own.LikesReceived[friend] = (own.LikesReceived[friend].Time, true);
        int points = Tables.Setting(Tables.All.CharacterMisc, "friendGiftPoints", 0);
        // Three gifts at 5 points each give 15. The cast comes before the multiplication, so that
        // it is done in long.
        return new() { Items = { Holdings.Grant(call, (ItemIds.FriendshipPoints, (long)points * waiting.Count)) } };
    }

    [Handles(Proto.Types.FriendRemoveReq)]
    static Proto.FriendRemoveResponse Remove(Call call, Proto.FriendRemoveRequest request)
    {
        ulong friend = request.Uid;
        var own = call.State<FriendList>();
        call.Require(own.Friends.Remove(friend), FriendCodes.NotFriend);
        // Likes received go on both sides, so clubs that become friends again start without an old
        // gift. LikesGiven stays, so removing and befriending again does not allow a second like
        // on the same day.
        own.LikesReceived.Remove(friend);
        var theirs = call.StateOf<FriendList>(friend);
        theirs.Friends.Remove(call.Uid);
        theirs.LikesReceived.Remove(call.Uid);
        call.PushTo(friend, new Proto.FriendRemoveNotify { Uid = call.Uid });
        return new() { Uid = friend };
    }

    [Handles(Proto.Types.FriendRecommendReq)]
    static Proto.FriendRecommendResponse Recommend(Call call)
    {
        var own = call.State<FriendList>();
        bool Strange(ulong uid) =>
            uid != call.Uid && !own.Friends.Contains(uid) && !own.AppliedTo.Contains(uid) && Rivals.IsClub(call, uid);
        // Integer division makes this 2 of the 5 places. Rivals fill what is left: with one
        // player's club found, up to four follow.
        var players = call.Random.Shuffled(call.Clubs.Where(Strange)).Take(Recommended / 2);
        var rivals = call.Random.Shuffled(call.State<LeagueState>().Clubs.Where(Strange).Except(players));
        return new() { List = { players.Concat(rivals).Take(Recommended).Select(uid => Describe(call, uid)) } };
    }

    [Handles(Proto.Types.FriendSearchReq)]
    static Proto.FriendSearchResponse Search(Call call, Proto.FriendSearchRequest request)
    {
        call.Require(request.Uid != call.Uid, FriendCodes.Self);
        call.Require(Rivals.IsClub(call, request.Uid), FriendCodes.NoSuchClub);
        return new()
        {
            Info = Describe(call, request.Uid),
            HasSentFriendRequest = call.State<FriendList>().AppliedTo.Contains(request.Uid),
        };
    }

    /// <summary>Makes both clubs friends and closes the applications between them.</summary>
    static void Befriend(Call call, ulong other)
    {
        // Runs the same steps for each side with the other's uid. Absent entries are no error and
        // a friend is not added twice, so it works whichever side applied. The limit is not
        // checked here; callers must do that first.
        var (own, theirs) = (call.State<FriendList>(), call.StateOf<FriendList>(other));
        foreach (var (list, uid) in new[] { (own, other), (theirs, call.Uid) })
        {
            list.Applicants.Remove(uid);
            list.AppliedTo.Remove(uid);
            if (!list.Friends.Contains(uid))
                list.Friends.Add(uid);
        }
    }
}

/// <summary>The refusals of friends and the friendship shop.</summary>
public static class FriendCodes
{
    public const int Self = 292;
    public const int NoSuchClub = 293;
    public const int AlreadyFriend = 294;
    public const int AlreadyApplied = 295;
    public const int ListFull = 296;
    public const int NotFriend = 297;
    public const int LikedToday = 298;
    public const int NoLikesLeft = 299;
    /// <summary>
    /// Refuses an answer that names no applicant as well as a collection without an open gift.
    /// </summary>
    public const int NothingWaiting = 300;
    public const int OlderShopList = 301;
}
