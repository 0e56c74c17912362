/*
 * Builds the squad tab's widgets: a formation caption, a pitch of shirts, and a player list that
 * shares its place with an empty notice. setFormation later moves or hides the shirts, and
 * setPlayers fills the list and switches the notice.
 */
namespace Vantor.Client.Club;

partial class SubPageClubInfo_team
{
    /// <summary>
    /// Size of a shirt, added to the pitch's length and height so that one centred on an edge still
    /// fits.
    /// </summary>
    const float Marker = 40;

    readonly ShirtView[] spots = [.. Enumerable.Range(0, TeamManager.StarterNum).Select(_ => Kit.Shirt(Marker))];
    uint jersey;
    Label text_formation = null!;
    VirtualList loopListView = null!;
    Widget Obj_empty = null!;

    protected override Node Build()
    {
        foreach (var spot in spots)
            spot.At(Anchor.Center).Untouchable();
        return Kit.Stack(
                Kit.Section(text_formation = Kit.Strong()),
                Kit.Pitch(spots)
                    .Sized(Length + Marker + 2 * PitchView.Verge, h + Marker)
                    .AlignSelf(Align.Center)
                    .Named("Obj_pitch"),
                Kit.Section("球员列表"),
                new Widget(
                    loopListView = Kit.List(),
                    Obj_empty = Kit.Empty(Glyph.AccountGroup, "该俱乐部暂无球员").Hidden()
                ).Grow()
            )
            .Grow();
    }
}
