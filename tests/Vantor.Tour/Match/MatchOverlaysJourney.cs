/*
 * Plays matches through the client's own screens, and takes pictures and makes checks of the
 * panels laid over them: intro, score bar, mini-map, half-time, shoot-out, errors, skipping,
 * replay and support. A test opens a Journey in one language, changes what the server holds
 * through Arrange, and then enters the match, since the client shows what the server held by then.
 * From there it waits for panels, taps, and reads the running match through the MatchController
 * and MatchUIController singletons. Shoot and IsUp find panels by type, and the Assert helpers
 * compare what is drawn with the match's teams or the server's report.
 */
using SkiaSharp;
using Vantor.LocalServer;
using Vantor.LocalServer.Club;
using Vantor.LocalServer.Competitions;
using Vantor.LocalServer.Squad;
using Vantor.Protocol;
using SummaryType = Proto.Battle.Types.Summary.Types.Type;

namespace Vantor.Tour;

/// <summary>The broadcast: all that is laid over a running match.</summary>
public class MatchOverlaysJourney
{
    /// <summary>
    /// Read anew at each use, so it follows whichever match is on. Once a match is left, the tests
    /// ask MatchController.Exists instead.
    /// </summary>
    static MatchController Match => MatchController.Instance;

    /// <summary>
    /// Its node serves as a landmark: the panels that IsUp looks for hang under that node's parent.
    /// </summary>
    static Canvas_event Events => MatchUIController.Instance.canvas_event;

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void ALeagueMatchFromTheIntroToTheBestPlayer(string language)
    {
        using var j = new Journey("match-broadcast", language).EnterClub();
        j.Arrange(call =>
            call.State<Profile>()
                .Honours.Honors.Add(
                    new Dictionary<uint, int> { [(uint)Proto.MatchType.League] = 2, [(uint)Proto.MatchType.Cup] = 1 }
                )
        );
        // The match must hold one of each, because the loop further down expects a goal, a card,
        // an injury and a substitution panel before the whistle. A match without one of them would
        // fail on the leftover name.
        SummaryType[] wanted =
        [
            SummaryType.Goal,
            SummaryType.YellowCard,
            SummaryType.MinorInjury,
            SummaryType.ChangePlayer,
        ];
        // Done before the match is entered, so that the line-up sheet is already built from the
        // doubled surnames, whichever rival is met.
        string[] shared = j.Step(
            "give four of every rival's starters the surnames of four of the club's",
            () => ShareSurnames(j)
        );
        // A positive start leaves the kick-off still ahead, so the intro is played from its first
        // panel. The tests that join late pass a negative one.
        j.EnterMatch(Proto.MatchType.League, 30, report => wanted.All(type => report.Has(type)));
        Shoot<BeforeStep1>(j, "stadium", 1);
        Shoot<BeforeStep2>(j, "fixture", 1.6f);
        var sheet = Shoot<BeforeStep3>(j, "line-ups", 1.6f);
        j.Step("read every name on the sheet apart", () => AssertNamesApart(sheet, shared));
        Shoot<BeforeStep4>(j, "fans", 3.4f);
        Shoot<BeforeStep5>(j, "trophies", 1.2f);
        Shoot<matchWait>(j, "referee", 0.4f);
        Shoot<event_referee>(j, "kick-off", 0.9f);
        j.Wait(2);
        j.Tap("btn_minMap");
        // A loose ball has no owner, and the comparison is then false, so the picture waits until
        // a red footballer is on the ball.
        j.WaitUntil(() => Match.ball.owner?.myTeam == Match.team_red);
        j.Shoot("play");
        j.Tap("btn_returnMainScene");
        j.Shoot("leave");
        // The question about leaving is declined, since the rest of the test needs the match to
        // run on to its end.
        j.Tap("取消");

        // Maps a picture's name to the test for its panel. A name is removed once its picture is
        // taken, so one goal is shot however many are scored. Goal and card share the
        // event_referee panel and are told apart by the words on it.
        Dictionary<string, Func<bool>> unseen = new()
        {
            ["goal"] = () => IsUp<event_referee>() && j.Shows("球进啦！"),
            ["card"] = () => IsUp<event_referee>() && j.Shows("黄牌"),
            ["injury"] = IsUp<event_wound>,
            ["substitution"] = IsUp<event_referee_switch>,
            ["restart"] = () => IsUp<event_matchEx>() && !IsUp<event_match>(),
            ["half-time"] = IsUp<Canvas_halftime>,
        };
        while (!Match.IsOver)
        {
            j.Wait(0.3f);
            // With no panel up, FirstOrDefault gives an empty pair whose Key is null, and the loop
            // looks again. When two are up at once the second has to wait for a later turn.
            if (unseen.FirstOrDefault(panel => panel.Value()).Key is not { } name)
                continue;
            unseen.Remove(name);
            // The break gets a longer wait so that viewers' lines have time to appear:
            // AssertChantsOnScreen fails if its first look finds none.
            j.Wait(name == "half-time" ? 4 : 0.8f);
            j.Shoot(name);
            if (name == "half-time")
                AssertChantsOnScreen(j);
        }
        // A panel that never came up during the match is still listed here and fails the test by
        // name.
        Assert.Empty(unseen.Keys);

        j.Wait(5);
        PageManager.Instance.GetPage_name(PageConfig.PageMatchOver_result)?.Close();
        var mvp = Shoot<panel_mvp>(j, "best-player", 1.5f);
        // The panel closes on a tap on itself; no button is sought.
        j.Tap(mvp.Node);
        Assert.False(mvp.Active);
    }

    // The player's club and the first other club of his league, as the server keeps them.
    static (Proto.Club Own, Proto.Club Rival) OwnAndRival(Call call) =>
        (
            call.State<Profile>().Club,
            call.StateOf<Profile>(call.State<LeagueState>().Clubs.First(uid => uid != call.Uid)).Club
        );

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void TwoClubsInLikeKitsAreToldApart(string language)
    {
        using var j = new Journey("match-kits", language).EnterClub();
        // The rival's away kit is the club's blue and white in another cut, and all keepers wear the same yellow.
        j.Arrange(call =>
        {
            // The pair comes from OwnAndRival, which takes the first other club in the league's
            // list, so the match entered below has to be against that club for the kits to meet.
            var (own, rival) = OwnAndRival(call);
            (own.HomeKit.Jersey, own.HomeKit.GkJersey) = (2001, 2101);
            (rival.HomeKit.Jersey, rival.AwayKit.Jersey) = (2012, 2034);
            (rival.HomeKit.GkJersey, rival.AwayKit.GkJersey) = (2101, 2101);
        });
        j.EnterMatch(Proto.MatchType.League, 30);
        // The referee's panel marks the kick-off; by then both sides are dressed and on the pitch.
        j.Await<event_referee>(atMost: 200);
        j.Wait(3);
        j.Shoot("kits");
        AssertKitsApart();
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void TwoDarkSidesReadApartOnTheMiniMap(string language)
    {
        using var j = new Journey("match-mini-map", language).EnterClub();
        // Navy with sky blue hoops against black with a red sash, whichever hosts, and all keepers in the same yellow.
        j.Arrange(call =>
        {
            var (own, rival) = OwnAndRival(call);
            // Home and away are given the same jersey, so neither club can escape the clash by
            // changing into its other kit.
            foreach (var (club, kit) in new[] { (own, 2004u), (rival, 2042u) })
            {
                (club.HomeKit.Jersey, club.AwayKit.Jersey) = (kit, kit);
                (club.HomeKit.GkJersey, club.AwayKit.GkJersey) = (2101, 2101);
            }
        });
        j.EnterMatch(Proto.MatchType.League, 30);
        j.Await<event_referee>(atMost: 200);
        j.Wait(2);
        j.Tap("btn_minMap");
        j.Wait(1.5f);
        j.Shoot("mini-map");
        var map = Autopilot.All<MinMap>().Single();
        // Sorted before comparing, so that it holds whichever club plays as red. It also proves
        // that both sides kept their dark kits, without which the marks below would test nothing.
        Assert.Equal([2004u, 2042u], new[] { Match.team_red.team.Jersey, Match.team_blue.team.Jersey }.Order());
        // Footballers whose node is inactive are passed over.
        foreach (var actor in Match.team_red.players.Concat(Match.team_blue.players).Where(actor => actor.Node.Active))
        {
            // Keepers are marked by their own jersey. Here both wear 2101, so both keepers must
            // carry the same mark.
            var kit = actor.isKeeper ? actor.myTeam.team.GkJersey : actor.myTeam.team.Jersey;
            Assert.Equal(GameImage.GetTeamMarkFileName(kit), map.MarkOf(actor, actor.myTeam)?.Name);
        }
        // The marks move over the map in every frame, and drawing them, with what lies in front, allocates nothing
        // once each has been painted.
        using var bitmap = new SKBitmap(Screen.PixelWidth, Screen.PixelHeight);
        using var canvas = new SKCanvas(bitmap);
        var painter = new Painter();
        // The canvas above the map is drawn whole, not the map alone, so panels in front of it are
        // measured too.
        var events = map.Node.GetAbove<Canvas>()!;
        long bytes = 0;
        for (int frame = 0; frame < 30; frame++)
        {
            j.Wait(1 / 30f);
            // Taken after the wait, so that what the game allocates while stepping is left out and
            // just the drawing on this thread is counted.
            long before = GC.GetAllocatedBytesForCurrentThread();
            painter.Begin(canvas, (Widget)map.Node);
            painter.DrawCanvas(events);
            painter.End();
            // The first frame is left out because it may fill caches; the other 29 must add up to
            // zero.
            bytes += frame > 0 ? GC.GetAllocatedBytesForCurrentThread() - before : 0;
        }
        Assert.Equal(0, bytes);
    }

    /// <summary>
    /// Both sides, both keepers and the score bar's two shirts read apart, and every footballer on the pitch wears
    /// what his side was dressed in.
    /// </summary>
    internal static void AssertKitsApart()
    {
        // Needs a running match with its score bar up, as the shirts and the footballers are read
        // from the screen.
        var (red, blue) = (Match.team_red, Match.team_blue);
        var kits = new MatchKits(ItemTable.Instance.itemList);
        uint[] worn = [red.team.Jersey, blue.team.Jersey, red.team.GkJersey, blue.team.GkJersey];
        // Pairs each kit with those after it: 3, then 2, then 1, six pairs in all. A keeper is
        // thus compared with his own side and with the other keeper as well as with the opponents.
        foreach (var (a, b) in worn.SelectMany((a, i) => worn.Skip(i + 1).Select(b => (a, b))))
            Assert.True(kits.AreApart(a, b), $"kits {a} and {b} of {string.Join(", ", worn)}");
        // Pictures without a sprite become an empty name, which the prefix filter drops along with
        // the bar's other images.
        var shirts = Autopilot
            .All<Canvas_top>()
            .Single()
            .Node.GetBelow<Picture>()
            .Select(picture => picture.Sprite?.Name ?? "")
            .Where(name => name.StartsWith(GameImage.img_teamCloth_, StringComparison.Ordinal));
        // Compared in order, so the bar must show red's shirt first and blue's second.
        Assert.Equal(worn[..2].Select(GameImage.GetTeamClothIconFileName), shirts);
        foreach (var actor in red.players.Concat(blue.players).Where(actor => actor.Node.Active))
        {
            var kit = actor.isKeeper ? actor.myTeam.team.GkJersey : actor.myTeam.team.Jersey;
            // The expected cloth is the first Additional entry of the kit's item. It is compared
            // with the texture on the body, so a body dressed in the wrong kit fails even if the
            // team's number is right.
            Assert.Equal(
                ItemTable.Instance.GetItemData(kit)!.Additional[0],
                actor.playerBody.clothRender.Surface.Texture?.Name
            );
        }
    }

    // The viewers' lines at the break drift by within the screen, from the moment they show to the moment they go,
    // and never over one another.
    static void AssertChantsOnScreen(Journey j)
    {
        var panel = Autopilot.All<Canvas_halftime>().Single();
        // Twenty looks 0.2 apart follow the lines for about four seconds of their drift.
        for (int look = 0; look < 20; look++)
        {
            var lines = panel.DriftingLines.Where(line => line.Alpha > 0).ToList();
            // Asked at the first look alone, since the lines may well have gone by a later one.
            Assert.True(look > 0 || lines.Count > 0, "no viewer says anything at the break");
            foreach (var line in lines)
                Journey.AssertOnScreen(line, $"the viewers' line \"{line.Text}\"");
            // Overlaps.Find covers more than this panel, so a finding counts only if it quotes one
            // of the visible lines.
            Assert.DoesNotContain(
                Overlaps.Find(),
                found => lines.Exists(line => found.Line.Contains($"\"{line.Text}\""))
            );
            // Takes in the faded lines too, unlike the checks above: two lines with the same text
            // fail even while one has no alpha.
            var said = panel.DriftingLines.Select(line => line.Text).ToList();
            Assert.True(
                said.Distinct().Count() == said.Count,
                $"a viewer's line shows twice at once: {string.Join(" | ", said)}"
            );
            j.Wait(0.2f);
        }
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void AShootoutAndItsTroubles(string language)
    {
        using var j = new Journey("match-shoot-out", language).EnterClub();
        // A start far in the past joins the tie late, and the wanted report makes sure that it
        // goes to penalties.
        j.EnterMatch(Proto.MatchType.Cup, -400, report => report.PenaltyShootout);
        Shoot<event_penaltyShootoutInfo>(j, "takers", 1.4f);
        j.WaitUntil(() => Match.curPenaltyShootoutStep == 5, atMost: 120);
        j.Wait(3);
        j.Shoot("board");

        // The troubles are raised by hand and ended one after the other: the waiting panels are
        // closed, then Online is set back to true before the failure is reported.
        Events.ShowTempWait();
        Events.ShowMatchBreak();
        j.Shoot("interrupted");
        MatchUIController.Instance.CloseWaitingPanels();
        LoginManager.Online = false;
        j.Shoot("offline");
        LoginManager.Online = true;
        MatchManager.Instance.OnHandleMessage_fail();
        Shoot<matchError>(j, "error", 1.2f);
        // Nothing is tapped here: the failed match has to go away by itself in time.
        j.WaitUntil(() => !MatchController.Exists, atMost: 8);
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void AWarmUpIsSkippedAndItsGoalReplayed(string language)
    {
        using var j = new Journey("match-skip", language).EnterClub();
        // A goal well after the skip, in frames that the client may not have had yet when it was pressed.
        var record = j.EnterMatch(
            Proto.MatchType.WarmUp,
            wanted: report =>
                report.Summary.Entries.Any(entry => entry.Type == SummaryType.Goal && entry.RawTime > 60_000)
        );
        j.Await<BeforeStep1>();
        // This button skips the warm-up's intro; btn_jump, further down, skips the match itself.
        j.Tap("obj_jump");
        j.WaitUntil(() => Match.IsInPlay, atMost: 6);
        j.Wait(3);
        j.Shoot("countdown");
        j.Wait(8);
        j.Shoot("skippable");
        j.Tap("btn_jump", settle: 0.8f);
        j.Shoot("full-time");
        Assert.True(Match.IsOver);
        // After a skip, the score, the bar and the log must still match the whole report, goals in
        // the passed-over frames included.
        AssertFinalScoreShown(record.Report());

        j.Wait(3);
        // The match has to be gone before the replay is asked for, as the replay opens from the
        // main scene.
        MatchManager.Instance.curMatchHandler!.handleMatchEnd(false, 0);
        j.WaitUntil(() => !MatchController.Exists);
        j.Wait(1);
        // The first goal listed, which may be an earlier one than the late goal the match was
        // chosen for. The match's id and this time together name the goal, in the request and
        // among the favourites alike.
        long time = record.Report().Summary.Entries.First(entry => entry.Type == SummaryType.Goal).RawTime;
        LeagueManager.Instance.RequestReplay(
            record.Id,
            time,
            // Opened as a report opens it, with the grounds and their bars put away.
            reply => MainScene.Instance!.ShowReplay(reply.Data, record.Id, time, null)
        );
        Shoot<CanvasButtomReplay>(j, "replay", 2.2f);
        j.Tap("btn_favorivte");
        j.Shoot("saved");
        Assert.NotNull(LeagueManager.Instance.GetFavorite(record.Id, time));
        j.Tap("返回");
        j.WaitUntil(() => !MatchControllerReplay.Exists, atMost: 3);
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void ASpectatorSupportsASideAndLeaves(string language)
    {
        using var j = new Journey("match-support", language).EnterClub();
        var fixture = j.Server.Run(
            Journey.Uid,
            call => call.State<LeagueState>().Fixtures.First(other => !other.Involves(call.Uid))
        );
        // The kick-off is moved to 20 seconds ago, so that the fixture is already running when it
        // is opened.
        j.Arrange(call => call.State<LeagueState>().Find(fixture.Id)!.Time = call.Now - 20);
        LeagueManager.Instance.WatchFriendMatch(fixture.Type, fixture.Id, null);
        Shoot<Panel_watchMatch>(j, "choice", 2.5f);
        j.Tap("panel_team_right");
        j.Shoot("supporting");
        // The right-hand side is number 2.
        Assert.Equal(2, LeagueManager.Instance.CurMatchData.SupportedTeam);
        j.Tap("btn_returnMainScene");
        j.Tap("确定");
        j.WaitUntil(() => !MatchController.Exists);
        // Leaving must also clear the current match, or the client would still count the spectator
        // as being in it.
        Assert.False(LeagueManager.Instance.CurMatchData.IsCurrent);
    }

    // The score bar over the final whistle's banner, and the log of events behind it, read as the report does.
    static void AssertFinalScoreShown(Proto.MatchReport report)
    {
        var (red, blue) = (report.Red.AllGoals(), report.Blue.AllGoals());
        // Red is the side that score_self counts, and blue the one for score_other.
        Assert.Equal((red, blue), (Match.score_self, Match.score_other));
        var bar = Autopilot.All<Canvas_top>().Single().Node.GetBelow<Label>().Select(label => label.Text).ToList();
        // With no colon IndexOf gives -1, and at 0 there would be no label before it, so both
        // fail. For labels "2", ":", "1" the colon is at 1 and the goals are at 0 and 2.
        int colon = bar.IndexOf(":");
        Assert.True(colon > 0, $"no score on the bar: {string.Join(" | ", bar)}");
        Assert.Equal((ShirtView.Digits(red), ShirtView.Digits(blue)), (bar[colon - 1], bar[colon + 1]));
        // Scored penalty kicks are logged under their own flag, and are counted with the goals to
        // match AllGoals.
        var logged = MatchEventController
            .Instance.eventDatas.Where(entry => entry.Type == SummaryType.Goal || entry.PenaltyKickGoal)
            .ToList();
        Assert.Equal((red, blue), (logged.Count(entry => entry.Red), logged.Count(entry => !entry.Red)));
    }

    // Clubs of one country draw their footballers' surnames from one list, so that a match may hold one twice.
    static string[] ShareSurnames(Journey j)
    {
        // Filled inside the Arrange callback, which must therefore have run by the time this is
        // returned. Left empty, it would leave AssertNamesApart with no surname to look for.
        string[] shared = [];
        j.Arrange(call =>
        {
            shared = [.. Starters(call.State<Roster>()).Take(4).Select(player => player.LastName)];
            foreach (ulong rival in call.State<LeagueState>().Clubs.Where(uid => uid != call.Uid))
            {
                // Zip ends with the shorter list, so four starters of a rival are renamed and the
                // rest keep their names.
                foreach (var (player, name) in Starters(call.StateOf<Roster>(rival)).Zip(shared))
                    player.LastName = name;
            }
        });
        return shared;

        // The formation holds shirt numbers, which are looked up in the roster in formation order.
        // A number that nobody wears makes First throw.
        static IEnumerable<Proto.Player> Starters(Roster roster) =>
            roster.Current.Formation.Players.Select(number => roster.Players.First(player => player.Number == number));
    }

    static void AssertNamesApart(BeforeStep3 sheet, string[] shared)
    {
        // Rows without a footballer are left out, since they have no name to compare.
        var rows = sheet.Node.GetBelow<PlayerItem1>().Where(row => row.Player is not null).ToList();
        // Exactly two, one on either side: this proves that the doubled surnames reached the sheet
        // before the shown names are compared.
        foreach (string surname in shared)
            Assert.Equal(2, rows.Count(row => row.Player!.LastName == surname));
        var names = rows.Select(row => row.ShownName).ToList();
        // Upper and lower case count as the same, so names that differ only in that way fail.
        Assert.Equal(names.Count, names.Distinct(StringComparer.OrdinalIgnoreCase).Count());
    }

    /// <summary>
    /// The panel has to exist already, shown or hidden: First throws when there is none, and false
    /// means that it is there but not up.
    /// </summary>
    static bool IsUp<T>()
        where T : View => Events.Node.Parent!.GetBelow<T>().First().Active;

    /// <summary>
    /// Waits for the panel to come up, lets it settle for the given seconds, and hands it back so
    /// that the caller can read or tap it.
    /// </summary>
    static T Shoot<T>(Journey j, string name, float seconds)
        where T : View
    {
        var panel = j.Await<T>(atMost: 200);
        j.Wait(seconds);
        j.Shoot(name);
        return panel;
    }
}
