/*
 * Lists the opponents of the joined cup above a reward panel, with a talking coach in a 3D view.
 * Open and Refresh take the opponents from ChallengeManager, so the rows show what it holds at
 * that moment. The reward panel is opened and closed along with the page, and can close the page
 * itself through its callback.
 */
namespace Vantor.Client.Challenges;

/// <summary>The three opponents of the joined warm-up cup, and its rewards.</summary>
[Layout(PageConfig.PageWarmUpList)]
public sealed class PageWarmUpList : PageBase
{
    readonly ScrItemPrefabScript<WarmupItem, Proto.Opponent> items = new(Kit.Stack());
    readonly WarmUpRewardPanel rewardPanel = Layouts.Create<WarmUpRewardPanel>();
    readonly MatchCoach coach = Layouts.Create<MatchCoach>();

    public override bool IsPopup => false;

    /// <summary>The button of the first opponent that is still to be played.</summary>
    public Widget? GetGuideHandTarget() =>
        items.GetItemList().Select(row => row.btn_challenge).FirstOrDefault(button => button.Active);

    public override void Open(params object?[] args)
    {
        base.Open(args);
        Refresh();
        After(0.1f, coach.PlayTalk);
        // Once the reward has been received there is nothing left to do here, so the panel closes
        // the page.
        rewardPanel.receiveRewardCallback = Close;
    }

    /// <summary>
    /// Call it again after the opponents or their results change; it reopens the panel and fills
    /// the rows anew.
    /// </summary>
    public void Refresh()
    {
        rewardPanel.Open();
        items.SetData(ChallengeManager.Instance.opponents);
    }

    protected override void OnClose() => rewardPanel.Close();

    protected override Node Build()
    {
        // The view shows the same coach object that Open sets talking, so the talk and the model
        // stay together.
        var Image_coach_3d = new WorldView(coach)
        {
            Focus = new(0, 1.35f, 0),
            ViewHeight = 1.7f,
            ModelAngles = new(0, 165, 0),
        };
        var advice = Kit.LightCard(Kit.Body("踢完三场比赛，就能领取奖励。").Tint(Theme.Ink).Centered());
        return Kit.Page(
                Kit.Header(Kit.Title("热身赛"), OnClickClose, Layouts.Create<panelTopChallengeTimes>()),
                Kit.Content(
                    new Widget(
                        Kit.Banner("img_stadiumban_2").Fill(),
                        Image_coach_3d.Sized(300).At(Anchor.BottomRight),
                        advice.Width(290).At(Anchor.Left, Theme.Margin)
                    ).Grow(),
                    items,
                    rewardPanel
                )
            )
            .ClosesOnTap(rewardPanel.CloseTip);
    }
}
