/*
 * Builds the widget tree of one token, which Show later fills and switches. The fields are
 * assigned while the tree is composed, so they are null until Build has run. Under the name, the
 * stars, the state row and the flag share one row, and ShowDetail makes one of them active at a
 * time. The root node passes taps, long presses and drops to the handlers that talk to the board.
 */
namespace Vantor.Client.Squad;

partial class FormationPlayerItem
{
    /// <summary>
    /// PlaceBorder takes its height from this too, so a change here also resizes the slots on the
    /// pitch.
    /// </summary>
    public const float TokenHeight = 102;
    const float ShirtSize = 58;
    /// <summary>
    /// Where the position marks start, right of the token's centre line; in a strip ShowDetail adds
    /// StripShift, which leaves 14 - 12 = 2.
    /// </summary>
    const float PlacesInset = 14;

    // In a strip's narrow cell the shirt gives way to the tags beside it.
    const float StripShift = -12;

    ShirtView img_cloth = null!;
    Picture img_card = null!;
    Picture img_shang = null!;
    Picture img_country = null!;
    Label text_player_name = null!;
    Label text_card_num = null!;
    Widget img_select = null!;
    Widget img_highlight = null!;
    Widget img_captain = null!;
    Widget img_sign = null!;
    Widget img_super = null!;
    Widget img_ban = null!;
    Widget Obj_isAuction = null!;
    Widget panel_state = null!;
    PlayerStarItem starItem = null!;
    PlayerGoodPlaceItem iconPlaces = null!;
    ProgressBar progress_strength = null!;
    MoraleSign icon_morale = null!;

    protected override Node Build()
    {
        var token = new Column(
            img_highlight = Kit.Highlight(Tone.Go).Fill(-2),
            img_select = Kit.Highlight().Fill(-2),
            img_cloth = Kit.Shirt(ShirtSize).AlignSelf(Align.Center),
            Kit.Pill(text_player_name = Kit.Small().Plain().Elided()).Pad(4, 2),
            new Row(
                starItem = Layouts.Create(new PlayerStarItem(14)),
                panel_state = new Row(
                    icon_morale = Layouts.Create<MoraleSign>(),
                    progress_strength = Kit.Bar().Width(52)
                ).Gap(4),
                img_country = Kit.Image(30).Height(20)
            )
                .Middle()
                .Height(22),
            iconPlaces = Marks.Places(across: false),
            new Column(
                img_sign = Marks.Round(Tone.Danger, Glyph.ExclamationThick),
                img_captain = Marks.Captain(),
                img_card = Kit.Image(Marks.Size).Add(text_card_num = Kit.Small().Outlined().At(Anchor.Center)),
                img_shang = Kit.Image(Marks.Size),
                img_super = Marks.Round(Tone.Go, Glyph.Fire),
                Obj_isAuction = Marks.Auction()
            )
                .Gap(-4)
                .At(Anchor.Top, -30),
            img_ban = Kit.Icon(Glyph.Cancel, ShirtSize).Toned(Tone.Danger).At(Anchor.Top)
        );
        icon_morale.Widget.Sized(20);
        // With the pivot on the marks' left edge, the offset from ShowDetail fixes where they
        // start, however many there are.
        iconPlaces.Widget.At(Anchor.Top).Pivot(Anchor.TopLeft);
        token.Dropped += OnDrop;
        return token.Height(TokenHeight).OnClick(OnTap).OnLongPress(OnLongPress);
    }
}
