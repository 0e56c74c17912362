/*
 * Builds the pass page from three blocks: the strip with the level, the experience bar and the
 * season's remaining time, below it the tab buttons, and an empty parent that takes the rest of
 * the height. The page's methods write into the labels and the bar kept here, and put the page of
 * the chosen tab into Obj_SubParents. A second badge lies over the level badge and stays hidden
 * until a level is gained.
 */
namespace Vantor.Client.Shop;

partial class PagePassport
{
    SubPageButtonGroup ButtonGroup = null!;
    Widget Obj_SubParents = null!;
    Label Text_SpGiftTime = null!;
    ProgressBarGreen GreenBar_exp = null!;
    Label Text_trainLevel = null!;
    Label Text_trainProgress = null!;
    /// <summary>
    /// The number on the shining badge; it is set to the new level together with Text_trainLevel,
    /// before the badge appears.
    /// </summary>
    Label Text_LevelR2 = null!;
    Widget effectScrip2 = null!;
    Widget Obj_expIcon = null!;

    protected override Node Build()
    {
        // Made before the tree, because the tree takes its Widget.
        GreenBar_exp = Layouts.Create<ProgressBarGreen>();
        // With isAuto off, Shine starts the effect by calling PlayEffect. Its delTime is
        // ShineSeconds, the same time after which Shine hides the badge, so a change to one alone
        // would put them out of step.
        var shine = new ShadowUpCGEffect
        {
            isAuto = false,
            maxScale = 1.6f,
            endAlpha = 0,
            delTime = ShineSeconds,
        };
        // The order of the three tab titles is the order of _subPageNameArray: the button's index
        // picks the page, so a title moved alone would open the wrong one.
        return Kit.Page(
            Kit.Header(Kit.Title("通行证"), OnClickClose),
            Kit.Content(
                    new Widget(
                        Kit.Banner("passprot9").Fill(),
                        new Box(Theme.Scrim).Fill(),
                        Kit.Stack(
                                Kit.Line(
                                        new Widget(
                                            Kit.IconTile(Tone.Special, Glyph.ShieldStar, 88),
                                            Text_trainLevel = Kit.Title().Outlined().At(Anchor.Center),
                                            effectScrip2 = new Widget(
                                                Kit.IconTile(Tone.Reward, Glyph.ShieldStar, 88),
                                                Text_LevelR2 = Kit.Title().Outlined().At(Anchor.Center)
                                            )
                                                .With(shine)
                                                .Hidden()
                                                .Untouchable()
                                        ),
                                        Kit.Stack(
                                                Kit.Caption("通行证等级"),
                                                Kit.Line(
                                                        GreenBar_exp.Widget.Grow(),
                                                        Obj_expIcon = Kit.Image("passprot13", 40)
                                                    )
                                                    .Gap(6),
                                                Text_trainProgress = Kit.Strong()
                                            )
                                            .Gap(4)
                                            .Grow(),
                                        Kit.Button(Tone.Reward, "购买等级", OnClick_buyLevel)
                                            .Compact()
                                            .Named("Btn_buyLevel")
                                    )
                                    .Gap(Theme.Gap),
                                Kit.Line(
                                        Kit.Icon(Glyph.Clock, 24),
                                        Kit.Caption("赛季剩余"),
                                        Text_SpGiftTime = Kit.Strong()
                                    )
                                    .Gap(6)
                            )
                            .Gap(Theme.Tight)
                            .Pad(Theme.Gap)
                    )
                        .Clipped()
                        .Skin(Theme.Card),
                    ButtonGroup = Layouts.Create(
                        new SubPageButtonGroup(onHandleButtonGroupClick, "等级奖励", "赛季任务", "每日任务")
                    ),
                    Obj_SubParents = new Widget().Grow()
                )
                .Gap(Theme.Tight)
        );
    }
}
