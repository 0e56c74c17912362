/*
 * Offers entry to a grand prix while starts remain, and otherwise counts down to the next one.
 * Open reads both numbers from the manager and shows either the live button or its greyed twin
 * with the timer. While there are no starts, OnStep calls Tick about once a second; at zero Tick
 * requests fresh data and the reply runs Open again. Joining sends an entry request, and only its
 * reply opens the run's page and closes this one.
 */
namespace Vantor.Client.Challenges;

/// <summary>The grand prix's entry: the starts left today, or the time until the next one.</summary>
[Layout(PageConfig.PageChallengeMoneyDes)]
public sealed class PageChallegeMoneyDesc : PageBase<NoArgs>
{
    [Inject]
    ChallangeMoneyManager grandPrix = null!;

    Label Text_Count = null!;
    Label Text_SpGiftTime = null!;
    Widget Obj_time = null!;
    TextButton Btn_Join = null!;
    Widget Obj_join = null!;
    int _remainTime;
    /// <summary>
    /// True only while the countdown runs; it is what lets OnStep do its work.
    /// </summary>
    bool _needUpdate;
    float _curTime;
    /// <summary>
    /// Seconds to the next start, copied from the manager in Open and lowered by one in each Tick.
    /// </summary>
    long recoveryLeft;

    protected override void Open(NoArgs args)
    {
        _remainTime = grandPrix.RemainTimes;
        recoveryLeft = grandPrix.RecoveryTime;
        bool canStart = _remainTime > 0;
        Text_Count.Text = canStart ? LanguageManager.Format("剩余次数：{0}次", _remainTime) : "";
        Obj_time.Active = Obj_join.Active = !canStart;
        Btn_Join.Active = canStart;
        _needUpdate = !canStart;
        _curTime = 0;
        // Fills the timer at once instead of leaving it blank for the first second. Tick lowers
        // the count before writing, so a recovery time of 60 first reads as 59.
        if (_needUpdate)
            Tick();
    }

    protected override void OnStep()
    {
        if (!_needUpdate || (_curTime += Clock.Delta) < 1)
            return;
        _curTime = 0;
        Tick();
    }

    // The page counts down on its own copy; at zero it asks the server, which owns the starts.
    void Tick()
    {
        // From 1 the count falls to 0, is shown as 0 and leads on to the request; a count already
        // at 0 falls to -1, which is also shown as 0.
        Text_SpGiftTime.Text = TimeUtils.TimeToDHM(Math.Max(0, --recoveryLeft));
        if (recoveryLeft > 0)
            return;
        // Cleared before the request, so OnStep does not send another each second while the reply
        // is awaited. Open sets it again if there is still no start.
        _needUpdate = false;
        grandPrix.RequestGrandPrixInfo(_ =>
        {
            // The page may have been closed while the reply was on its way.
            if (!IsClose)
                Open(NoArgs.Value);
        });
    }

    void OnClickJoin()
    {
        Feedback.Click();
        if (_remainTime <= 0)
            return;
        // The run's page opens from the reply, so without one the player stays here.
        grandPrix.RequestGrandPrixEntry(
            Feedback.Masked<Proto.GrandPrixEntryResponse>(_ =>
            {
                PageManager.Instance.ShowPage(PageConfig.PageChallengeMoney);
                Close();
            })
        );
        GuideManager.Instance.NextStepAt(EnGuideStage.guide_trigger_grandPrix);
    }

    static void OnClickHelp()
    {
        Feedback.Click();
        PageManager.Instance.ShowPage(
            PageConfig.PageGeneralHelp,
            LanguageManager.GetLanguageString("大奖赛说明"),
            GameText.GetChallengeMoneyInfo()
        );
    }

    protected override Node Build() =>
        Kit.Popup(
            "大奖赛",
            OnClickClose,
            new Widget(Kit.Radiance(Tone.Reward, 320), Kit.Image("coin_6", 170)).Height(220).Clipped(),
            Kit.Body("连续挑战六支越来越强的球队，每场比赛都有奖金，胜利的奖金更加丰厚！").Centered(),
            Text_Count = Kit.Strong().Centered(),
            Obj_time = Kit.Line(Kit.Muted("下次参赛"), Text_SpGiftTime = Kit.Strong()).Middle(),
            Kit.Line(
                Kit.IconButton(Glyph.Help, OnClickHelp).Named("btn_help"),
                new Widget(
                    Btn_Join = Kit.Primary("参加", OnClickJoin).Named("Btn_Join").Fill(),
                    Obj_join = Kit.Secondary("参加", null).Fill()
                )
                    .Height(88)
                    .Grow()
            )
        );
}
