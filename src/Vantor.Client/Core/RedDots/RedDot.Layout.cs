namespace Vantor.Client.Core;

partial class RedDot
{
    const float DotSize = 18;
    const float BadgeSize = 30;

    // TODO(Theme): take the colours and the text style from the theme
    static readonly Skin Face = new(Color.Hex("#FF6B7B"), Color.Hex("#F2495C"))
    {
        Radius = BadgeSize / 2,
        Rim = Color.White,
        RimWidth = 2,
    };

    Widget _image_redDot = null!;
    Widget img_bg = null!;
    Label text_num = null!;

    protected override Node Build() =>
        _image_redDot = new Widget(
            new Widget().Skin(Face).Sized(DotSize, DotSize).At(Anchor.Center),
            img_bg = new Widget(
                text_num = new Label("", new(MarkSize, Color.White, FontWeight.Bold) { LineHeight = 1 })
                    .Centered()
                    .OneLine()
                    .Fill()
            )
                .Skin(Face)
                .Sized(BadgeSize, BadgeSize)
                .At(Anchor.Center)
        )
            .Sized(BadgeSize, BadgeSize)
            .At(Anchor.TopRight, 6, 6);
}
