/*
 * Builds the story page: the chapter map with the fame gift button on top, and below it a card
 * with the next opponent, the award and the challenge button. Build assigns the labels and widgets
 * to fields while it puts the tree together, so they stay null until it has run, and they start
 * out without content.
 */
namespace Vantor.Client.Challenges;

partial class PageChallengeStory
{
    readonly Dictionary<uint, StageMap> ChapterList = [];
    readonly PlayerStarItem StarItem = Layouts.Create<PlayerStarItem>();
    /// <summary>
    /// Holds the award items in a Row of its own, which Build places at the end of the opponent's
    /// line.
    /// </summary>
    readonly ScrItemPrefabScript<ItemChallengeStoryAward, Conf.Item> _awardScr = new(new Row());
    Widget Obj_map = null!;
    Widget Btn_Join = null!;
    Picture Image_icon = null!;
    Label Text_chapterName = null!;
    Label Text_name = null!;
    Label Text_fans = null!;
    Label Text_level = null!;
    Label text_cost = null!;

    public Widget guideTarget_noob => Btn_Join;

    /// <summary>
    /// Static because it needs nothing from the page; its click opens the fame gifts by page id
    /// alone.
    /// </summary>
    static Button FameButton() =>
        Kit.HudStrip(
                () => PageManager.Instance.ShowPage(PageConfig.PageChallengeStoryGift),
                Kit.Image("img_fame", 44),
                Kit.Caption("知名度礼包")
            )
            .Width(190)
            .Add(RedDot.For("activity.pageNormal.fameGift", dotOnly: true))
            .At(Anchor.BottomRight, -Theme.Gap, Theme.Gap)
            .Named("btn_fame");

    protected override Node Build() =>
        Kit.Page(
            Kit.Header(Text_chapterName = Kit.Title(), OnClickClose, Layouts.Create<panelTopChallengeTimes>()),
            Kit.Content(
                Obj_map = new Widget(Kit.Banner("img_activity_map").Fill(), FameButton()).Grow(),
                Kit.Card(
                    Kit.Section("下一个对手", StarItem),
                    Kit.Line(
                        Image_icon = Kit.Image(104),
                        new Column(
                            Text_name = Kit.Heading().OneLine(),
                            Text_fans = Kit.Caption().OneLine(),
                            Text_level = Kit.Caption().OneLine()
                        )
                            .Gap(4)
                            .Grow(),
                        _awardScr
                    ),
                    Btn_Join = ChallengeStartLook
                        .On(Kit.Primary("挑战", onClickJoin))
                        .WithCost(Kit.Image("img_ticket", 36), text_cost = Kit.Strong())
                        .Height(80)
                )
            )
        );
}
