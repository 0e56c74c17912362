/*
 * Keeps the knock-out trees as ties by round and works out who goes through. A reply to a request
 * only completes the waiting callback; the trees change when handleHomeAwayData or handleCupData
 * is given that reply. Both go through Store, which replaces the tree and fills its gaps. The
 * look-ups then read it through TiesOf, so they reflect the reply stored last.
 */
using Bracket = System.Collections.Generic.Dictionary<uint, System.Collections.Generic.IList<Proto.HomeAwayFixture>>;

namespace Vantor.Client.Competitions;

// The knock-out brackets. A round is named by the number of clubs in it; ties 2k-1 and 2k feed tie k of the next.
partial class LeagueManager
{
    const uint Final = 2;
    const uint FirstKnockoutRound = 16;
    const uint FirstCupRound = 64;

    readonly PendingReply<Proto.SuperLeagueKnockoutInfoResponse> SuperLeagueKnockoutInfoCallback = new();
    readonly PendingReply<Proto.CupMatchInfoResponse> CupMatchInfoCallback = new();

    /// <summary>The bracket of the championship or the super league, whichever was handled last.</summary>
    public Bracket HomeAwayData { get; } = [];

    public Bracket CupHomeAwayData { get; } = [];

    /// <summary>
    /// The parent is the earlier and larger round: 8 gives 16. Any round not listed, 32 among them,
    /// gives 64.
    /// </summary>
    public static uint getParentRound(uint round) => round is 2 or 4 or 8 or 16 ? round * 2 : FirstCupRound;

    /// <summary>
    /// The next round is the smaller one: 16 gives 8. From 4 on the answer is 2, and the final
    /// therefore gives itself.
    /// </summary>
    public static uint getNextRound(uint round) => round is 64 or 32 or 16 or 8 ? round / 2 : Final;

    /// <summary>Fills a round up with empty ties, so that the whole tree can be drawn before the draw.</summary>
    public static void handleData(uint round, Bracket bracket)
    {
        // Makes sure that the round has a list, since the next line reads it by key. A list that
        // came with a reply is filled in place.
        bracket.TryAdd(round, []);
        var ties = bracket[round];
        if (ties.Count >= round / 2)
            return;
        // Going up from 1 keeps the list in order and the insert position valid, provided that the
        // ties present are sorted. With ties 1 and 3 of round 8, tie 2 goes in at position 1 and
        // tie 4 at position 3.
        for (uint index = 1; index <= round / 2; index++)
            if (ties.All(tie => tie.Index != index))
                ties.Insert((int)index - 1, new() { Index = index });
    }

    public void RequestSuperLeagueKnockoutInfo(
        Proto.MatchType type,
        Action<Proto.SuperLeagueKnockoutInfoResponse>? callback,
        Action? refused = null
    )
    {
        SuperLeagueKnockoutInfoCallback.Expect(callback, refused);
        LeagueModel.Instance.CToSSuperLeagueKnockoutInfo(type);
    }

    public void OnHandleMessage(Proto.SuperLeagueKnockoutInfoResponse reply) =>
        SuperLeagueKnockoutInfoCallback.Complete(reply);

    public void OnSuperLeagueKnockoutInfoRefused() => SuperLeagueKnockoutInfoCallback.Fail();

    public void RequestCupMatchInfo(Action<Proto.CupMatchInfoResponse>? callback)
    {
        CupMatchInfoCallback.Expect(callback);
        LeagueModel.Instance.CToSCupMatchInfo();
    }

    public void OnHandleMessage(Proto.CupMatchInfoResponse reply) => CupMatchInfoCallback.Complete(reply);

    /// <summary>
    /// The championship and the super league share this tree, so storing one replaces the other.
    /// </summary>
    public void handleHomeAwayData(Proto.SuperLeagueKnockoutInfoResponse reply) =>
        Store(reply.Matches, HomeAwayData, FirstKnockoutRound);

    public void handleCupData(Proto.CupMatchInfoResponse reply) => Store(reply.Matches, CupHomeAwayData, FirstCupRound);

    /// <summary>The two ties whose winners meet in this one.</summary>
    public (Proto.HomeAwayFixture? First, Proto.HomeAwayFixture? Second) GetParentHomeAwayFixture(
        Proto.MatchType type,
        Proto.HomeAwayFixture tie,
        uint round
    )
    {
        // Tie 3 of round 8 is fed by ties 5 and 6 of round 16. Either is null if it is not stored.
        var feeders = TiesOf(type, getParentRound(round));
        return (
            feeders.FirstOrDefault(feeder => feeder.Index == 2 * tie.Index - 1),
            feeders.FirstOrDefault(feeder => feeder.Index == 2 * tie.Index)
        );
    }

    /// <summary>
    /// Looks for the club in the first legs of the next round; an empty tie has no leg yet and
    /// matches nobody.
    /// </summary>
    public bool findTeamIsUp(LeagueTeam team, Proto.MatchType type, uint round) =>
        TiesOf(type, getNextRound(round))
            .Any(tie => tie.One?.RedTeam?.Uid == team.Uid || tie.One?.BlueTeam?.Uid == team.Uid);

    /// <summary>Who goes through: 0 undecided, 1 the first leg's home club, 2 its visitor.</summary>
    public int GetUpTeamSide(Proto.MatchType type, Proto.HomeAwayFixture tie, uint round)
    {
        // Until both legs are finished and their clubs known, the tie stays undecided, even if one
        // club leads clearly. The check also makes it safe to read the clubs below.
        if (!IsPlayed(tie.One) || !IsPlayed(tie.Two))
            return 0;
        // The final has no next round: a look-up would find its own clubs.
        if (!TiesOf(type, Final).Contains(tie))
        {
            // A place in the next round settles the matter before any goals are counted.
            if (findTeamIsUp(tie.One.RedTeam, type, round))
                return 1;
            if (findTeamIsUp(tie.One.BlueTeam, type, round))
                return 2;
        }
        // The clubs swap grounds for the second leg, so comparing the two home leads compares the
        // totals. A 2-0 followed by a 1-3 away gives 2 against 2, and a level result goes to the
        // first leg's home club.
        return HomeLead(tie.One) >= HomeLead(tie.Two) ? 1 : 2;
    }

    public LeagueTeam? GetUpTeam(Proto.MatchType type, Proto.HomeAwayFixture tie, uint round) =>
        GetUpTeamSide(type, tie, round) switch
        {
            1 => tie.One.RedTeam,
            2 => tie.One.BlueTeam,
            _ => null,
        };

    static bool IsPlayed(LeagueMatch? leg) =>
        leg is { RedTeam: not null, BlueTeam: not null, Status: FixtureStatus.Finished };

    /// <summary>
    /// Red is the home side. Penalties count like goals: 1-1 with 4-3 on penalties is a lead of 1.
    /// </summary>
    static int HomeLead(LeagueMatch leg) => leg.RedGoals + leg.RedPenaltyGoals - leg.BlueGoals - leg.BluePenaltyGoals;

    static void Store(IEnumerable<Proto.RoundMatch> rounds, Bracket bracket, uint firstRound)
    {
        // Rounds missing from the new reply would otherwise keep their old ties.
        bracket.Clear();
        foreach (var round in rounds)
            bracket[round.Round] = round.Matches;
        // Halves down to the final, so 16 covers 16, 8, 4 and 2, and adds the rounds that the
        // reply left out.
        for (uint round = firstRound; round >= Final; round /= 2)
            handleData(round, bracket);
    }

    /// <summary>
    /// A round not stored, or a type without a tree, gives an empty list, so callers need no null
    /// check.
    /// </summary>
    IList<Proto.HomeAwayFixture> TiesOf(Proto.MatchType type, uint round) =>
        type switch
        {
            Proto.MatchType.Championship or Proto.MatchType.SuperLeague => HomeAwayData.GetValueOrDefault(round),
            Proto.MatchType.Cup => CupHomeAwayData.GetValueOrDefault(round),
            _ => null,
        } ?? [];
}
