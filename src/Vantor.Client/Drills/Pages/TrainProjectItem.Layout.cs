/*
 * Builds a small tile with the icon above the name; the fixed sizes keep the tiles of the strip
 * aligned.
 */
namespace Vantor.Client.Drills;

partial class TrainProjectItem
{
    Picture img_icon = null!;
    Label text_name = null!;

    protected override Node Build() =>
        new Column(img_icon = Kit.Image(36), text_name = Kit.Small().Centered().Named("text_name").Height(44))
            .Gap(2)
            .Width(ProjectSize)
            .Untouchable();

    public const float ProjectSize = 104;
}
