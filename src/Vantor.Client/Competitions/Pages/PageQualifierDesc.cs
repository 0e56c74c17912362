/*
 * Shows a popup that explains the qualifiers and has a join button; joining closes the popup and,
 * while the guide is not over yet, also moves the guide on to its next step.
 */
namespace Vantor.Client.Competitions;

/// <summary>Tells a new club about the qualifiers and lets it join them.</summary>
[Layout(PageConfig.PageQualifierDesc)]
public sealed class PageQualifierDesc : PageBase
{
    public Button btn_join { get; private set; } = null!;

    protected override Node Build() =>
        Kit.Popup(
            "资格赛",
            OnClickClose,
            Kit.Banner(GameImage.GetMatchImageBg(Proto.MatchType.League)).Height(240),
            Kit.Body("赢下资格赛，俱乐部就能加入职业联赛。带上你的球员，证明你们的实力吧！").Centered(),
            btn_join = Kit.Primary("参加", OnClick_join)
        );

    void OnClick_join()
    {
        OnClickClose();
        if (GuideManager.Instance.GuideIsNoOver())
            GuideManager.Instance.NextStep();
    }
}
