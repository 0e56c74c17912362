/*
 * Shows how many winner cups the club has won and a block of five reward levels, and leads on to
 * the cup itself. Open writes the count and calls UpdateAwardList, which ItemWinnerCupGift calls
 * again after a reward is collected, so that the block can move on. The count is written in Open
 * alone.
 */
namespace Vantor.Client.Challenges;

/// <summary>The standing reward for winner cups won: the count so far and five levels of the ladder.</summary>
[Layout(PageConfig.PageWinnerCupActivity)]
public sealed class PageWinnerCupActivity : PageBase<NoArgs>
{
    const int RowsShown = 5;

    [Inject]
    ChallengeManager challenges = null!;

    readonly ScrItemPrefabScript<ItemWinnerCupGift, Conf.WinnerCupRewardDefine?> _awardScr = new(Kit.Stack());
    Label Text_getNum = null!;

    protected override void Open(NoArgs args)
    {
        Text_getNum.Text = LanguageManager.Format(
            "累计获得奖杯<color=#F0FF00>{0}</color>次",
            challenges.GetWinnerTimes()
        );
        UpdateAwardList();
    }

    /// <summary>Shows the block of five levels that holds the next one to collect.</summary>
    public void UpdateAwardList()
    {
        // The first level comes from the manager, and the rows run on from it: a first level of 6
        // gives levels 6 to 10.
        int first = challenges.GetCurWinnerCupAwardFromIndex();
        // A level without a config is passed on as null, and its row shows a placeholder in its
        // place.
        _awardScr.SetData(
            Enumerable.Range(first, RowsShown).Select(level => PVETable.Instance.GetWinnerCupRewardConfigByLevel(level))
        );
    }

    void onClickHelp()
    {
        Feedback.Click();
        PageManager.Instance.ShowPage(
            PageConfig.PageGeneralHelp,
            LanguageManager.GetLanguageString("胜者为王活动说明"),
            GameText.GetShengZheWeiWangInfo()
        );
    }

    void onClickGoTo()
    {
        SoundController.Instance.PlaySound(EnSound.challenge);
        // The cup page opens from the reply and not at once, because its Refresh draws nothing
        // while the manager holds no cup data.
        challenges.RequestWinnerCupInfo(
            Feedback.Masked<Proto.WinnerCupInfoResponse>(_ => PageManager.Instance.ShowPage(PageConfig.PageWinnerCup))
        );
    }

    protected override Node Build() =>
        Kit.Popup(
            "胜者为王",
            OnClickClose,
            Kit.Line(Text_getNum = Kit.Heading().Grow(), Kit.IconButton(Glyph.Help, onClickHelp).Named("Btn_help"))
                .Middle(),
            Kit.Scroll(_awardScr).Height(720),
            Kit.Primary("前往胜者杯", onClickGoTo).Named("Btn_goTo")
        );
}
