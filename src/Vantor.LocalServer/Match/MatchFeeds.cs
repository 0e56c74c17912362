/*
 * Answers client requests about a match: its line-ups and state, its frames in batches, its
 * report, and support from spectators. Most handlers build a MatchView, which sets the played
 * match against real time. Frames records in BatchesSent how far the match has been handed out;
 * Leave uses that to tell whether the owner has seen it all, and Cheer to avoid changing what was
 * already sent.
 */
namespace Vantor.LocalServer.Match;

/// <summary>Feeds matches to those who play them, over the gate, and to spectators, over the match service.</summary>
static class MatchFeeds
{
    /// <summary>A reply's frames last at least so many real milliseconds beyond now.</summary>
    const int Lookahead = 7_000;

    /// <summary>The client is told to ask again so long before its frames run out.</summary>
    const int Refill = 4_000;

    /// <summary>
    /// Stored per match in Allegiance and sent as SupportedTeam, where 0 means that no side is
    /// supported.
    /// </summary>
    const int SupportsRed = 1;
    const int SupportsBlue = 2;

    /// <summary>Spectators beyond these many give a side no more bonus.</summary>
    const int MostSupporters = 5;

    [Handles(Proto.Types.BattleInfoReq), ServesSigned("/matchInfo")]
    static Proto.BattleInfoResponse Info(Call call, Proto.BattleInfoRequest request)
    {
        var view = new MatchView(call, Matches.Get(call, request.Id));
        var (match, played) = (view.Record, view.Played);
        var info = new Proto.BattleInfoResponse
        {
            Typ = match.Type,
            Red = played.Red,
            Blue = played.Blue,
            Weather = match.Weather,
            StadiumId = match.StadiumId,
            StadiumName = match.StadiumName,
            Referee = match.Referee,
            StartTime = match.StartTime,
            SecondHalfStartTime = view.Timeline.PeriodStart(FrameType.HaltTime, view.Real),
            EtStartTime = view.Timeline.PeriodStart(FrameType.ExtraTime, view.Real),
            EtSecondHalfStartTime = view.Timeline.PeriodStart(FrameType.ExtraTimeSecondHalf, view.Real),
            End = view.IsOver,
            Summary = view.IsOver ? played.Report.Summary : new(),
            Understaffed = played.Report.Understaffed,
            SupportedTeam = call.State<Allegiance>().SideIn(match.Id),
        };
        // Substitutions and pending changes are shown only to someone who plays in this match and
        // did not ask merely to watch.
        if (!request.Watch && match.PlaysRed(call.Uid) is { } red)
        {
            (red ? info.Red : info.Blue).RemainingSubstitutions = view.SubstitutionsLeft(red, view.Now.Batch);
            // The latest change with a formation that has not yet come into force; null if there
            // is none.
            info.PendingSquadSetup = match
                .Plan.Changes.FindLast(change =>
                    change.Red == red && change.Batch > view.Now.Batch && change.Setup.Formation != null
                )
                ?.Setup;
        }
        return info;
    }

    [Handles(Proto.Types.BattleStateReq), ServesSigned("/matchSegment")]
    static Proto.BattleStateResponse Frames(Call call, Proto.BattleStateRequest request)
    {
        var view = new MatchView(call, Matches.Get(call, request.Id));
        var (match, batches) = (view.Record, view.Played.Batches);
        // Batches count from 0. Once the last one is sent, NextSeq equals the count, and asking
        // for that is refused here.
        call.Require(request.Seq >= 0 && request.Seq < batches.Count, MatchCodes.NoSuchBatch);
        call.Require(match.IsCalledUp(call), MatchCodes.NotStarted);

        // A match on demand is handed over to its end at once; others only as far as real time
        // calls for.
        var last = match.IsOnDemand ? batches.Count - 1 : LastBatchFor(view, request.Seq);
        // Only ever rises, so asking for an earlier batch again does not make later ones count as
        // unseen.
        match.BatchesSent = Math.Max(match.BatchesSent, last + 1);
        return new()
        {
            States = { batches[request.Seq..(last + 1)].SelectMany(batch => batch) },
            StartSeq = request.Seq,
            NextSeq = last + 1,
            ElapsedTime = view.Now.Clock,
            Wait = view.Now.Wait,
            LastFrameTime = match.StartTime * 1000 + view.Timeline.EndOf(last) - Refill,
        };
    }

    /// <summary>
    /// At 20,000 ms with batches ending at 22,000, 26,000 and 30,000, it goes on to the third, the
    /// first to end no sooner than 27,000. A client that has fallen behind gets everything up to
    /// the current batch.
    /// </summary>
    static int LastBatchFor(MatchView view, int first)
    {
        var last = Math.Max(first, view.Now.Batch);
        // A first request during a break stops at the current batch, without looking ahead.
        if (first == 0 && view.Now.InBreak)
            return last;
        while (last < view.Played.Batches.Count - 1 && view.Timeline.EndOf(last) < view.Real + Lookahead)
            last++;
        return last;
    }

    [Handles(Proto.Types.BattleResumeReq), ServesSigned("/resumeMatch")]
    static Proto.BattleResumeResponse Resume(Call call, Proto.BattleResumeRequest request)
    {
        var view = new MatchView(call, Matches.Get(call, request.Id));
        return new()
        {
            ElapsedTime = view.Now.Clock,
            Wait = view.Now.Wait,
            End = view.IsOver,
        };
    }

    [Handles(Proto.Types.LeaveMatchSceneReq)]
    static Proto.LeaveMatchSceneResponse Leave(Call call, Proto.LeaveMatchSceneRequest request)
    {
        // Catching up comes before the view is built, so the view is made from the state it
        // leaves.
        Matches.CatchUp(call);
        var view = new MatchView(call, Matches.Get(call, request.MatchId));
        var match = view.Record;

        // The client's holds are a little shorter than the timeline's, so it may reach the final whistle first.
        var isOwn = match.Owner == call.Uid;
        var seenOut = isOwn && (match.IsOnDemand || match.BatchesSent == view.Played.Batches.Count);
        call.Require(view.IsOver || seenOut, MatchCodes.NotOver);
        // Only the owner's leaving settles the match; anybody else just gets the report.
        return new()
        {
            Typ = match.Type,
            MatchId = match.Id,
            Report = isOwn ? Matches.Settle(call, match) : match.Report(),
        };
    }

    [Handles(Proto.Types.ViewTeamBuffReq)]
    static Proto.ViewTeamBuffResponse Bonuses(Call call, Proto.ViewTeamBuffRequest request)
    {
        var plan = Matches.Get(call, request.MatchId).Plan;
        // A lookup yields an empty sequence for a side without supporters, so neither list needs a
        // check.
        var cheers = plan.Supporters.ToLookup(supporter => supporter.Red, supporter => supporter.Buff);
        return new()
        {
            RedBuffs = { plan.Red.Team.Buffs, cheers[true] },
            BlueBuffs = { plan.Blue.Team.Buffs, cheers[false] },
        };
    }

    [Handles(Proto.Types.SupportTeamReq)]
    static Proto.SupportTeamResponse Support(Call call, Proto.SupportTeamRequest request)
    {
        var (match, allegiance) = (Matches.Get(call, request.MatchId), call.State<Allegiance>());
        // Players of the match cannot support a side, and a spectator chooses once per match, with
        // no switching.
        call.Require(
            match.PlaysRed(call.Uid) == null && allegiance.SideIn(match.Id) == 0,
            MatchCodes.AlreadySupporting
        );
        // The choice is kept even when Cheer adds no bonus, for example because the side already
        // has five supporters.
        allegiance.Sides[match.Id] = request.Red ? SupportsRed : SupportsBlue;
        Cheer(call, match, request.Red);
        return new() { Red = request.Red };
    }

    /// <summary>A spectator's support lifts the side from the first batch that nobody has seen, while it is being played.</summary>
    static void Cheer(Call call, MatchRecord match, bool red)
    {
        var cheers = match.Plan.Supporters.Count(cheer => cheer.Red == red);
        if (!Matches.IsStored(call, match) || !match.LineUpFixed || cheers >= MostSupporters)
            return;
        var view = new MatchView(call, match);
        // BatchesSent is also the index of the first unsent batch. With 12 sent while batch 9 is
        // playing, support begins at 12; with 5 sent, it begins at 10.
        var batch = Math.Max(match.BatchesSent, view.Now.Batch + 1);
        // No batch is left that the support could affect.
        if (view.IsOver || batch >= view.Played.Batches.Count)
            return;
        var user = call.State<Profile>().User;
        // A negative setting is raised to 0 before the cast, which would otherwise turn it into a
        // huge unsigned number.
        var buff = new Proto.MatchReport.Types.Buff
        {
            Typ = (uint)Conf.AttributeBonusType.Support,
            Value = (uint)Math.Max(0, Tables.Setting(Tables.All.MatchMisc, "supportBuff", 1)),
            FriendName = user.Name,
            FriendAvatar = user.Avatar,
        };
        match.Plan.Supporters.Add(new(batch, red, buff));
        Matches.NoteEnd(call, match);
    }

    /// <summary>The sides that a manager has cheered for, by match.</summary>
    sealed class Allegiance
    {
        public Dictionary<string, int> Sides { get; } = [];

        /// <summary>
        /// Gives 0 for a match without a choice, which is what Support tests for.
        /// </summary>
        public int SideIn(string matchId) => Sides.GetValueOrDefault(matchId);
    }
}
