/*
 * Lays out the loading screen around a progress bar kept in a field, which SetLoadingPercentage
 * moves.
 */
namespace Vantor.Client.Startup;

partial class LoadingScene
{
    /// <summary>
    /// Assigned inside Build; takes a fraction, so a percentage of 50 arrives as 0.5.
    /// </summary>
    Slider_loading _progress = null!;

    protected override Node Build() =>
        new Canvas(
            CanvasOrder.Loading,
            new Widget(
                new Picture(Sprites.Get("start_loading")).Sized(900, 1136).At(Anchor.Bottom),
                new Picture(StartScene.TitleLogo()).Sized(560, 336).At(0, 170),
                Kit.Body("加载中...").Outlined().Centered().At(Anchor.Bottom, 0, 194),
                (_progress = Layouts.Create<Slider_loading>()).Widget.At(Anchor.Bottom, 0, 150)
            )
                .Skin(new(Theme.PageBottom))
                .Fill()
        );
}
