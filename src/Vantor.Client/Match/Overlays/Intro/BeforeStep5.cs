/*
 * Slides a title and up to three trophy tiles in from the left one after another, holds them, and
 * sends them out to the right. SetData must come before ComeIn, since it hides the spare tiles and
 * SlideAllTo moves only the active ones. With no trophies the title plays alone.
 */
namespace Vantor.Client.Match;

/// <summary>Presents up to three of the home club's trophies.</summary>
public sealed class BeforeStep5 : IntroStep
{
    const float TileSeconds = 0.25f;
    const float TileLag = 0.2f;
    const float SwishLead = 0.1f;

    readonly CupItem[] cupItemList = [Layouts.Create<CupItem>(), Layouts.Create<CupItem>(), Layouts.Create<CupItem>()];

    Widget item_top = null!;
    Label text_cup_who = null!;

    protected override void SetData()
    {
        text_cup_who.Text = LanguageManager.Format("{0}的奖杯", NameOf(Playback.team_red.team));
        var cups = MatchManager.Instance.CupList;
        foreach (var (index, tile) in cupItemList.Index())
        {
            // Past the end of the list the tile is hidden and no entry is read.
            tile.Active = index < cups.Count;
            if (tile.Active)
                tile.SetData(cups.GetAt(index).Key, cups.GetAt(index).Value);
        }
    }

    protected override void ComeIn()
    {
        // Set back to the left at each showing, because closing leaves the title and tiles off to
        // the right.
        Park(item_top, -OffScreen);
        Array.ForEach(cupItemList, tile => Park(tile.Widget, -OffScreen));
        SlideAllTo(0, 0.1f).OnComplete(() => Hold(1.5f));
    }

    protected override void PlayCloseEffect() => SlideAllTo(OffScreen, 0.15f).OnComplete(Complete);

    protected override Node Build() =>
        Root(
            Kit.Stack([
                    item_top = Kit.Band(
                            Tone.Reward,
                            text_cup_who = Kit.Title().OneLine().Plain().Elided().Centered().Pad(Theme.Margin, 0)
                        )
                        .Height(76),
                    .. cupItemList.Select(tile => tile.Widget.Width(520)),
                ])
                .Gap(Theme.Tight)
                .Dock(Anchor.Bottom)
                .Nudged(0, 104)
        );

    /// <summary>
    /// Serves both ways: x is 0 to come in and OffScreen to leave. The sequence is returned so that
    /// the caller can hang Hold or Complete on its end.
    /// </summary>
    Sequence SlideAllTo(float x, float titleSeconds)
    {
        var slides = new Sequence(this).At(0, item_top.SlideXTo(x, titleSeconds)).At(0, () => Swish(this));
        foreach (var (index, tile) in cupItemList.Where(tile => tile.Active).Index())
        {
            // Tiles start at 0.25, 0.45 and 0.65 seconds, each a little before the one ahead has
            // stopped, and each sound comes 0.1 earlier.
            float start = TileSeconds + index * TileLag;
            slides.At(start, tile.Widget.SlideXTo(x, TileSeconds)).At(start - SwishLead, () => Swish(this));
        }
        return slides;
    }
}
