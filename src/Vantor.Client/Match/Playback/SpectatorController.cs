using Vantor.Art.Figures;

namespace Vantor.Client.Match;

/// <summary>The stadium's dressing and its crowd, who sit in the same seats for every viewer of a match.</summary>
public sealed class SpectatorController(MatchField pveField, MatchPlayback playback) : Component
{
    public List<NPC> spectatorList { get; } = [];

    /// <summary>Half of the seats, drawn by the match's seed.</summary>
    public static List<Vector3> ChooseSeats(IEnumerable<Vector3> seats, long seed)
    {
        var (free, taken) = (seats.Distinct().ToList(), new List<Vector3>());
        Rng.Seed(seed);
        for (int left = free.Count / 2; left > 0; left--)
        {
            int index = Rng.Range(0, free.Count);
            taken.Add(free[index]);
            free.RemoveAt(index);
        }
        return taken;
    }

    public void DesignateField(uint stadiumId) => pveField.DesignateField(stadiumId, playback.IsReplay);

    public void ChangeFlag(uint flagId) => pveField.ChangeFlag(flagId);

    /// <summary>Fills the stands, unless they are filled already.</summary>
    public void BuildSpectator()
    {
        if (spectatorList.Count > 0 || pveField.CurFieldSite is not { } site)
            return;
        if (playback.team_red.Jersey is { } home && playback.team_blue.Jersey is { } away)
            Crowd.Dress(home, away);
        foreach (var seat in ChooseSeats(site.allSite, playback.MatchStarTime))
        {
            var figure = NPCPrefabManager.Instance.GetNPCPrefabRandom()();
            figure.Node.Under(pveField.Node).Position = seat;
            figure.Node.LookAt(Vector3.UnitY * seat.Y);
            spectatorList.Add(figure);
        }
    }
}
