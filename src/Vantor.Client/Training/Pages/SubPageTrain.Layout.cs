/*
 * Lays out the training sub-page: the coach's model beside an information card, a panel to refresh
 * or buy special training, a panel to continue one, and two grids of attributes. The attribute
 * rows and the coach are created with the object, while Build fills the null! fields and so must
 * run before they are used. Nothing here picks what to show: the chips, both panels and the tip
 * are all built, and their state has to be set through the fields.
 */
namespace Vantor.Client.Training;

partial class SubPageTrain
{
    /// <summary>
    /// Number of rows in the body grid; with two columns, 5 leaves one row without a partner, while
    /// the 10 skill rows make five full pairs.
    /// </summary>
    const int BodyRows = 5;
    const int SkillRows = 10;

    /// <summary>
    /// Created before Build because the WorldView there takes it as its content.
    /// </summary>
    readonly NPCSJ coach = Layouts.Create<NPCSJ>();
    readonly List<PlayerAttribItem> bodyAttribItems =
    [
        .. Enumerable.Range(0, BodyRows).Select(_ => Layouts.Create<PlayerAttribItem>()),
    ];
    readonly List<PlayerAttribItem> playerAttribItems =
    [
        .. Enumerable.Range(0, SkillRows).Select(_ => Layouts.Create<PlayerAttribItem>()),
    ];
    Widget player3D = null!;
    Label text_info = null!;
    Label text_coach_name = null!;
    /// <summary>
    /// The continue panel has its own name label apart from text_coach_name on the card, so a
    /// change of coach has to reach both.
    /// </summary>
    Label text_coach_name_goon = null!;
    /// <summary>
    /// Build puts this and panel_goon one after the other in the same stack and hides neither.
    /// </summary>
    Widget panel_train = null!;
    /// <summary>
    /// A plain white fill behind the panel's column; it ignores touches, so it can't take them from
    /// the buttons.
    /// </summary>
    Widget img_panel_train_bg = null!;
    Widget img_super_sign = null!;
    Label text_countdown = null!;
    Label text_price = null!;
    Label text_refresh_price = null!;
    Widget panel_Discounts = null!;
    TextButton btn_train = null!;
    /// <summary>
    /// Lies in the same box as btn_train and img_icon_effect. Both pictures are untouchable, which
    /// leaves the button as the one part that takes the tap.
    /// </summary>
    Picture img_buyBtn_bg = null!;
    /// <summary>
    /// Uses the same picture and size as the cost icon on btn_train, but as a widget of its own
    /// near the right edge, so it can change without altering the button.
    /// </summary>
    Picture img_icon_effect = null!;
    Widget panel_goon = null!;
    /// <summary>
    /// A button in spite of its name; its tap goes to OnClick_goon.
    /// </summary>
    TextButton text_goon = null!;
    /// <summary>
    /// Stands outside the stack, so showing or hiding it doesn't move the panels, and touches pass
    /// through it.
    /// </summary>
    Widget panel_super_move_tip = null!;

    protected override Node Build() =>
        new Widget(
            Kit.Stack(
                Kit.Banner(
                        "img_stadium_2",
                        player3D = new WorldView(coach)
                        {
                            Focus = new(0, 1.45f, 0),
                            ViewHeight = 2.3f,
                            ModelAngles = new(0, 160, 0),
                        }
                            .Width(300)
                            .Dock(Anchor.Left),
                        Kit.LightCard(
                                text_coach_name = Kit.Strong().Tint(Theme.Ink),
                                // The card keeps its size: a long plan's text shrinks into what is left of it.
                                text_info = Kit.Body().Tint(Theme.Ink).Grow()
                            )
                            .Sized(320, 210)
                            .At(Anchor.Right, -16)
                    )
                    .Height(250),
                panel_train = new Widget(
                    img_panel_train_bg = new Box(Color.White, Theme.Radius).Fill().Untouchable(),
                    new Column(
                        Kit.Line(
                            img_super_sign = Kit.Chip(Tone.Reward, "超级教练"),
                            panel_Discounts = Kit.Chip(Tone.Danger, "特惠"),
                            text_countdown = Kit.Caption().Toned(Tone.Info).OneLine().Grow()
                        ),
                        Kit.Line(
                            Kit.Secondary("刷新", OnClick_refresh)
                                .WithCost(Kit.Image(GameImage.img_public_65, 28), text_refresh_price = Kit.Strong())
                                .Grow(),
                            new Widget(
                                img_buyBtn_bg = Kit.Image("img_public_27", 1).Fill().Untouchable(),
                                btn_train = Kit.Primary("特训", OnClick_buy)
                                    .WithCost(Kit.Image(GameImage.img_public_65, 32), text_price = Kit.Strong())
                                    .Fill(),
                                img_icon_effect = Kit.Image(GameImage.img_public_65, 32)
                                    .At(Anchor.Right, -28)
                                    .Untouchable()
                            )
                                .Grow()
                                .Height(Theme.TapHeight)
                        )
                    )
                        .Gap(Theme.Gap)
                        .Pad(16, Theme.Gap)
                ).Skin(Theme.Card),
                panel_goon = Kit.Line(
                        Kit.IconTile(Tone.Go, Glyph.Whistle, 56),
                        text_coach_name_goon = Kit.Strong().Grow(),
                        text_goon = Kit.Primary("继续", OnClick_goon).Compact()
                    )
                    .Pad(16, Theme.Gap)
                    .Height(88)
                    .Skin(Theme.Card),
                Kit.Scroll(
                    Kit.Section("身体"),
                    Kit.Grid(2, bodyAttribItems.Select(row => row.Node)),
                    Kit.Section("技术"),
                    Kit.Grid(2, playerAttribItems.Select(row => row.Node))
                )
            ),
            panel_super_move_tip = Kit.Band(
                    Tone.Reward,
                    Kit.Icon(Glyph.Crown, 40),
                    Kit.Heading("超级教练来了！").Outlined()
                )
                .Across(-120)
                .Untouchable()
        );
}
