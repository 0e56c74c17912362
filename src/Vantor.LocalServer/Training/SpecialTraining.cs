/*
 * Sells one-off attribute gains for coins through a plan that is stored for each footballer and
 * expires. Get and Replace show a plan through Offer, which draws and stores one when none is
 * valid. Buy accepts only such a stored, unexpired plan, so an offer has to come before a
 * purchase. PermitOf decides from age and the season's tally whether a footballer may train at
 * all, and all three handlers ask it first.
 */
namespace Vantor.LocalServer.Training;

/// <summary>The plan on offer for each footballer. Its expiry is in Unix seconds.</summary>
public sealed class SpecialPlans
{
    /// <summary>
    /// Keyed by footballer id. Each plan here needs an entry in Expiry, which is read by index as
    /// soon as a plan is found.
    /// </summary>
    public Dictionary<string, Proto.SolutionInfo> Plans { get; } = [];
    public Dictionary<string, long> Expiry { get; } = [];
}

/// <summary>How often each footballer has been trained this season.</summary>
public sealed class SpecialTrainingTally : PeriodState
{
    /// <summary>
    /// Keyed by footballer id; a missing entry counts as no trainings. Buy raises the count and
    /// PermitOf compares it with the limit.
    /// </summary>
    public Dictionary<string, int> Trainings { get; } = [];
}

/// <summary>One-off trainings bought for coins: a coach, his price and the gains he promises.</summary>
public static class SpecialTraining
{
    static int Setting(string key, int fallback) => Tables.Setting(Tables.All.SpecialTrainingMisc, key, fallback);

    /// <summary>
    /// A plan keeps the refresh price it was drawn with, so a changed setting reaches only plans
    /// drawn later.
    /// </summary>
    public static int RefreshPrice => Setting("refreshPrice", 10);
    public static int PlanSeconds => Setting("planSeconds", 7200);
    public static int SeasonLimit => Setting("seasonLimit", 10);
    public static int AgeLimit => Setting("ageLimit", 30);

    [Handles(Proto.Types.SpecialTrainingGetInfoReq)]
    static Proto.SpecialTrainingGetInfoResponse Get(Call call, Proto.SpecialTrainingGetInfoRequest request)
    {
        var player = call.State<Roster>().Find(request.FootballerId);
        var state = PermitOf(call, player);
        // A footballer who may not train gets an empty plan, and nothing is drawn or stored for
        // him.
        return new()
        {
            State = state,
            Info = state == Proto.SpecialTrainingPermit.CanTraining ? Offer(call, player) : new(),
        };
    }

    [Handles(Proto.Types.SpecialTrainingDoItReq)]
    static Proto.SpecialTrainingDoItResponse Buy(Call call, Proto.SpecialTrainingDoItRequest request)
    {
        var player = call.State<Roster>().Find(request.FootballerId);
        Require(call, PermitOf(call, player));
        var plans = call.State<SpecialPlans>();
        // A plan is void from the very second of its expiry, the same boundary at which Offer
        // draws a new one.
        call.Require(
            plans.Plans.TryGetValue(player.Id, out var plan) && plans.Expiry[player.Id] > call.Now,
            TrainingCodes.NoPlan
        );
        Holdings.Charge(call, ItemIds.Coins, plan.UsePrice);
        var change = Footballers.Improve(
            player,
            call.State<Profile>().User.Level,
            plan.Attrs.Select(gain => (gain.Key, gain.Value))
        );
        // Counted before the permit is worked out again below: with a limit of 10, the tenth
        // purchase already replies UpperLimit and brings no new plan.
        var tally = call.Seasonal<SpecialTrainingTally>().Trainings;
        tally[player.Id] = tally.GetValueOrDefault(player.Id) + 1;
        TaskProgress.Add(call, Conf.TaskType.SpecialTrainingPlayer);
        // The bought plan must go before Offer runs for the reply, or Offer would find it still
        // valid and show it again.
        plans.Plans.Remove(player.Id);
        plans.Expiry.Remove(player.Id);

        // The client adds the gains itself; only stars are beyond it, so his record follows the reply when they move.
        if (!change.StarAfter.Equals(change.StarBefore))
            call.PushAfter(new Proto.FootballerUpdateNotify { PlayerInfo = { player } });
        var state = PermitOf(call, player);
        return new()
        {
            Attrs = { change.Attrs },
            StarBefore = change.StarBefore,
            StarAfter = change.StarAfter,
            State = state,
            NewSolution = state == Proto.SpecialTrainingPermit.CanTraining ? Offer(call, player) : null,
        };
    }

    [Handles(Proto.Types.SpecialTrainingUpdateReq)]
    static Proto.SpecialTrainingUpdateResponse Replace(Call call, Proto.SpecialTrainingUpdateRequest request)
    {
        var player = call.State<Roster>().Find(request.FootballerId);
        Require(call, PermitOf(call, player));
        var plans = call.State<SpecialPlans>();
        // Free once the plan has run out by this server's clock, whatever the client believes.
        if (plans.Plans.TryGetValue(player.Id, out var plan) && plans.Expiry[player.Id] > call.Now)
            Holdings.Charge(call, ItemIds.Coins, plan.RefreshPrice);
        // Without a stored plan Offer has to draw. The old expiry may stay, because Offer
        // overwrites it along with the plan.
        plans.Plans.Remove(player.Id);
        return new() { Info = Offer(call, player) };
    }

    /// <summary>
    /// Age is checked first, so it wins when both limits apply. The age limit itself is still
    /// allowed: with 30, a footballer of 30 may train and one of 31 may not.
    /// </summary>
    public static Proto.SpecialTrainingPermit PermitOf(Call call, Proto.Player player) =>
        player.Age > AgeLimit ? Proto.SpecialTrainingPermit.Overage
        : call.Seasonal<SpecialTrainingTally>().Trainings.GetValueOrDefault(player.Id) >= SeasonLimit
            ? Proto.SpecialTrainingPermit.UpperLimit
        : Proto.SpecialTrainingPermit.CanTraining;

    /// <summary>
    /// Turns a refused permit into its error code, so that Buy and Replace enforce the limits that
    /// Get only reports.
    /// </summary>
    static void Require(Call call, Proto.SpecialTrainingPermit permit)
    {
        call.Require(permit != Proto.SpecialTrainingPermit.Overage, TrainingCodes.TooOld);
        call.Require(permit != Proto.SpecialTrainingPermit.UpperLimit, TrainingCodes.SeasonLimit);
    }

    /// <summary>The footballer's plan with its seconds left, drawn anew when he has none or it has run out.</summary>
    static Proto.SolutionInfo Offer(Call call, Proto.Player player)
    {
        var plans = call.State<SpecialPlans>();
        if (!plans.Plans.TryGetValue(player.Id, out var plan) || plans.Expiry[player.Id] <= call.Now)
        {
            plans.Plans[player.Id] = plan = Draw(call.Random, player);
            plans.Expiry[player.Id] = call.Now + PlanSeconds;
        }
        // The countdown goes on a copy, so the stored plan stays as drawn. Of 7200 seconds, a look
        // 600 seconds later shows 6600.
        var shown = plan.Clone();
        shown.CountDownTime = plans.Expiry[player.Id] - call.Now;
        return shown;
    }

    /// <summary>A coach by the rows' weights; his main gains go to what the footballer's place asks for.</summary>
    public static Proto.SolutionInfo Draw(Random random, Proto.Player player)
    {
        // A negative weight counts as 0.
        var row = random.Pick(Tables.All.SpecialTrainingSolution, row => Math.Max(0, row.Weight));
        var key = Attributes.KeyFor((Conf.EnPlayerPlaceType)player.Roles[0]).Select(code => (uint)code).ToList();
        // Fixed in a list because it is read twice, to exclude these codes from the others and to
        // assign the main gains; both must see the same pick.
        var main = random.Shuffled(key).Take((int)row.MainAttributeNum).ToList();
        // Leaving out the main codes keeps a secondary gain from overwriting a main one in the
        // plan's map.
        var others = random.Shuffled(Attributes.Rated(player).Except(main)).Take((int)row.SecAttributeNum);
        var plan = new Proto.SolutionInfo
        {
            FootballerId = player.Id,
            ConfigId = row.Id,
            RefreshPrice = RefreshPrice,
        };
        foreach (var code in main)
            plan.Attrs[code] = Setting("mainGain", 2);
        foreach (var code in others)
            plan.Attrs[code] = Setting("secondaryGain", 1);
        // Needs the gains filled in first, as it charges by their sum. Two main gains of 2 and one
        // secondary of 1 make 5; at a single price of 5 the plan costs 5 * 5 * 2 = 50.
        plan.UsePrice = row.SinglePrice * plan.Attrs.Values.Sum() * 2;
        return plan;
    }
}
