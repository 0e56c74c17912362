/*
 * Checks the built-in game data itself, so a broken row is caught here and not in play. Most
 * checks read the parsed document directly; those on client lookups fill the tables first. The
 * Follow methods pick the ids that rows mention and pass them to the generic Follow, which
 * compares them with the ids that exist, while Need looks for rows that client code expects by
 * number. Both append to the faults list instead of failing at once, so the test that called them
 * must assert on it at the end and can then print every fault together.
 */
using System.Collections;
using Google.Protobuf;
using Vantor.Client.Tests.Core;
using Vantor.Protocol;
using static Conf.ItemType;

namespace Vantor.Client.Tests.GameData;

/// <summary>The shipped rows hang together, and hold what the client reads without a fallback.</summary>
public class SampleGameTests : CoreTest
{
    /// <summary>
    /// Parsed data shared by the tests of this class; they read it and must not change it.
    /// </summary>
    static readonly Conf.Config Data = GameDataFiles.BuiltIn;

    /// <summary>
    /// Tables named here may be empty without failing the load test. A table that is not listed
    /// needs at least one row.
    /// </summary>
    static readonly string[] ReadByNobody =
    [
        "TaskMisc",
        "LuckyShotMisc",
        "BattlePassMisc",
        "LanguageMisc",
        "LanguageList",
        "MatchSchedule",
        "NoticeMisc",
        "SpecialTrainingMisc",
        "FootballFieldData",
        "DirectorateMisc",
        "TransferMisc",
        "MailMisc",
    ];

    /// <summary>
    /// Lines gathered by Follow and Need during one test. An assertion on it has to come after the
    /// last of those calls, or later faults go unseen.
    /// </summary>
    readonly List<string> faults = [];

    [Fact]
    public void The_document_loads_and_fills_every_table()
    {
        // Init returns false when the document is accepted and true when it had to fall back, so
        // False is the good outcome here.
        Assert.False(TableManager.Instance.Init(TableManager.GetJson()));

        Assert.Empty(Errors);
        Assert.Empty(Tables().Where(table => !table.Rows.Any()).Select(table => table.Name).Except(ReadByNobody));
    }

    /// <summary>
    /// Runs all the groups before asserting, so one run lists the broken references of every group.
    /// </summary>
    [Fact]
    public void Every_reference_between_rows_leads_to_a_row()
    {
        FollowRewards();
        FollowLooks();
        FollowTexts();
        FollowChallenges();
        FollowSkills();
        FollowGrounds();
        FollowShopAndTasks();

        Assert.True(faults.Count == 0, "\n" + string.Join('\n', faults));
    }

    // A confirm names a pack by its row: one called after its first good reads as if that were all it gives.
    [Fact]
    public void A_pack_of_the_coin_shop_is_named_apart_from_its_goods()
    {
        // Building the dictionary throws if two Item rows share an id, so this test fails on such
        // a duplicate too.
        var names = Data.Item.ToDictionary(row => row.Id, row => row.Name);
        // A pack is a row with more than one good; a single good may share its item's name. The
        // pack's name is compared with that of each good, not just the first, and a good without
        // an Item row gives null, which matches no name.
        var misnamed = Data
            .ShopItemList.Where(row =>
                row.ItemDetail.Count > 1 && row.ItemDetail.Any(good => names.GetValueOrDefault(good.Id) == row.ItemName)
            )
            .Select(row => $"{row.Id} {row.ItemName}");
        Assert.Empty(misnamed);
    }

    [Fact]
    public void The_rows_that_the_client_names_are_there()
    {
        Need("Item", Data.Item.Select(row => row.Id), [.. From(1, 18), 1020u, 2042u, 50004u]);
        Need(
            "MsgText",
            Data.MsgText.Select(row => row.Id),
            [.. From(200002, 200004), .. From(200085, 200099), 200121u]
        );
        Need(
            "ShopPaidList",
            Data.ShopPaidList.Select(row => row.Id),
            [.. From(1001, 1009), .. From(1201, 1203), 1300u]
        );
        Need("ShopItemList", Data.ShopItemList.Select(row => row.Id), From(9001, 9003));
        Need("InfoPopupTip", Data.InfoPopupTip.Select(row => row.Id), From(3, 27));
        Need("GoodItemTip", Data.GoodItemTip.Select(row => row.Id), [.. From(1, 15), .. From(19, 27)]);
        Need("GrandPrix", Data.GrandPrix.Select(row => row.Id), From(1, 6));
        Need(
            "LoanInstance",
            Data.LoanInstance.Select(row => row.Id),
            [.. From(10, 12), .. From(20, 22), .. From(30, 32)]
        );
        // Since the range ends at the row count, the ids must run from 1 without a gap or a
        // repeat. Three rows with ids 1, 2 and 4 would be reported as needing row 3. The same
        // holds for the levels of BattlePassLv.
        Need("MainTask", Data.MainTask.Select(row => row.Id), From(1, Data.MainTask.Count));
        Need("BattlePassLv", Data.BattlePassLv.Select(row => row.Level), From(1, Data.BattlePassLv.Count));
        // The needed ids come from the enum, so a member added to MailID fails here until its row
        // exists. The lines for Notice, Event and BuildingBaseAttr work in the same way.
        Need("Mail", Data.Mail.Select(row => row.Id), Enum.GetValues<Conf.MailID>());
        Need("Notice", Data.Notice.Select(row => row.Id), Enum.GetValues<Conf.MsgId>());
        Need("Event", Data.Event.Select(row => row.Id), Enum.GetValues<Conf.EventID>());
        Need(
            "BuildingBaseAttr",
            Data.BuildingBaseAttr.Select(row => row.BaseId),
            Enum.GetValues<Conf.BuildingBaseId>()
        );
        // The checks above read Data, but MaxLeagueLv and the Instance lookups below read the
        // client's own tables, which must be filled first.
        TableManager.Instance.InitBuiltIn();
        Need("PlayerAttrLimit", Data.PlayerAttrLimit.Select(row => row.Level), From(1, (int)MatchTable.MaxLeagueLv));

        Assert.True(faults.Count == 0, "\n" + string.Join('\n', faults));
        Assert.NotNull(ItemTable.Instance.GetRandomEmblem_3());
        // Levels 1 to 6 must have exactly twelve entries each; one more fails as surely as one
        // fewer.
        Assert.All(From(1, 6), level => Assert.Equal(12, LuckyShootTable.Instance.GetConfigListByLevel(level).Count));
        // Every formation name in the enum must be a key, or the lookup throws. Its rows must hold
        // players 0 to 10, eleven in all, in that order, because the sequences are compared in
        // place.
        Assert.All(
            Enum.GetNames<enTeamFormation>(),
            name =>
                Assert.Equal(From(0, 10), TeamFormationTable.Instance.TeamFormationDic[name].Select(row => row.Player))
        );
    }

    [Fact]
    public void Proposed_names_fit_the_field_and_pass_the_word_filter()
    {
        // The filter's word map has to be built before names are looked up in it.
        FilterWord.InitFilterWordMap();
        // Pairs each first name with each last name, as they need not come from the same row: 3
        // rows give 9 managers, each in a Chinese and an English form.
        var managers =
            from first in Data.ManagerName
            from last in Data.ManagerName
            select new[] { first.ZhCnFirstname + last.ZhCnLastname, $"{first.EnUsFirstname} {last.EnUsLastname}" };
        var names = Data.ClubName.Select(row => new[] { row.ZhCn, row.EnUs }).Concat(managers).SelectMany(pair => pair);

        Assert.All(
            names,
            name =>
            {
                // An ASCII character counts 1 and any other 2, so 王明 has width 4, the least
                // allowed, and "Ana Reis" has 8.
                Assert.InRange(name.Sum(letter => char.IsAscii(letter) ? 1 : 2), 4, GeneralUtils.GetCharacterLimit());
                Assert.Empty(FilterWord.GetAllFilterWords(name));
            }
        );
    }

    /// <summary>
    /// Finds rewards by their type, not by table name, so a new table that holds Item or DropItem
    /// fields is covered without a change here.
    /// </summary>
    void FollowRewards()
    {
        var items = Data.Item.Select(row => row.Id).ToList();
        foreach (var (_, rows) in Tables())
        {
            // Parts looks at the direct fields of a row and does not descend into nested messages.
            // An unset message field is null and yields nothing.
            Follow(rows, row => Parts<Conf.Item>(row).Select(entry => entry.Id), "Item", items);
            Follow(rows, row => Parts<Conf.DropItem>(row).Select(entry => entry.Id), "Item", items);
            Follow(
                rows,
                row => Parts<Conf.Item>(row).Select(entry => entry.Stadium),
                "Stadium",
                Data.Stadium.Select(row => row.Id)
            );
            Follow(
                rows,
                row => Parts<Conf.Item>(row).Select(entry => entry.Footballer),
                "Players",
                Data.Players.Select(row => row.Id)
            );
        }
    }

    void FollowLooks()
    {
        // A glyph is named in the data by the enum name behind "icon_". Any string field of any
        // table that starts so is checked, and an unknown name is noted.
        var glyphs = Enum.GetNames<Material.Icons.MaterialIconKind>().Select(glyph => $"icon_{glyph}").ToList();
        foreach (var (_, rows) in Tables())
            Follow(rows, row => Parts<string>(row).Where(text => text.StartsWith("icon_")), "glyph", glyphs);
        Follow(Data.EmblemSuit, row => [row.ItemId], "emblem", Items(Emblem));
        Follow(Data.EmblemSuit, row => [.. row.HomeJersey, .. row.AwayJersey], "kit", Items(Jersey));
        Follow(Data.Npc, row => [row.Emblem], "emblem", Items(Emblem));
        // Both shirt fields accept either kind of kit, whereas the EmblemSuit rows above must name
        // items of type Jersey.
        Follow(Data.Npc, row => [row.Jersey, row.GkJersey], "kit", [.. Items(Jersey), .. Items(Gkjersey)]);
        Follow(Data.Npc, row => [row.Poster], "poster", Items(Flags));
        Follow(
            Data.Item.Where(row => row.Type == CelebrationMusic),
            row => row.Additional,
            "track",
            Enum.GetNames<EnMusic>()
        );
        Follow(Data.SoundValue, row => [row.Name], "sound", [.. Enum.GetNames<EnSound>(), .. Enum.GetNames<EnMusic>()]);
        // Badges form a tree through Parent. The top of a tree has an empty parent, which Follow
        // skips.
        Follow(Data.RedDotTable, row => [row.Parent], "RedDotTable", Data.RedDotTable.Select(row => row.Key));
    }

    void FollowTexts()
    {
        var texts = Data.MsgText.Select(row => row.Id).ToList();
        Follow(Data.Notice, row => [row.NoticeTitleStr, .. row.NoticeContent], "MsgText", texts);
        Follow(Data.Mail, row => [row.Title, row.Content], "MsgText", texts);
        Follow(Data.FameEvent, row => [row.TitleId, row.DesId], "MsgText", texts);
        Follow(Data.FansTip, row => [row.TextID], "MsgText", texts);
        Follow(Data.InfoPopupTip, row => [row.TextID], "MsgText", texts);
        Follow(
            Data.EventTalk,
            row =>
                [
                    row.Title,
                    .. row.TalkBefore,
                    .. row.TalkFriendly,
                    .. row.TalkHostile,
                    .. row.TalkAfter1,
                    .. row.TalkAfter2,
                ],
            "MsgText",
            texts
        );
        Follow(Data.Event, row => row.TalkInfo, "EventTalk", Data.EventTalk.Select(row => row.Id));

        // Fans and passers-by may lead to another such line or to a player's answer, but an answer
        // must lead back to a line and not to another answer.
        string[] lines = [.. Data.FansTalks.Select(row => row.Id), .. Data.TourisTalks.Select(row => row.Id)];
        string[] linesAndAnswers = [.. lines, .. Data.PlayerTalks.Select(row => row.Id)];
        // Go is a comma-separated list that is not trimmed: "A1, A2" would look for " A2" with its
        // space and be noted. An empty Go splits into one empty string, which Follow skips.
        Follow(Data.FansTalks, row => row.Go.Split(','), "talk", linesAndAnswers);
        Follow(Data.TourisTalks, row => row.Go.Split(','), "talk", linesAndAnswers);
        Follow(Data.PlayerTalks, row => [row.Go], "talk", lines);
    }

    void FollowChallenges()
    {
        var clubs = Data.Npc.Select(row => row.Id);
        // Widened to long because task conditions and parsed settings are long, and Follow needs
        // one id type on both sides.
        var stages = Data.Instance.Select(row => (long)row.Id);
        var countries = Data.Country.Select(row => row.Id);
        Follow(Data.Instance, row => [row.Npc], "Npc", clubs);
        Follow(Data.GrandPrix, row => row.Npcs, "Npc", clubs);
        Follow(Data.LoanInstance, row => [row.Npc], "Npc", clubs);
        Follow(Data.ActivityInstance, row => row.Npcs, "Npc", clubs);
        Follow(Data.Instance, row => [row.NextId], "Instance", stages);
        // Despite its name, FameValue is checked as the id of an Instance row.
        Follow(Data.FameEvent, row => [row.FameValue], "Instance", stages);
        // The meaning of Cond.Value depends on the task type, so other types give an empty list
        // and are not looked up.
        Follow(
            Data.MainTask,
            row => row.Type == Conf.TaskType.MainInstance ? [row.Cond.Value] : [],
            "Instance",
            stages
        );
        // Settings are text. A value that is not a number makes Parse throw, which ends the test
        // at once without the list of faults.
        Follow(
            Data.ChallengeMisc,
            row => row.Key.EndsWith("UnlockCondition") ? [long.Parse(row.Value)] : [],
            "Instance",
            stages
        );
        Follow(Data.LoanInstance, row => [row.PlayerCountry], "Country", countries);
        Follow(Data.Referees, row => [row.Nations], "Country", countries);
        Follow(Data.Npc, row => [row.Formation], "formation", Enum.GetNames<enTeamFormation>());
        Follow(Data.Npc, row => [row.Referee], "Referees", Data.Referees.Select(row => row.Id));
        Follow(Data.Npc, row => [row.Stadium], "Stadium", Data.Stadium.Select(row => row.Id));
        Follow(Data.Npc, row => [row.FameLevel], "FameLevel", Data.FameLevel.Select(row => row.FameLevel));
    }

    void FollowSkills()
    {
        // Skill rows fall into two groups by Type: these, and the rest, called specialties below.
        // A reference to an id of the wrong group is a fault even though the row exists.
        var skills = Data.Skill.Where(row => row.Type == Conf.SkillType.Skill).Select(row => row.Id);
        var specialties = Data.Skill.Select(row => row.Id).Except(skills);
        Follow(Data.Skill, row => [row.NextID], "Skill", skills);
        Follow(Data.Skill, row => [row.ExpItem], "experience item", Items(SkillExp));
        Follow(Data.Skill, row => row.Effects, "SkillEffect", Data.SkillEffect.Select(row => row.Id));
        Follow(Data.RecommendSkill, row => row.SkillList, "Skill", skills);
        // Personality holds skill ids in this table, but ids of specialties in
        // RecommendPersonality on the next line.
        Follow(Data.SuitableSkill, row => row.Personality, "Skill", skills);
        Follow(Data.RecommendPersonality, row => row.Personality, "specialty", specialties);
        Follow(Data.LeagueLevelUnlocks, row => row.Skills, "Skill", skills);
        Follow(Data.LeagueLevelUnlocks, row => row.Talents, "specialty", specialties);
        Follow(
            Data.InvisibleAttribute,
            row => [row.Attribute1, row.Attribute2, row.Attribute3, row.Attribute4],
            "SpecificAttribute",
            Data.SpecificAttribute.Select(row => row.Id)
        );
    }

    void FollowGrounds()
    {
        var levels = Data.BuildingDetails.Select(row => row.Id);
        // Works out the id that BaseId and Lv should lead to and asks that such a row exists.
        Follow(Data.BuildingDetails, row => [LevelId(row.BaseId, row.Lv)], "BuildingDetails", levels);
        // The guard matters because LevelId at level 0 is not 0, so Follow would look it up
        // instead of skipping it as naming nothing.
        Follow(
            Data.BuildingDetails,
            row => row.UnLockParam1 > 0 ? [LevelId(Conf.BuildingBaseId.Office, row.UnLockParam1)] : [],
            "BuildingDetails",
            levels
        );
        // Checks both ends of a building's range, its initial row and its highest level, against
        // the rows that exist.
        Follow(Data.BuildingBaseAttr, row => [row.InitId, LevelId(row.BaseId, row.MaxLv)], "BuildingDetails", levels);
        Follow(Data.Npc, row => [row.StadiumBuilding], "BuildingDetails", levels);
        Follow(Data.BuildingDetails, row => [row.Id], "BuildTalks", Data.BuildTalks.Select(row => row.Id));
        Follow(
            Data.BuildingDetails,
            row => row.TrainPrograms,
            "BuildingTrainProgram",
            Data.BuildingTrainProgram.Select(row => row.Id)
        );
        Follow(
            Data.ContractDetail,
            row => [row.UnlockedLevel],
            "sponsor activity level",
            LevelsOf(BusinessActivityTable.UnlockSponsorActivityTyp)
        );
        Follow(
            Data.Drills,
            row => [row.UnlockedLevel],
            "drill activity level",
            LevelsOf(BusinessActivityTable.UnlockDrillSctivityTyp)
        );
        Follow(
            Data.LeagueLevelUnlocks,
            row => row.Sponsors,
            "ContractDetail",
            Data.ContractDetail.Select(row => row.Id)
        );
        Follow(Data.LeagueLevelUnlocks, row => row.GameDrills, "Drills", Data.Drills.Select(row => row.Id));

        // Packs a building and a level into one id: building number 2 at level 5 gives (2 + 1) *
        // 100 + 5 = 305. Levels must stay below 100, or they would run into the ids of the next
        // building.
        static uint LevelId(Conf.BuildingBaseId building, uint level) => ((uint)building + 1) * 100 + level;
        static IEnumerable<uint> LevelsOf(uint type) =>
            Data.BusinessActivity.Where(row => row.Type == type).Select(row => row.Level);
    }

    void FollowShopAndTasks()
    {
        var products = Data.ShopPaidList.Select(row => row.Id);
        Follow(Data.StadiumPack, row => [row.ProductId], "ShopPaidList", products);
        // A pack with the default ActivityType needs two paid products, its own ProductId and 1100
        // plus its id, such as 1105 for pack 5. The other packs are looked up in ShopItemList by
        // the call that follows.
        Follow(
            Data.SpecialOfferPackage,
            row => row.ActivityType == default ? [row.ProductId, 1100 + row.Id] : [],
            "ShopPaidList",
            products
        );
        Follow(
            Data.SpecialOfferPackage,
            row => row.ActivityType != default ? [row.ProductId] : [],
            "ShopItemList",
            Data.ShopItemList.Select(row => row.Id)
        );
        Follow(
            Data.ActivityInstance,
            row => [row.GiftId],
            "SpecialOfferPackage",
            Data.SpecialOfferPackage.Select(row => row.Id)
        );
        // NextId chains the tasks; 0 ends the chain, as Follow skips it. Next does the same for
        // achievements.
        Follow(Data.MainTask, row => [row.NextId], "MainTask", Data.MainTask.Select(row => row.Id));
        Follow(Data.Achievement, row => [row.Next], "Achievement", Data.Achievement.Select(row => row.Id));
    }

    /// <summary>Notes every id that the rows name and the target lacks; 0 and "" name nothing.</summary>
    void Follow<TRow, TId>(
        IEnumerable<TRow> rows,
        Func<TRow, IEnumerable<TId>> references,
        string target,
        IEnumerable<TId> ids
    )
        where TRow : IMessage
    {
        // Copied into a set once, since callers often pass a lazy query that would otherwise run
        // again for each id.
        var known = ids.ToHashSet();
        foreach (var row in rows)
        {
            // Takes the table name from the message type without "Define". It must equal the field
            // name in Conf.Config, or First below finds no table and throws.
            string table = row.Descriptor.Name.Replace("Define", "");
            // Comparing the printed id lets one test serve numbers and strings alike.
            foreach (var id in references(row).Where(id => $"{id}" is not ("0" or "") && !known.Contains(id)))
            {
                // Searches the full table because the caller may have passed a filtered part, so
                // the number is the row's place in the file, counted from 1. Messages compare by
                // value, so of two equal rows the first is named.
                int number = Tables().First(other => other.Name == table).Rows.ToList().IndexOf(row) + 1;
                faults.Add($"{table}.json, row {number}: there is no {target} {id}");
            }
        }
    }

    /// <summary>
    /// Works one way: missing rows are noted once each, while extra rows are no fault.
    /// </summary>
    void Need<TId>(string table, IEnumerable<TId> present, IEnumerable<TId> needed) =>
        faults.AddRange(needed.Except(present).Select(id => $"{table}.json needs a row {id}"));

    /// <summary>
    /// Both ends are included: From(1, 6) gives 1 to 6, and From(1, 0) gives nothing.
    /// </summary>
    static IEnumerable<uint> From(int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(id => (uint)id);

    static IEnumerable<uint> Items(Conf.ItemType type) =>
        Data.Item.Where(row => row.Type == type).Select(row => row.Id);

    /// <summary>
    /// Walks the fields of Conf.Config by reflection, so a table added to the schema is covered at
    /// once. It relies on every field being a list of messages; a single value would fail the cast.
    /// </summary>
    static IEnumerable<(string Name, IEnumerable<IMessage> Rows)> Tables() =>
        Conf
            .Config.Descriptor.Fields.InDeclarationOrder()
            .Select(table => (table.Name, ((IEnumerable)table.Accessor.GetValue(Data)).Cast<IMessage>()));

    /// <summary>The records of one type that a row holds, singly or in lists.</summary>
    static IEnumerable<T> Parts<T>(IMessage row) =>
        row
            .Descriptor.Fields.InDeclarationOrder()
            .Select(field => field.Accessor.GetValue(row))
            .SelectMany(value => value as IEnumerable<T> ?? (value is T one ? [one] : []));
}
