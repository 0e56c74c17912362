/*
 * Builds the sign-in popup and assigns the widgets that FillDays, FillButtons and Open later write
 * to and switch. Several of them are alternatives: the two big awards, the two month-card lines,
 * and the claim button, the claimed note and the video button. Build creates them all, and their
 * Active flags decide which are seen. The day grid starts empty and gets its rows from FillDays.
 */
namespace Vantor.Client.LiveOps;

partial class PageSignIn
{
    Grid Obj_itemParent = null!;
    Label Text_SubTitle = null!;
    Button Btn_bigAward = null!;
    Widget Obj_bigAwardLight = null!;
    Widget Obj_bigAwardGray = null!;
    Button Btn_bigAward2 = null!;
    Widget Obj_bigAwardLight2 = null!;
    Widget Obj_bigAwardGray2 = null!;
    Widget Obj_notByMonthCard = null!;
    Widget Obj_hadBuyMonthCard = null!;
    /// <summary>
    /// This label and the next get the same bonus text; there are two because each month-card line
    /// carries its own.
    /// </summary>
    Label Text_monthCardCoin = null!;
    Label Text_monthCardCoin2 = null!;
    /// <summary>
    /// Frame around the claim button and the claimed note. FillButtons turns it off as a whole when
    /// the video button takes its place, without touching the two inside.
    /// </summary>
    Widget button_ok = null!;
    Button Btn_ok = null!;
    Widget Obj_notOK = null!;
    ButtonAdVideo btn_adVideo = null!;

    /// <summary>
    /// The fields are assigned while the tree is being built, so none of them may be used before
    /// this has run.
    /// </summary>
    protected override Node Build() =>
        Kit.Popup(
            "每日签到",
            OnClickClose,
            Text_SubTitle = Kit.Body().Centered(),
            Obj_itemParent = Kit.Grid(3).Gap(Theme.Tight),
            new Widget(
                Btn_bigAward = BigAward(
                    "img_teamCloth_QF016",
                    "第7天",
                    "强力前锋",
                    out Obj_bigAwardLight,
                    out Obj_bigAwardGray
                ),
                Btn_bigAward2 = BigAward(
                    "img_chest",
                    "第7天",
                    "道具大礼包",
                    out Obj_bigAwardLight2,
                    out Obj_bigAwardGray2
                )
            ).Height(150),
            new Widget(
                Obj_notByMonthCard = Kit.Line(
                        Kit.Image("monthCard1", 64),
                        Kit.Muted("开通月卡，每日签到额外获得").Grow(),
                        Kit.Image(GameImage.img_public_65, 32),
                        Text_monthCardCoin = Kit.Strong().Toned(Tone.Reward)
                    )
                    .Gap(Theme.Tight),
                Obj_hadBuyMonthCard = Kit.Line(
                        Kit.Image("monthCard1", 64),
                        Kit.Body("月卡每日签到奖励").Grow(),
                        Kit.Image(GameImage.img_public_65, 32),
                        Text_monthCardCoin2 = Kit.Strong().Toned(Tone.Reward)
                    )
                    .Gap(Theme.Tight)
            )
                .Pad(Theme.Tight)
                .Skin(Theme.Well),
            new Widget(
                button_ok = new Widget(
                    Btn_ok = (Button)Kit.Primary("领取", OnClick_ok).Named("Btn_ok"),
                    Obj_notOK = Kit.Line(Kit.Icon(Glyph.CheckCircle, 30).Toned(Tone.Go), Kit.Strong("今日已领取"))
                        .Gap(6)
                        .Middle()
                ),
                btn_adVideo = Layouts.Create(new ButtonAdVideo(VideoPlacement, "看视频再领一次", OnClick_adVideo))
            ).Height(64)
        );

    /// <summary>
    /// Makes one card for the seventh day and hands back its glow and its cover, so that each can
    /// be switched without rebuilding the card. The glow is the first child and the cover the last,
    /// which puts the picture and texts between them. The button gets no action, so the card is
    /// only for show.
    /// </summary>
    static Button BigAward(string sprite, string day, string name, out Widget light, out Widget gray)
    {
        light = Kit.Radiance(Tone.Reward, 220).At(Anchor.Left, -20, 0).Untouchable();
        gray = new Widget(Kit.Icon(Glyph.CheckCircle, 52).Toned(Tone.Go).At(Anchor.Center)).Skin(Theme.Cover).Fill();
        return new Button(
            null,
            new Widget(
                light,
                Kit.Line(Kit.Image(sprite, 120), Kit.Stack(Kit.Caption(day), Kit.Heading(name).OneLine()).Gap(4).Grow())
                    .Gap(Theme.Gap)
                    .Pad(Theme.Gap),
                gray
            ).Untouchable()
        )
            .Skin(Theme.Card)
            .Fill();
    }
}
