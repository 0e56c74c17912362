namespace Vantor.Client.Challenges;

/// <summary>The parts that the challenge pages draw alike: a club's side and the track of stage dots.</summary>
static class ChallengeSides
{
    /// <summary>A club's crest, name and stars, with a line under them when one is given.</summary>
    public static Column Side(Picture crest, Label name, PlayerStarItem stars, Label? under = null) =>
        new Column(crest, name.Centered(), stars, under).Gap(Theme.Tight).Middle().Grow();

    /// <summary>The dots of a run's stages spread over the bar that fills between them.</summary>
    public static Widget Track(Picture[] dots, ProgressBar bar) =>
        new Widget(
            bar.At(Anchor.Center).Width(500).Height(10),
            Kit.Line(dots.Select(dot => (Node)new Widget(dot.At(Anchor.Center)).Sized(56)))
                .Justify(Justify.Between)
                .Width(560)
                .At(Anchor.Center)
        ).Height(64);
}
