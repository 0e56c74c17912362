namespace Vantor.Client.Hud;

partial class SponsorInfo
{
    readonly Picture img_icon = Kit.Image(132);
    readonly Picture img_rewardIcon = Kit.Image(48);
    readonly Label text_name = Kit.Heading();
    readonly Label text_days = Kit.Strong();
    readonly Label text_need = Kit.Muted();
    readonly Label text_rewardNum = Kit.Title().Toned(Tone.Reward).OneLine();
    readonly Label text_price = Kit.Strong();
    readonly Label text_signing = Kit.Strong("合约生效中").Toned(Tone.Go).Centered();
    readonly Label text_haveTip = Kit.Muted("这类赞助商的名额已满").Centered();
    readonly Picture img_sign = Kit.Icon(Glyph.CheckDecagram, 96).Toned(Tone.Go);
    Button btn_sign = null!;

    protected override Node Build() => new Widget(
            new Button(null) { ShowsFeedback = false }
                .Skin(new(Theme.Scrim))
                .ClosesOnTap(Close)
                .Fill(),
            Kit.Popup(
                text_name,
                Close,
                Kit.Line(img_icon, Kit.Stack(text_days, text_need).Grow()).Gap(Theme.Margin),
                Kit.Well(Kit.Stat("赞助费", img_rewardIcon, text_rewardNum)),
                btn_sign = Kit.Primary("签约", OnClick_sign)
                    .WithCost(Kit.Image(GameImage.img_public_1015, 32), text_price),
                text_signing,
                text_haveTip,
                img_sign.At(Anchor.TopLeft, 64, -52).Pivot(Anchor.Center).Turned(12).Untouchable()
            )
        ).Fill().Hidden();
}
