/*
 * Builds the widget tree of the loan-star page and keeps the fields through which the rest of the
 * class fills it. From top to bottom stand the title, the two clubs with a row of balls, the star
 * on loan, the stage rewards, and the join button or the note that all is done. Texts and sprites
 * of the clubs and the star are left empty here, and no widget is hidden by this code, so the page
 * must set them when it opens.
 */
namespace Vantor.Client.Challenges;

partial class PageLoanPlayerMain
{
    /// <summary>
    /// The first two star rows belong to the clubs on either side; loanPlayerStarItem and
    /// loanPlayerPlaceItem describe the star on loan.
    /// </summary>
    readonly PlayerStarItem playerStarItemLeft = Layouts.Create(new PlayerStarItem(24));
    readonly PlayerStarItem playerStarItemRight = Layouts.Create(new PlayerStarItem(24));
    readonly PlayerStarItem loanPlayerStarItem = Layouts.Create(new PlayerStarItem(24));
    readonly PlayerGoodPlaceItem loanPlayerPlaceItem = Layouts.Create<PlayerGoodPlaceItem>();
    /// <summary>
    /// Two tiles, since the third stage's reward is the star itself, as the text beside them tells
    /// the player.
    /// </summary>
    readonly LoanRewardTile AwardItem1 = Layouts.Create<LoanRewardTile>();
    readonly LoanRewardTile AwardItem2 = Layouts.Create<LoanRewardTile>();
    /// <summary>
    /// One ball for each stage, in order from index 0. The array is filled at construction, so
    /// Build can lay it out as a row.
    /// </summary>
    readonly Picture[] ImageBalls = [.. Enumerable.Range(0, Stages).Select(_ => Kit.Icon(Glyph.Soccer, 44))];
    Picture Image_Left = null!;
    Label Text_leftName = null!;
    Picture Image_Right = null!;
    Label Text_rightName = null!;
    /// <summary>
    /// This button, its cost label and Obj_finish are made by ChallengeSides.JoinOrDone and come
    /// back as out arguments, so they are null until Build has made that call.
    /// </summary>
    TextButton Btn_Join = null!;
    Label Text_cost1 = null!;
    Widget Obj_finish = null!;
    /// <summary>
    /// The upper of two versus marks on the same spot. The lower one has no field and stays in view
    /// when this one is hidden or moved.
    /// </summary>
    Widget RT_VS = null!;
    Label Text_title = null!;
    /// <summary>
    /// A scrim over the whole portrait tile. It shares the tile with Obj_Playerlight, and since
    /// both are active as built, the page has to choose between them.
    /// </summary>
    Widget Obj_gray = null!;
    Widget Obj_Playerlight = null!;
    Widget Obj_okLoanPlayer = null!;
    /// <summary>
    /// The column beside the portrait. It also contains Obj_okLoanPlayer, the claimed mark, so
    /// hiding the column hides that mark too.
    /// </summary>
    Widget Rect_playerBaseInfo = null!;
    Label Text_name = null!;
    Picture Image_national = null!;
    /// <summary>
    /// A button without content, stretched over the portrait and the star's details. While active
    /// it takes taps anywhere in that area, so it should be active only when a tap there has a
    /// meaning.
    /// </summary>
    Button Btn_canGet = null!;

    /// <summary>
    /// Assigns the fields that start as null!, so nothing may use them before it has run.
    /// </summary>
    protected override Node Build()
    {
        return Kit.Page(
            Kit.Header(Text_title = Kit.Title(), OnClickClose),
            Kit.Content(
                Kit.Card(
                    Kit.Line(
                            ChallengeSides.Side(
                                Image_Left = Kit.Image(110),
                                Text_leftName = Kit.Name(),
                                playerStarItemLeft
                            ),
                            new Widget(Kit.Versus().At(Anchor.Center), (RT_VS = Kit.Versus()).At(Anchor.Center)).Sized(
                                120,
                                120
                            ),
                            ChallengeSides.Side(
                                Image_Right = Kit.Image(110),
                                Text_rightName = Kit.Name(),
                                playerStarItemRight
                            )
                        )
                        .Middle(),
                    Kit.Line(ImageBalls.Select(ball => (Node)ball)).Middle()
                ),
                Kit.Card(
                    Kit.Section("租借球星"),
                    new Widget(
                        Kit.Line(
                                new Widget(
                                    Kit.Radiance(Tone.Special, 220),
                                    Kit.IconTile(Tone.Special, Glyph.AccountStar, 130),
                                    Obj_Playerlight = Kit.Highlight(Tone.Reward).Fill(),
                                    Obj_gray = new Box(Theme.Scrim).Fill()
                                )
                                    .Sized(200, 200)
                                    .Clipped(),
                                Rect_playerBaseInfo = new Column(
                                    Kit.Line(Image_national = Kit.Image(36), Text_name = Kit.Strong()).Middle(),
                                    loanPlayerStarItem,
                                    loanPlayerPlaceItem,
                                    Obj_okLoanPlayer = Kit.Line(
                                        Kit.Icon(Glyph.CheckCircle).Toned(Tone.Go),
                                        Kit.Strong("已领取").Toned(Tone.Go)
                                    )
                                ).Gap(Theme.Tight)
                            )
                            .Middle(),
                        Btn_canGet = new Button(OnClick_canGet).Fill().Named("Btn_canGet")
                    ).Height(210)
                ),
                Kit.Card(
                    Kit.Section("关卡奖励"),
                    Kit.Line(AwardItem1, AwardItem2, new Spacer(), Kit.Muted("第三关胜利后领取球星").Grow()).Middle()
                ),
                new Spacer(),
                ChallengeSides.JoinOrDone(
                    OnClick_join,
                    "本关挑战已全部完成",
                    out Btn_Join,
                    out Text_cost1,
                    out Obj_finish
                )
            )
        );
    }
}
