namespace Vantor.Client.Challenges;

/// <summary>Points the way to the new limited-time challenges.</summary>
[Layout(PageConfig.PageLoanPlayerTip)]
public sealed class PageLoanPlayerTip : PageBase<NoArgs>
{
    const float CloseShownAfter = 2;

    Button Btn_close = null!;

    protected override void Open(NoArgs args)
    {
        Btn_close.Active = false;
        After(CloseShownAfter, () => Btn_close.Active = true);
    }

    protected override void OnClose() => StopRoutines();

    void onClickGo()
    {
        Feedback.Click();
        PageManager.Instance.ShowPage(PageConfig.PageChallengeList, 0);
        Close();
    }

    protected override Node Build() =>
        Kit.Popup(
            Kit.Heading("租借球星"),
            Btn_close = Kit.CloseButton(() =>
            {
                Feedback.Click();
                Close();
            }),
            [
                new Widget(Kit.Radiance(Tone.Special, 300), Kit.IconTile(Tone.Special, Glyph.AccountStar, 150))
                    .Height(220)
                    .Clipped(),
                Kit.Body("击败对手，领取奖励，还能把球星租借到你的球队！").Centered(),
                Kit.Primary("前往挑战", onClickGo).Named("Btn_go"),
            ]
        );
}
