/*
 * Nests two centred badges in a root sized to `img_bg`; hiding that one, which holds the label,
 * leaves the plain dot.
 */
namespace Vantor.Client.Core;

partial class RedDot
{
    Widget _image_redDot = null!;
    Widget img_bg = null!;
    Label text_num = null!;

    protected override Node Build() =>
        _image_redDot = new Widget(
            Kit.Badge().At(Anchor.Center),
            img_bg = Kit.Badge(text_num = new("", Theme.Small)).At(Anchor.Center)
        )
            .Sized(img_bg.Width)
            .At(Anchor.TopRight, 6, 6)
            .Untouchable();
}
