/*
 * Plays the one-off guides from what sets them off to their end, against the local server and with
 * PlaysGuides switched on. Most guides run the same path: FollowTheNews opens a fame event and
 * checks which guide it starts, HearOut taps through the dialogs, the journey taps the spotlighted
 * targets, and Ended checks that nothing is left running. The guides share the state of the single
 * GuideManager, so each must end, and its pages be closed, before the next begins. Two journeys
 * also restart the game to show that a finished guide stays finished.
 */
using Vantor.Client.Tips;
using Vantor.Client.Tutorial;
using Vantor.LocalServer.Challenges;
using Vantor.LocalServer.Club;
using Vantor.LocalServer.GameData;
using Vantor.LocalServer.Shop;

namespace Vantor.Tour;

/// <summary>The one-off guides: each starts when its feature is first met, is followed through once, and never returns.</summary>
public sealed class GuidesJourney
{
    static GuideManager Guide => GuideManager.Instance;

    /// <summary>
    /// Read anew from the manager at each use, because the current stage object is replaced as
    /// guides start and end.
    /// </summary>
    static EnGuideStage Stage => Guide.curGuideStage.guideStage;

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void TheLeagueIsExplainedOnceWhenItsSeasonStarts(string language)
    {
        using var j = new Journey("guides-league", language) { PlaysGuides = true }.EnterClub();
        j.PostponeLeague();
        OpenTheLeagueNotice(j);
        Shoot(j, "notice");
        // Closing the notice is what starts the guide, so the stage is asserted only after this
        // tap.
        j.Step("close the notice", () => j.Tap("close", settle: 0.6f));
        Assert.Equal(EnGuideStage.guide_trigger_league, Stage);
        HearOut(j, "league-talk");
        j.Wait(2.5f);
        Shoot(j, "league-rules");
        j.Step("take the rules in", () => j.Tap("btn_ok", settle: 0.6f));
        Ended();
        // Reads the step from the server's state for this player, so the guide's end is checked
        // beyond the client's own memory before the restart below.
        Assert.Equal(1000u, j.Server.Run(Journey.Uid, call => call.State<Profile>().User.GuideStep));

        // First repeat, within the same session: the same notice is opened and closed, and no
        // guide may start.
        OpenTheLeagueNotice(j);
        j.Step("close the notice again", () => j.Tap("close", settle: 0.6f));
        Assert.False(Guide.GuideIsNoOver());

        // Second repeat, after a restart. This time the notice is left by its button to the
        // league, so that way in is covered as well.
        j.Quit().EnterClub();
        OpenTheLeagueNotice(j);
        j.Step("go to the league", () => j.Tap("contorBtn", settle: 1.5f));
        j.Step("leave the league", () => j.Tap("back", settle: 0.6f));
        Shoot(j, "not-again");
        Assert.Equal(EnGuideStage.guide_over, Stage);
        Assert.False(Guide.GuideIsNoOver());
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void FameNewsLeadsToTheFeatureThatItOpens(string language)
    {
        using var j = new Journey("guides", language) { PlaysGuides = true }.EnterClub();
        j.PostponeLeague();
        // Done before any news is brought, so that the features the guides lead to are met with
        // six story stages won.
        ArrangeStagesWon(j, 6);

        FollowTheNews(j, Conf.FameEventType.ForFight, "challenge");
        Shoot(j, "challenge-hand");
        // This guide has no closing talk: tapping its target ends it, so Ended follows directly.
        j.Step("tap the challenge button", () => j.Tap("btn_tiaozhan"));
        Ended();
        j.Step("leave the challenges", () => j.Tap("back", settle: 0.6f));

        FollowTheNews(j, Conf.FameEventType.DiffenceOfFight, "warm-up");
        j.Step("tap the challenge button", () => j.Tap("btn_tiaozhan", settle: 1));
        Shoot(j, "warm-up-entry");
        j.Step("tap the warm-ups", () => j.Tap("entry_warmUp", settle: 1.2f));
        Shoot(j, "warm-up-join");
        j.Step("join the warm-ups", () => j.Tap("btn_join", settle: 1));
        HearOut(j, "warm-up-talk");
        Ended();
        // Closes the pages left open by this guide, so the next news and its targets are met on
        // the main screen.
        PageManager.Instance.CloseAllPage_main();

        FollowTheNews(j, Conf.FameEventType.GetSponsor, "gifts");
        j.Step("tap the activities", () => j.Tap("btn_huodong", settle: 1));
        Shoot(j, "gifts-entry");
        j.Step("tap the fame gifts", () => j.Tap("guideTarget_ZMD", settle: 1));
        Ended();
        Shoot(j, "gifts");
        PageManager.Instance.CloseAllPage_main();

        FollowTheNews(j, Conf.FameEventType.FormationPosition, "formation");
        // Taps the main screen's own widget for the feature, found through Hud, rather than
        // searching by a node's name.
        j.Step("tap the squad", () => j.Tap(Hud(enGameSystem.qiuyuan), settle: 1));
        Shoot(j, "formation-tab");
        j.Step("tap the formation tab", () => j.Tap("阵型", settle: 0.6f));
        HearOut(j, "formation-talk");
        Ended();
        j.Step("leave the squad", () => j.Tap("back", settle: 0.6f));

        FollowTheNews(j, Conf.FameEventType.GoToTeam, "auctions");
        j.Step("tap the transfers", () => j.Tap(Hud(enGameSystem.zhuanhui), settle: 1));
        HearOut(j, "auctions-talk");
        Ended();
        PageManager.Instance.CloseAllPage_main();

        FollowTheNews(j, Conf.FameEventType.PlayerStar, "drills");
        j.Step("tap the drills", () => j.Tap("btn_smallGame", settle: 1));
        HearOut(j, "drills-talk");
        Ended();
        PageManager.Instance.CloseAllPage_main();

        // Nothing in the game starts the squad list's guide; it is shown as it would run.
        j.Step("start the squad list's guide", () => Guide.BeginTriggerGuide(EnGuideStage.guide_trigger_veiwTeamList));
        HearOut(j, "squad-start");
        j.Step("tap the squad", () => j.Tap(Hud(enGameSystem.qiuyuan), settle: 1));
        HearOut(j, "squad-talk");
        Ended();
        j.Step("leave the squad", () => j.Tap("back", settle: 0.6f));
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void TheOfficeGuidesFlyToTheirEntryAndANewsIsFollowedOnlyOnce(string language)
    {
        using var j = new Journey("guides-office", language) { PlaysGuides = true }.EnterClub();
        j.PostponeLeague();
        // Here the news is earned by winning a match, and the guide is already running when this
        // returns.
        WinTheFirstFans(j);
        Assert.Equal(EnGuideStage.guide_trigger_BusinessActivity, Stage);
        HearOut(j, "activities-start");
        GoIntoTheOffice(j, "activities");
        j.Step("tap the fans' activities", () => j.Tap("triggerGuideTarget_businessActivity", settle: 1));
        HearOut(j, "activities-talk");
        Ended();

        j.Quit().EnterClub();
        // Gives the followed news two seconds in which it could open again before its absence is
        // asserted.
        j.Wait(2);
        Assert.Null(PageManager.Instance.GetOpenPage<PageNewFameInfo>());
        Assert.False(Guide.GuideIsNoOver());
        // Comes after the check above, so that the restart is judged with the progress that the
        // match left.
        ArrangeStagesWon(j, 6);

        FollowTheNews(j, Conf.FameEventType.JudgesaWeather, "home");
        GoIntoTheOffice(j, "home");
        j.Step("close the office and tap it again", () => j.Tap("close", settle: 0.6f));
        TapTheOffice(j);
        // Closing the office's menu and opening it again must leave the guide on sub-step 3,
        // neither moved on nor lost, so that the entry can still be tapped.
        Assert.Equal(3, Guide.curGuideStage.curSubStep);
        j.Step("tap the home matches", () => j.Tap("triggerGuideTarget_homeSetup", settle: 1));
        HearOut(j, "home-talk");
        Ended();
        PageManager.Instance.CloseAllPage_main();

        // Nothing in the game starts the sponsors' or the grand prix's guide; they are shown as they would run.
        j.Step("start the sponsors' guide", () => Guide.BeginTriggerGuide(EnGuideStage.guide_trigger_sponsor));
        HearOut(j, "sponsors-start");
        GoIntoTheOffice(j, "sponsors");
        j.Step("tap the sponsors", () => j.Tap("triggerGuideTarget_sponsor", settle: 1));
        Ended();
        PageManager.Instance.CloseAllPage_main();

        j.Step("start the grand prix's guide", () => Guide.BeginTriggerGuide(EnGuideStage.guide_trigger_grandPrix));
        HearOut(j, "grand-prix-start");
        j.Step("tap the challenge button", () => j.Tap("btn_tiaozhan", settle: 1));
        Shoot(j, "grand-prix-entry");
        j.Step("tap the grand prix", () => j.Tap("entry_grandPrix", settle: 1.2f));
        Shoot(j, "grand-prix-join");
        j.Step("join the grand prix", () => j.Tap("Btn_Join", settle: 1));
        Ended();
    }

    /// <summary>
    /// Photographs the screen; where a guide points, its hand leaves every text, icon and control beside its target on
    /// the screen to be seen, and its fingertip is on the target.
    /// </summary>
    static void Shoot(Journey j, string name)
    {
        // The hand is still on its way when a guide has just moved to a new target, so it gets up
        // to 5 seconds to settle before the picture.
        if (Guide.layer_hand.Active)
            j.WaitUntil(() => TutorialJourney.SpotlightSettled, 5);
        j.Shoot(name);
        // Checked after the picture is taken, so a failure here still has its picture to look at.
        if (Guide.layer_hand.Active)
            TutorialJourney.AssertHandPointsClear(Guide.layer_hand);
    }

    static Widget Hud(enGameSystem system) => MainUIController.Instance.GetTarget(system)!;

    /// <summary>
    /// Both flags are compared as one pair, so a failure shows the two together: no guide
    /// unfinished, and none being triggered.
    /// </summary>
    static void Ended() => Assert.Equal((false, false), (Guide.GuideIsNoOver(), Guide.IsGuideTrigging));

    /// <summary>Waits until a dialog has typed its text, photographs it and taps it on.</summary>
    static void HearOut(Journey j, string name)
    {
        // Either of two dialog layers may be speaking, so the hint of one is enough. One call taps
        // once, so a guide that talks at its start and again at its end needs two calls.
        j.WaitUntil(() => Guide.layer_xiaomei.HintShows || Guide.layer_jiaolian.HintShows);
        Shoot(j, name);
        j.Step($"tap on after {name}", () => j.Tap("text_goon", settle: 0.6f));
    }

    /// <summary>The news of a fame event, read and closed as the player would; its guide starts.</summary>
    static void FollowTheNews(Journey j, Conf.FameEventType type, string name)
    {
        // Takes the first event of the type where several rows share it, and throws if the table
        // has none.
        uint fameEvent = FameTable.Instance.GetFameAllEvent().First(row => row.FameType == type).FameEvent;
        j.Step(
            $"bring the news of {type}",
            () => PageManager.Instance.ShowPage_popup(PageConfig.PageNewFameInfo, fameEvent)
        );
        // The page must be open before its button is sought.
        j.Await<PageNewFameInfo>();
        j.Step("read the news", () => j.Tap("Btn_goTo", settle: 1));
        Shoot(j, $"{name}-event");
        j.Step("close the event", () => j.Tap("Btn_close", settle: 0.6f));
        // Asserted before the dialog is heard, so a wrong guide is reported by its stage rather
        // than by a tap that fails later.
        Assert.Equal(PageFameInfoDes.GuideFor(type), Stage);
        HearOut(j, $"{name}-start");
    }

    /// <summary>The camera flies to the office with the hand on it; the office's menu opens with the hand on an entry.</summary>
    static void GoIntoTheOffice(Journey j, string name)
    {
        // Both must be over: the office's place on the screen changes while the camera moves, and
        // the stage takes no step while it waits.
        j.WaitUntil(() => !Guide.curGuideStage.IsWaiting && !JYCamera.Instance.CameraIsMoving);
        j.Wait(0.2f);
        Shoot(j, $"{name}-office");
        TapTheOffice(j);
        Shoot(j, $"{name}-entry");
    }

    static void TapTheOffice(Journey j)
    {
        // The world position is projected inside the step, with the camera as it stands at the
        // tap, so this also works when the office is tapped a second time.
        var office = BuildingController.Instance.getBuildItemById(BuildingKind.Office)!.Node.Position;
        j.Step("tap the office", () => j.TapAt(MainScene.Instance.mainSceneCamera.ToCanvas(office), settle: 1.2f));
    }

    static void OpenTheLeagueNotice(Journey j) =>
        j.Step(
            "open the league's notice",
            () =>
            {
                // Pages left open would cover the main screen's button for the to-do list.
                PageManager.Instance.CloseAllPage_main();
                j.Tap("待办", settle: 1.5f);
                // The row is picked by its message's id, so the choice is the same in each
                // language. Rows without a message are passed over, and a list without the notice
                // throws.
                var start = Autopilot
                    .All<NoviteItem>()
                    .First(row => row.Message?.ConfigId == (uint)Conf.MsgId.LeagueStart);
                j.Tap(start.Node, settle: 1);
            }
        );

    static void ArrangeStagesWon(Journey j, int stagesWon)
    {
        // This changes the server's state alone, so the client has to ask for it again, and the
        // wait leaves time for the reply.
        j.Arrange(call => call.State<ChallengeState>().StoryStagesWon = stagesWon);
        ChallengeManager.Instance.RequestChallengeInfo(null);
        j.Wait(0.5f);
    }

    /// <summary>Wins the story stage whose news tells of the first fans, and follows the news to its event.</summary>
    static void WinTheFirstFans(Journey j)
    {
        ArrangeStagesWon(j, 1);
        j.Arrange(call => Holdings.Grant(call, (ItemIds.Fame, 20)));
        // Called by hand because the club was entered before the count was changed, so the client
        // must look at the story again.
        ChallengeStoryManager.Instance.AfterLoadScene();
        j.Wait(1);
        j.Tap("Btn_buy");
        j.Tap("btn_tiaozhan");
        j.Tap("Obj_challengeStory");
        j.Tap("Btn_Join");
        StoryJourney.WinTheMatch(j);
        j.Wait(1.5f);
        // Closes the reward page through its own handler once it is open; the assistant's talk
        // comes after it.
        j.Await<PageSignInGetGoods>().OnClickClose();
        StoryJourney.HearTheAssistant(j);
        j.Tap("Btn_buy");
        // The game opens this page by itself, unlike in FollowTheNews, where the journey brings
        // it.
        j.Await<PageNewFameInfo>();
        j.Step("read the news", () => j.Tap("Btn_goTo", settle: 1));
        Shoot(j, "activities-event");
        j.Step("close the event", () => j.Tap("Btn_close", settle: 0.6f));
    }
}
