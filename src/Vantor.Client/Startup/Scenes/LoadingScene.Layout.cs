namespace Vantor.Client.Startup;

partial class LoadingScene
{
    Slider_loading _progress = null!;

    protected override Node Build() =>
        new Canvas(
            CanvasOrder.Loading,
            new Widget((_progress = Layouts.Create<Slider_loading>()).Widget.At(Anchor.Bottom, 0, 150))
                .Skin(Theme.Page)
                .Fill()
        );
}
