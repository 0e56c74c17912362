namespace Vantor.Client.Ui;

partial class Canvas_mask
{
    Widget img_mask = null!;
    Widget item_icon = null!;
    Widget[] leftItems = [];
    Widget[] rightItems = [];

    protected override Node Build()
    {
        leftItems = [Band(Theme.Go, -CurtainAway, 150, 14), Band(Theme.PageTop, -CurtainAway, 0, 250)];
        rightItems = [Band(Theme.Info, CurtainAway, -150, 14)];
        img_mask = new Box(Color.Black).Fill();
        // Its kept darkening, made now and stopped at once: a match covers its pitch with it after a goal.
        img_mask.ColorTo(Color.Black, 1).Stop();
        return new Widget(
            img_mask,
            new Widget([.. leftItems, .. rightItems]).Fill().Turned(12),
            item_icon = Kit.Icon(Glyph.Soccer, 150).At(0, IconAway)
        )
            .Fill()
            .Hidden();
    }

    static Widget Band(Color color, float x, float y, float height) => new Box(color).Sized(1200, height).At(x, y);
}
