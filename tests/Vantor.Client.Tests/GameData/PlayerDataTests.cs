/*
 * Checks the client's model of one footballer: his rating, fitness state, looks, skill slots and
 * traits, and the events raised when messages change him. The constructor fills the tables with a
 * small document whose ids the tests rely on, so it has to run before any PlayerData is built. A
 * test then takes a protocol record from Record, alters it, wraps it in PlayerData and reads the
 * result from properties, from event listeners or from the Errors list that CoreTest provides.
 */
using Vantor.Client.Tests.Core;
using static Conf.AttrType;
using static Conf.EnPlayerPlaceType;

namespace Vantor.Client.Tests.GameData;

public class PlayerDataTests : CoreTest
{
    /// <summary>
    /// Collects event keys and refusals in the order they happen. xUnit builds a new instance for
    /// each test case, so it starts empty.
    /// </summary>
    readonly List<string> heard = [];

    public PlayerDataTests() =>
        TableManager.Instance.Init(
            """
            {
              "PlayerAttrLimit": [{"level": 0, "highestScore": 50}, {"level": 1, "highestScore": 50}],
              "InjuryTable": [{"id": 1, "state": "Serious"}],
              "SkillUnlockTasks": [{"id": 5, "value": 3}],
              "Item": [
                {"id": 1, "additional": ["BQ007"]},
                {"id": 2, "additional": ["FX002", "FX003"]},
                {"id": 3, "additional": ["BQ020", "FX010", "FX011", "FS005"]}],
              "SpecificAttribute": [{"id": 1, "type": 1}, {"id": 2, "type": 1}, {"id": 3, "type": 2}],
              "InvisibleAttribute": [{"id": 7, "attribute2": 1}]
            }
            """
        );

    /// <summary>
    /// The expected figures fit a divisor of 15. A striker has (160 + 56) / 15 = 14.4, rounded up
    /// to 15; a keeper has (56 + 30) / 15 = 5.7, rounded up to 6. With 900 the mean would be 64,
    /// but highestScore holds it at 50. The 500 under key 100 must not count, or both means would
    /// be far higher.
    /// </summary>
    [Theory]
    [InlineData(St, 160, 15)]
    [InlineData(Gk, 160, 6)]
    [InlineData(St, 900, 50)]
    public void The_rating_is_the_rounded_up_mean_of_his_own_attributes_within_the_limit(
        Conf.EnPlayerPlaceType place,
        int shooting,
        int rating
    )
    {
        var record = Record();
        record.Roles[0] = (uint)place;
        record.Attrs.Add(
            new Dictionary<uint, int>
            {
                [(uint)Shoot] = shooting,
                [(uint)Stamina] = 56,
                [(uint)Save] = 30,
                [100] = 500,
            }
        );

        Assert.Equal(rating, new PlayerData(record).score);
    }

    /// <summary>
    /// The rows pin down order and thresholds. A red card outranks five yellow ones, and an injury
    /// outranks low condition. Four yellow cards block him while three do not; condition 19 blocks,
    /// 59 merely tires and 60 is fit. Injury 99 has no row in InjuryTable and counts as light, and
    /// an injury without injuryDays does not count.
    /// </summary>
    [Theory]
    [InlineData("'redCards': 1, 'yellowCards': 5", PlayerFitness.RedCard, true)]
    [InlineData("'yellowCards': 4", PlayerFitness.YellowCards, true)]
    [InlineData("'injury': 1, 'injuryDays': 1", PlayerFitness.SeriousInjury, true)]
    [InlineData("'injury': 99, 'injuryDays': 1, 'condition': 5", PlayerFitness.LightInjury, false)]
    [InlineData("'condition': 19", PlayerFitness.Tired, true)]
    [InlineData("'condition': 59", PlayerFitness.Tired, false)]
    [InlineData("'morale': 1", PlayerFitness.PoorMorale, false)]
    [InlineData("'injury': 1, 'yellowCards': 3, 'condition': 60", PlayerFitness.Fit, false)]
    public void The_gravest_hindrance_decides_his_state(string fields, PlayerFitness code, bool blocked)
    {
        var record = Record();
        // Merging overwrites just the fields named in the case, so the others keep the healthy
        // values from Record, such as condition 100 and morale 2.
        record.MergeFrom(Proto.Player.Parser.ParseJson($"{{{fields.Replace('\'', '"')}}}"));

        var state = new PlayerData(record).GetState(St);

        Assert.Equal((code, blocked), (state.Code, state.Blocked));
    }

    [Fact]
    public void A_full_refresh_carries_values_and_keeps_star_age_and_contract_silent()
    {
        // Listeners are added after construction, so whatever the constructor may raise is not
        // heard.
        var player = new PlayerData(Record());
        Hear(
            ObserverConfig.change_player_star,
            ObserverConfig.change_player_age,
            ObserverConfig.change_player_contactLeft,
            ObserverConfig.change_morale
        );
        var later = Record();
        (later.Age, later.ContractLeft, later.Morale, later.TrainingScore) = (30, 2, 9, 40);
        later.StarInfo = new() { Star = 8 };
        later.Attrs[(uint)Shoot] = 1500;

        player.UpdateForMessage(later);
        // This message carries another id and must be ignored; otherwise its empty fields would
        // wipe the values checked below.
        player.UpdateForMessage(new Proto.Player { Id = "another" });

        Assert.Equal([ObserverConfig.change_morale.Key], heard);
        // The two names are joined by a no-break space. Morale 9 comes out as 5, and shooting 1500
        // comes out as 999 below.
        Assert.Equal(
            ("Nico\u00A0Prado", 30, 2, 8u, 5u),
            (player.nickName, player.age, player.contactLeft, player.starInfo.Star, player.morale)
        );
        // After a full refresh the old training score equals the new one, 40, unlike after a
        // training result, where the old score stays behind for comparison.
        Assert.Equal((999, 40u), (player.playerAttribute.shoot, player.oldTrainScore));
        Assert.Equal(PlayerFitness.OutOfPosition, player.GetState(Dc).Code);
    }

    [Theory]
    [InlineData(7u, 7u)]
    [InlineData(5u, 6u)]
    public void A_training_result_carries_gains_and_only_raises_the_star(uint starAfter, uint star)
    {
        var record = Record();
        (record.Attrs[(uint)Concentration], record.TrainingScore) = (20, 10);
        var player = new PlayerData(record);
        var changed = new List<Conf.AttrType>();
        ObserverConfig.change_Attribute.AddListener((_, type) => changed.Add(type));

        // Attrs holds gains here, not totals: 20 + 3 gives 23. StarAfter 7 replaces the present 6,
        // while 5 is ignored because it would lower it.
        player.UpdateForMessage(
            new Proto.FootballerChange
            {
                Attrs = { [(uint)Concentration] = 3 },
                TrainingScore = 25,
                StarBefore = record.StarInfo,
                StarAfter = new() { Star = starAfter },
            }
        );

        Assert.Equal([Concentration], changed);
        Assert.Equal((23, star), (player.keeperAttribute.concentration, player.starInfo.Star));
        Assert.Equal((10u, 25u), (player.oldTrainScore, player.trainScore));
    }

    /// <summary>
    /// Suit 3 carries four codes and overrides face and hair. Suit 2 exists but carries two, so it
    /// is reported once and his own looks are used. Ids 8 and 9 have no Item row and take default
    /// codes without a report.
    /// </summary>
    [Theory]
    [InlineData(1u, 2u, 0u, "BQ007 FX002 FX003 FS002", 0)]
    [InlineData(1u, 2u, 3u, "BQ020 FX010 FX011 FS005", 0)]
    [InlineData(8u, 9u, 0u, "BQ001 FX001 FX001 FS002", 0)]
    [InlineData(1u, 2u, 2u, "BQ007 FX002 FX003 FS002", 1)]
    public void He_wears_his_suit_or_else_his_own_face_and_hair(
        uint face,
        uint hair,
        uint suit,
        string look,
        int reports
    )
    {
        var player = new PlayerData(Record());

        player.handleUseAvatar(
            new()
            {
                Id = player.ID,
                Face = face,
                Hair = hair,
                Skin = suit,
            }
        );

        Assert.Equal(look, $"{player.face} {player.hair} {player.hair_color} {player.skin}");
        Assert.Equal(reports, Errors.Count);
    }

    [Fact]
    public void A_locked_slot_lights_its_badge_once_its_task_is_done()
    {
        var record = Record();
        record.SkillSlots.Add([
            new()
            {
                // Task 5 asks for 3, so the slot with Exp 3 is done and the one with Exp 2 is not.
                Idx = 0,
                Id = 5,
                Exp = 3,
            },
            new()
            {
                Idx = 1,
                Id = 5,
                Exp = 2,
            },
        ]);
        var player = new PlayerData(record);
        var badges = new Dictionary<string, bool>();
        ObserverConfig.change_redDot.AddListener((key, shown, _) => badges[key] = shown);
        const string Slots = "team.team.player.skill.skillUnlock.7";

        // An update that names neither slot still has to raise both badges, since reading a key
        // that was never raised would throw.
        player.UpdateSkillSlot([new() { Idx = 9 }]);
        Assert.Equal((true, false), (badges[$"{Slots}.0"], badges[$"{Slots}.1"]));

        // The index argument wins over Idx 4 in the message: the skill lands in slot 0, and its
        // badge goes out because the slot is now unlocked.
        player.UpdateSkillSlot(
            new()
            {
                Id = 1011,
                Unlocked = true,
                Idx = 4,
            },
            index: 0
        );
        Assert.False(badges[$"{Slots}.0"]);
        Assert.Equal(1011u, player.GetSkillSlot(0)!.Id);
    }

    [Fact]
    public void A_second_trait_of_one_class_is_refused()
    {
        var player = new PlayerData(Record());
        // Load brings in trait 1 through the InvisibleAttribute row whose id is the player's.
        // Trait 1 is therefore refused as already held, trait 2 because it shares type 1, and
        // trait 3 of type 2 is accepted.
        player.Load();

        foreach (int trait in (int[])[1, 2, 3])
            player.AddSpecificAttribute(trait, () => heard.Add($"refused {trait}"));

        Assert.Equal(["refused 1", "refused 2"], heard);
        Assert.Equal([1, 3], player.SpecificAttribute.SpecificAttributes);
    }

    /// <summary>
    /// Builds a new record at each call, so a test may change one without touching another. The id
    /// "7" must match the InvisibleAttribute row and the end of the badge keys.
    /// </summary>
    static Proto.Player Record() =>
        new()
        {
            Id = "7",
            Name = "Nico",
            LastName = "Prado",
            Roles = { (uint)St },
            Condition = 100,
            Morale = 2,
            StarInfo = new() { Star = 6 },
        };

    void Hear(params EventName<string>[] events)
    {
        foreach (var name in events)
            name.AddListener(_ => heard.Add(name.Key));
    }
}
