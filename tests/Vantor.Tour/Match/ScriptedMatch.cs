using Google.Protobuf;
using Vantor.LocalServer.Match;
using Vantor.Protocol;
using Battle = Proto.Battle.Types;

namespace Vantor.Tour;

/// <summary>The match scene without a window or a server: a seeded cup tie is fed to it, faithfully or with faults.</summary>
public sealed class ScriptedMatch : Autopilot
{
    const ulong Uid = 1001;

    readonly Queue<IMessage> replies = [];
    readonly MatchTimeline timeline;
    long kickOff;
    bool isLive;

    public ScriptedMatch(int seed)
    {
        Played = Play(seed);
        timeline = new(Played);
        Device.Locale = "zh-CN";
        TableManager.Instance.InitBuiltIn();
        GlobalObject.Create();
        GameDataManager.Instance.OnHandleMessage(
            LoginManager.Instance.userInfo = new()
            {
                ID = Uid,
                Level = 1,
                GuideStep = 999,
            }
        );
        GameDataManager.Instance.OnHandleMessage(new Proto.ClubInfoResponse { Club = new() });
        GlobalData.SetServerTime(Clock.UtcNow.ToUnixTimeSeconds(), 0);

        // Switched off, the dispatcher does not miss its socket; it is fed by hand after each frame.
        (LoginManager.Online, NetManager.Instance.Enabled) = (true, false);
        NetManager.Instance.Sending += Answer;
        Step();
    }

    public PlayedMatch Played { get; }

    /// <summary>Given the count of requests so far and the true reply, gives what is sent instead; null sends nothing.</summary>
    public Func<int, Proto.BattleStateResponse, Proto.BattleStateResponse?> Tamper { get; set; } = (_, reply) => reply;

    public int Requests { get; private set; }

    /// <summary>
    /// The bytes that the stand-in server and the socket's read thread have allocated on this thread so far: a real
    /// client leaves both to other threads, so they are no part of its frames.
    /// </summary>
    public long ServerBytes { get; private set; }

    public static MatchController Controller => MatchController.Instance;

    /// <summary>Real milliseconds since the kick-off, by the server's clock.</summary>
    long Real => Clock.UtcNow.ToUnixTimeMilliseconds() - kickOff * 1000;

    public static PlayedMatch Play(int seed) =>
        MatchGenerator.BuiltIn.Play(
            new(
                StockSides.Make("Harbour", 50, seed),
                StockSides.Make("Redcliffe", 50, -seed - 1) with
                {
                    Coached = true,
                },
                seed
            )
            {
                Knockout = true,
            }
        );

    /// <summary>The first seed whose match has what is wanted.</summary>
    public static int SeedWith(Func<PlayedMatch, bool> wanted) =>
        Enumerable.Range(0, 1000).First(seed => wanted(Play(seed)));

    /// <summary>The first whole second after the kick-off at which the match stands as wanted.</summary>
    public int SecondWhen(Func<MatchMoment, bool> wanted) =>
        Enumerable.Range(0, (int)(timeline.Length / 1000)).First(second => wanted(timeline.At(second * 1000L)));

    /// <summary>Opens the match scene so many seconds after the kick-off.</summary>
    public ScriptedMatch Join(int seconds = 0, Proto.MatchType type = Proto.MatchType.Cup)
    {
        (kickOff, isLive) = (GlobalData.ServerNow - seconds, GeneralUtils.IsPVP(type));
        var info = new Proto.BattleInfoResponse
        {
            Red = Played.Red.Clone(),
            Blue = Played.Blue.Clone(),
            StadiumId = 1,
            Weather = (uint)Conf.WeatherType.Sunny,
            StartTime = kickOff,
            SecondHalfStartTime = timeline.PeriodStart(Battle.MatchState.Types.Type.HaltTime, Real),
            EtStartTime = timeline.PeriodStart(Battle.MatchState.Types.Type.ExtraTime, Real),
            EtSecondHalfStartTime = timeline.PeriodStart(Battle.MatchState.Types.Type.ExtraTimeSecondHalf, Real),
        };
        info.Red.Uid = Uid;
        LeagueManager.Instance.battleInfoResponse = info;
        LeagueManager.Instance.CurMatchData = new()
        {
            Match_Type = type,
            MatchID = "scripted",
            MatchStartTime = TimeUtils.TimeStamp2DateTime(kickOff),
        };
        SceneSwitchManager.Instance.TransitionToScene(EnGameSceneType.MainScene, EnGameSceneType.PVEScene, null, true);
        WaitUntil(() => MatchManager.Instance?.curMatchHandler != null);
        Wait(0.1f);
        return this;
    }

    /// <summary>Plays to the final whistle and lists how the score and the event log differ from the report.</summary>
    public List<string> PlayOut()
    {
        WaitUntil(() => Controller.IsOver, atMost: 900);
        var report = Played.Report;
        var expected = report
            .Summary.Entries.Where(entry => entry.Type != Battle.Summary.Types.Type.Kickoff)
            .Select(Describe)
            .ToList();
        var logged = MatchEventController.Instance.eventDatas.Select(Describe).ToList();
        expected.Add($"score {report.Red.AllGoals()}:{report.Blue.AllGoals()}");
        logged.Add($"score {Controller.score_self}:{Controller.score_other}");
        var missing = expected.Where(line => !logged.Remove(line)).ToList();
        return [.. missing.Select(line => $"missing {line}"), .. logged.Select(line => $"surplus {line}")];
    }

    /// <summary>Plays to the final whistle and gives what each frame allocated on this thread, by the match clock.</summary>
    public List<(long Bytes, float At)> AllocationsToTheEnd()
    {
        var frames = new List<(long Bytes, float At)>(200_000);
        // The marks' source is made before the first frame, not in it.
        FrameMarks.Log.Frame(-1, 0);
        while (!Controller.IsOver && frames.Count < frames.Capacity)
        {
            long before = GC.GetAllocatedBytesForCurrentThread() - ServerBytes;
            FrameMarks.Log.Frame(frames.Count, (int)Controller.FrameTime);
            Step();
            frames.Add((GC.GetAllocatedBytesForCurrentThread() - ServerBytes - before, Controller.FrameTime));
        }
        return frames;
    }

    /// <summary>Minimises the window and lets time pass without a frame.</summary>
    public void Sleep(float seconds)
    {
        Runtime.SetPaused(true);
        Calendar.Advance(TimeSpan.FromSeconds(seconds));
        Runtime.SetPaused(false);
    }

    protected override void AfterFrame()
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        while (replies.TryDequeue(out var reply))
            NetManager.Instance.DispatchProto(ProtoDic.GetProtoIdByProtoType(reply.GetType()), reply.ToByteArray());
        ServerBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        NetManager.Instance.handleEvents();
    }

    protected override string OnFailure() =>
        MatchController.Exists
            ? $"\n{Controller.curMatchStage} at {Controller.FrameTime}, held: {Controller.IsMatchStatePause}, next: {Controller.nextMatchState?.Type}"
            : "";

    // The minute is all that the event list shows.
    static string Describe(Battle.Summary.Types.Entry entry) =>
        $"{entry.Type} {(entry.Red ? "red" : "blue")} {entry.Number}>{entry.IncomingNumber} at {entry.Time / 2000}+{entry.InjuryExtraTime / 2000}"
        + (entry.PenaltyKickGoal || entry.PenaltyShootoutGoal ? " scored" : "");

    void Answer(int id, ReadOnlySpan<byte> body)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            Reply(id, body);
        }
        finally
        {
            ServerBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    void Reply(int id, ReadOnlySpan<byte> body)
    {
        var now = timeline.At(Real);
        if (id == (int)Proto.Types.BattleResumeReq)
            replies.Enqueue(
                new Proto.BattleResumeResponse
                {
                    ElapsedTime = now.Clock,
                    Wait = now.Wait,
                    End = Real >= timeline.Length,
                }
            );
        else if (
            id == (int)Proto.Types.BattleStateReq
            && Tamper(++Requests, Frames(Proto.BattleStateRequest.Parser.ParseFrom(body).Seq, now)) is { } reply
        )
            replies.Enqueue(reply);
    }

    Proto.BattleStateResponse Frames(int seq, MatchMoment now)
    {
        int last = isLive ? Math.Max(seq, now.Batch) : seq;
        return new()
        {
            States = { Played.Batches[seq..(last + 1)].SelectMany(batch => batch).Select(frame => frame.Clone()) },
            NextSeq = last + 1,
            ElapsedTime = now.Clock,
            Wait = now.Wait,
            LastFrameTime = kickOff * 1000 + timeline.EndOf(last) - 4000,
        };
    }
}

/// <summary>Marks the start of each frame of a whole match in a trace, so that what is allocated can be told by frame.</summary>
[System.Diagnostics.Tracing.EventSource(Name = "Vantor-MatchFrames")]
sealed class FrameMarks : System.Diagnostics.Tracing.EventSource
{
    public static readonly FrameMarks Log = new();

    /// <summary><paramref name="clock"/> is the match clock in milliseconds.</summary>
    [System.Diagnostics.Tracing.Event(1)]
    public void Frame(int index, int clock) => WriteEvent(1, index, clock);
}
