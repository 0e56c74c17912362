/*
 * Holds a club's footballers in one list and divides them into three others. Adding and removing
 * both end in Rebuild, which files each man by his formationPos and the current bench, sorts the
 * full list and then broadcasts. The places themselves are written elsewhere, by
 * TeamManager.ChangeSetup, and must be current before Rebuild runs. Sort reorders only the full
 * list and records its choice in the TeamManager singleton. OneKey merely proposes a line-up: it
 * marks tempPart and fills a separate result, leaving the three lists alone.
 */
namespace Vantor.Client.Squad;

/// <summary>A club's footballers and setups, and their split into starters, bench and reserves by the current setup.</summary>
public sealed class TeamPlayersData(bool isSelf)
{
    public const int ByLineUp = 0;
    public const int ByAge = 1;
    public const int ByStrength = 2;
    public const int ByMorale = 3;
    public const int ByNationality = 4;

    /// <summary>
    /// These four values are what OneKey writes to tempPart; Undecided marks a man who is still to
    /// be placed.
    /// </summary>
    public const int Undecided = 0;
    public const int Starter = 1;
    public const int Substitute = 2;
    public const int Reserve = 3;

    /// <summary>
    /// Larger than any seat on a bench of seven, so reserves sort behind the substitutes.
    /// PlayerAddAttrItem relies on it being above 99.
    /// </summary>
    const int NotOnBench = 100;

    public bool IsSelf => isSelf;
    public List<TeamSetupData> teamSetDatas { get; } = [];

    /// <summary>One of <see cref="teamSetDatas"/>; an empty sheet until the squad is loaded.</summary>
    public TeamSetupData curTeamSetData { get; set; } = new();

    /// <summary>In the order of the last <see cref="Sort"/>.</summary>
    public List<PlayerData> allPlayer { get; } = [];
    /// <summary>
    /// Rebuild empties and refills this list and the next two in place, so a caller that keeps a
    /// reference sees the contents change.
    /// </summary>
    public List<PlayerData> onMatchPlayer { get; } = [];
    public List<PlayerData> benchPlayer { get; } = [];
    public List<PlayerData> reservePlayer { get; } = [];

    /// <summary>
    /// An unknown ID becomes index -1, which GetPlayerDataByIndex turns into null.
    /// </summary>
    public PlayerData? GetPlayerData(string playerID) => GetPlayerDataByIndex(GetPlayerIndex(playerID));

    // A loop: a lambda that captures the number would allocate at every look-up, and a match looks up at every touch.
    public PlayerData? GetPlayerData(uint number)
    {
        foreach (var player in allPlayer)
        {
            if (player.number == number)
                return player;
        }
        return null;
    }

    public PlayerData? GetPlayerDataByIndex(int index) => allPlayer.ElementAtOrDefault(index);

    public int GetPlayerIndex(string pid)
    {
        for (int i = 0; i < allPlayer.Count; i++)
        {
            if (allPlayer[i].ID == pid)
                return i;
        }
        return -1;
    }

    public bool IsHavePlayer(string pid) => GetPlayerIndex(pid) >= 0;

    /// <summary>Counted from 1; 100 when he is not on the bench.</summary>
    public int GetPlayerInBenchIndex(PlayerData player) =>
        curTeamSetData.bench_players.IndexOf(player.number) is >= 0 and var place ? place + 1 : NotOnBench;

    /// <summary><see cref="Starter"/>, <see cref="Substitute"/>, or 0 for anybody else.</summary>
    public int GetPlayerPart(PlayerData player) =>
        onMatchPlayer.Exists(other => other.ID == player.ID) ? Starter
        : benchPlayer.Exists(other => other.ID == player.ID) ? Substitute
        : Undecided;

    public void AddPlayer(PlayerData player)
    {
        // A duplicate ID leaves at once, without a rebuild or a broadcast.
        if (IsHavePlayer(player.ID))
            return;
        allPlayer.Add(player);
        Rebuild();
    }

    /// <summary>The setups keep his number until the server sends them anew.</summary>
    public void RemovePlayer(string pid)
    {
        allPlayer.RemoveAll(player => player.ID == pid);
        Rebuild();
    }

    public void Rebuild()
    {
        onMatchPlayer.Clear();
        benchPlayer.Clear();
        reservePlayer.Clear();
        foreach (var player in allPlayer)
        {
            // A place in the formation wins over a seat on the bench, so a number found in both
            // counts as a starter and each man lands in exactly one list.
            var part =
                player.formationPos is not null ? onMatchPlayer
                : curTeamSetData.bench_players.Contains(player.number) ? benchPlayer
                : reservePlayer;
            part.Add(player);
        }
        // Reorders allPlayer only; the three lists keep the order in which they were just filled.
        Sort(ByLineUp, up: true);
        // Last, so that listeners read finished lists.
        ObserverConfig.TeamFormationChange.Broadcast();
    }

    public void Sort(int type, bool up)
    {
        (TeamManager.Instance.curSortType, TeamManager.Instance.isUp) = (type, up);
        // Turns the order round by negating the key: ages 20 and 31 become -20 and -31, which puts
        // 31 first. Line-up order ignores it.
        int sign = up ? 1 : -1;
        // By line-up, starters have rank 0 and go by place, substitutes follow by seat from 1, and
        // reserves come last with 100. OrderBy is stable, so equals keep their earlier order. The
        // result is copied to an array because a lazy query would find allPlayer already emptied
        // below.
        PlayerData[] sorted = type switch
        {
            ByLineUp => [.. allPlayer.OrderBy(LineUpRank)],
            ByAge => [.. allPlayer.OrderBy(player => sign * player.age)],
            ByStrength => [.. allPlayer.OrderBy(player => sign * player.strength)],
            ByMorale => [.. allPlayer.OrderBy(player => sign * player.morale)],
            ByNationality => [.. allPlayer.OrderBy(player => sign * player.nationality)],
            _ => [.. allPlayer],
        };
        allPlayer.Clear();
        allPlayer.AddRange(sorted);
    }

    /// <summary>Picks a line-up for the formation: men for their own places first, then for their line, then anybody.</summary>
    public OneKeyResult OneKey(GFormation form)
    {
        var result = new OneKeyResult();
        // A list of its own, so that taking places out of it leaves the formation whole.
        var free = form.allPos.Take(TeamManager.StarterNum).ToList();
        // The lowest injury value comes first, then the highest score: injury 0 with score 60 goes
        // ahead of injury 1 with score 90.
        var candidates = allPlayer.OrderBy(man => (man.injury, -man.score, man.strength, man.morale)).ToList();
        foreach (var player in candidates)
        {
            // Clears the mark of an earlier run, which would otherwise keep him out of every pass.
            player.tempPart = Undecided;
            // Settled before the passes, so such a man can take neither a place nor a seat.
            if (player.IsInAuction() || TeamManager.IsSuspended(player))
                Put(player, Reserve, result.reservePlayer);
        }

        // The strictest test goes first. Were the loose one to run earlier, a high scorer could
        // take a place that suits somebody else better.
        Start((player, place) => player.goodPlace.Contains(place));
        Start((player, place) => GFormation.IsSameLinEx(place, player.goodPlace));
        // Fills whatever is still free for as long as there are candidates.
        Start((_, _) => true);
        // Still in candidate order, so the best seven left over get the bench and the rest become
        // reserves.
        foreach (var player in candidates.Where(player => player.tempPart == Undecided))
        {
            if (result.benchPlayer.Count < TeamManager.benchPlayerNum)
                Put(player, Substitute, result.benchPlayer);
            else
                Put(player, Reserve, result.reservePlayer);
        }
        ObserverConfig.TeamFormationChange.Broadcast();
        return result;

        void Start(Func<PlayerData, Conf.EnPlayerPlaceType, bool> suits)
        {
            foreach (var player in candidates.Where(player => player.tempPart == Undecided))
            {
                // Removing the place claims it, so the next man cannot take it too. The result
                // records who starts, not which place he took.
                if (free.Find(pos => suits(player, pos.placeType)) is { } position && free.Remove(position))
                    Put(player, Starter, result.onMatchPlayer);
            }
        }
    }

    /// <summary>
    /// Sets the mark and the list together, since later passes go by the mark alone.
    /// </summary>
    static void Put(PlayerData player, int part, List<PlayerData> list)
    {
        player.tempPart = part;
        list.Add(player);
    }

    (int, int, int, long) LineUpRank(PlayerData player) =>
        player.formationPos is { } pos
            ? (0, (int)pos.placeType, -player.score, -player.strength)
            : (GetPlayerInBenchIndex(player), 0, 0, 0);
}
