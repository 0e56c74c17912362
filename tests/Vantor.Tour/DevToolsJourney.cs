/*
 * Drives the developer console and what it opens: the replay of a stored match, the showcases and
 * the spotlight bench. Each test gets its Journey directly or from ClubWithTheTools or
 * LaunchWithTheTools, which switch the tools on before the game starts, and disposes of it at the
 * end. The replay tests share helpers that open a replay, watch it frame by frame, await its
 * result and go back to the grounds. Tests of the guided start note the guide's stage and step
 * before a replay and compare them afterwards, because a replay must not move the guide. Live
 * state is read from singletons such as MatchController, whose instance a restart replaces.
 */
using Vantor.Client.DevTools;
using Vantor.Client.Match;
using Vantor.Client.Tutorial;
using Vantor.Protocol;

namespace Vantor.Tour;

public class DevToolsJourney
{
    /// <summary>
    /// The half second gives the console time to slide before the next tap. Where moments count,
    /// the tests press the key themselves and leave this wait out.
    /// </summary>
    static void PressF12(Journey j) =>
        j.Step(
            "press F12",
            () =>
            {
                Input.PressKey(Key.F12);
                j.Wait(0.5f);
            }
        );

    // A club on the grounds, with the tools on and the league put off; a newcomer's, with the guided start begun.
    static Journey ClubWithTheTools(string feature, string language, bool guided = false)
    {
        var j = new Journey(feature, language) { PlaysTutorial = guided };
        // Set after the journey is made and before the club is entered, so that the setting is in
        // force while the game starts and the console can be made.
        ClientSettings.Current = ClientSettings.Current with { DeveloperTools = true };
        j.EnterClub();
        j.PostponeLeague();
        return j;
    }

    // Up to the start's first screen, with the tools on and consent given.
    static Journey LaunchWithTheTools(string feature, string language)
    {
        var j = new Journey(feature, language);
        ClientSettings.Current = ClientSettings.Current with { DeveloperTools = true };
        (PanelPrivacy.IsShowedPrivacy, j.Server.Notice) = (true, ("", "", ""));
        // Hands back a journey that is launched but not in the club. The caller goes on from the
        // start's screens and disposes of it.
        return j.Launch();
    }

    // A showcase row by the text that it shows.
    static Label Row(string text) => Journey.All<Label>().First(label => label.Text == text && label.IsLive);

    /// <summary>
    /// Needs no language, since it looks for the absence of the tools; the setting is left as the
    /// journey has it.
    /// </summary>
    [Fact]
    public void A_player_build_has_no_developer_tools()
    {
        using var j = new Journey("devtools-off").EnterClub();
        PressF12(j);
        j.Step(
            "nothing of the tools was made",
            () =>
            {
                // Three separate looks: the static instance, the widgets in the tree and the
                // heading on the screen. A console that was made but hidden would fail one of the
                // first two.
                Assert.Null(CanvasTestTool.Instance);
                Assert.Empty(Journey.All<CanvasTestTool>());
                Assert.False(j.Shows("开发者工具"));
            }
        );
    }

    // The console's refusal, on a screen that leaves it no place clear of the console's rows, stands over the rows,
    // which scroll, and never over the heading of the panel that it answers.
    [Theory]
    [MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void On_the_title_screen_the_console_refuses_a_replay_clear_of_its_heading(string language)
    {
        using var j = LaunchWithTheTools("devtools-title", language);
        j.Step("the title screen is ready", () => j.Find("startButton"));
        PressF12(j);
        // Read before btn_replay is touched, so the text found here belongs to the console itself
        // and not to the toast that a tap brings.
        j.Step(
            "before any tap, the console says under its replay why it cannot replay here",
            () =>
                Assert.Contains(
                    CanvasTestTool.Instance!.Widget.GetBelow<Label>(),
                    label =>
                        label.IsLive
                        && label.Text == LanguageManager.GetLanguageString("标题画面不能回放：请先进入俱乐部")
                )
        );
        // Kept as the label itself, because the overlap check below compares the covered widget
        // with it by identity.
        var heading = Row(LanguageManager.GetLanguageString("开发者工具"));
        j.Step(
            "the refusal of a replay stands clear of the console's heading while it shows",
            () =>
            {
                // No settling time, so that the watch starts while the toast is still coming in
                // and its first frames are measured too.
                j.Tap("btn_replay", settle: 0);
                bool shown = false;
                List<string> over = [];
                // Ends once the toast has come and gone. With no toast yet the condition gives
                // false; while one shows it notes overlaps and gives false; after it has left,
                // shown is true and the wait is over. An overlap in a single frame is thus kept,
                // even if the toast later moves clear.
                j.WaitUntil(
                    () =>
                    {
                        if (!Overlaps.ShowsToasts())
                            return shown;
                        shown = true;
                        // Brings the widgets' rectangles up to date, so that overlaps are measured
                        // at this frame's places.
                        UiSystem.Layout();
                        // Just the overlaps with the heading are collected. Toasts over the
                        // scrolling rows are allowed and don't fail the test.
                        over.AddRange(
                            Overlaps
                                .FindToasts()
                                .Where(found => found.Covered?.Widget == heading)
                                .Select(found => $"frame {Clock.Frame}: {found}")
                        );
                        return false;
                    },
                    atMost: 10
                );
                Assert.Empty(over);
            }
        );
        // The first refusal was waited out until it vanished, so a second one is needed for the
        // picture.
        j.Step("refuse it again", () => j.Tap("btn_replay", settle: 0.4f));
        j.Shoot("replay-refused");
    }

    // The console is made while the start still checks for updates, before the game data and their texts have come: it
    // reads in the game's language all the same, its memory lines too.
    [Theory]
    [MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void While_the_start_checks_for_updates_the_console_reads_in_the_game_s_language(string language)
    {
        using var j = LaunchWithTheTools("devtools-start", language);
        j.Step(
            "the console is made while the update is checked",
            () => j.WaitUntil(() => CanvasTestTool.Instance is not null, atMost: 10)
        );
        j.Step(
            "open it before the game data have come",
            () =>
            {
                // Guards the test's own premise: past the update check, the console would be read
                // under other conditions than the ones meant here.
                Assert.True(
                    j.Shows(GameText.GetLanguage("正在检查更新...")),
                    "The start no longer checks for updates."
                );
                // The key is pressed directly and followed by a single step. The half second in
                // PressF12 could let the game data arrive, and the check on TableManager would
                // then fail.
                Input.PressKey(Key.F12);
                j.Step();
                Assert.False(TableManager.IsInit, "The game data came before the console opened.");
                // The live, non-empty labels are gathered at once, so that the checks below speak
                // of the same moment, before the game data are in.
                string[] texts =
                [
                    .. CanvasTestTool
                        .Instance!.Widget.GetBelow<Label>()
                        .Where(label => label.IsLive && label.Text.Length > 0)
                        .Select(label => label.Text),
                ];
                Assert.Contains(LanguageManager.GetLanguageString("开发者工具"), texts);
                Assert.Equal(5, texts.Count(text => text.EndsWith("MB")));
                // In Chinese this holds for any text; in the other languages a single Chinese
                // character fails it, and the message names the text.
                Assert.All(
                    texts,
                    text =>
                        Assert.True(
                            language == "zh" || !LanguageTable.HasChinese(text),
                            $"\"{text}\" reads in Chinese."
                        )
                );
            }
        );
        // The texts were read while the console was still sliding; the picture waits until it
        // stands.
        j.Wait(CanvasTestTool.SlideSeconds);
        j.Shoot("console-at-the-start");
    }

    // A replay is the developer's view of a match, no part of the guided start: the guide keeps out of it, and takes up
    // again where it stood once the replay's result leads back to the grounds, over a dialog and over a hand.
    [Theory]
    [MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void A_replay_during_the_guided_start_shows_no_guide_and_the_guide_goes_on_after_it(string language)
    {
        using var j = ClubWithTheTools("devtools-tutorial", language, guided: true);
        var guide = GuideManager.Instance;
        var assistant = guide.layer_xiaomei;
        // The replay has to start over a dialog that is fully there, so both the assistant and her
        // hint are awaited.
        j.Step(
            "the assistant greets the newcomer",
            () => j.WaitUntil(() => assistant.IsShown && assistant.HintShows, 20)
        );
        // The restart is tried here, and the replay from the lounge goes without it.
        ReplayAndBack(j, "greeting", restart: true);
        // The greeting, read on from where the replay found it, and the rest of the stage up to the lounge.
        TutorialJourney.Greeting(j, settleAfterTheLastTap: 0);
        // Must follow the greeting at once. Its last tap was made with no settling time, which
        // leaves the journey inside the short pause that this replay is meant to hold.
        ReplayInThePauseBeforeTheLounge(j);
        j.Step(
            "the hand shows on the lounge",
            () =>
            {
                j.WaitUntil(() => guide.curGuideStage.guideStage == EnGuideStage.stage_build && assistant.IsShown);
                TutorialJourney.AwaitHand(j);
            }
        );
        // Starts from the hand instead of a dialog, the other form in which the guide can be
        // interrupted.
        ReplayAndBack(j, "lounge", restart: false);
        j.Step("the hand is back on the lounge", () => TutorialJourney.AwaitHand(j));
        j.Step(
            "tap the lounge, as the hand says",
            () =>
            {
                // Going on with the guide's own tap shows that it works again after the replay and
                // is not merely visible.
                TutorialJourney.TapBuilding(j, BuildingKind.Lounge);
                j.WaitUntil(() => PageManager.Instance.GetOpenPage<PageBuildPopupView>() is not null);
            }
        );
    }

    // The guided lounge's builders finish while a replay shows: the news of it, which moves the guide on, lands behind
    // the replay. The guide takes no step there, and takes that one once the replay's result has led back to the
    // grounds, where the hand shows the finished lounge.
    [Theory]
    [MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void News_that_lands_during_a_replay_moves_the_guide_on_only_after_it(string language)
    {
        using var j = ClubWithTheTools("devtools-tutorial-news", language, guided: true);
        var guide = GuideManager.Instance;
        TutorialJourney.Greeting(j, settleAfterTheLastTap: 0);
        (EnGuideStage, int) building = default;
        j.Step(
            "have the lounge built, as the hand says",
            () =>
            {
                // The greeting left no settling time, so the building stage may still be on its
                // way.
                j.WaitUntil(() => guide.curGuideStage.guideStage == EnGuideStage.stage_build, atMost: 30);
                TutorialJourney.AwaitHand(j);
                TutorialJourney.TapBuilding(j, BuildingKind.Lounge);
                TutorialJourney.AwaitHand(j);
                j.Tap("btn_build", settle: 0.5f);
                // Noted after the build tap, which may itself move the guide, and before the
                // replay. The last step compares against this pair.
                building = (guide.curGuideStage.guideStage, guide.curGuideStage.curSubStep);
                Assert.Equal(Proto.BuildingState.UnderConstruction, Lounge());
            }
        );
        PressF12(j);
        // The extra condition keeps the replay running until the client itself knows that the
        // builders are done, so the news is sure to land behind the match and not after it.
        ReplayWithoutAStep(
            j,
            "replay the stored match while the builders work, and see them finish behind it",
            () => Lounge() == Proto.BuildingState.ConstructionToBeConfirmed
        );
        j.Step(
            "back on the grounds, the guide takes its one step, to the finished lounge",
            () =>
            {
                ContinueToTheGrounds(j);
                // A step beyond the noted one must be reached and the guide must no longer be
                // waiting, so that the step is complete before its hand is looked for.
                j.WaitUntil(
                    () => guide.curGuideStage.curSubStep > building.Item2 && !guide.curGuideStage.IsWaiting,
                    atMost: 30
                );
                TutorialJourney.AwaitHandOnBuilding(j, BuildingKind.Lounge);
                // Leaves time for a second, unwanted step to show. If the guide stood at step 3
                // when building began, it must now stand at 4: still 3 means that the news was
                // lost, and 5 that the guide ran ahead.
                j.Wait(2.2f);
                Assert.Equal(
                    (building.Item1, building.Item2 + 1),
                    (guide.curGuideStage.guideStage, guide.curGuideStage.curSubStep)
                );
            }
        );
        j.Shoot("lounge-finished-after-the-replay");
    }

    // The lounge as the client knows it.
    static Proto.BuildingState? Lounge() => GBuildManager.Instance.GetBuilding(BuildingKind.Lounge)?.building.State;

    // The strength layer's OK leaves a pause before the camera leaves for the lounge. A replay started in it holds it:
    // the guide takes no step behind the replay, and takes it once the replay's result has led back to the grounds.
    static void ReplayInThePauseBeforeTheLounge(Journey j)
    {
        var guide = GuideManager.Instance;
        // The training stage is over, and the building stage's first step, the flight to the lounge, waits to run.
        var paused = (EnGuideStage.stage_build, 0);
        j.Step(
            "open the console in the pause before the lounge",
            () =>
            {
                // Confirms that the pause is still on. Had the guide already set out for the
                // lounge, the replay would hold nothing and the test would prove nothing.
                Assert.Equal(paused, (guide.curGuideStage.guideStage, guide.curGuideStage.curSubStep));
                // Pressed without PressF12's half second, which could use up the pause.
                Input.PressKey(Key.F12);
            }
        );
        ReplayWithoutAStep(j, "replay the stored match: the guide takes no step behind it");
        j.Step(
            "back on the grounds, it goes on to the lounge",
            () =>
            {
                ContinueToTheGrounds(j);
                // The guide was held at step 0, so any higher step shows that it has set out.
                j.WaitUntil(() => guide.curGuideStage.curSubStep > 0, atMost: 10);
            }
        );
    }

    // Replays the stored match from the open console until it runs and, if given, the condition holds, then ends it:
    // in every frame up to its result the guide stands at the step where the replay found it.
    static void ReplayWithoutAStep(Journey j, string name, Func<bool>? until = null)
    {
        var guide = GuideManager.Instance;
        var (stage, step) = (guide.curGuideStage.guideStage, guide.curGuideStage.curSubStep);
        List<string> stepped = [];
        // Passes its argument through unchanged and, as a side effect, notes the frame if the
        // guide has left its step. Wrapped around a wait's condition, it looks each time the
        // condition is asked. A deviation does not break off the wait; it is reported when the
        // list is checked at the end.
        bool Watch(bool reached)
        {
            if ((guide.curGuideStage.guideStage, guide.curGuideStage.curSubStep) != (stage, step))
                stepped.Add($"frame {Clock.Frame}: {guide.curGuideStage.guideStage} {guide.curGuideStage.curSubStep}");
            return reached;
        }
        j.Step(
            name,
            () =>
            {
                j.Tap("btn_replay", settle: 0);
                // The controller's existence is tested before its instance is read, since there
                // may be none while scenes change. The caller's condition is asked once the match
                // has run past 2, and a missing one counts as met.
                j.WaitUntil(
                    () =>
                        Watch(
                            MatchController.Exists
                                && MatchController.Instance.MatchTime > 2
                                && (until?.Invoke() ?? true)
                        ),
                    atMost: 60
                );
                // This second is not watched frame by frame, but a guide that moved on during it
                // would stand at another step when the next wait looks.
                j.Wait(1);
                j.Tap("btn_exit");
                j.WaitUntil(() => Watch(PageManager.Instance.GetOpenPage<PageMatchOver_result>() is not null), 30);
                Assert.Empty(stepped);
            }
        );
    }

    // Replays the stored match from where the guided start stands, and checks that nothing of the guide shows over the
    // replay, its restart or its result, and that the guide stands where it stood once its Continue has led back.
    static void ReplayAndBack(Journey j, string shot, bool restart)
    {
        var guide = GuideManager.Instance;
        // Where the guide stands before the console is opened; the same pair is expected once the
        // grounds are back.
        var (stage, step) = (guide.curGuideStage.guideStage, guide.curGuideStage.curSubStep);
        j.Shoot(shot);
        PressF12(j);
        j.Step("replay the stored match", () => j.Tap("btn_replay"));
        // Collects the frames in which the guide's canvas was live during the waits. They are
        // judged together after the result has come, so the failure message can list them.
        List<long> shown = [];
        j.Step(
            "the replay shows, and nothing of the guide over it",
            () =>
            {
                // Waits for the replay's panel with a live skip button, which shows that the intro
                // is on, and notes the guide's canvas at each look along the way. A canvas that
                // flashes while the scene loads is caught too.
                j.WaitUntil(
                    () =>
                    {
                        if (guide.GuideCanvas.IsLive)
                            shown.Add(Clock.Frame);
                        return Journey
                            .All<Debug_pvp>()
                            .Any(panel => panel.Widget.GetBelow<Widget>().Any(w => w.Name == "btn_jump" && w.IsLive));
                    },
                    atMost: 60
                );
                // Looks once more after a second, in case the guide comes back late over the
                // running intro.
                j.Wait(1);
                Assert.False(guide.GuideCanvas.IsLive, "The guide's canvas shows over the replay.");
            }
        );
        j.Shoot($"{shot}-replay");
        j.Step("skip the intro", () => j.Tap("btn_jump"));
        j.Step("the match runs", () => j.WaitUntil(() => MatchController.Instance.MatchTime > 2, atMost: 60));
        if (restart)
            j.Step(
                "restart it",
                () =>
                {
                    // No settling time, so that the watch for the guide's canvas covers the
                    // restart from its beginning.
                    j.Tap("btn_reStart", settle: 0);
                    j.WaitUntil(
                        () =>
                        {
                            if (guide.GuideCanvas.IsLive)
                                shown.Add(Clock.Frame);
                            return SceneSwitchManager.CurrentGameScene == EnGameSceneType.PVEScene
                                && CanvasTestTool.IsDebugBattle
                                && MatchController.Exists
                                && MatchController.Instance.MatchTime > 2;
                        },
                        atMost: 60
                    );
                }
            );
        j.Step("end the replay", () => j.Tap("btn_exit"));
        j.Step(
            "its result's Continue leads back to the grounds, the guided start where it stood",
            () =>
            {
                // The order matters here: the canvas is checked while the result still covers the
                // grounds, because after Continue it is supposed to be live again.
                AwaitTheResult(j);
                Assert.False(guide.GuideCanvas.IsLive, "The guide's canvas shows over the replay's result.");
                Assert.True(
                    shown.Count == 0,
                    $"The guide's canvas showed over the replay in frames {string.Join(", ", shown)}."
                );
                ContinueToTheGrounds(j);
                // Gives the guide a second on the grounds, so that a step taken just after the
                // return would show in the comparison.
                j.Wait(1);
                Assert.Equal((stage, step), (guide.curGuideStage.guideStage, guide.curGuideStage.curSubStep));
                Assert.True(guide.GuideCanvas.IsLive, "The guide did not come back.");
            }
        );
        j.Shoot($"{shot}-after-the-replay");
    }

    [Theory]
    [MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void The_console_leads_to_the_replay_the_showcases_and_the_bench(string language)
    {
        using var j = ClubWithTheTools("devtools", language);

        PressF12(j);
        j.Step("type a command", () => j.Type("inputField", "add_item 1 10"));
        j.Step("send it", () => j.Tap("btn_send"));
        // The whole list is compared, so a command stored twice by one send would fail as well as
        // a missing one.
        j.Step(
            "the command is remembered once",
            () => Assert.Equal(["add_item 1 10"], CanvasTestTool.Instance!.Orders.orders)
        );
        j.Step(
            "the memory lines read in the game's language",
            () =>
            {
                j.Wait(1.2f);
                string[] lines =
                [
                    .. Journey
                        .All<Label>()
                        .Where(label => label.IsLive)
                        .Select(label => label.Text)
                        .Where(text => text.EndsWith(" MB") || text.EndsWith("MB")),
                ];
                Assert.Equal(5, lines.Length);
                // Works both ways, with U+4E00 to U+9FFF as the range of common Chinese
                // characters. In Chinese each line must hold at least one of them, and in the
                // other languages none, so a line left untranslated fails in either case.
                Assert.All(
                    lines,
                    line => Assert.Equal(language == "zh", line.Any(c => c is >= '\u4e00' and <= '\u9fff'))
                );
            }
        );
        j.Step(
            "the command and address fields stand inside their lists' frames, level with their arrows",
            () =>
            {
                foreach (string name in (string[])["inputField", "inputField_testBattleLog"])
                {
                    var field = j.Find(name);
                    var (inner, frame) = (field.CanvasRect, field.GetAbove<Button>()!.CanvasRect);
                    // The field must lie strictly inside the button around it on all four sides,
                    // and their centres may differ by less than one unit in height. A field that
                    // touches its frame's edge fails.
                    Assert.True(
                        inner.Min.X > frame.Min.X
                            && inner.Min.Y > frame.Min.Y
                            && inner.Max.X < frame.Max.X
                            && inner.Max.Y < frame.Max.Y
                            && MathF.Abs(inner.Center.Y - frame.Center.Y) < 1,
                        $"{name} at {inner} in its frame at {frame}"
                    );
                }
            }
        );
        j.Shoot("console");
        j.Step(
            "scroll to the memory lines",
            () =>
            {
                // The last of the memory lines is scrolled to, and the scroll view is found upward
                // from the label itself.
                var last = Journey.All<Label>().Last(label => label.IsLive && label.Text.EndsWith("MB"));
                last.GetAbove<ScrollView>()!.ScrollTo(last);
                j.Wait(0.5f);
            }
        );
        j.Shoot("console-memory");

        j.Step("open the showcases", () => j.Tap("btn_showcase"));
        j.Shoot("showcase-menu");
        j.Step("the footballer showcase", () => j.Tap("Btn_player"));
        j.Wait(0.5f);
        j.Shoot("showcase-footballer");
        j.Step("slide out the left drawer", () => j.Tap("Btn_Left"));
        j.Wait(0.5f);
        // The clip is tapped by its text, and Row takes the first live label that reads exactly
        // so.
        j.Step("choose a clip", () => j.Tap(Row("walk")));
        j.Step(
            "the figure walks",
            () => Assert.Equal("walk", PageManager.Instance.GetOpenPage<PageShowPlayer>()!.CurActionName)
        );
        j.Shoot("showcase-footballer-drawer");
        j.Step("slide it back", () => j.Tap("Btn_LeftOk"));
        j.Wait(0.5f);
        j.Step("close the footballer showcase", () => j.Tap("Btn_close"));
        j.Step("the figure showcase", () => j.Tap("Btn_other"));
        j.Wait(0.5f);
        j.Shoot("showcase-figures");
        j.Step("slide out the figures", () => j.Tap("Btn_Left"));
        j.Wait(0.5f);
        j.Step("choose the coach", () => j.Tap(Row("老王")));
        j.Wait(0.5f);
        // IsType asks for exactly this class, so a figure of a derived type would not pass.
        j.Step(
            "the coach shows, with his clips",
            () => Assert.IsType<NPCZJ>(PageManager.Instance.GetOpenPage<PageShowOther>()!.Shown)
        );
        j.Shoot("showcase-figures-drawer");
        j.Step("close the figure showcase", () => j.Tap("Btn_LeftOk"));
        j.Wait(0.5f);
        j.Step("close", () => j.Tap("Btn_close"));
        j.Step("close the menu", () => j.Tap("close"));

        PressF12(j);
        j.Step("open the spotlight bench", () => j.Tap("btn_maskTest"));
        for (int button = 1; button <= 6; button++)
        {
            // A for loop shares one variable among its rounds, so the lambda is given a copy of
            // its own that later rounds can't change.
            int pressed = button;
            j.Step($"spotlight {pressed}", () => j.Tap($"OnClick_{pressed}"));
        }
        j.Wait(1.2f);
        j.Shoot("mask-bench");
        j.Step("close the bench", () => j.Tap("close"));

        PressF12(j);
        j.Step("replay the stored match", () => j.Tap("btn_replay"));
        j.Step(
            "the replay's tools show",
            () =>
                j.WaitUntil(
                    () =>
                        Journey
                            .All<Debug_pvp>()
                            .Any(panel => panel.Widget.GetBelow<Widget>().Any(w => w.Name == "btn_jump" && w.IsLive)),
                    atMost: 60
                )
        );
        j.Step(
            "each side wears a kit and crest of its own, told apart by the match's rule",
            () =>
            {
                var (red, blue) = (MatchController.Instance.team_red.team, MatchController.Instance.team_blue.team);
                // Built from the game's item table, so the kits are judged by the same class that
                // the client uses and not by comparing ids. Two different ids can still look
                // alike.
                var kits = new MatchKits(ItemTable.Instance.itemList);
                Assert.True(
                    kits.HasLook(red.Jersey) && kits.HasLook(blue.Jersey),
                    $"Kits {red.Jersey} and {blue.Jersey}."
                );
                Assert.True(kits.AreApart(red.Jersey, blue.Jersey), $"Kits {red.Jersey} and {blue.Jersey} read alike.");
                Assert.NotEqual(0u, red.GkJersey);
                Assert.NotEqual(0u, blue.GkJersey);
                Assert.True(
                    ItemTable.Instance.GetItemData(red.Emblem) is not null
                        && ItemTable.Instance.GetItemData(blue.Emblem) is not null
                );
                Assert.NotEqual(red.Emblem, blue.Emblem);
            }
        );
        j.Step(
            "every word of the tools comes from the game's texts, paused or playing",
            () =>
            {
                // Single also fails when two live panels exist, for example one left behind by an
                // earlier replay.
                var panel = Journey.All<Debug_pvp>().Single(panel => panel.Widget.IsLive);
                AssertReadsFromTheTexts(panel.Node);
                // The texts are checked on both sides of the tap because the button changes its
                // word: it offers play while paused and pause while playing. The second tap sets
                // the match running again for the steps below.
                j.Tap("btn_pause");
                AssertReadsFromTheTexts(panel.Node);
                Assert.True(j.Shows("播放"));
                j.Tap("btn_pause");
                Assert.True(j.Shows("暂停"));
            }
        );
        j.Wait(1);
        j.Shoot("debug-panel-intro");
        j.Step("skip the intro", () => j.Tap("btn_jump"));
        j.Step("the match runs", () => j.WaitUntil(() => MatchController.Instance.MatchTime > 2, atMost: 60));
        j.Step(
            "the score bar names the file's sides in the game's language",
            () =>
            {
                // The file names its sides by the game's texts: the home side, and the qualifier's opponent.
                string[] sides = ["主队", "明谷俱乐部"];
                var (red, blue) = (MatchController.Instance.team_red.team, MatchController.Instance.team_blue.team);
                // The names are compared in order, the home side with red and the opponent with
                // blue, after passing through the language lookup. A swap of the sides fails as
                // surely as a missing translation.
                Assert.Equal(sides.Select(LanguageManager.GetLanguageString), [red.Name, blue.Name]);
                Assert.All(sides, side => Assert.True(j.Shows(side), $"The score bar does not name {side}."));
            }
        );
        j.Shoot("debug-panel-match");
        j.Step("restart the replay", () => j.Tap("btn_reStart"));
        j.Step(
            "a fresh replay runs past its intro",
            () =>
                j.WaitUntil(
                    () =>
                        SceneSwitchManager.CurrentGameScene == EnGameSceneType.PVEScene
                        && CanvasTestTool.IsDebugBattle
                        && MatchController.Exists
                        && MatchController.Instance.MatchTime > 2,
                    atMost: 60
                )
        );
        // The tools move away from under the finger as the result comes: a second tap must meet the shield.
        j.Step("end it", () => j.TapTwice("btn_exit"));
        j.Wait(3);
        j.Shoot("debug-panel-end");
        j.Step(
            "restart it from the result with a double tap",
            () =>
            {
                // The centre is read once, so the second tap lands on the same point even if the
                // first has already taken the button away.
                var at = j.Find("btn_reStart").CanvasRect.Center;
                j.TapAt(at, settle: 0);
                j.TapAt(at);
            }
        );
        MatchController? restarted = null;
        j.Step(
            "the result gives way to a fresh replay",
            () =>
            {
                // The finished match may still be there after the tap, so the controller must also
                // say that it is not over. The result page has to be gone as well.
                j.WaitUntil(
                    () =>
                        PageManager.Instance.GetOpenPage<PageMatchOver_result>() == null
                        && CanvasTestTool.IsDebugBattle
                        && MatchController.Exists
                        && MatchController.Instance is { IsOver: false, MatchTime: > 2 },
                    atMost: 60
                );
                // Remembered so that a later look can tell whether the double tap set off another
                // restart, which would put a new controller in its place.
                restarted = MatchController.Instance;
            }
        );
        j.Wait(3);
        j.Step(
            "it was restarted once, and plays on",
            () =>
            {
                Assert.Equal(EnGameSceneType.PVEScene, SceneSwitchManager.CurrentGameScene);
                Assert.Same(restarted, MatchController.Instance);
                // The time was above 2 when the controller was noted. Three seconds later it must
                // be above 4, which a match standing still would not reach.
                Assert.True(MatchController.Instance.MatchTime > 4);
            }
        );
        j.Step("end the replay again", () => j.Tap("btn_exit"));
        j.Step(
            "its result's Continue leads back to the grounds",
            () =>
            {
                AwaitTheResult(j);
                ContinueToTheGrounds(j);
                // Checked after the return, since the flag would otherwise mark later matches as
                // replays.
                Assert.False(CanvasTestTool.IsDebugBattle);
            }
        );
        j.Wait(1);
        j.Shoot("back-on-the-grounds");
    }

    // Ended as its intro begins, the replay takes the intro away with its panels and its skip, and stands at the
    // match's end: no step of the intro, the fans' tug of war among them, comes in under the result afterwards, and the
    // intro's own end does not start the match behind it.
    [Theory]
    [MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void A_replay_ended_during_its_intro_leaves_nothing_of_the_intro(string language)
    {
        using var j = ClubWithTheTools("devtools-intro-end", language);
        PressF12(j);
        j.Step("replay the stored match", () => j.Tap("btn_replay"));
        // The match has to be ended during the intro, so the test waits for the first intro step
        // to be live and goes on half a second into it.
        j.Step(
            "the intro shows its first step",
            () => j.WaitUntil(() => Journey.All<BeforeStep1>().Any(step => step.Widget.IsLive), atMost: 60)
        );
        j.Wait(0.5f);
        j.Shoot("intro");
        j.Step("end the match", () => j.Tap("btn_exit"));
        List<string> shown = [];
        j.Step(
            "the result stands over nothing of the intro, for as long as the intro would have run",
            () =>
            {
                // Steps through 600 frames, 20 seconds at 30 frames a second, and looks in each
                // one. Labels and buttons that are live under the intro's canvas are noted with
                // their frame and path, so that a brief flash is found too.
                for (int frame = 0; frame < 20 * 30; frame++)
                {
                    j.Step();
                    shown.AddRange(
                        Journey
                            .All<Canvas_before>()
                            .SelectMany(intro => intro.Widget.GetBelow<Widget>())
                            .Where(widget => widget.IsLive && widget is Label or Button)
                            .Select(widget => $"frame {Clock.Frame}: {widget.Path}")
                    );
                }
                Assert.NotNull(PageManager.Instance.GetOpenPage<PageMatchOver_result>());
                // The message is cut to five entries, since a widget that stays would be noted in
                // each of up to 600 frames.
                Assert.True(shown.Count == 0, $"The intro showed {string.Join(", ", shown.Take(5))}.");
                // A time of 0 shows that the intro's own end has not set the match going behind
                // the result.
                Assert.Equal(0, MatchController.Instance.MatchTime);
            }
        );
        j.Shoot("result");
        j.Step("its Continue leads back to the grounds", () => ContinueToTheGrounds(j));
    }

    // A word that a tool shows is a text of the tables, in the game's language, not one written past them.
    static void AssertReadsFromTheTexts(Node tools)
    {
        // Looks at live labels whose key holds a letter, so a bare number or a clock such as 0:42
        // is passed over. Chinese characters count as letters. What remains must be known to the
        // language table, and each unknown key is listed with the label's path.
        string[] unknown =
        [
            .. tools
                .GetBelow<Label>()
                .Where(label => label.IsLive && label.Key is { } key && key.Any(char.IsLetter))
                .Where(label => !LanguageTable.Instance.Knows(label.Key!))
                .Select(label => $"{label.Path}: {label.Key}"),
        ];
        Assert.True(unknown.Length == 0, $"Written past the texts: {string.Join(", ", unknown)}");
    }

    /// <summary>
    /// Waits for the result page and then a second more, so that it has settled before its buttons
    /// are tapped or its state is checked.
    /// </summary>
    static void AwaitTheResult(Journey j)
    {
        j.WaitUntil(() => PageManager.Instance.GetOpenPage<PageMatchOver_result>() is not null, atMost: 30);
        j.Wait(1);
    }

    // The replay's result's Continue, until the grounds stand alone again.
    static void ContinueToTheGrounds(Journey j)
    {
        // The result page must already be open, because this is its own button.
        j.Tap("btn_goon");
        // A change of the current scene is not enough: the match's scene must be gone and the
        // grounds' interface must exist, or the next step could act on a half-changed screen.
        j.WaitUntil(
            () =>
                SceneSwitchManager.CurrentGameScene == EnGameSceneType.MainScene
                && !SceneSwitchManager.SceneIsAlive(EnGameSceneType.PVEScene)
                && MainUIController.Exists,
            atMost: 30
        );
    }
}
