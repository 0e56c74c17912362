namespace Vantor.Client.Challenges;

/// <summary>The parts that the challenge pages draw alike: a club's side, the track of stage dots and the challenge button.</summary>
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

    /// <summary>
    /// The challenge button with its ticket cost, and in its place, once every stage is won, a well that says so.
    /// </summary>
    public static Widget JoinOrDone(
        Action join,
        string done,
        out TextButton button,
        out Label cost,
        out Widget finished
    ) =>
        new Widget(
            button = ChallengeStartLook
                .On(Kit.Primary("挑战", join))
                .WithCost(Kit.Image("img_ticket", 32), cost = Kit.Strong())
                .Named("Btn_Join")
                .Fill(),
            finished = Kit.Well(Kit.Title(done).Centered()).Fill()
        ).Height(96);
}
