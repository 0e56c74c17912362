/*
 * Builds the visual tree of a squad list row and keeps references to the parts that are filled
 * later. The row has a fixed start (place, shirt, name) and then two panels in the same space,
 * condition and skills, of which the skills panel starts hidden. Parts are assigned inside the
 * expression that builds the tree, so the fields are null, and skillItems empty, until Build has
 * run.
 */
namespace Vantor.Client.Squad;

partial class PlayerInfoItem
{
    /// <summary>The widths of the columns, which the list's headers share.</summary>
    public const float PlaceWidth = 52,
        ShirtWidth = 54,
        FlagWidth = 44,
        AgeWidth = 44,
        MoraleWidth = 44,
        StrengthWidth = 88;

    /// <summary>
    /// An upper limit on what a row shows: filling loops over these items, so a footballer's fifth
    /// slot and beyond are not displayed.
    /// </summary>
    const int SkillSlots = 4;

    PlayerSkillItem[] skillItems = [];
    Widget panel_info = null!;
    Widget panel_skill = null!;
    Widget img_captain = null!;
    Widget Obj_isAuction = null!;
    Chip text_place = null!;
    ShirtView img_cloth = null!;
    Picture img_national = null!;
    Picture img_injurySign = null!;
    Label text_playerName = null!;
    Label text_age = null!;
    PlayerStarItem starItem = null!;
    PlayerGoodPlaceItem goodPlaceItem = null!;
    PlayerStrengthBar strengthBar = null!;
    MoraleSign moraleSign = null!;
    RedDot redDot_player = null!;

    protected override Node Build()
    {
        // Filled before the tree, because the skills panel takes its nodes from this array.
        // Spreading into an array creates the four items once, so those filled later are the same
        // ones that are on screen.
        skillItems = [.. Enumerable.Range(0, SkillSlots).Select(_ => Layouts.Create<PlayerSkillItem>())];
        // The strength cell holds both the bar and the injury sign, and filling the row leaves
        // just one of them active. The four cells of the condition panel ask for 44 + 44 + 44 + 88
        // = 220 in width.
        return new Row(
            text_place = Kit.Chip(Tone.Neutral).Pad(2, 0).Sized(PlaceWidth, 36),
            img_cloth = Kit.Shirt(ShirtWidth)
                .Add(
                    img_captain = Marks.Captain().At(Anchor.BottomRight, 4, -2),
                    Obj_isAuction = Marks.Auction().At(Anchor.TopLeft, -4, 4)
                ),
            NameColumn(out text_playerName, out starItem, out goodPlaceItem),
            panel_info = new Row(
                Cell(FlagWidth, img_national = Kit.Image(34)),
                text_age = Kit.Body().OneLine().Centered().Width(AgeWidth),
                Cell(MoraleWidth, moraleSign = Layouts.Create<MoraleSign>()),
                Cell(StrengthWidth, strengthBar = Layouts.Create<PlayerStrengthBar>(), img_injurySign = Kit.Image(44))
            ),
            panel_skill = new Row(skillItems.Select(item => item.Node)).Gap(Theme.Tight).Hidden(),
            redDot_player = RedDot.For("", dotOnly: true)
        )
            .Gap(Theme.Tight)
            .Pad(Theme.Gap, 0)
            .Height(84)
            .Skin(Theme.Card)
            .OnClick(OnClick);
    }

    /// <summary>A footballer's name over his stars and his good places, taking the row's free width.</summary>
    public static Column NameColumn(out Label name, out PlayerStarItem stars, out PlayerGoodPlaceItem places) =>
        new Column(
            name = Kit.Name(),
            new Row(stars = Layouts.Create(new PlayerStarItem(18)), places = Marks.Places(across: true)).Gap(4)
        )
            .Gap(4)
            .Grow();

    /// <summary>
    /// Fixes the width whatever the content, so columns stay aligned from row to row and with
    /// headers that use the same constants.
    /// </summary>
    static Row Cell(float width, params IEnumerable<Node?> content) => new Row(content).Middle().Width(width);
}
