namespace Vantor.Client.Squad;

/// <summary>A pitch lying across, attacked from left to right, with a dot for each position of a formation.</summary>
public sealed class FormationPreview(float width, float height, params Widget[] beneathSpots) : View
{
    const float MoveSeconds = 0.5f;

    readonly Widget[] spots =
    [
        .. Enumerable.Range(0, TeamManager.StarterNum).Select(_ => Kit.Badge().Sized(24).At(Anchor.Center)),
    ];

    /// <summary>Puts every dot on the centre spot.</summary>
    public void Gather()
    {
        foreach (var spot in spots)
        {
            spot.StopTweens();
            spot.Offset = default;
        }
    }

    /// <summary>Glides the dots to a formation, given units to the metre (along, across) and the x of each formation line.</summary>
    public void Show(enTeamFormation formation, Vector2 scale, float[] lines)
    {
        var rows = TeamFormationTable.Instance.TeamFormationDic.GetValueOrDefault(formation.ToString()) ?? [];
        foreach (var (spot, row) in spots.Zip(rows))
        {
            spot.Skin = spot.Skin! with
            {
                Top = Theme.Of(IconPlace.ToneOf(row.Name)),
                Bottom = Theme.Of(IconPlace.ToneOf(row.Name)),
            };
            spot.StopTweens();
            // A team that attacks to the right has its left flank at the top.
            spot.SlideTo(
                new(lines[GFormation.GetFormationLine(row.Name)] + row.OffsetZ * scale.X, -row.OffsetX * scale.Y),
                MoveSeconds
            );
        }
    }

    protected override Node Build() =>
        Kit.Pitch([.. beneathSpots, .. spots]).Sized(width, height).AlignSelf(Align.Center);
}
