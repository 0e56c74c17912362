/*
 * Builds the view for choosing a footballer: the reward at the top, the candidates below it and
 * the confirm button at the end. The four reward lines are all built together, and Open then shows
 * the one that fits the reward and hides the others.
 */
namespace Vantor.Client.Shop;

partial class PageSPPlayerAward
{
    Widget Obj_AddAtrr = null!;
    Widget Obj_AddSkill = null!;
    Widget Obj_AddPostition = null!;
    Widget Obj_AddEnergy = null!;
    Label Text_AttrName = null!;
    Label Text_AttrValue = null!;
    Picture Image_SkillIcon = null!;
    Label Text_SkillName = null!;
    Label Text_SkillValue = null!;
    /// <summary>
    /// Holds the single position of a position reward, which Open passes as a list of one.
    /// </summary>
    PlayerGoodPlaceItem playerGoodPlaceItem = null!;
    VirtualList loopListView = null!;
    /// <summary>
    /// Built hidden, in the same space as the list; Open shows it when no footballer qualifies.
    /// </summary>
    Widget Obj_Empty = null!;
    /// <summary>
    /// Kept as a Button so that Open and Choose can set Interactable: it is off until a row is
    /// chosen.
    /// </summary>
    Button Btn_Add = null!;

    public override bool IsPopup => false;

    protected override Node Build() =>
        Kit.Page(
            "选择球员",
            OnClickClose,
            new Widget(
                Obj_AddAtrr = Kit.Line(
                        Kit.Image("imgae_other_4", 64),
                        Text_AttrName = Kit.Heading().Grow(),
                        Text_AttrValue = Kit.Title().Toned(Tone.Go)
                    )
                    .Gap(Theme.Gap),
                Obj_AddSkill = Kit.Line(
                        Image_SkillIcon = Kit.Image(64),
                        Kit.Stack(Text_SkillName = Kit.Heading(), Text_SkillValue = Kit.Body()).Gap(2).Grow()
                    )
                    .Gap(Theme.Gap),
                Obj_AddPostition = Kit.Line(
                        Kit.Image("imgae_other_7", 64),
                        Kit.Heading("新增擅长位置").Grow(),
                        playerGoodPlaceItem = Layouts.Create(new PlayerGoodPlaceItem(1))
                    )
                    .Gap(Theme.Gap),
                Obj_AddEnergy = Kit.Line(Kit.Image("passprot12", 64), Kit.Heading("士气变为火爆").Grow()).Gap(Theme.Gap)
            )
                .Pad(Theme.Tight)
                .Skin(Theme.Well),
            new Widget(
                loopListView = Kit.List().Gap(Theme.Tight),
                Obj_Empty = Kit.Empty(Glyph.AccountOff, "没有可以领取奖励的球员").Hidden()
            ).Grow(),
            Btn_Add = (Button)Kit.Primary("确定", OnClick_add).Named("Btn_Add")
        );
}
