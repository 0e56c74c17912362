/*
 * Builds the banner's widget tree and stores its parts in the fields that the rest of the class
 * fills and moves. One button covers the banner and holds three alternative bodies, so a tap on
 * any of them reaches the same onClickJump. Obj_root stays in place and is switched on and off,
 * while RT_NewInfoPopupCenter inside it slides between the two offsets recorded at the end of
 * Build. Build must therefore have run before ToStart, ShowTip or HideTip touches those fields.
 */
namespace Vantor.Client.Hud;

partial class NewInfoPopupTip
{
    /// <summary>
    /// The hidden shift covers the width and the right margin together: at rest the left edge lies
    /// Margin + BannerWidth = 310 from the parent's right side, so a shift of 310 puts it on that
    /// side. Widen the banner through HiddenShift, or a strip of it stays in view while it waits.
    /// </summary>
    const float BannerWidth = HiddenShift - Theme.Margin;
    const float BannerHeight = 128;

    // Below the right-hand buttons of the top, over the grounds.
    const float BannerTop = 470;

    Widget Obj_root = null!;
    Widget RT_NewInfoPopupCenter = null!;
    Widget Obj_type1 = null!;
    Widget Obj_type2 = null!;
    Widget Obj_type3 = null!;
    Widget Obj_watchVipCoin = null!;
    Picture Image_leftTeam = null!;
    Picture Image_rightTeam = null!;
    Picture Image_watchTeamIcon = null!;
    Picture Image_openTipIcon = null!;
    Label Text_leftTeam = null!;
    Label Text_rightTeam = null!;
    Label Text_watchTip = null!;
    Label Text_watchTipName = null!;
    Label Text_openTipName = null!;
    Label Text_openTip = null!;
    Button Btn_close = null!;
    Button Btn_clickJump = null!;

    protected override Node Build()
    {
        Obj_root = new Widget(
            RT_NewInfoPopupCenter = new Widget(
                Btn_clickJump = new Button(
                    onClickJump,
                    Obj_type1 = Kit.Line(
                            new Column(Image_leftTeam = Kit.Image(56), Text_leftTeam = Kit.Name().Centered()).Grow(),
                            Kit.Versus(),
                            new Column(Image_rightTeam = Kit.Image(56), Text_rightTeam = Kit.Name().Centered()).Grow()
                        )
                        .Hidden(),
                    Obj_type2 = Kit.Line(
                            new Widget(
                                Image_watchTeamIcon = Kit.Image(IconSize),
                                Kit.Icon(Glyph.Television, 28).Tint(Theme.Info).At(Anchor.BottomRight, 6, -6)
                            ).Sized(IconSize),
                            new Column(
                                Text_watchTipName = Kit.Strong().Toned(Tone.Info),
                                Text_watchTip = Kit.Caption().Tint(Theme.Text).Lines(3).Elided().Grow(),
                                Obj_watchVipCoin = Kit.Icon(Glyph.Eye, 24).Tint(Theme.Reward).Hidden()
                            )
                                .Gap(2)
                                .Grow()
                        )
                        .Hidden(),
                    Obj_type3 = Kit.Line(
                        new Widget(Image_openTipIcon = Kit.Image(IconSize)).Sized(IconSize),
                        new Column(
                            Text_openTipName = Kit.Strong().Lines(2).Toned(Tone.Reward),
                            Text_openTip = Kit.Caption().Tint(Theme.Text).Lines(3).Grow()
                        )
                            .Gap(2)
                            .Grow()
                    )
                )
                    .Skin(Theme.Plate)
                    .Pad(12)
                    .Fill()
                    .Named("Btn_clickJump"),
                // It overhangs the corner, so that the texts keep the whole width.
                Btn_close = new Button(
                    OnClickClose,
                    new Box(Theme.Bar, Skin.Round, Kit.Icon(Glyph.Close, 20).Tint(Theme.Muted).At(Anchor.Center))
                        .Sized(34)
                        .At(Anchor.Center)
                        .Untouchable()
                )
                    .Sized(56)
                    .At(Anchor.TopRight, 20, 20)
                    .Named("Btn_close")
            ).Fill()
        ).Sized(BannerWidth, BannerHeight).At(Anchor.TopRight, -Theme.Margin, -BannerTop).Hidden();
        // Read after the layout calls, so the resting place is whatever offset the tree gave the
        // panel, and the waiting place lies 310 to the right of it. ShowTip slides from _v2From to
        // _v2To and HideTip slides back.
        _v2To = RT_NewInfoPopupCenter.Offset;
        _v2From = _v2To + new Vector2(HiddenShift, 0);
        return Obj_root;
    }
}
