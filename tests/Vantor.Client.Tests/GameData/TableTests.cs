/*
 * Checks how the client's tables are filled from a document and what their lookups return.
 * TableManager.Init takes a whole document and returns true when it had to use the built-in copy
 * instead; TryInit judges a document without filling anything, and Rehearse must leave the tables
 * in use untouched. The tests then read the shared Instance objects and static settings, so a test
 * has to call Init before a lookup that needs its rows. The private Init at the end lets them
 * write tables in a short, single-quoted form.
 */
using System.Text;
using Vantor.Client.Tests.Core;
using Vantor.Protocol;

namespace Vantor.Client.Tests.GameData;

public class TableTests : CoreTest
{
    /// <summary>
    /// The fault is placed at the row where it shows, so a repeated Activity id is blamed on the
    /// later row. An empty ClubFansMisc row passes, but a known key without a value does not.
    /// </summary>
    [Theory]
    [InlineData("'Item': [{'colour': 1}]", "Item, row 1")]
    [InlineData("'Activity': [{'id': 4}, {'id': 5}, {'id': 4}]", "Activity, row 3")]
    [InlineData("'VIPMisc': [{'key': 'a'}, {'key': 'a'}]", "VIPMisc, row 2")]
    [InlineData("'SuitableSkill': [{'enPlayerPlace': 'GK'}, {'enPlayerPlace': 'st'}]", "SuitableSkill, row 2")]
    [InlineData("'PlayerEventFormationDes': [{'formation': 'z999'}]", "PlayerEventFormationDes, row 1")]
    [InlineData("'BuildingDetails': [{'unLockParam2': '7=3,5'}]", "BuildingDetails, row 1")]
    [InlineData("'ClubFansMisc': [{}, {'key': 'activityCountMax'}]", "ClubFansMisc, row 2")]
    [InlineData("'InviteMisc': [{'key': 'bindingRewards', 'value': '1:5,'}]", "InviteMisc, row 1")]
    public void Bad_data_is_reported_and_the_built_in_copy_is_used(string table, string place)
    {
        // Country 999 is a sound row put before the bad one. Its absence afterwards shows that a
        // refused document is dropped whole and not kept up to the fault.
        Assert.True(Init($"'Country': [{{'id': 999}}], {table}"));

        Assert.Contains(place, Assert.Single(Errors));
        Assert.True(TableManager.IsInit);
        Assert.Null(CountryTable.Instance.GetCountry(999));
        Assert.Equal(GameDataFiles.BuiltIn.Item, ItemTable.Instance.itemList);
    }

    [Fact]
    public void Loading_writes_its_lines_for_the_log_in_English()
    {
        List<string> lines = [];
        // Subscribes before the first load, so the lines of an accepted, a refused and an
        // unreadable document are all collected.
        Log.Logged += entry => lines.Add(entry.Text);
        Init("'Item': [{'id': 1}]");
        Init("'VIPMisc': [{'key': 'a'}, {'key': 'a'}]");
        TableManager.Instance.TryInit("{");

        // Guards the next check, which would pass on an empty list.
        Assert.True(lines.Count >= 4, string.Join("\n", lines));
        Assert.DoesNotContain(lines, LanguageTable.HasChinese);
    }

    [Fact]
    public void Checking_a_document_fills_nothing()
    {
        // As with Init, false means that the document is good. The bad one gives true, yet the
        // built-in copy is not loaded in its place.
        Assert.False(TableManager.Instance.TryInit("""{"Item": [{"id": 1}]}"""));
        Assert.True(TableManager.Instance.TryInit("{"));

        Assert.False(TableManager.IsInit);
        Assert.Empty(ItemTable.Instance.itemList);
        // With no rows loaded, a sound has the value 1.
        Assert.Equal(1, SoundValueTable.Instance.GetSoundValue("click"));
    }

    [Fact]
    public async Task A_rehearsal_leaves_the_tables_that_the_game_reads_as_they_were()
    {
        await TableManager.Rehearse();

        Assert.False(TableManager.IsInit);
        Assert.Empty(ItemTable.Instance.itemList);
        Assert.Equal("", LanguageManager.GetLanguageString(10001));

        // The second half repeats the check with tables in use: the own item must survive, and
        // Drills, which this document lacks, must not be filled by the rehearsal.
        Init("'Item': [{'id': 1, 'name': 'mine'}]");
        await TableManager.Rehearse();

        Assert.Equal("mine", Assert.Single(ItemTable.Instance.itemList).Name);
        Assert.Empty(DrillsTable.Instance.drillDic);
    }

    [Fact]
    public async Task Filling_from_the_built_in_data_takes_the_rehearsal_but_keeps_a_table_made_before()
    {
        // Fetched before the rehearsal, so the test can tell later whether this very object was
        // filled or replaced. Code that holds an older Instance depends on its being filled.
        var items = ItemTable.Instance;
        await TableManager.Rehearse();
        // This document is not the built-in one, so rehearsed rows must not leak into it: Drills
        // stays empty.
        Assert.False(TableManager.Instance.Init(Encoding.UTF8.GetBytes("{\"Drills\": []}")));
        Assert.Empty(DrillsTable.Instance.drillDic);

        await TableManager.Rehearse();
        // The spread makes a new array with the same bytes, so recognising the built-in data
        // cannot depend on being handed the same array.
        Assert.False(TableManager.Instance.Init([.. GameDataFiles.BuiltInUtf8]));

        Assert.Same(items, ItemTable.Instance);
        Assert.Equal(GameDataFiles.BuiltIn.Item, items.itemList);
        Assert.NotEmpty(DrillsTable.Instance.drillDic);
        Assert.NotEqual("", LanguageManager.GetLanguageString(10001));
    }

    [Fact]
    public void A_refill_replaces_the_rows_but_keeps_the_settings_that_it_lacks()
    {
        Assert.False(TableManager.Instance.Init(TableManager.GetJson()));
        Assert.NotEmpty(DrillsTable.Instance.drillDic);

        // An empty string becomes the document {}, which is valid. It clears the rows of the
        // earlier load, while the setting MaxLeagueLv keeps its value.
        Assert.False(Init(""));

        Assert.Empty(DrillsTable.Instance.drillDic);
        Assert.Empty(BuildTable.Instance.BuildUnlockParam2Dic);
        Assert.Empty(InviteTable.Instance.GetBindAward());
        Assert.Equal("", LanguageManager.GetLanguageString(10001));
        Assert.NotEqual(0u, MatchTable.MaxLeagueLv);
    }

    [Fact]
    public void A_repeated_key_takes_the_first_row_but_texts_and_settings_the_last()
    {
        Init(
            """
            'Item': [{'id': 1, 'name': 'first'}, {'id': 1, 'name': 'last'}],
            'MsgText': [{'id': 1, 'zh_cn': 'first'}, {'id': 1, 'zh_cn': 'last'}],
            'BuildingDetails': [{'id': 1, 'unLockParam2': '6=2,7=3,6=5'}],
            'BuildingMisc': [
              {'key': 'trainingScoreMax', 'value': '300'}, {'key': 'trainingScoreMax', 'value': '400'},
              {'key': 'onlineRestThreshold', 'value': '30'}, {'key': 'onlineRestThreshold', 'value': '40'}]
            """
        );

        Assert.Equal("first", ItemTable.Instance.GetItemData(1)!.Name);
        Assert.Equal("last", LanguageManager.GetLanguageString(1));
        // In '6=2,7=3,6=5' the second 6 is dropped, which leaves 2 and 3.
        Assert.Equal([2, 3], BuildTable.Instance.BuildUnlockParam2Dic[1].Values);
        // The two settings differ: TrainingScoreMax ends with the last value, 400, while
        // GetRestThreshold returns the first, 30.
        Assert.Equal((400u, 30u), (BuildTable.TrainingScoreMax, BuildTable.Instance.GetRestThreshold()));
    }

    [Fact]
    public void Malformed_settings_take_their_fallbacks()
    {
        Assert.False(
            Init(
                """
                'MatchMisc': [{'key': 'maxLeagueLv', 'value': 'x'}, {'key': 'timeChangeItemCost', 'value': '25'}],
                'SponsorMisc': [{'key': 'maxContractCount', 'value': '4'}],
                'DrillsMisc': [{'key': 'drillsNormal', 'value': '2,0.3'}, {'key': 'drillsHard', 'value': '4,0.2,0.2,9'}],
                'BuildingMisc': [{'key': 'onlineRestThreshold', 'value': 'x'}],
                'ChallengeMisc': [{'key': 'maxChallenges', 'value': 'x'}]
                """
            )
        );

        Assert.Equal((10u, 10), (MatchTable.MaxLeagueLv, WeatherTable.timeChangeItemCost));
        Assert.Equal((1u, 3u), (SponsorTable.Sponsor_maxNumber, SponsorTable.OtherSponsor_maxNumber));
        // Two numbers where three are needed discard the whole setting, so 2 and 0.3 are not mixed
        // with the fallback. Four numbers are accepted, and the fourth is ignored.
        Assert.Equal(new(2.8f, 0.19f, 0.18f), DrillsTable.DrillsNormal);
        Assert.Equal(new(4, 0.2f, 0.2f), DrillsTable.DrillsHard);
        Assert.Equal(30, PlayerTable.Instance.GetTeamNumLimit());
        // Must come before the two reads below. Loading reports nothing for these values, but the
        // reads on demand return 0 and add one error each.
        Assert.Empty(Errors);

        Assert.Equal(0u, BuildTable.Instance.GetRestThreshold());
        Assert.Equal(0, PVETable.Instance.GetIntValueByKey("maxChallenges"));
        Assert.Equal(2, Errors.Count);
    }

    /// <summary>
    /// A row starts at its own number, included: 99 is still band 1 and 100 is band 2. Below zero
    /// fame stays at its first row, while the other two tables give null. At the last band the next
    /// fame is that band itself, so 700 gives 3 and 3.
    /// </summary>
    [Theory]
    [InlineData(-5, 1, 2, null)]
    [InlineData(99, 1, 2, 1)]
    [InlineData(100, 2, 3, 2)]
    [InlineData(700, 3, 3, 3)]
    public void A_value_falls_into_the_band_that_it_has_reached(int value, int fame, int nextFame, int? band)
    {
        Init(
            """
            'FameLevel': [{'fameLevel': 1}, {'fameLevel': 2, 'fame': 100}, {'fameLevel': 3, 'fame': 500}],
            'FansTip': [{'id': 1}, {'id': 2, 'fansNumber': 100}, {'id': 3, 'fansNumber': 500}],
            'ScoreStar': [{'level': 1}, {'level': 2, 'score': 100}, {'level': 3, 'score': 500}]
            """
        );

        Assert.Equal(fame, (int)FameTable.Instance.GetDefineByFameValue(value).FameLevel);
        Assert.Equal(nextFame, (int)FameTable.Instance.GetNextDefineByFameValue(value).FameLevel);
        Assert.Equal(band, (int?)FansTipTable.Instance.GetFansTiDefine(value)?.Id);
        Assert.Equal(band, (int?)ScoreStarTable.Instance.GetScoreStarInfo(value)?.Level);
    }

    [Fact]
    public void Proposed_names_follow_the_display_language()
    {
        // A single row makes the random choice certain. The Chinese parts are joined without a
        // space and the English ones with a space; Portuguese takes the English columns.
        Init(
            """
            'ManagerName': [{'zhCnFirstname': '王', 'zhCnLastname': '明', 'enUsFirstname': 'Ana', 'enUsLastname': 'Reis'}]
            """
        );
        Assert.Equal("王明", LanguageTable.Instance.GetRandomManagerName());

        GlobalData.GameSelectLanguage = SystemLanguage.Portuguese;

        Assert.Equal("Ana Reis", LanguageTable.Instance.GetRandomManagerName());
    }

    [Fact]
    public void Lookups_walk_their_groups_in_document_order()
    {
        Init(
            """
            'BusinessActivity': [{'id': 9, 'type': 2}, {'id': 1, 'type': 1}, {'id': 8, 'type': 2}, {'id': 2, 'type': 1}],
            'TeamFormation': [{'formation': 'a442'}, {'formation': 'b352'}, {'formation': 'a442', 'style': 'flat'}],
            'SuitableSkill': [{'enPlayerPlace': 'DMC', 'personality': [23]}],
            'FansTalks': [{'id': 'B1', 'talk': 'fan', 'first': 1, 'mood': 1}],
            'TourisTalks': [{'id': 'B1', 'talk': 'passer-by'}]
            """
        );
        var talk = new TalkDataItem();
        // B1 stands in both talk tables. Looked up by id, the passer-by's line is the one found,
        // while the opening line for mood 2 comes from the fan.
        BusinessTalksTable.Instance.updateFansTalk("B1", talk);

        Assert.Equal("passer-by", talk.Talk);
        Assert.Equal("fan", BusinessTalksTable.Instance.getFansFristSay(mood: 2).Talk);
        // The next activity is sought within the same type: 1 leads to 2 although 8 stands between
        // them, and 8, the last of type 2, leads to null.
        Assert.Equal(2u, BusinessActivityTable.Instance.GetUpActivity(1)!.Id);
        Assert.Null(BusinessActivityTable.Instance.GetUpActivity(8));
        // The first a442 row has no style, so it comes from the later one. The name is the digits
        // with hyphens, followed by the capital letter.
        Assert.Equal("4-4-2A flat", TeamFormationTable.Instance.GetFormationStyle(enTeamFormation.a442));
        Assert.True(RecommendTable.Instance.CheckIsSuitableSkill(Conf.EnPlayerPlaceType.Dmc, 29));
        Assert.False(RecommendTable.Instance.CheckIsSuitableSkill(Conf.EnPlayerPlaceType.Dmc, 30));
    }

    /// <summary>
    /// Adds the outer braces and turns every single quote into a double one, so a value in a test
    /// cannot contain an apostrophe.
    /// </summary>
    static bool Init(string tables) => TableManager.Instance.Init($"{{{tables.Replace('\'', '"')}}}");
}
