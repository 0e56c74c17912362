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
        for (int i = 0; i < items.Count; i++)
            items[i].SetState(i < results.Count ? results[i] : 0);
    }

    // The regular kicks' marks are made with the panel, not at the first kick.
    protected override Node Build()
    {
        var row = new WrapRow().Gap(6);
        while (items.Count < RegularKicks)
        {
            items.Add(Layouts.Create<PenaltyShootoutItem>());
            row.Add(items[^1]);
            items[^1].SetState(0);
        }
        return row;
    }
}
