/*
 * Tests quick training, special training plans and player events against a real server, with one
 * founded club for each test. Requests go through the client's socket, while Run reads or alters
 * the club's state inside the server to set up what a test needs. The clock moves only by Advance,
 * so countdowns and expiry can be checked to the second. Footballers are compared by clones taken
 * before and after a request.
 */
using Id = Conf.EventID;
using Kind = Conf.BuildingBaseId;

namespace Vantor.LocalServer.Tests.Training;

public sealed class TrainingTests : IDisposable
{
    readonly TestServer server = new();
    readonly TestClient club;

    public TrainingTests()
    {
        club = server.FoundClub();
        // Gives a known balance, which the price checks below subtract from.
        server.SetHeld(club, ItemIds.Coins, 1000);
    }

    public void Dispose() => server.Dispose();

    T Run<T>(Func<Call, T> work) => server.Game.Run(club.Uid, work);

    void Run(Action<Call> work) => server.Game.Run(club.Uid, work);

    /// <summary>
    /// Clones, so that a list taken before a request keeps the old values while the server changes
    /// its own footballers.
    /// </summary>
    List<Proto.Player> Players => Run(call => call.State<Roster>().Players.Select(player => player.Clone()).ToList());

    Proto.CoachQuickTrainingResponse QuickTrain() =>
        club.Ask<Proto.CoachQuickTrainingResponse>(Proto.Types.CoachQuickTrainingReq);

    /// <summary>
    /// Replaces the training field's occupants with the given roster places and sets their
    /// condition; occupants of an earlier call are removed, though their condition stays as it was
    /// set.
    /// </summary>
    void OnField(params (int Index, uint Energy)[] trainees) =>
        Run(call =>
        {
            var (roster, field) = (call.State<Roster>(), call.State<Estate>().Of(Kind.Train));
            field.Occupants.Clear();
            foreach (var (index, energy) in trainees)
            {
                roster.Players[index].Condition = energy;
                field.Occupants.Add(roster.Players[index].Id);
            }
        });

    [Fact]
    public void QuickTrainingTiresTheFitClimbsLevelsAndRefusesWithoutTrainees()
    {
        // Even a condition of 30 is too low to train, so nobody here is fit.
        OnField((0, 25), (1, 30));
        Assert.Equal(TrainingCodes.NobodyFit, QuickTrain().Code);

        // The footballer at 90 is fit, so the refusal can only come from the yoga, which has 60
        // seconds left on a clock that stands still.
        Run(call => call.State<Timetable>().YogaEnd = call.Now + 60);
        OnField((0, 90), (1, 20));
        Assert.Equal(TrainingCodes.DuringYoga, QuickTrain().Code);
        Run(call => call.State<Timetable>().YogaEnd = 0);

        Run(call => call.State<Profile>().User.TrainingLevelInfo.Exp = 90);
        var reply = QuickTrain();
        Assert.Equal(0, reply.Code);
        // Only the fit one of the two has a record; he pays 10 of his 90 condition.
        var change = Assert.Single(reply.Record).AttrChange;
        var trainee = Players[0];
        Assert.Equal((trainee.Id, 80u, 80u), (change.Id, change.Condition, trainee.Condition));
        Assert.Equal(
            (trainee.TrainingScore, trainee.TrainingScoreMax),
            (change.TrainingScore, change.TrainingScoreMax)
        );
        // 90 + 40 crosses the 100 of level 2 and carries 30.
        Assert.Equal((2u, 30L), (reply.TrainingLevelInfo.Level, reply.TrainingLevelInfo.Exp));
        Assert.NotEmpty(reply.TrainingLevelInfo.ExtraRewards);
        // The unfit trainee is passed over and keeps his 20.
        Assert.Equal(20u, Players[1].Condition);

        // The level must come back from stored data, not from the memory of the stopped server.
        server.Restart();
        Assert.Equal(2u, Run(call => call.State<Profile>().User.TrainingLevelInfo.Level));
    }

    /// <summary>
    /// Experience counts within a level, and a climb subtracts what the next level costs. From
    /// level 1, 90 + 300 = 390: level 2 takes 100, level 3 takes 160, and 130 remain. Level 10
    /// keeps no experience, so both 570 + 40 at level 9 and 40 at level 10 end at 0.
    /// </summary>
    [Theory]
    [InlineData(1u, 0L, 40L, 1u, 40L)]
    [InlineData(1u, 90L, 300L, 3u, 130L)]
    [InlineData(9u, 570L, 40L, 10u, 0L)]
    [InlineData(10u, 0L, 40L, 10u, 0L)]
    public void ExperienceClimbsThroughTheRows(uint level, long exp, long gain, uint newLevel, long newExp)
    {
        var levels = new Proto.TrainingLevelInfo { Level = level, Exp = exp };
        QuickTraining.Raise(levels, gain);
        Assert.Equal((newLevel, newExp), (levels.Level, levels.Exp));
    }

    Proto.SpecialTrainingGetInfoResponse Plan(string id) =>
        club.Ask<Proto.SpecialTrainingGetInfoResponse>(new Proto.SpecialTrainingGetInfoRequest { FootballerId = id });

    Proto.SpecialTrainingDoItResponse Buy(string id) =>
        club.Ask<Proto.SpecialTrainingDoItResponse>(new Proto.SpecialTrainingDoItRequest { FootballerId = id });

    Proto.SpecialTrainingUpdateResponse Replace(string id) =>
        club.Ask<Proto.SpecialTrainingUpdateResponse>(new Proto.SpecialTrainingUpdateRequest { FootballerId = id });

    [Fact]
    public void APlanIsChargedFromTheServersCopyAndItsGainsAreNotPushed()
    {
        // A footballer over the age limit would be refused, so the test picks one who may train.
        var player = Players.First(player => player.Age <= SpecialTraining.AgeLimit);
        var offer = Plan(player.Id);
        Assert.Equal((Proto.SpecialTrainingPermit.CanTraining, player.Id), (offer.State, offer.Info.FootballerId));
        Assert.Equal(SpecialTraining.PlanSeconds, offer.Info.CountDownTime);
        // Asking again must return the same plan, not draw a new one.
        Assert.Equal(offer.Info, Plan(player.Id).Info);
        Assert.Equal(SquadCodes.NoSuchFootballer, Plan("1-999").Code);

        // One coin short of the price, to test the exact bound; the attributes must then be
        // unchanged.
        server.SetHeld(club, ItemIds.Coins, offer.Info.UsePrice - 1);
        Assert.Equal(ShopCodes.NotEnoughCoins, Buy(player.Id).Code);
        Assert.Equal(player.Attrs, Players.First(one => one.Id == player.Id).Attrs);

        server.SetHeld(club, ItemIds.Coins, 1000);
        club.Received.Clear();
        var bought = Buy(player.Id);
        Assert.Equal(0, bought.Code);
        Assert.Equal(1000 - offer.Info.UsePrice, server.Held(club, ItemIds.Coins));
        // Held reads inside the server and sends nothing, so Received still has all that came with
        // the purchase.
        Assert.Empty(club.Pushed<Proto.FootballerOnlineChangeNotify>());
        // Each gain in the reply must be the exact difference between the earlier clone and the
        // server's present values.
        var after = Players.First(one => one.Id == player.Id);
        foreach (var (code, gain) in bought.Attrs)
            Assert.Equal(player.Attrs[code] + gain, after.Attrs[code]);
        // A purchase brings a new plan with the full countdown.
        Assert.Equal(SpecialTraining.PlanSeconds, bought.NewSolution.CountDownTime);
    }

    [Fact]
    public void AReplacementIsFreeOnlyOnceThePlanHasRunOutByTheServersClock()
    {
        var id = Players.First(player => player.Age <= SpecialTraining.AgeLimit).Id;
        var price = Plan(id).Info.RefreshPrice;
        // The plan has its whole time left, so replacing it costs the refresh price.
        Assert.Equal(0, Replace(id).Code);
        Assert.Equal(1000 - price, server.Held(club, ItemIds.Coins));

        // Moves exactly to the end of the countdown, which already counts as run out.
        server.Advance(TimeSpan.FromSeconds(SpecialTraining.PlanSeconds));
        // Counted after the tick, so that only the replacement can make a difference.
        var coins = server.Held(club, ItemIds.Coins);
        var free = Replace(id);
        Assert.Equal((0, SpecialTraining.PlanSeconds), (free.Code, free.Info.CountDownTime));
        Assert.Equal(coins, server.Held(club, ItemIds.Coins));

        // The free replacement started a new countdown, so the next one costs again and fails
        // without coins.
        server.SetHeld(club, ItemIds.Coins, 0);
        Assert.Equal(ShopCodes.NotEnoughCoins, Replace(id).Code);
    }

    [Fact]
    public void TheAgeAndTheSeasonsLimitStopTraining()
    {
        // Ids are taken first, since the ages are then changed on the server's own footballers.
        var (old, young) = (Players[0].Id, Players[1].Id);
        Run(call =>
        {
            call.State<Roster>().Players[0].Age = SpecialTraining.AgeLimit + 1;
            call.State<Roster>().Players[1].Age = 20;
            // One training short of the limit: the next purchase succeeds and reports the limit
            // reached, the one after it is refused.
            call.Seasonal<SpecialTrainingTally>().Trainings[young] = SpecialTraining.SeasonLimit - 1;
        });
        Assert.Equal(Proto.SpecialTrainingPermit.Overage, Plan(old).State);
        Assert.Equal(TrainingCodes.TooOld, Buy(old).Code);
        Assert.Equal(TrainingCodes.TooOld, Replace(old).Code);

        Plan(young);
        var last = Buy(young);
        Assert.Equal((0, Proto.SpecialTrainingPermit.UpperLimit), (last.Code, last.State));
        // With no training left this season, no further plan is offered.
        Assert.Null(last.NewSolution);
        Assert.Equal(TrainingCodes.SeasonLimit, Buy(young).Code);
    }

    /// <summary>Raises an event at once, whatever its row's interval says.</summary>
    bool Raise(Id id, long? expires, params string[] parameters) =>
        Run(call =>
        {
            // Forgets when the event was last raised, so that the interval cannot hold it back.
            call.State<ClubEvents>().LastRaised.Remove(id);
            return PlayerEvents.Raise(call, id, expires, parameters);
        });

    Proto.CompleteEventResponse Answer(Id id, bool good) =>
        club.Ask<Proto.CompleteEventResponse>(new Proto.CompleteEventRequest { ConfId = (uint)id, Good = good });

    [Fact]
    public void AnEventIsAnsweredOnceBeforeItExpiresAndItsMoraleArrivesAsRecords()
    {
        // No such event has been raised yet, so there is nothing to answer.
        Assert.Equal(TrainingCodes.UnknownEvent, Answer(Id.LowState, true).Code);
        var player = Players[3];
        // Sets a known morale, so the good answer's gain shows as 2 + 1 = 3.
        Run(call => call.State<Roster>().Players[3].Morale = 2);
        Assert.True(Raise(Id.LowState, null, player.Id));
        // Goes past the helper above and so keeps the time of the last raise; the second raise is
        // refused.
        Assert.False(Run(call => PlayerEvents.Raise(call, Id.LowState, null, player.Id)));

        club.Received.Clear();
        var reply = Answer(Id.LowState, true);
        Assert.Equal(3u, reply.PlayerMoraleChanges[player.Id]);
        // The change comes twice: in the reply by footballer id, and as a pushed record of the
        // footballer.
        var pushed = Assert.Single(club.Pushed<Proto.FootballerUpdateNotify>());
        Assert.Equal(3u, pushed.PlayerInfo.Single(one => one.Id == player.Id).Morale);
        // An answered event is told apart from one never raised, and it leaves the list of open
        // events.
        Assert.Equal(TrainingCodes.EventAnswered, Answer(Id.LowState, true).Code);
        Assert.DoesNotContain(
            club.Ask<Proto.EventListResponse>(Proto.Types.EventListReq).Events,
            open => open.ConfId == (uint)Id.LowState
        );

        Raise(Id.PreMatchSetup, Run(call => call.Now) + 60, "1", "2");
        // Reaches the expiry to the second, and the answer is already too late.
        server.Advance(TimeSpan.FromSeconds(60));
        Assert.Equal(TrainingCodes.EventExpired, Answer(Id.PreMatchSetup, true).Code);
    }

    [Fact]
    public void AFightingFootballersFriendlyAnswerRaisesAllHisAttributes()
    {
        // A clone from before the answer, to compare the sums with.
        var player = Players[2];
        Raise(Id.FullOfFight, null, player.Id);
        var change = Assert.Single(Answer(Id.FullOfFight, true).PlayerAttrChanges);
        Assert.Equal(player.Id, change.Id);
        // A single gain may be 0, so the sum below proves that at least something rose.
        Assert.All(change.Attrs.Values, gain => Assert.InRange(gain, 0, 1));
        Assert.True(Players[2].Attrs.Values.Sum() > player.Attrs.Values.Sum());
    }

    [Fact]
    public void TheWelcomeAndAFootballersMoodComeAtFounding()
    {
        var open = club.Ask<Proto.EventListResponse>(Proto.Types.EventListReq).Events;
        Assert.Contains(open, raised => raised.ConfId == (uint)Id.WelcomeCeremony);
        // Which mood is raised is left open; one of the three must be there.
        Assert.Contains(open, raised => (Id)raised.ConfId is Id.EagerToPlay or Id.LowState or Id.FullOfFight);
    }
}
