using Vantor.LocalServer.Match;
using SummaryType = Proto.Battle.Types.Summary.Types.Type;

namespace Vantor.Tour;

/// <summary>What can happen around a running match, against the real server.</summary>
public class MatchSessionTests
{
    static MatchController Match => MatchController.Instance;

    [Fact]
    public void ASubstitutionOfTheCaptainReachesThePitchAndAllThreeSetups()
    {
        using var j = new Journey("match-session").EnterClub();
        var record = j.EnterMatch(startsIn: -10);
        j.WaitUntil(() => Match.IsInPlay);
        var own = Match.teamPlayerDataPlayingSelf!;
        var place = own.curPlayerSetSave.TeamFormation.allPos.Last();
        var (leaving, coming) = (place.playerNumber, own.curPlayerSetSave.bench_players.Last());
        int left = Match.RemainingSubstitutions;
        (place.playerNumber, own.curPlayerSetSave.captainPlayer_set) = (coming, leaving);
        own.curPlayerSetSave.bench_players[^1] = leaving;
        TeamManager.Instance.RequestSquadSetupSave(0, own.curPlayerSetSave.GetSetup_formation(), record.Id, null);
        Match.IsWaitSetupValid = true;

        j.WaitUntil(() => !Match.IsWaitSetupValid, atMost: 120);
        Assert.True(Match.team_red.isInMatchPlayers(coming) && !Match.team_red.isInMatchPlayers(leaving));
        Assert.Equal(left - 1, Match.RemainingSubstitutions);
        Assert.All(
            [own.curPlayerSetSave, Match.curPlayerSetSaveCopy, Match.curPlayerSetSave_wait],
            setup =>
                Assert.Equal(
                    (coming, coming, leaving),
                    (
                        setup.TeamFormation.allPos.Last().playerNumber,
                        setup.captainPlayer_set,
                        setup.bench_players.Last()
                    )
                )
        );
        Assert.Contains(MatchEventController.Instance.eventDatas, entry => entry.IncomingNumber == coming && entry.Red);
    }

    [Fact]
    public void AMatchPlaysOnBehindTheClubAndAReplayAndEndsThere()
    {
        using var j = new Journey("match-session").EnterClub();
        var earlier = j.ArrangeMatch(Proto.MatchType.Friendly, -3600, report => report.Summary.Entries.Any(IsGoal));
        var record = j.EnterMatch(startsIn: -250);
        j.WaitUntil(() => Match.IsInPlay, atMost: 60);
        SceneSwitchManager.Instance.TransitionToScene(EnGameSceneType.PVEScene, EnGameSceneType.MainScene, null);
        j.Wait(2);
        long goal = earlier.Report().Summary.Entries.First(IsGoal).RawTime;
        LeagueManager.Instance.RequestReplay(
            earlier.Id,
            goal,
            reply => MainScene.Instance.ShowReplay(reply.Data, earlier.Id, goal, null)
        );
        j.WaitUntil(() => MatchControllerReplay.Exists);
        j.WaitUntil(() => !MatchControllerReplay.Exists, atMost: 60);

        var match = Match;
        j.WaitUntil(() => !MatchController.Exists, atMost: 400);
        var report = record.Report();
        Assert.Equal((report.Red.AllGoals(), report.Blue.AllGoals()), (match.score_self, match.score_other));
        Assert.False(LeagueManager.Instance.CurMatchData.IsCurrent);
        Assert.False(j.Server.Run(Journey.Uid, Matches.IsPlaying));

        static bool IsGoal(Proto.Battle.Types.Summary.Types.Entry entry) => entry.Type == SummaryType.Goal;
    }

    // A club that comes in while play is held after a goal waits with the pitch, but its score bar shows the score
    // that it comes in to beside the clock, not a score without a time.
    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void AMatchJoinedWhilePlayIsHeldShowsItsClockBesideItsScore(string language)
    {
        using var j = new Journey("match-session", language).EnterClub();
        j.EnterMatch(
            startsIn: 0,
            wanted: report => report.Summary.Entries.Any(IsGoal),
            startsInFor: IntoTheHoldAfterTheFirstGoal
        );
        j.WaitUntil(() => MatchController.Exists && Match.score_self + Match.score_other > 0, atMost: 60);
        Assert.True(j.Shows("等待比赛中..."), "Play was not held as the club came in.");
        j.Wait(0.2f);
        Assert.NotEqual("", Match.ClockText);
        j.Wait(2.5f);
        Assert.True(j.Shows("等待比赛中..."));
        j.Shoot("held-after-a-goal");

        static bool IsGoal(Proto.Battle.Types.Summary.Types.Entry entry) => entry.Type == SummaryType.Goal;
    }

    // A time of another width on the score bar's clock places again the clock's line alone: the clock and the spaces
    // beside it that give way, not the bar around it nor the rest of the broadcast.
    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void A_new_time_of_another_width_places_only_the_clocks_line(string language)
    {
        using var j = new Journey("match-session", language).EnterClub();
        j.EnterMatch(startsIn: -10);
        j.WaitUntil(() => Match.IsInPlay);
        var clock = Autopilot
            .All<Canvas_top>()
            .Single()
            .Node.GetBelow<Label>()
            .Single(label => label.Text == Match.ClockText);
        UiSystem.Layout();
        int before = Widget.ArrangeCount;

        clock.Text = Match.ClockText + "0";
        UiSystem.Layout();

        // The line, the clock, and the two spaces that share out what is left of it.
        Assert.Equal(4, Widget.ArrangeCount - before);
    }

    // A pointer that wanders over a match in play, as a player's mouse does, is hit-tested in every frame that it moves:
    // the hover asks the canvases that may be hit, not those out of view or behind that let touches by, and finds no
    // reach again for the fades, colours and texts that change in the broadcast's every frame.
    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void A_wandering_pointer_walks_few_widgets_in_a_frame_of_play(string language)
    {
        using var j = new Journey("match-session", language).EnterClub();
        j.EnterMatch(Proto.MatchType.WarmUp, weather: Conf.WeatherType.Rainy);
        j.WaitUntil(() => Match.MatchTime > 1, atMost: 60);
        const int Frames = 120;
        int walked = 0;
        for (int frame = 0; frame < Frames; frame++)
        {
            var at = 0.45f * Screen.Size * new Vector2(MathF.Sin(frame * 0.023f), MathF.Sin(frame * 0.031f + 1));
            Input.MovePointer(at);
            int before = Widget.HitWalks;
            j.Step();
            walked += Widget.HitWalks - before;
        }

        Assert.True(walked <= 32 * Frames, $"The hover walked {walked / (float)Frames:0.#} widgets a frame");
    }

    // The kick-off that puts the club's arrival a second into the longest hold of play, a goal's celebration.
    static int IntoTheHoldAfterTheFirstGoal(MatchRecord match)
    {
        var timeline = new MatchTimeline(MatchGenerator.BuiltIn.Play(match.Plan));
        for (long real = 0; real < timeline.Length; real += 100)
            if (timeline.At(real) is { InBreak: false, Wait: >= 12_000 })
                return -(int)(real / 1000) - 1;
        throw new InvalidOperationException("The match has no goal.");
    }

    [Fact]
    public void ARefusedLeaveStillLeadsHome()
    {
        using var j = new Journey("match-session").EnterClub();
        j.EnterMatch(startsIn: -10);
        j.WaitUntil(() => Match.IsInPlay);
        Match.curMatchStage = enMatchStage.结束;
        Match.end();
        j.WaitUntil(() => !MatchController.Exists);
    }

    [Fact]
    public void AnEmptyReplayGivesTheClubBack()
    {
        using var j = new Journey("match-session").EnterClub();
        int ended = 0;
        MainScene.Instance.ShowReplay(new() { Red = new(), Blue = new() }, "none", 0, () => ended++);
        j.Wait(2);
        Assert.Equal((1, false), (ended, MatchControllerReplay.Exists));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"states\": 3}")]
    public void AFileThatIsNoMatchReadsAsNothing(string text)
    {
        string path = Path.GetTempFileName();
        File.WriteAllText(path, text);
        Assert.Null(MatchFile.Read(path));
        File.Delete(path);
    }
}
