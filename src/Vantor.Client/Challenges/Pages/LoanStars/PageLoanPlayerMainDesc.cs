/*
 * Introduces the star of one loan level and leads on to the level's page. Build creates the labels
 * and the picture inside its node tree, and Open then fills them for the level in its Args, so
 * Build has to come first. OnClick_join passes the level kept in _curLevel to PageLoanPlayerMain.
 */
namespace Vantor.Client.Challenges;

/// <summary>A loan level's introduction: the star on offer and the time left.</summary>
[Layout(PageConfig.PageLoanPlayerMainDesc)]
public sealed class PageLoanPlayerMainDesc : PageBase<PageLoanPlayerMainDesc.Args>
{
    [Inject]
    LoanPlayerManager loans = null!;

    readonly PlayerStarItem playerStarItem = Layouts.Create(new PlayerStarItem(26));
    readonly PlayerGoodPlaceItem playerPlaceItem = Layouts.Create<PlayerGoodPlaceItem>();
    Label Text_title = null!;
    Picture Image_national = null!;
    Label Text_playerName = null!;
    Label Text_SpGiftTime = null!;
    int _curLevel;

    public sealed record Args(int Level) : PageArgs<PageLoanPlayerMainDesc>;

    protected override void Open(Args args)
    {
        _curLevel = args.Level;
        Text_title.Key = LoanLevels.Title(_curLevel);
        LoanLevels.ShowStar(_curLevel, Image_national, Text_playerName, playerStarItem, playerPlaceItem);
        // The end is compared with server time and held at zero: an end of 1000 at server time
        // 1200 shows 0, not -200.
        Text_SpGiftTime.Text = TimeUtils.TimeToDHM(
            Math.Max(0, loans.GetLoanPlayerEndTimeByLevel(_curLevel) - GlobalData.ServerNow)
        );
    }

    void OnClick_join()
    {
        Feedback.Click();
        // Recorded for this level before moving on; PageChallengeList.openLoanPage asks
        // GetIsShowDesByLevel to choose between this introduction and the level page.
        loans.SetIsShowDesByLevel(_curLevel);
        PageManager.Instance.Show(new PageLoanPlayerMain.Args(_curLevel));
    }

    public void OnClick_help()
    {
        Feedback.Click();
        PageManager.Instance.ShowPage(
            PageConfig.PageGeneralHelp,
            LanguageManager.GetLanguageString("租借球星活动说明"),
            GameText.GetZujieQiuXingInfo()
        );
    }

    protected override Node Build() =>
        Kit.Popup(
            Text_title = Kit.Heading(),
            OnClickClose,
            new Widget(Kit.Radiance(Tone.Special, 300), Kit.IconTile(Tone.Special, Glyph.AccountStar, 150))
                .Height(200)
                .Clipped(),
            Kit.Line(Image_national = Kit.Image(40), Text_playerName = Kit.Title(), playerPlaceItem).Middle(),
            Kit.Line(playerStarItem).Middle(),
            Kit.Body("连胜三场，这位球星就会租借加盟你的球队。").Centered(),
            Kit.Stat("剩余时间", Text_SpGiftTime = Kit.Strong()),
            Kit.Line(
                Kit.IconButton(Glyph.Help, OnClick_help).Named("btn_help"),
                Kit.Primary("参加", OnClick_join).Named("Btn_Join").Grow()
            )
        );
}
