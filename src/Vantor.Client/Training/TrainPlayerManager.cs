/*
 * Records where each footballer is, from the server's placings and from infirmary moves, and
 * passes changes on to the figures in the scene. OnHandleMessage places the players first, then
 * updates the yoga flag and calls TellFigures last, so that the figures find the new places. Place
 * does the writing for all these paths and changes an existing record rather than replacing it,
 * since figures hold references to it.
 */
using Kind = Conf.BuildingBaseId;

namespace Vantor.Client.Training;

/// <summary>Keeps where each own footballer spends his time on the grounds, and tells their figures.</summary>
[GlobalManager]
public sealed class TrainPlayerManager : SingletonComponent<TrainPlayerManager>
{
    static readonly Dictionary<Kind, enTrainPlayerState> StateIn = new()
    {
        [Kind.Train] = enTrainPlayerState.Field,
        [Kind.Gym] = enTrainPlayerState.Gym,
        [Kind.Tactical] = enTrainPlayerState.Tactic,
        [Kind.Lounge] = enTrainPlayerState.Rest,
        [Kind.HotSprings] = enTrainPlayerState.Pool,
        [Kind.Infirmary] = enTrainPlayerState.Hosp,
    };
    /// <summary>
    /// The reverse of StateIn, whose states must therefore stay distinct: two buildings with one
    /// state would make ToDictionary throw.
    /// </summary>
    static readonly Dictionary<int, Kind> KindOf = StateIn.ToDictionary(pair => (int)pair.Value, pair => pair.Key);

    /// <summary>By footballer id.</summary>
    public OrderedDictionary<string, TrainPlayerData> trainPlayerList { get; } = [];
    public bool IsYoga { get; private set; }

    /// <summary>
    /// A state without a building, such as Strroll, and an unknown number both give Kind.Ice.
    /// </summary>
    public static Kind TrainPlayerStateToBuildingBaseId(int state) => KindOf.GetValueOrDefault(state, Kind.Ice);

    public TrainPlayerData? GetTrainPlayerData(string playerId) => trainPlayerList.GetValueOrDefault(playerId);

    public void RemoveTrainPlayer(string playerId) => trainPlayerList.Remove(playerId);

    public void OnHandleMessage(Proto.FootballerSelectBuilding push)
    {
        // A filled FootballerBuildingMap takes precedence, and SelectMap is then not read. The
        // value 0 in it means no building and places the player outdoors.
        if (push.FootballerBuildingMap.Count > 0)
        {
            foreach (var (playerId, confId) in push.FootballerBuildingMap)
                Place(playerId, confId == 0 ? null : GBuildManager.Instance.GetBuilding(confId));
        }
        else
            PlaceBySite(push.SelectMap);
        // Kept before it is overwritten, because TellFigures acts on the change from one value to
        // the other.
        bool wasYoga = IsYoga;
        IsYoga = push.IsYoga;
        if (TrainController.Exists)
            TellFigures(TrainController.Instance, wasYoga);
    }

    public void OnHandleEnterHosp(string playerId) => MoveAtInfirmary(playerId, inside: true);

    public void OnHandleOutHosp(string playerId) => MoveAtInfirmary(playerId, inside: false);

    protected override void OnStart() =>
        ObserverConfig.Player_leave_notify.ListenUntilDestroyed(this, RemoveTrainPlayer);

    void TellFigures(TrainController figures, bool wasYoga)
    {
        bool isFree = !TeamManager.IsMatching() || LeagueManager.Instance.CurMatchData.IsWatchMatch;
        // The first setup ends the call. The steps below serve figures already set up, or a match
        // that holds the setup back.
        if (isFree && !figures.IsInit)
        {
            figures.InitAllTrainRoles();
            return;
        }
        figures.checkNewTrainRole();
        if (IsYoga && !wasYoga)
            figures.EnterYoga();
        else if (wasYoga && !IsYoga)
            figures.CancelYoga();
        if (isFree && !CarController.Instance.IsMatchEnding)
            figures.UpdateAllTrainRoles();
    }

    void MoveAtInfirmary(string playerId, bool inside)
    {
        // Without an infirmary nobody is moved, not even outdoors.
        if (GBuildManager.Instance.GetBuilding(Kind.Infirmary) is not { } infirmary)
            return;
        Place(playerId, inside ? infirmary : null);
        // Place has made the record if it was missing, so this lookup finds it.
        TrainController.Instance?.UpdateTrainRoles(trainPlayerList[playerId]);
    }

    // Every placing names the whole squad: those already known are looked up in it, which makes no enumerator, and
    // only a placing that names somebody new is gone through whole.
    void PlaceBySite(IReadOnlyDictionary<string, string> sites)
    {
        int known = 0;
        for (int i = 0; i < trainPlayerList.Count; i++)
        {
            string playerId = trainPlayerList.GetAt(i).Key;
            if (sites.TryGetValue(playerId, out var buildId))
            {
                Place(playerId, GBuildManager.Instance.GetBuilding(buildId));
                known++;
            }
        }
        // With 20 known players and 20 sites the count matches and the work is done. A 21st site
        // leaves it at 20, and the loop below places them all again, creating the new record. A
        // known player missing from the sites keeps his last place.
        if (known == sites.Count)
            return;
        foreach (var (playerId, buildId) in sites)
            Place(playerId, GBuildManager.Instance.GetBuilding(buildId));
    }

    /// <summary>
    /// Null clears the building's id and name and gives Strroll. A building that StateIn lacks
    /// keeps its id and name but gives Strroll too.
    /// </summary>
    void Place(string playerId, BuildingData? site)
    {
        // A record is made only for a footballer who has none: every placing names the whole squad.
        if (!trainPlayerList.TryGetValue(playerId, out var entry))
            trainPlayerList[playerId] = entry = new() { playerId = playerId };
        (entry.buildId, entry.buildName, entry.state) = site is null
            ? ("", "", enTrainPlayerState.Strroll)
            : (
                site.building.Id,
                GameText.GetBuildName(site.Kind),
                StateIn.GetValueOrDefault(site.Kind, enTrainPlayerState.Strroll)
            );
    }
}
