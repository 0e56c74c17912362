/*
 * Lays out the building sheet: a header with picture, name and stars, a tab bar, and two panels
 * below it. Build puts both panels into the tree at once, and the page's ShowLayer later decides
 * which is visible. The fields assigned here are what the rest of the class writes its figures
 * into, so Build has to run before any update method.
 */
namespace Vantor.Client.Grounds;

partial class PageBuildPopupView
{
    /// <summary>
    /// Height of the home column, the same whichever of its panels is showing.
    /// </summary>
    const float HomeHeight = 392;

    readonly GainRow buffGameObj = Layouts.Create<GainRow>();
    readonly RequirementTile needBuild = Layouts.Create<RequirementTile>();
    readonly RequirementTile needFans = Layouts.Create<RequirementTile>();
    readonly RequirementTile item_items_cost = Layouts.Create<RequirementTile>();
    readonly BuldTrainUIView trainUIView = Layouts.Create<BuldTrainUIView>();
    Picture picture = null!;
    Label titleName = null!;
    Label msText = null!;
    StarRow levelStars = null!;
    TabBar btnBg = null!;
    Widget buildPanel = null!;
    Widget homePanel = null!;
    Widget conditionGameObj = null!;

    public BuildPlayerPanel buildPlayerPanel { get; } = Layouts.Create<BuildPlayerPanel>();
    public WorksButtons works { get; private set; } = null!;
    /// <summary>
    /// Made in Build and not in an initializer, because it takes the page itself and a field
    /// initializer cannot use this.
    /// </summary>
    public BuildOfficePanel buildOfficePanel { get; private set; } = null!;

    protected override Node Build()
    {
        // A shortage of money is the one condition that the player can mend from here.
        item_items_cost.Widget.Clicked += () => GameItemManager.Instance.CompareMoney(Data.moneyCost);
        // The tab captions stand in the order of HomeLayer (0) and BuildLayer (1); moving one
        // means changing those constants too.
        return new Widget(
            Backdrop(),
            Kit.Sheet(
                Kit.Line(
                    picture = Kit.Image(68),
                    new Column(titleName = Kit.Heading().OneLine(), levelStars = Kit.Stars()).Gap(2).Grow(),
                    Kit.CloseButton(onClick_close)
                ),
                btnBg = Kit.Tabs(ChooseLayer, "球员", "升级"),
                homePanel = new Column(
                    trainUIView,
                    buildPlayerPanel,
                    buildOfficePanel = Layouts.Create(new BuildOfficePanel(this))
                ).Height(HomeHeight),
                buildPanel = Kit.Stack(
                    msText = Kit.Muted(),
                    buffGameObj,
                    conditionGameObj = Kit.Stack(
                        Kit.Section("建造条件"),
                        Kit.Line(needBuild, needFans, item_items_cost)
                    ),
                    works = Layouts.Create(new WorksButtons(onClick_build, onClick_fastBuild))
                )
            )
        ).Fill();
    }

    /// <summary>
    /// Closes by the same handler as the close button, so a tap beside the sheet passes the same
    /// guide check.
    /// </summary>
    Widget Backdrop() => new Widget().Fill().ClosesOnTap(onClick_close);
}
