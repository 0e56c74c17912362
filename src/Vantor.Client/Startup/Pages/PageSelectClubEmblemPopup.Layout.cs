/*
 * Lays out the emblem choice, with the names and country at the top and a panel at the bottom for
 * the cards, arrows, dots and create button. The cards share one anchor, so the offsets set by
 * Open and Slide decide which is in view. Cards and dots are created with the page object, before
 * Build places them.
 */
namespace Vantor.Client.Startup;

partial class PageSelectClubEmblemPopup
{
    /// <summary>
    /// Sizes both arrays, which must stay equal in length because Open uses one index for a card
    /// and its dot.
    /// </summary>
    const int Cards = 3;

    readonly TeamSelectEmblemItem[] items =
    [
        .. Enumerable.Range(0, Cards).Select(_ => Layouts.Create<TeamSelectEmblemItem>()),
    ];
    readonly Picture[] dots = [.. Enumerable.Range(0, Cards).Select(_ => Kit.Icon(Glyph.Circle, 16))];
    Label text_club = null!;
    Label text_manager = null!;
    Picture img_country = null!;

    protected override Node Build() =>
        new Widget(
            Kit.Stack(
                    text_club = Kit.Display().Plain().Outlined().Centered(),
                    Kit.Plate(img_country = Kit.Image(40), text_manager = Kit.Name()).AlignSelf(Align.Center)
                )
                .Dock(Anchor.Top, Theme.Loose),
            Kit.Stack(
                    Kit.Heading("选择队徽与球衣").Centered(),
                    new Widget([
                        .. items.Select(card => card.Widget.At(Anchor.Center)),
                        Kit.IconButton(Glyph.ChevronLeft, () => Slide(-1), Tone.Info).At(Anchor.Left).Named("btn_left"),
                        Kit.IconButton(Glyph.ChevronRight, () => Slide(1), Tone.Info)
                            .At(Anchor.Right)
                            .Named("btn_right"),
                    ]).Height(220),
                    Kit.Line(dots).Middle(),
                    Kit.Primary("创建俱乐部", OnClick_create).Named("btn_create")
                )
                .Gap(Theme.Margin)
                .Pad(Theme.Margin, Theme.Loose)
                .Skin(Theme.Page)
                .Dock(Anchor.Bottom)
        ).Fill();
}
