/*
 * Runs the daily winner cup page: it shows the state of the cup, counts down to the end of the day
 * and starts the next match. Open sets the countdown, calls Refresh and, on a user's first visit,
 * plays a guide. Refresh draws from challenges.WinnerCupData, which has to be loaded beforehand.
 * OnClick_begin checks the team and Begin sends the request, guarded by the IsActiveEnterMatch
 * flag on MainScene. OnClose ends the animation, the routines and the guide.
 */
namespace Vantor.Client.Challenges;

/// <summary>The day's winner cup: three rounds against the server's opponents, with three tries a day.</summary>
[Layout(PageConfig.PageWinnerCup)]
public sealed partial class PageWinnerCup : PageBase<NoArgs>
{
    const int Stages = 4;
    const float LightSeconds = 1;
    const float TalkLeavingSeconds = 0.5f;
    static readonly Color WonColor = Color.Hex("#FFEB04");

    [Inject]
    ChallengeManager challenges = null!;

    int countdown;
    float time;
    string str = "";

    public override bool IsPopup => false;

    /// <summary>
    /// The user's id is part of the key, so each account on a device gets the guide once.
    /// </summary>
    static string GuidedKey => $"VANTOR_IsGuidedWinnerCup_frist_{GameDataManager.Instance.userData.ID}";

    protected override void Open(NoArgs args)
    {
        // Seconds left until midnight: at 23:00 the time of day is 82800, which leaves 3600 of
        // 86400.
        countdown = (int)(TimeSpan.SecondsPerDay - (long)GlobalData.RealTime.TimeOfDay.TotalSeconds);
        (time, text_time.Text) = (0, TimeUtils.TimeToHMS_normal(countdown));
        Refresh();
        img_starLight.LocalScale = Vector3.Zero;
        img_starLight.ScaleTo(1, LightSeconds).Loops(Tween.Forever, LoopMode.BackAndForth);
        panel_talk.Hide();
        if (LocalSave.LoadData_bool(GuidedKey))
            return;
        if (str.Length == 0)
            str = LanguageManager.GetLanguageString(
                "胜者杯赛是每天都有机会拿到奖杯的比赛，战胜所有对手，捧走属于球队的第一个奖杯吧！"
            );
        // Saved before the talk starts, so closing the page halfway doesn't bring the guide back.
        LocalSave.SaveData_bool(GuidedKey, true);
        panel_guide.Active = true;
        Run(panel_talk.Say(str, "idle", invitesTap: true));
    }

    /// <summary>Redraws the page from the held state; without one it stays as it is.</summary>
    public void Refresh()
    {
        if (challenges.WinnerCupData is not { } cup)
            return;
        var club = GameDataManager.Instance.clubData;
        img_teamIcon_right.SetSprite(GameImage.GetTeamIcon(club?.Emblem ?? 0));
        text_teamName_right.Text = GameDataManager.Instance.userData.ClubName;
        starItem_right.SetMyTeamStarInfo(club?.StarInfo, false);
        img_teamIcon_left.SetSprite(GameImage.GetTeamIcon(cup.Opponent?.Emblem ?? 0));
        text_teamName_left.Text = cup.Opponent?.Name ?? "？？？";
        starItem_left.SetStarInfo(cup.Opponent?.StarInfo);

        // Stage 0 means the cup is won and counts as 4, the end of the path. Stage 2 lights
        // markers 1 and 2, selects 2 and fills the bar to 0.375.
        int progress = cup.Stage == 0 ? Stages : (int)cup.Stage;
        img_progressBar.Value = progress switch
        {
            1 => 0,
            2 => 0.375f,
            3 => 0.625f,
            _ => 1,
        };
        foreach (var item in grogressItems)
        {
            item.IsLight = item.number <= progress;
            item.IsSelect = item.number == progress;
        }
        // With one try left, the first whistle stays bright and the second and third fade to 0.25.
        for (int k = 1; k <= whistles.Length; k++)
            whistles[k - 1].Alpha = cup.RemainingChallenges < k ? 0.25f : 1;

        bool won = cup.Stage == 0;
        // The win is tested first, so a cup won with the last try isn't shown as failed.
        bool failed = !won && cup.RemainingChallenges <= 0;
        panel_normal.Active = !won && !failed;
        panel_result.Active = won || failed;
        text_result.Key = won ? "我们获得了冠军！" : "挑战失败，请明日再来！";
        text_result.Color = won ? WonColor : Theme.Text;
    }

    protected override void OnStep()
    {
        // The sum is made inside the condition, so time adds up only while the page is open, and
        // the text changes once a full second has gathered.
        if (IsClose || (time += Clock.Delta) < 1)
            return;
        time = 0;
        // Below zero a new day's count begins, so a page left open past midnight keeps counting.
        if (--countdown < 0)
        {
            text_time.Text = "00:00:00";
            countdown = (int)TimeSpan.SecondsPerDay;
        }
        else
            text_time.Text = TimeUtils.TimeToHMS_normal(countdown);
    }

    void OnClick_begin()
    {
        Feedback.Click();
        var squad = TeamManager.Instance;
        // Begin goes along as a callback; when the strength tip returns true, nothing starts here
        // and the tip decides.
        if (squad.IsCanMatchPVE() && !squad.IsTipMatchForStrength(Begin))
            Begin();
    }

    void Begin()
    {
        var club = MainScene.Instance;
        if (club.IsActiveEnterMatch)
            return;
        // Set before the request so that a second press ends at the check above. A failure clears
        // it; after a success this page leaves it set.
        club.IsActiveEnterMatch = true;
        PageManager.Instance.ShowLoading();
        challenges.RequestWinnerCupChallenge(
            _ =>
            {
                PageManager.Instance.CloseLoading();
                Close();
            },
            () =>
            {
                club.IsActiveEnterMatch = false;
                PageManager.Instance.CloseLoading();
            }
        );
    }

    void OnClick_help()
    {
        Feedback.Click();
        PageManager.Instance.ShowPage(
            PageConfig.PageGeneralHelp,
            LanguageManager.GetLanguageString("胜者杯说明"),
            GameText.GetPageWinnerCupInfo()
        );
    }

    void OnClick_closrGuide()
    {
        // Taps are ignored until the talk waits for one, so the guide can't be skipped while it is
        // still speaking.
        if (!panel_talk.AwaitsTap)
            return;
        panel_talk.Leave();
        ClosingShield.Leave(panel_guide);
        // The panel stays for half a second so that the talk can leave before it is hidden.
        After(TalkLeavingSeconds, () => ClosingShield.Hide(panel_guide));
    }

    protected override void OnClose()
    {
        // The pulse loops forever, so it must be stopped here, and the scale is put back from
        // wherever the loop had brought it.
        img_starLight.StopTweens();
        img_starLight.LocalScale = Vector3.One;
        StopRoutines();
        panel_talk.Hide();
        // Stopping the routines also drops the delayed hiding of the guide, so the panel is
        // switched off directly.
        panel_guide.Active = false;
    }
}
