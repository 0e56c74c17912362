/*
 * Feeds a watched match through HTTP posts with protobuf bodies and estimates when its frames will
 * run out. A reply goes through the base class, which queues the new frames; getCdTime then
 * measures the queue and the result becomes the countdown. zbUpdate lowers that countdown,
 * IsOverdue reads it, and a break, an absence or a resume adjusts it.
 */
using Google.Protobuf;

namespace Vantor.Client.Match;

/// <summary>A spectator's feed: it posts to the match service, and asks again shortly before its frames run out.</summary>
public sealed class WatchMatchHandle(MatchManager manager) : LiveMatchHandler(manager)
{
    const long BreakLength = 30_000;
    const long GoalHold = 10_000;
    const long NoticeHold = 2_800;
    const long AskEarlierBy = 2_000;
    const long ShortestCountdown = 1_000;

    /// <summary>Milliseconds until the next segment is asked for.</summary>
    double cdTime_requestBattleState;

    protected override bool IsOverdue => cdTime_requestBattleState <= 0;

    /// <summary>
    /// A wait of 12000 leaves 18000; from 30000 on, the result is ShortestCountdown.
    /// </summary>
    long RestOfBreak => OrShortest(BreakLength - Controller.waitTime_half);

    /// <summary>The real milliseconds that the queued frames will take, less the margin for fetching more.</summary>
    public long getCdTime()
    {
        var queue = Controller.matchStateList;
        // An empty queue has to be caught here, because Last and Peek throw on one.
        long playing = queue.Count == 0 ? 0 : queue.Last().Time - queue.Peek().Time;
        // Frames at 10000 and 16000, the second a corner, give 6000 + 5000 - 2000 = 9000. An empty
        // queue gives -2000, which becomes 1000.
        return OrShortest(playing + queue.Sum(HoldOf) - AskEarlierBy);
    }

    public override void OnHandleMessage_state(Proto.BattleStateResponse reply)
    {
        base.OnHandleMessage_state(reply);
        // Comes after the base call, which fills the queue that is measured here. If the reply
        // held nothing new, the base class has started its retry timer, and the countdown is left
        // alone.
        if (!IsRetryPending)
            cdTime_requestBattleState = getCdTime();
    }

    public override void zbUpdate()
    {
        // Delta is in seconds and the countdown in milliseconds. It may fall below zero, which
        // still counts as overdue.
        cdTime_requestBattleState -= Clock.Delta * 1000;
        base.zbUpdate();
    }

    public override void handleNextState()
    {
        // At half-time with nothing queued, the countdown is capped at the rest of the break; a
        // shorter one that is already running stays.
        if (Controller is { curMatchStage: enMatchStage.中场休息, nextMatchState: null })
            cdTime_requestBattleState = Math.Min(cdTime_requestBattleState, RestOfBreak);
        base.handleNextState();
    }

    public override void handleBattleOver()
    {
        PageManager.Instance.CloseAllPage_match();
        ShowResult(Controller.score_self, Controller.score_other, false)?.Callback_close = () =>
            handleMatchEnd(false, 0);
    }

    protected override void SendFrameRequest() =>
        Post(
            "matchSegment",
            new Proto.BattleStateRequest
            {
                Typ = CurMatch.Match_Type,
                Id = CurMatch.MatchID,
                Seq = nextSeq,
                Uid = GameDataManager.Instance.userData.ID,
            },
            body =>
            {
                // An unreadable body is treated as a lost request: the sequence is put back and
                // the same batch is asked for again after the retry delay. A code other than 0 is
                // a refusal and stops play, as a failed post does.
                if (Parse(Proto.BattleStateResponse.Parser, body) is not { } reply)
                    AbandonRequest();
                else if (reply.Code == 0)
                    OnHandleMessage_state(reply);
                else
                {
                    NetManager.HandleCode(reply.Code);
                    OnHandleMessage_fail();
                }
            },
            OnHandleMessage_fail
        );

    protected override void RequestBattleResume(Action<Proto.BattleResumeResponse> callback, Action failCallback)
    {
        // A post cancels the one before it without a word.
        AbandonRequest();
        Post(
            "resumeMatch",
            new Proto.BattleResumeRequest { Typ = CurMatch.Match_Type, Id = CurMatch.MatchID },
            body =>
            {
                // Null does not match the pattern either, so an unreadable body fails in the same
                // way as a refusal.
                if (Parse(Proto.BattleResumeResponse.Parser, body) is { Code: 0 } reply)
                    callback(reply);
                else
                    failCallback();
            },
            failCallback
        );
    }

    /// <summary>
    /// With 9000 left, an absence of 4 seconds leaves 5000; one of 10 seconds would give -1000 and
    /// so leaves 1000.
    /// </summary>
    protected override void OnAbsenceAbsorbed(float seconds) =>
        cdTime_requestBattleState = OrShortest((long)(cdTime_requestBattleState - seconds * 1000));

    protected override void OnResumed() => cdTime_requestBattleState = getCdTime();

    static long OrShortest(long milliseconds) => milliseconds > 0 ? milliseconds : ShortestCountdown;

    static T? Parse<T>(MessageParser<T> parser, byte[] body)
        where T : class, IMessage<T>
    {
        // Only protobuf's own format error becomes null; any other exception goes on to the
        // caller.
        try
        {
            return parser.ParseFrom(body);
        }
        catch (InvalidProtocolBufferException error)
        {
            Log.Warning($"The match service sent an unreadable {typeof(T).Name}: {error.Message}");
            return null;
        }
    }

    // The spectator may have left by the time the answer comes.
    void Post(string call, IMessage request, Action<byte[]> answered, Action failed) =>
        new HttpClient(Manager).Post(
            $"{GlobalData.serverData.spectator_addr}/{call}",
            request.ToByteArray(),
            body => Log.Guard(Manager.IsDestroyed ? null : answered, body),
            () => Log.Guard(Manager.IsDestroyed ? null : failed)
        );

    /// <summary>
    /// The three parts add up: a free kick with a goal, two substitutions and an injury holds for
    /// 5000 + 10000 + 3 * 2800 = 23400. A type that is not listed adds nothing of its own.
    /// </summary>
    long HoldOf(Battle.MatchState frame) =>
        frame.Type switch
        {
            FrameType.Kickoff or FrameType.GoalKick => 3_000,
            FrameType.HaltTime => RestOfBreak,
            FrameType.ExtraTime or FrameType.ExtraTimeSecondHalf => 1_000,
            FrameType.PenaltyShootout => frame.PenaltyRound == 1 ? 12_000 : 7_000,
            FrameType.CornerBall or FrameType.PenaltyKick or FrameType.FreeKick => 5_000,
            FrameType.ThrowIn => 4_000,
            _ => 0,
        }
        + (frame.IsGoalInMatchState() ? GoalHold : 0)
        + NoticeHold
            * (Controller.IsSubstitutionInMatchState(frame) + (Controller.IsInjuryInMatchState(frame) ? 1 : 0));
}
