/*
 * Builds the ranking page: the tabs, a podium of three steps and the board's list below them.
 * Build fills the widget arrays through Place, and ShowTop3 later writes to them by the same
 * index, so Place has to run once for each index from 0 to 2.
 */
namespace Vantor.Client.Competitions;

partial class PageRank
{
    readonly SubChallengeStoryRank1 subPage = Layouts.Create<SubChallengeStoryRank1>();
    readonly Widget[] InfoList = new Widget[3];
    readonly Widget[] EmptyList = new Widget[3];
    readonly Label[] TextList = new Label[3];
    readonly Picture[] IconList = new Picture[3];
    readonly Picture[] CountryList = new Picture[3];
    internal TabBar ButtonGroup = null!;

    /// <summary>
    /// Places count from 0 and stand as on a real podium: second on the left, first in the middle,
    /// third on the right.
    /// </summary>
    protected override Node Build() =>
        Kit.Page(
            "排行榜",
            OnClickClose,
            ButtonGroup = Kit.Tabs(OnChooseTab, "知名度排行", "本地排行"),
            Kit.Line(Place(1, 70), Place(0, 100), Place(2, 50)).Height(240),
            subPage
        );

    // A step of the podium, higher for a better place.
    Widget Place(int place, float height)
    {
        // The club's details and the empty notice sit above the same step; ShowTop3 turns on one
        // and hides the other.
        var step = new Column(
            InfoList[place] = Kit.Stack(
                    new Widget(
                        IconList[place] = Kit.Image(72),
                        CountryList[place] = Kit.Image(28).At(Anchor.BottomRight)
                    ).Sized(80, 80),
                    TextList[place] = Kit.Name().Centered()
                )
                .Align(Align.Center),
            EmptyList[place] = Kit.Muted("虚位以待").Centered(),
            new Widget(Kit.Display($"{place + 1}").Centered().Fill()).Sized(140, height).Skin(Theme.Card)
        ).Gap(Theme.Tight);
        return step.Align(Align.End).Grow();
    }
}
