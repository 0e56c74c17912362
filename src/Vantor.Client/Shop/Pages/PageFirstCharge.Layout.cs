/*
 * Builds the first-recharge page and keeps the widgets that showForIndex later switches between.
 * The titles, the comment effects and the nine reward tiles are made here and lie in lists in pack
 * order, so a pack is shown by switching widgets on and off and not by building new ones. The
 * index of a tab must therefore pick the same pack in each list.
 */
namespace Vantor.Client.Shop;

partial class PageFirstCharge
{
    readonly FootballPlayer_UI player3D = Layouts.Create<FootballPlayer_UI>();
    /// <summary>
    /// Three tiles for each of three packs, in pack order: the pack with index 1 owns tiles 3 to 5.
    /// The count has to stay Packs times Packs, as showForIndex finds a pack's tiles by that
    /// number.
    /// </summary>
    readonly List<ItemPageFirst> ItemList = [.. Enumerable.Range(0, 9).Select(_ => Layouts.Create<ItemPageFirst>())];
    readonly List<Widget> objTypeList = [];
    readonly List<Widget> BarrageEffectList = [];
    SubPageButtonGroup ButtonGroup = null!;
    Widget Btn_Get = null!;
    Widget Btn_buy = null!;
    Label Text_buyNoney = null!;
    Widget Obj_Skill2 = null!;
    Widget Obj_Skill3 = null!;
    Widget PlayerImage = null!;

    protected override Node Build()
    {
        // One tone for each pack name, read by the same index; a fourth name without a fourth tone
        // would throw in the loop.
        Tone[] tones = [Tone.Info, Tone.Special, Tone.Reward];
        foreach (var (tab, title) in FirstChargeManager.PackNames.Index())
            objTypeList.Add(
                Kit.Stack(Kit.Display(title).Toned(tones[tab]).Outlined(), Kit.Body("首充即送明星球员").Outlined())
                    .Gap(4)
                    .At(Anchor.TopLeft, Theme.Loose, -Theme.Loose)
                    .Untouchable()
            );
        foreach (int tab in Enumerable.Range(0, 3))
            BarrageEffectList.Add(
                new Widget()
                    .With(new BarrageEffect("好划算！", "球员太帅了", "首充必买", "冲冲冲"))
                    .Height(200)
                    .At(Anchor.Top, 0, 230)
                    .Untouchable()
            );
        // Comes after both loops, which fill the lists that are handed to their parents here.
        return Kit.Page(
            Kit.Header(Kit.Title("首充礼包"), OnClickClose),
            Kit.Content(
                    ButtonGroup = Layouts.Create(
                        new SubPageButtonGroup(onHandleButtonGroupClick, "礼包一", "礼包二", "礼包三")
                    ),
                    new Widget(
                        Kit.Radiance(Tone.Reward, 700),
                        PlayerImage = TrainingPartsView(),
                        new Widget(objTypeList),
                        new Widget(BarrageEffectList).Fill(),
                        Obj_Skill2 = SkillBanner("技能：边路突破"),
                        Obj_Skill3 = SkillBanner("技能：铜墙铁壁")
                    )
                        .Grow()
                        .Clipped(),
                    new WrapRow(ItemList.Select(tile => tile.Widget)).Gap(Theme.Gap).Middle(),
                    new Widget(
                        Btn_Get = Kit.Primary("领取", onClickGet).Named("Btn_Get"),
                        Btn_buy = Kit.Hero("购买", onClickBuy)
                            .WithCost(Kit.Icon(Glyph.CreditCardOutline, 28), Text_buyNoney = Kit.Strong())
                            .Named("Btn_buy")
                    )
                )
                .Gap(Theme.Gap)
        );
    }

    Widget TrainingPartsView() =>
        Squad.TrainingParts.FigureView(player3D).Sized(460, 560).At(Anchor.Bottom).Untouchable();

    /// <summary>
    /// Starts hidden; showForIndex shows the banner of its pack and slides it in from the right.
    /// </summary>
    static Widget SkillBanner(string key) =>
        Kit.Plate(Kit.Icon(Glyph.StarFourPoints, 28).Toned(Tone.Reward), Kit.Strong(key).OneLine())
            .Gap(6)
            .At(Anchor.Right, 0, -200)
            .Untouchable()
            .Hidden();
}
