/*
 * Works out who may play, how fit the line-up is and how many packs would restore it. Nothing is
 * stored: each method computes afresh from the starters, the bench or the whole squad, so results
 * follow player updates at once. The small per-player rules at the top feed the counts and sums
 * below them, which the checks before a match use in turn. GetMyTeamState combines several of
 * these into one score through the cost tables.
 */
namespace Vantor.Client.Squad;

// Who may play, how fit the line-up is, and what it takes to restore it.
partial class TeamManager
{
    public const int FullStrength = 100;
    public const int StrengthPerPack = 15;
    public const int TreatmentsPerDay = 5;
    public const int GoodMorale = 4;
    /// <summary>
    /// Three yellow cards still allow a player to play; the fourth suspends him.
    /// </summary>
    const int MostYellowCards = 3;
    const int FreshStrength = 90;

    // What none, one, two, and three or more such starters take off the condition score.
    static readonly int[] OffPlaceCosts = [0, 5, 10, 30];
    /// <summary>
    /// Looked up once for injuries and once for red cards, so a starter with both is charged in
    /// both.
    /// </summary>
    static readonly int[] AbsenceCosts = [0, 5, 15, 30];

    // By training level and by morale, from 0; the last entry holds for all higher values.
    static readonly int[] TrainingCosts = [20, 15, 10, 5, 0];
    /// <summary>
    /// Charged for each starter, unlike the other tables: morale 0 costs 3, morale 1 costs 1, and 2
    /// or more nothing.
    /// </summary>
    static readonly int[] MoraleCosts = [3, 1, 0];

    public static bool IsInjured(PlayerData player) => player is { injury: not 0, injuryDays: > 0 };

    public static bool IsSuspended(PlayerData player) =>
        player.redCardTotleNum > 0 || player.yellowCardTotleNum > MostYellowCards;

    /// <summary>
    /// Rounds up, so that a part of a pack counts as a whole one: strength 62 lacks 38, and 38 / 15
    /// = 2.53 gives 3 packs. Strength of 100 or more needs none.
    /// </summary>
    public static int StrengthPacksFor(PlayerData player) =>
        (int)Math.Ceiling(Math.Max(0, FullStrength - (double)player.strength) / StrengthPerPack);

    /// <summary>
    /// An injury of 3 days takes 15 treatments.
    /// </summary>
    public static int TreatmentsFor(PlayerData player) => IsInjured(player) ? TreatmentsPerDay * player.injuryDays : 0;

    public static int MoralePacksFor(PlayerData player) => Math.Max(0, GoodMorale - (int)player.morale);

    public int GetPlayerNoPlaceNum() => Starters.Count(player => !player.IsGoodPlace());

    public int GetPlayerInjuryNum() => Starters.Count(IsInjured);

    public int GetRedCardPlayerInMatchPlayersNum() => Starters.Count(player => player.redCardTotleNum > 0);

    public float GetPlayerStrengthAverage() => MeanOfStarters(player => player.strength);

    public float GetOnMatchPlayerAverageStrength() => GetPlayerStrengthAverage();

    public int GetPlayerStrengthNoFullCount() => StartersWeakerThan(FreshStrength);

    public int GetPlayerMoraleLowCount(int v) => Starters.Count(player => player.morale == v);

    public int GetPlayerMoraleLowCountEx(int v) => Starters.Count(player => player.morale <= v);

    public int GetPlayerMoraleHightCountEx(int v) => Starters.Count(player => player.morale >= v);

    /// <summary>
    /// The bench counts too, since a substitute can fill a starter's place.
    /// </summary>
    public int GetCanMatchPlayerCount_formation() => Starters.Concat(teamPlayerDataSelf.benchPlayer).Count(IsEligible);

    public int GetCanMatchPlayerCount_all() => Players.Count(IsEligible);

    public int GetRecoverStrengthNeedItemNum() => Starters.Sum(StrengthPacksFor);

    public int GetRecoverInjuryNeedItemNum() => Starters.Sum(TreatmentsFor);

    public int GetRecoverMoraleNeedItemNum() => Starters.Sum(MoralePacksFor);

    /// <summary>The line-up's condition, from 0 to 100. Red cards always count.</summary>
    public int GetMyTeamState(bool isCountRedCard = true)
    {
        // Two starters out of place (10), one injured (5), no red card, mean strength 75 (10),
        // training level 3 (5) and all morale at 2 or more cost 30 and leave 70. Missing training
        // data counts as level 0 and costs 20.
        int cost =
            Cost(OffPlaceCosts, GetPlayerNoPlaceNum())
            + Cost(AbsenceCosts, GetPlayerInjuryNum())
            + Cost(AbsenceCosts, GetRedCardPlayerInMatchPlayersNum())
            + StrengthCost(GetPlayerStrengthAverage())
            + Cost(TrainingCosts, GameDataManager.Instance.trainingLevelInfo?.Level ?? 0)
            + Starters.Sum(player => Cost(MoraleCosts, player.morale));
        // The costs can add up to more than 100, so the score is held at 0.
        return Math.Max(0, 100 - cost);
    }

    /// <summary>The mean rating of the whole squad.</summary>
    public int GetTeamScore() => Players.Sum(player => player.score) / Math.Max(1, Players.Count);

    public float GetTeamOnMatchScore() => MeanOfStarters(player => player.score);

    /// <summary>
    /// An empty line-up gets no stars, without a table lookup.
    /// </summary>
    public Proto.StarInfo GetTeamStarInfo() => Starters.Count == 0 ? new() : StarsFor(GetTeamOnMatchScore());

    /// <summary>The stars of a line-up with that mean rating, in the club's league.</summary>
    public static Proto.StarInfo StarsFor(float meanScore)
    {
        int average = GeneralUtils.GetPlayerAttrAverage();
        // The table is asked with the mean as a whole percentage of the average: 75 against 60
        // gives 125. An average of 0 skips the division, and a missing band means 0 stars.
        var band =
            average == 0 ? null : ScoreStarTable.Instance.GetScoreStarInfo((int)MathF.Floor(meanScore / average * 100));
        return new() { Star = (uint)(band?.Level ?? 0) };
    }

    static bool IsEligible(PlayerData player) => !IsInjured(player) && !IsSuspended(player);

    /// <summary>
    /// Steps beyond the table use its last entry, so five injuries cost the same 30 as three. The
    /// step must not be negative, as only the upper end is limited.
    /// </summary>
    static int Cost(int[] costs, long step) => costs[Math.Min(step, costs.Length - 1)];

    /// <summary>
    /// The arms are tried from the top and each upper bound is exclusive: a mean of 80 costs 5,
    /// while 90 to 100 costs nothing. An empty line-up has a mean of 0 and costs 30.
    /// </summary>
    static int StrengthCost(float mean) =>
        mean switch
        {
            > FullStrength or < 20 => 30,
            < 40 => 20,
            < 60 => 15,
            < 80 => 10,
            < FreshStrength => 5,
            _ => 0,
        };

    /// <summary>
    /// The comparison is strict: a starter exactly at the limit is not counted.
    /// </summary>
    int StartersWeakerThan(int strength) => Starters.Count(player => player.strength < strength);

    /// <summary>
    /// Dividing by at least 1 makes the mean of an empty line-up 0 instead of NaN.
    /// </summary>
    float MeanOfStarters(Func<PlayerData, float> value) => Starters.Sum(value) / Math.Max(1, Starters.Count);
}
