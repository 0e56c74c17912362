/*
 * Builds a hub with two scroll lists of activity tiles and shows one list at a time. Build creates
 * the tiles, both lists and the button group. Open then hands the requested tab to the group, and
 * the group's callback, onHandleButtonGroupClick, switches the lists and records the index. Open
 * relies on Build having run, because the group and the lists are assigned nowhere else.
 */
namespace Vantor.Client.LiveOps;

/// <summary>The hub of the activities: a tab of those of limited time and a tab of the regular ones.</summary>
[Layout(PageConfig.PageActivityList)]
public sealed class PageActivityList : PageBase<PageActivityList.Args>
{
    SubPageButtonGroup ButtonGroup = null!;
    Widget Obj_list0 = null!;
    Widget Obj_list1 = null!;
    /// <summary>
    /// Written only by onHandleButtonGroupClick, so ShownTab reports the last index the button
    /// group passed back, not the tab asked for in Args.
    /// </summary>
    int _curIndex;

    /// <param name="Tab">0 the activities of limited time, 1 the regular ones.</param>
    public sealed record Args(int Tab = 1) : PageArgs<PageActivityList>;

    public override bool IsPopup => false;

    public int ShownTab => _curIndex;

    /// <summary>Where the tutorial's gift-box guide points.</summary>
    public Widget guideTarget_ZMD { get; private set; } = null!;

    /// <summary>
    /// The tab is chosen here and not in Build because the click handler touches both lists, and
    /// those are assigned after the button group within Build's single expression.
    /// </summary>
    protected override void Open(Args args) => ButtonGroup.SetDefult(args.Tab);

    protected override Node Build()
    {
        // Created ahead of the page tree because the same widget is needed twice: as the guide's
        // target and as the first tile of the regular list. That list is active only at index 1,
        // so the target is on an inactive list while tab 0 is shown.
        var storyGifts = Layouts.Create(
            new ItemAcitivity(
                ItemAcitivity.StoryGifts,
                "剧情礼包",
                "img_challenge_story1",
                "activity.pageNormal.fameGift"
            )
        );
        guideTarget_ZMD = storyGifts.Widget;
        return Kit.Page(
            Kit.Header(Kit.Title("活动"), OnClickClose),
            Kit.Content(
                    ButtonGroup = Layouts.Create(
                        new SubPageButtonGroup(onHandleButtonGroupClick, "限时活动", "常规活动")
                    ),
                    new Widget(
                        Obj_list0 = new ScrollView(
                            Kit.Stack(
                                    Layouts
                                        .Create(
                                            new ItemAcitivity(ItemAcitivity.LuckyShot, "幸运射门", "img_matchEvent_3")
                                        )
                                        .Widget,
                                    Layouts
                                        .Create(
                                            new ItemAcitivity(
                                                ItemAcitivity.SeasonRecharge,
                                                "赛季累充",
                                                "giftPackNewBG_2",
                                                "activity.pageLimit.seasonPay"
                                            )
                                        )
                                        .Widget
                                )
                                .Gap(Theme.Gap)
                        ),
                        Obj_list1 = new ScrollView(
                            Kit.Stack(
                                    storyGifts.Widget,
                                    Layouts
                                        .Create(
                                            new ItemAcitivity(
                                                ItemAcitivity.WinnerCup,
                                                "胜者杯",
                                                "img_matchEvent_6",
                                                "activity.pageNormal.winnerCup"
                                            )
                                        )
                                        .Widget
                                )
                                .Gap(Theme.Gap)
                        )
                    ).Grow()
                )
                .Gap(Theme.Tight)
        );
    }

    /// <summary>
    /// Index 0 activates the first list and 1 the second; with another index both lists would be
    /// inactive. A third tab therefore needs its own list and its own term in the assignment below.
    /// </summary>
    void onHandleButtonGroupClick(int index)
    {
        _curIndex = index;
        (Obj_list0.Active, Obj_list1.Active) = (index == 0, index == 1);
        SoundController.Instance.PlaySound(EnSound.switchh);
    }
}
