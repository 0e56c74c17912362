/*
 * Describes the warm-up cup and sends the request to join it. The page stays open until the reply
 * arrives, and then gives way to the list of opponents.
 */
namespace Vantor.Client.Challenges;

/// <summary>Explains the warm-up cup and lets the club join one.</summary>
[Layout(PageConfig.PageWarmUpDesc)]
public sealed class PageWarmUpDesc : PageBase
{
    /// <summary>
    /// Assigned in Build, so it is null until the page has been built.
    /// </summary>
    public Button btn_join { get; private set; } = null!;

    protected override Node Build() =>
        Kit.Popup(
            "热身赛",
            OnClickClose,
            Kit.Banner("img_stadium_2", Kit.Image("img_talker_coach", 220).At(Anchor.BottomRight)).Height(240),
            Kit.Body("与三支随机球队各赛一场。踢完就有奖金，赢得越多，奖励越丰厚！").Centered(),
            Kit.Line(
                Kit.IconButton(Glyph.Help, OnClick_help).Named("btn_help"),
                btn_join = Kit.Primary("参加", OnClick_join).Grow()
            )
        );

    static void OnClick_help() =>
        PageManager.Instance.ShowPage(
            PageConfig.PageGeneralHelp,
            LanguageManager.GetLanguageString("热身赛说明"),
            GameText.GetWarmUpInfo()
        );

    void OnClick_join()
    {
        Feedback.Click();
        ChallengeManager.Instance.RequestWarmUpJoin(
            Feedback.Masked<Proto.WarmUpJoinResponse>(_ =>
            {
                // The list opens before this page closes, and the guide moves on last, when the
                // list is already the page on show.
                PageManager.Instance.ShowPage(PageConfig.PageWarmUpList);
                Close();
                GuideManager.Instance.NextStepAt(EnGuideStage.guide_trigger_warmUp);
            })
        );
    }
}
