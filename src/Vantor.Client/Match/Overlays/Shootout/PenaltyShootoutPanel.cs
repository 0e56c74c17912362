namespace Vantor.Client.Match;

/// <summary>One side's kicks of a shoot-out: five marks, and one more for each round of sudden death.</summary>
public sealed class PenaltyShootoutPanel(enTeamSide teamSide) : Overlay
{
    const int RegularKicks = 5;

    readonly List<PenaltyShootoutItem> items = [];

    public void Refresh()
    {
        var (red, blue) = (Playback.penaltyShootoutResult_teamRed, Playback.penaltyShootoutResult_teamBlue);
        while (items.Count < Math.Max(RegularKicks, Math.Max(red.Count, blue.Count)))
        {
            items.Add(Layouts.Create<PenaltyShootoutItem>());
            Node.Add(items[^1]);
        }
        var results = teamSide == enTeamSide.team_red ? red : blue;
        foreach (var (index, item) in items.Index())
            item.SetState(results.ElementAtOrDefault(index));
    }

    protected override Node Build() => new WrapRow().Gap(6);
}
