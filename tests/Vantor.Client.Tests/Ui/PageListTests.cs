/*
 * Guards the page classes and page names of the client with two checks, one by reflection and one
 * over its source text. The first compares the pages that do not derive from PageBase<TArgs> with
 * the Untyped list, the second looks up each PageConfig name found in the sources among the
 * layouts. Both lists are compared in both directions, so an entry that has gone stale fails the
 * run just as a missing one does.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Vantor.Client.Tests.Ui;

/// <summary>Keeps the page contract for the pages still to come, and checks that every page name the code opens can open.</summary>
public sealed partial class PageListTests
{
    /// <summary>
    /// The base is the path of this source file, not of its folder, so the first ".." only drops
    /// the file name; the other three climb from Ui through the test project and tests to the root.
    /// Moving this file to another depth means changing the number of steps.
    /// </summary>
    static readonly string Client = Path.GetFullPath("../../../../src/Vantor.Client", ThisFile());

    /// <summary>The pages that still take an array and read it by position. A new page takes a record.</summary>
    static readonly string[] Untyped =
    [
        "PageAddAttrToPlayer",
        "PageAddFameValueTip",
        "PageBeforeChallengeTeamF",
        "PageBuildField",
        "PageBuildFieldList",
        "PageBuildPopupView",
        "PageBuildSuccesPopup",
        "PageBuildSuccessTalk",
        "PageBusinessTalksPopup",
        "PageBuyPropMsgBox",
        "PageBuyTimesTip",
        "PageChallengeList",
        "PageChallengeStory",
        "PageChallengeStoryGetAward",
        "PageChallengeStoryGift",
        "PageChallengeTimes",
        "PageChangeName",
        "PageCreateClubPopup",
        "PageCreateLoginPup",
        "PageEnterBattle",
        "PageFameInfoDes",
        "PageFavoriteReplay",
        "PageFieldBuildSuccess",
        "PageFieldChangeName",
        "PageGameSteup",
        "PageGeneralSuccess",
        "PageGetGoodsAlert",
        "PageGetItems",
        "PageGoAppstore",
        "PageGoodItemTip",
        "PageLackOfCoin",
        "PageLackOfItem",
        "PageLeague",
        "PageLeagueZige",
        "PageLoginServer",
        "PageMatchEvent",
        "PageMatchEventList",
        "PageMatchFormation",
        "PageMatchOver_income",
        "PageMatchOver_report",
        "PageMatchOver_result",
        "PageMatchPrepare",
        "PageMatchPreview",
        "PageMatchReport",
        "PageMatchReward",
        "PageMatchTactics",
        "PageMusicPreListen",
        "PageMyMatch",
        "PageNewFameInfo",
        "PageNormalTalk",
        "PageNotice",
        "PageOffLine",
        "PageOutBattle",
        "PagePlayerDIY",
        "PagePlayerHandleTalk",
        "PagePlayerStarUp",
        "PagePropNotEnoughMsgBox",
        "PageQualifierDesc",
        "PageRefreshSkillWithCoin",
        "PageRefreshSpecific",
        "PageResourceAlert",
        "PageRightMenu",
        "PageSelectClubEmblemPopup",
        "PageSelectFormation",
        "PageSignInGetGoods",
        "PageSpInfoTip1",
        "PageToScoring",
        "PageUnlockSkillWithCoin",
        "PageUseItemMessageBox",
        "PageWarmUpDesc",
        "PageWarmUpList",
    ];

    /// <summary>Names that the code opens and that still answer "not open yet": strike one off when its page is built.</summary>
    static readonly string[] NotOpenYet = [];

    [Fact]
    public void A_new_page_takes_a_record()
    {
        // The assembly filter keeps out pages declared elsewhere, such as the probe pages of these
        // tests.
        var untyped = Catalog
            .Implementing<PageBase>()
            .Where(page => page.Assembly == typeof(PageBase).Assembly && !IsTyped(page))
            .Select(page => page.Name)
            .ToList();
        Assert.True(
            untyped.Except(Untyped).ToList() is [],
            $"Let these derive from PageBase<TArgs> (docs/how-to.md): {string.Join(", ", untyped.Except(Untyped))}"
        );
        Assert.True(
            Untyped.Except(untyped).ToList() is [],
            $"These take a record now, or are gone: strike them off {nameof(Untyped)}: {string.Join(", ", Untyped.Except(untyped))}"
        );
    }

    [Fact]
    public void Every_page_name_that_the_code_opens_has_a_layout_or_is_not_open_yet()
    {
        // Maps field name to page name, since the sources hold the first and the layouts know the
        // second. Reading with a null target needs static fields, and the cast needs their values
        // to be strings.
        var names = typeof(PageConfig)
            .GetFields()
            .ToDictionary(field => field.Name, field => (string)field.GetValue(null)!);
        // Searches text, so a mention in a comment counts as a use too. A word after "PageConfig."
        // that is no public field of it stops the test with a KeyNotFoundException.
        var opened = (
            from file in Directory.EnumerateFiles(Client, "*.cs", SearchOption.AllDirectories)
            where !Path.GetRelativePath(Client, file).StartsWith("obj") && Path.GetFileName(file) != "PageConfig.cs"
            from match in NameUse().Matches(File.ReadAllText(file))
            select names[match.Groups[1].Value]
        ).ToHashSet();
        var missing = opened.Where(name => !Layouts.Has(name) && !NotOpenYet.Contains(name)).Order().ToList();
        // An entry is stale for either of two reasons: its layout exists now, or nothing in the
        // sources names it any more.
        var built = NotOpenYet.Where(name => Layouts.Has(name) || !opened.Contains(name)).ToList();
        Assert.True(
            missing is [],
            $"No layout is called {string.Join(", ", missing)}: build it, or list it in {nameof(NotOpenYet)}"
        );
        Assert.True(
            built is [],
            $"Strike these off {nameof(NotOpenYet)}, as they open now or are no longer opened: {string.Join(", ", built)}"
        );
    }

    /// <summary>
    /// Climbs the base types until it meets a PageBase&lt;&gt; closed over some record, or runs out
    /// at null above object. A page declared as PageBase&lt;Args&gt; is not generic itself; its
    /// base is, so the second step finds it.
    /// </summary>
    static bool IsTyped(Type? type) =>
        type is not null
        && (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(PageBase<>) || IsTyped(type.BaseType));

    /// <summary>
    /// Group 1 is the field name alone: PageConfig.PageNotice gives PageNotice.
    /// </summary>
    [GeneratedRegex(@"PageConfig\.(\w+)")]
    private static partial Regex NameUse();

    /// <summary>
    /// The compiler fills in the path of the calling file, so the sources must still lie where they
    /// were built when the test runs.
    /// </summary>
    static string ThisFile([CallerFilePath] string path = "") => path;
}
