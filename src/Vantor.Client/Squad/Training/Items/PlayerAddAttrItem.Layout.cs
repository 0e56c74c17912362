/*
 * Lays out a row for choosing a footballer: tick, place, shirt, name with stars and good places,
 * then one of three detail blocks, and a button for his page. The other half of the class fills
 * these parts in SetData and picks the block in SetType.
 */
namespace Vantor.Client.Squad;

partial class PlayerAddAttrItem
{
    readonly PlayerStarItem starItem = Layouts.Create(new PlayerStarItem(18));
    readonly PlayerGoodPlaceItem goodPlaceItem = Marks.Places(across: true);
    readonly MoraleSign moraleSign = Layouts.Create<MoraleSign>();
    readonly PlayerSkillPanel playerSkillPanel = Layouts.Create(new PlayerSkillPanel(34));
    /// <summary>
    /// Assigned inside Build, like the widgets below, so SetData needs a row that has been built.
    /// </summary>
    Widget img_captain = null!;
    Widget img_gou = null!;
    Widget Obj_normal = null!;
    Widget Obj_morale = null!;
    Widget Obj_skill = null!;
    Chip text_place = null!;
    ShirtView text_playerNumber = null!;
    Picture img_national = null!;
    Label text_playerName = null!;
    Label text_age = null!;
    Label Text_morale = null!;

    /// <summary>
    /// The normal, morale and skill blocks are siblings, and SetType has to hide two of them. The
    /// row and the details button have separate handlers, one to choose and one to look. Column
    /// widths come from PlayerInfoItem, so a change there alters this row too.
    /// </summary>
    protected override Node Build() =>
        Kit.ListRow(
                new Widget(img_gou = Kit.Icon(Glyph.CheckCircle, 36).Toned(Tone.Go))
                    .Skin(Theme.Track)
                    .Sized(36)
                    .Untouchable(),
                text_place = Kit.Chip(Tone.Neutral).Pad(2, 0).Sized(PlayerInfoItem.PlaceWidth, 36),
                text_playerNumber = Kit.Shirt(PlayerInfoItem.ShirtWidth)
                    .Add(img_captain = Marks.Captain().At(Anchor.BottomRight)),
                new Column(text_playerName = Kit.Name(), new Row(starItem, goodPlaceItem).Gap(4)).Gap(4).Grow(),
                Obj_normal = Kit.Line(
                    img_national = Kit.Image(34),
                    text_age = Kit.Body().OneLine().Centered().Width(PlayerInfoItem.AgeWidth)
                ),
                Obj_morale = new Column(moraleSign, Text_morale = Kit.Small().OneLine()).Middle().Width(110),
                Obj_skill = playerSkillPanel.Widget,
                Kit.IconButton(Glyph.CardAccountDetails, OnClick_viewInfo, Tone.Info)
            )
            .Gap(Theme.Tight)
            .Pad(Theme.Gap)
            .OnClick(OnClick_select);
}
