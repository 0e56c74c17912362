/*
 * Builds the node trees of the reward layers: what the fans brought, the first fans, the league
 * badge and the starting funds. Each Build keeps in fields the parts that the layer's Open fills,
 * hides or animates and its Close may use as the start of a flight, and returns a modal that is
 * hidden until Open shows it. Taps go to the handlers in the other half of each class, which check
 * that the layer is shown before they close it and move the tutorial on.
 */
namespace Vantor.Client.Tutorial;

partial class GuideLayer_getFansResult
{
    Label text_msg_title = null!;
    Label text_msg = null!;
    Widget btn_ok = null!;

    /// <summary>
    /// The text's minimum height holds room in the card while the label is emptied and typed anew,
    /// so that a short text does not shift the button.
    /// </summary>
    protected override Node Build() =>
        Dialog(
            Kit.Glow(360).At(Anchor.Top, 0, 120),
            Kit.IconTile(Tone.Reward, Glyph.AccountGroup, 104).AlignSelf(Align.Center),
            text_msg_title = Kit.Title().Centered().Outlined().Named("text_msg_title"),
            Kit.Divider(),
            text_msg = Kit.Heading().MinHeight(120).Named("text_msg"),
            btn_ok = Kit.Primary("知道了", OnClick_ok).Named("btn_ok")
        );
}

partial class GuideLayer_getFans
{
    Label text_msg = null!;
    Label text_value_fans = null!;
    Label text_zhimingdu = null!;
    Picture img_fansIcon = null!;
    Widget btn_ok = null!;
    /// <summary>
    /// These two hold the whole value cards, not just the numbers: Open sets their alpha to 0 and
    /// fades them in together once the text is typed.
    /// </summary>
    Widget itemValueItem = null!;
    Widget itemValueItem_zhimingdu = null!;

    protected override Node Build() =>
        Dialog(
            Kit.Glow(360).At(Anchor.Top, 0, 120),
            Kit.Title("第一批粉丝").Centered().Outlined(),
            text_msg = Kit.Heading().MinHeight(120).Named("text_msg"),
            Kit.Line(
                itemValueItem = Value(
                        img_fansIcon = Kit.Image(64).Named("img_fansIcon"),
                        "粉丝",
                        text_value_fans = Kit.Display().Toned(Tone.Reward)
                    )
                    .Named("itemValueItem"),
                itemValueItem_zhimingdu = Value(
                        Kit.Icon(Glyph.StarCircle, 64).Toned(Tone.Info),
                        "知名度",
                        text_zhimingdu = Kit.Display().Toned(Tone.Info)
                    )
                    .Named("itemValueItem_zhimingdu")
            ),
            btn_ok = Kit.Primary("收下粉丝", OnClick_ok).Named("btn_ok")
        );

    /// <summary>
    /// Needs the picture that Build made. Close passes this picture and the same sprite name to the
    /// flight, so the flying fans match the icon shown here.
    /// </summary>
    protected override void OnWake()
    {
        base.OnWake();
        img_fansIcon.SetSprite(FansIcon);
    }

    /// <summary>
    /// The caller creates the label and keeps it in a field, so that Open can set the number later.
    /// The number stands above its caption, although the key comes first in the parameters.
    /// </summary>
    static Widget Value(Widget icon, string key, Label value) =>
        Kit.Card(icon.AlignSelf(Align.Center), value.Centered(), Kit.Caption(key).Centered()).Grow();
}

partial class GuideLayer_getLeague
{
    FlyEffectEx caidaiEffect = null!;
    Widget text_goon = null!;
    InventAni effectAni = null!;

    protected override Node Build()
    {
        // Plain locals, because only the InventAni below needs these parts; the badge's tree
        // assigns them as it is built, so it must come first.
        Widget side1,
            side2,
            small1,
            small2,
            trans0;
        var badge = new Widget(
            Kit.Radiance(Tone.Reward, 720).Untouchable(),
            new Column(
                new Row(
                    small1 = Kit.Icon(Glyph.StarFourPoints, 44).Toned(Tone.Reward),
                    trans0 = Kit.IconTile(Tone.Reward, Glyph.Trophy, 168),
                    small2 = Kit.Icon(Glyph.StarFourPoints, 44).Toned(Tone.Reward)
                )
                    .Gap(Theme.Margin)
                    .AlignSelf(Align.Center),
                Card(
                        new Row(
                            side1 = new Box(Theme.Reward).Sized(90, 6).Untouchable(),
                            Kit.Chip(Tone.Reward, "联赛"),
                            side2 = new Box(Theme.Reward).Sized(90, 6).Untouchable()
                        )
                            .Gap(Theme.Gap)
                            .AlignSelf(Align.Center),
                        Kit.Title("恭喜获得联赛资格").Centered(),
                        Kit.Body("你的球队将参加联赛，与其他俱乐部一争高下").Tint(Theme.Muted).Centered()
                    )
                    .Gap(Theme.Gap)
            )
                .Gap(-Theme.Loose)
                .Width(PopupWidth)
        ).At(Anchor.Center, 0, 60);
        // Open sets the alpha of this effect's widget to 0, and Celebrate plays the effect 0.5
        // seconds later.
        badge.With(effectAni = new InventAni(side1, side2, small1, small2, trans0));
        text_goon = new Row(Kit.Heading("点击继续"), Kit.Icon(Glyph.ChevronDoubleDown, 32).Toned(Tone.Info))
            .Gap(Theme.Tight)
            .At(Anchor.Bottom, 0, 260)
            .With(new BreatheEffec())
            .Named("text_goon");
        // The hint and the layer share one handler. Should a tap reach both, the second call finds
        // the layer hidden and does nothing, so the tutorial moves on by one step only.
        text_goon.Clicked += OnClick_ok;
        // Open switches the streamers off, and Celebrate switches them on 1.5 seconds after
        // opening: 0.5 before the badge's effect and 1 after it.
        var layer = Kit.Modal(badge, (caidaiEffect = Layouts.Create<FlyEffectEx>()).Widget.Fill(), text_goon);
        layer.Clicked += OnClick_ok;
        return layer.Hidden();
    }
}

partial class GuideLayer_getMoney
{
    /// <summary>
    /// Open shows each panel only if its amount is at least 1: with 0 money and 50 coins, only
    /// panel_coin appears. Close starts each flight from the matching panel.
    /// </summary>
    Widget panel_money = null!;
    Widget panel_coin = null!;
    Label text_money = null!;
    Label text_coin = null!;

    /// <summary>
    /// The popup's close button and the receive button both end in Take, so closing the popup also
    /// takes the funds and cannot leave the tutorial waiting.
    /// </summary>
    protected override Node Build() =>
        Kit.Modal(
                Kit.Popup(
                    "足协启动资金",
                    OnClick_close,
                    Kit.Body("足协为新俱乐部送上一笔启动资金，用它建设你的球场吧！").Centered(),
                    Kit.Line(
                        panel_money = Funds(GameImage.img_public_64, "钞票", text_money = Kit.Display().Toned(Tone.Go))
                            .Named("panel_money"),
                        panel_coin = Funds(
                                GameImage.img_public_65,
                                "金币",
                                text_coin = Kit.Display().Toned(Tone.Reward)
                            )
                            .Named("panel_coin")
                    ),
                    Kit.Primary("领取", OnClick_receive).Named("btn_receive")
                )
            )
            .Hidden();

    /// <summary>
    /// Makes its own picture from a sprite name, as no other method needs it; the amount's label
    /// comes from the caller, which keeps it for Open to fill.
    /// </summary>
    static Widget Funds(string icon, string key, Label amount)
    {
        var picture = Kit.Image(72);
        picture.SetSprite(icon);
        return Kit.Card(picture.AlignSelf(Align.Center), amount.Centered(), Kit.Caption(key).Centered()).Grow();
    }
}
