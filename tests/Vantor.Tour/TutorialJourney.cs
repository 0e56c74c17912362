using System.Text.RegularExpressions;
using Vantor.Client.Challenges;
using Vantor.Client.Transfers;
using Vantor.Client.Tutorial;
using Vantor.LocalServer.Club;
using Vantor.LocalServer.GameData;
using Vantor.LocalServer.Shop;

namespace Vantor.Tour;

/// <summary>A newcomer's first start: the twelve stages of the tutorial, played with the pointer alone.</summary>
public class TutorialJourney
{
    static GuideManager Guide => GuideManager.Instance;

    static List<PlayerData> Squad => TeamManager.Instance.teamPlayerDataSelf.allPlayer;

    static EnGuideStage Stage => Guide.curGuideStage.guideStage;

    /// <summary>The crest offered with the red home kit.</summary>
    const uint RedSuit = 1002;

    /// <summary>How long a dialog's text takes to be written out, and a little more.</summary>
    const float TypingSeconds = 2.2f;

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void A_newcomer_is_led_from_the_greeting_to_a_first_story_challenge(string language)
    {
        // The club wears red, as the qualifier's opponent does beneath its black.
        using var j = new Journey("tutorial", language) { PlaysTutorial = true, Suit = RedSuit };
        j.EnterClub();
        var founded = j.Calendar.GetUtcNow();
        j.PostponeLeague();
        Greeting(j);
        Lounge(j);
        Funds(j);
        var signing = Signing(j);
        LineUp(j, signing);
        Qualifier(j);
        FansAndFeatures(j);
        FirstChallenge(j);
        // The story challenge closes ten minutes before the first league match, 45 minutes after the founding.
        var took = j.Calendar.GetUtcNow() - founded;
        Assert.True(took < TimeSpan.FromMinutes(35), $"The tutorial took {took}.");

        j.Step(
            "check that the tutorial is over",
            () =>
            {
                j.WaitUntil(() => !Guide.GuideIsNoOver());
                Assert.Equal(999u, j.Server.Run(Journey.Uid, call => call.State<Profile>().User.GuideStep));
                string events = File.ReadAllText(Path.Combine(Runtime.DataFolder, PlatformReportAgent_store.FileName));
                Assert.Single(events.Split('\n'), line => line.Contains("\"tutorial_finish\""));
            }
        );
    }

    /// <summary>Waits for a character's text to be written out, photographs it, and taps it away.</summary>
    internal static void Talk(Journey j, GuideTalkLayer layer, string? shot = null)
    {
        j.WaitUntil(() => layer.IsShown && layer.HintShows, 20);
        if (shot is not null)
            j.Shoot(shot);
        j.Tap(layer.Node.Find("panel_talk")!, settle: 0.3f);
    }

    /// <summary>
    /// Waits until the hand shows and the spotlight has settled, and checks that the hand, the ripple of its touch at
    /// its widest included, leaves every text on the screen to be read: the target's own, the texts over a button at
    /// the screen's foot (the rival's name, fans and rating), the cards beside it, a dialog's and the grounds' signs;
    /// that it covers no icon or badge and no control beside its target; that its fingertip is on the target; and that
    /// the spotlight's outline crosses no text.
    /// </summary>
    internal static void AwaitHand(Journey j)
    {
        j.WaitUntil(() => Guide.layer_hand.Active, 20);
        j.Wait(0.6f);
        j.WaitUntil(() => SpotlightSettled, 5);
        AssertHandPointsClear(Guide.layer_hand);
    }

    /// <summary>Whether the spotlight's opening has shrunk onto its target, or none shows.</summary>
    internal static bool SpotlightSettled => Guide.circleMask.Target is null && Guide.rectMask.Target is null;

    internal static void AssertHandPointsClear(GuideLayer_hand layer)
    {
        Journey.AssertHandCoversNoText(layer.hand, layer.Target);
        Journey.AssertFingertipOnTarget(layer.hand, layer.Target!);
        Journey.AssertSpotlightCrossesNoText();
    }

    // Whether a text names a control as it reads: as a word of its own where words stand apart by spaces.
    static bool Names(string text, string name) =>
        name.Any(char.IsWhiteSpace) || text.Contains(' ')
            ? Regex.IsMatch(text, $@"(?<!\p{{L}}){Regex.Escape(name)}(?!\p{{L}})")
            : text.Contains(name);

    /// <summary>
    /// Waits for the hand on a building, as <see cref="AwaitHand"/>, and checks that it lies across no dialog's edge
    /// beside it.
    /// </summary>
    internal static void AwaitHandOnBuilding(Journey j, BuildingKind kind)
    {
        AwaitHand(j);
        Journey.AssertHandKeepsOffPanelEdges(
            Guide.layer_hand.hand,
            BuildingController.Instance.getBuildItemById(kind)!.Node
        );
    }

    internal static void TapBuilding(Journey j, BuildingKind kind)
    {
        var point = BuildingController.Instance.getBuildItemById(kind)!.Node.Position;
        j.WaitUntil(() => !JYCamera.Instance.CameraIsMoving);
        j.TapAt(MainScene.Instance.mainSceneCamera.ToCanvas(point), settle: 1);
    }

    internal static void Greeting(Journey j, float settleAfterTheLastTap = 0.6f)
    {
        j.Step("read the assistant's greeting", () => Talk(j, Guide.layer_xiaomei, "greeting"));
        j.Step("hear that the bus is coming", () => Talk(j, Guide.layer_xiaomei));
        j.Step(
            "watch the bus arrive at the gate",
            () =>
            {
                j.WaitUntil(() => Guide.layer_xiaomei.IsShown, 60);
                Talk(j, Guide.layer_xiaomei, "bus-arrived");
            }
        );
        j.Step("meet the coach at the training field", () => Talk(j, Guide.layer_jiaolian, "coach"));
        j.Step("hear the coach's plans", () => Talk(j, Guide.layer_jiaolian));
        j.Step("hear of the training", () => Talk(j, Guide.layer_jiaolian));
        j.Step("hear what training costs", () => Talk(j, Guide.layer_jiaolian));
        j.Step(
            "accept the strength and training layer",
            () =>
            {
                var layer = Guide.layer_strengthAndTrain;
                j.WaitUntil(() => layer.IsShown && layer.Node.Find("btn_ok")!.LocalScale.X > 0.99f);
                j.Shoot("strength-and-training");
                j.Tap("btn_ok", layer.Node, settleAfterTheLastTap);
            }
        );
    }

    // The toast that a tap off the guide raises keeps clear of the hand, which shows where to tap instead.
    static void ToastClearOfTheHand()
    {
        string said = LanguageManager.GetLanguageString("请按指引操作哦");
        var toast = Autopilot.All<Label>().Single(label => label.IsLive && label.Text == said);
        var plate = (Widget)toast.Parent!;
        Journey.AssertApart(plate, Guide.layer_hand.hand, "the toast and the guide's hand");
        // Over the grounds, with room to spare, it leaves the signs and counters that stand there to be read too.
        foreach (
            var canvas in UiSystem.DrawnFloatingCanvases().Where(canvas => canvas.Order == CanvasOrder.WorldLabels)
        )
        foreach (
            var sign in canvas
                .GetBelow<Widget>()
                .Where(sign => sign.IsLive && sign is Label { Text.Length: > 0 } or Button)
        )
            Journey.AssertApart(plate, sign, $"the toast and the grounds' {sign.Name}");
    }

    static void Lounge(Journey j)
    {
        j.Step(
            "fly to the lounge",
            () =>
            {
                j.WaitUntil(() => Stage == EnGuideStage.stage_build && Guide.layer_xiaomei.IsShown);
                AwaitHandOnBuilding(j, BuildingKind.Lounge);
                j.Wait(TypingSeconds);
                j.Shoot("lounge");
            }
        );
        j.Step(
            "tap the office instead, and be told to follow the guide",
            () =>
            {
                TapBuilding(j, BuildingKind.Office);
                Assert.True(j.Shows("请按指引操作哦"));
                Assert.Equal((EnGuideStage.stage_build, 1), (Stage, Guide.curGuideStage.curSubStep));
                j.Shoot("lounge-follow-the-guide");
                ToastClearOfTheHand();
            }
        );
        j.Step("tap the lounge", () => TapBuilding(j, BuildingKind.Lounge));
        j.Step(
            "build it",
            () =>
            {
                AwaitHand(j);
                j.Shoot("lounge-build");
                var sheet = PageManager.Instance.GetOpenPage<PageBuildPopupView>()!;
                // The top bar shows no money yet, so the sheet names no price as paid.
                Assert.Equal((false, false, false), sheet.Requirements);
                j.Tap("btn_build", settle: 1);
            }
        );
        j.Step(
            "wait for the builders",
            () =>
            {
                j.WaitUntil(() => Guide.curGuideStage.curSubStep == 3 && !Guide.curGuideStage.IsWaiting, 30);
                AwaitHandOnBuilding(j, BuildingKind.Lounge);
                j.Wait(TypingSeconds);
                j.Shoot("lounge-finished");
                // Paying for the lounge does not show the funds that the association has yet to hand over.
                Assert.Equal(("0", "0"), MainUIController.Instance.mainUI_top.ShownFunds);
            }
        );
        j.Step("confirm the finished lounge", () => TapBuilding(j, BuildingKind.Lounge));
        j.Step("hear what the lounge is for", () => Talk(j, Guide.layer_xiaomei));
    }

    internal static void Funds(Journey j)
    {
        j.Step("meet the association", () => Talk(j, Guide.layer_zuxie, "association"));
        j.Step("hear of the starting funds", () => Talk(j, Guide.layer_zuxie));
        j.Step(
            "receive the funds",
            () =>
            {
                j.WaitUntil(() => Guide.layer_getMoney.IsShown);
                j.Wait(0.5f);
                j.Shoot("funds");
                j.Tap("btn_receive", Guide.layer_getMoney.Node, settle: 1.5f);
                j.Shoot("funds-flying");
            }
        );
    }

    /// <summary>Signs the find that the guide points at, and tells his id.</summary>
    static Func<string> Signing(Journey j)
    {
        var signed = "";
        j.Step("hear that a player is wanted", () => Talk(j, Guide.layer_xiaomei));
        j.Step(
            "open the transfer market",
            () =>
            {
                AwaitHand(j);
                j.Shoot("transfer-tab");
                j.Tap(MainUIController.Instance.mainUI_bottom.mainBtn_5.Widget, settle: 1);
            }
        );
        j.Step(
            "send the scout",
            () =>
            {
                AwaitHand(j);
                j.Shoot("scouts");
                // The spotlight lets nothing else through: not the second scout, not the way out.
                var market = PageManager.Instance.GetOpenPage<PageTransfer>()!;
                j.TapAt(((Widget)market.Node.Find("back")!).CanvasRect.Center, settle: 0.2f);
                Assert.True(j.Shows("请按指引操作哦"));
                Assert.False(market.IsClose);
                j.Tap("Btn_buy1", settle: 1.5f);
            }
        );
        j.Step("skip to the finds", () => j.Tap("Btn_next", settle: 3.5f));
        j.Step(
            "hear of the stars",
            () =>
            {
                j.WaitUntil(() => Guide.layer_xiaomei.IsShown && Guide.layer_xiaomei.HintShows, 20);
                var talk = ((Widget)Guide.layer_xiaomei.Node.Find("panel_talk")!).CanvasRect;
                // The stars that the talk is about stay in sight.
                foreach (var card in Autopilot.All<BallScoutSearchPlayerItem>())
                {
                    Assert.False(talk.Overlaps(card.Stars.Widget.CanvasRect), "The talk hides a find's stars.");
                    Assert.False(card.Figure.WearsClubKit, "A find wears the club's kit before he has signed.");
                }
                Talk(j, Guide.layer_xiaomei, "finds");
            }
        );
        j.Step(
            "sign the first find",
            () =>
            {
                AwaitHand(j);
                j.Shoot("get");
                var before = Squad.Select(player => player.ID).ToHashSet();
                j.Tap(j.Await<PageDrawPlayerSelect>().GetGuideHandTarget()!, settle: 2);
                j.Shoot("signed");
                signed = Squad.Single(player => !before.Contains(player.ID)).ID;
            }
        );
        j.Step("close the new footballer", () => j.TapAt(default, settle: 1));
        j.Step(
            "leave the market",
            () =>
            {
                AwaitHand(j);
                j.Shoot("leave-market");
                j.Tap("back", PageManager.Instance.GetOpenPage<PageTransfer>()!.Node, settle: 1);
            }
        );
        return () => signed;
    }

    static void LineUp(Journey j, Func<string> signing)
    {
        j.Step("hear the coach on the line-up", () => Talk(j, Guide.layer_jiaolian, "line-up-coach"));
        j.Step(
            "open the squad",
            () =>
            {
                AwaitHand(j);
                j.Shoot("squad-button");
                j.Tap(MainUIController.Instance.mainUI_bottom.mainBtn_2.Widget, settle: 1);
            }
        );
        j.Step(
            "pick the best line-up",
            () =>
            {
                AwaitHand(j);
                j.Shoot("one-key");
                j.Tap("btn_recommend_tormation", settle: 1);
                // The coach has just said that the new man goes into the team.
                Assert.Contains(signing(), j.Await<TeamFormationPanel>().Starters.Select(starter => starter.ID));
            }
        );
        j.Step("hear that it can be changed by hand", () => Talk(j, Guide.layer_jiaolian, "line-up-done"));
        j.Step(
            "close the squad",
            () =>
            {
                AwaitHand(j);
                j.Shoot("close-squad");
                j.Tap("back", PageManager.Instance.GetOpenPage<PagePlayer>()!.Node, settle: 1);
            }
        );
    }

    static void Qualifier(Journey j)
    {
        j.Step("hear of the qualifier", () => Talk(j, Guide.layer_zuxie, "qualifier-call"));
        var sent = "";
        j.Step(
            "be sent to the challenges",
            () =>
            {
                j.WaitUntil(() => Guide.layer_xiaomei.IsShown && Guide.layer_xiaomei.HintShows, 20);
                sent = Guide.layer_xiaomei.Talk;
                Talk(j, Guide.layer_xiaomei);
            }
        );
        j.Step(
            "watch the challenges open",
            () =>
            {
                j.WaitUntil(() => NewSystemOpenManager.Instance.IsShowing);
                j.Wait(0.8f);
                j.Shoot("banner-challenge");
                AwaitHand(j);
                j.WaitUntil(() => !NewSystemOpenManager.Instance.IsShowing);
                AwaitHand(j);
                j.Shoot("challenge-button");
                // The assistant names the button as it reads.
                string button = j.Find("btn_tiaozhan").GetBelow<Label>().First(label => label.Text.Length > 0).Text;
                Assert.True(Names(sent, button), $"\"{sent}\" does not name the button \"{button}\"");
            }
        );
        j.Step("open the qualifier", () => j.Tap("btn_tiaozhan", settle: 1));
        j.Step(
            "join it",
            () =>
            {
                AwaitHand(j);
                j.Shoot("qualifier");
                j.TapAt(new(0, Screen.Size.Y / 2 - 60), settle: 0.3f);
                Assert.True(j.Shows("请按指引操作哦"));
                j.Shoot("qualifier-follow-the-guide");
                ToastClearOfTheHand();
                j.Tap("btn_join", settle: 1);
            }
        );
        j.Step(
            "tell the two sides and their keepers apart",
            () =>
            {
                j.WaitUntil(() => Autopilot.All<Canvas_top>().Any(bar => bar.IsOut), atMost: 90);
                j.Wait(2);
                j.Shoot("qualifier-kits");
                // Red against black with a red sash, over the same black shorts and red socks, reads as one side.
                Assert.NotEqual(LocalPVEHandle.OpponentKits[0].Jersey, MatchController.Instance.team_blue.team.Jersey);
                MatchOverlaysJourney.AssertKitsApart();
            }
        );
        j.Step(
            "skip the qualifier to its end",
            () =>
            {
                j.WaitUntil(() => Autopilot.Locate("btn_jump") is not null, atMost: 90);
                // The stored match's home side plays as the club's own footballers, with their stars.
                var shown = MatchController
                    .Instance.team_red.players.Select(actor => actor.player)
                    .OfType<Proto.Battle.Types.Player>();
                Assert.All(
                    shown.Join(Squad, record => record.Number, own => own.number, (record, own) => (record, own)),
                    pair => Assert.Equal(pair.own.starInfo, pair.record.StarInfo)
                );
                j.Tap("btn_jump");
                j.WaitUntil(() => PageManager.Instance.GetOpenPage<PageMatchOver_result>() is not null, 60);
                // Behind the full-time card the bar would still show the score of the moment of the skip.
                Assert.False(MatchUIController.Instance.IsScoreBarOut);
                AwaitHand(j);
                Assert.True(j.Shows("明谷俱乐部"), "The qualifier's opponent is not named in the journey's language.");
                j.Shoot("qualifier-won");
            }
        );
        j.Step("go on from the result", () => j.Tap("btn_goon", settle: 2));
        j.Step(
            "celebrate the league place",
            () =>
            {
                j.WaitUntil(() => Guide.layer_getLeague.IsShown);
                j.Wait(2);
                AwaitHand(j);
                j.Shoot("league-place");
                j.Tap("text_goon", Guide.layer_getLeague.Node, settle: 0.5f);
            }
        );
        j.Step("hear the association on the draw", () => Talk(j, Guide.layer_zuxie));
    }

    static void FansAndFeatures(Journey j)
    {
        j.Step("be sent to the press conference", () => Talk(j, Guide.layer_xiaomei));
        j.Step(
            "take the first fans",
            () =>
            {
                var layer = Guide.layer_fans;
                j.WaitUntil(() => layer.IsShown && layer.Node.Find("btn_ok")!.LocalScale.X > 0.99f);
                j.Shoot("fans");
                // Twice, as a hasty player does: the second tap is the closing dialog's, not the grounds'.
                var ok = j.Find("btn_ok", layer.Node);
                var point = ok.CanvasRect.Center;
                j.Tap(ok, settle: 0);
                Assert.True(ClosingShield.Instance.IsUp, "Nothing takes the second tap as the dialog closes");
                j.TapAt(point, settle: 0.2f);
                Assert.False(j.Shows("请按指引操作哦"), "The second tap was refused beneath the dialog");
                j.Wait(2);
            }
        );
        j.Step(
            "read what the fans do",
            () =>
            {
                var layer = Guide.layer_fansResult;
                j.WaitUntil(() => layer.IsShown && layer.Node.Find("btn_ok")!.LocalScale.X > 0.99f);
                // The button pops with an overshoot: it is photographed once it has settled.
                j.Wait(GuideLayerBase.PopSeconds);
                j.Shoot("fans-result");
                j.Tap("btn_ok", layer.Node);
            }
        );
        j.Step(
            "watch six features open",
            () =>
            {
                j.WaitUntil(() => NewSystemOpenManager.Instance.IsShowing);
                j.Wait(1.2f);
                j.Shoot("banner-features");
            }
        );
        Assert.Equal(200, GameItemManager.Instance.GetFans());
    }

    static void FirstChallenge(Journey j)
    {
        j.Step("hear of the beginners' teams", () => Talk(j, Guide.layer_xiaomei, "beginners"));
        j.Step(
            "open the challenges",
            () =>
            {
                AwaitHand(j);
                j.Shoot("challenges-button");
                j.Tap("btn_tiaozhan", settle: 1);
            }
        );
        j.Step("hear that they are practice", () => Talk(j, Guide.layer_xiaomei));
        j.Step(
            "open the story",
            () =>
            {
                AwaitHand(j);
                j.Shoot("challenge-list");
                j.Tap("Obj_challengeStory", settle: 1);
            }
        );
        j.Step(
            "join the first story match",
            () =>
            {
                AwaitHand(j);
                j.Shoot("story");
                var story = j.Await<PageChallengeStory>();
                j.Tap(story.guideTarget_noob, settle: 1);
            }
        );
    }
}
