/*
 * Keeps a fixed set of tie cards and binds them again on each Fill, so a refill changes their
 * contents and not the tree. Build places the cards and assigns the fields for the final, and must
 * have run before Fill. Fill takes the fixtures grouped by round size, passes the three larger
 * rounds to FillRound and key 2 to FillFinal, then scrolls back to the start. FillRound uses no
 * instance state and can fill card lists owned by other views.
 */
using Bracket = System.Collections.Generic.Dictionary<uint, System.Collections.Generic.IList<Proto.HomeAwayFixture>>;

namespace Vantor.Client.Competitions;

/// <summary>The rounds of 16, 8 and 4 and the final of a bracket, as the cup's stage two and the continental knockout show them.</summary>
public sealed class KnockoutStage : View
{
    const uint Final = 2;
    const float CrownX = 213;
    static readonly uint[] Rounds = [16, 8, 4];

    /// <summary>
    /// A round of n clubs has n / 2 ties, so 16, 8 and 4 give 8, 4 and 2 cards. Build and Fill both
    /// reach them through this dictionary.
    /// </summary>
    readonly Dictionary<uint, List<KnockoutTeamGroup1>> items = Rounds.ToDictionary(
        round => round,
        round => Enumerable.Range(0, (int)round / 2).Select(_ => Layouts.Create<KnockoutTeamGroup1>()).ToList()
    );
    UpTeamItem item_left = null!;
    UpTeamItem item_right = null!;
    Label text_finalsScore = null!;
    Widget icon_champion = null!;
    ScrollView scroll = null!;

    public IReadOnlyList<KnockoutTeamGroup1> items_16 => items[16];

    public IReadOnlyList<KnockoutTeamGroup1> items_8 => items[8];

    public IReadOnlyList<KnockoutTeamGroup1> items_4 => items[4];

    public void Fill(Proto.MatchType type, Bracket matchData)
    {
        foreach (var round in Rounds)
            FillRound(type, matchData, round, items[round]);
        FillFinal(type, matchData.GetValueOrDefault(Final));
        scroll.ScrollToStart();
    }

    internal static void FillRound(
        Proto.MatchType type,
        Bracket matchData,
        uint round,
        IReadOnlyList<KnockoutTeamGroup1> widgets,
        int from = 0
    )
    {
        // Cards are matched to ties by position, so the ties are sorted by Index first. With from
        // = 4 the first card gets the fifth tie; a round missing from the bracket gives null.
        var ties = matchData.GetValueOrDefault(round)?.OrderBy(tie => tie.Index).Skip(from).ToList();
        foreach (var (k, widget) in widgets.Index())
            if (ties is null || k >= ties.Count)
                widget.SetWaitGroup();
            else
                widget.SetData((int)type, ties[k], round);
    }

    void FillFinal(Proto.MatchType type, IList<Proto.HomeAwayFixture>? final)
    {
        // Hidden before the early returns below, so a refill can't keep the crown of an earlier
        // final.
        icon_champion.Active = false;
        if (final is not { Count: > 0 })
        {
            item_left.SetData(null);
            item_right.SetData(null);
            ShowScore(LanguageManager.GetLanguageString("等待分组结果..."), Theme.Caption);
            return;
        }
        var tie = final[0];
        var (left, right) = (tie.One?.RedTeam, tie.One?.BlueTeam);
        if (left is null || right is null)
        {
            var league = LeagueManager.Instance;
            // A finalist missing from the fixture is looked up as the club going up from a parent
            // tie, the first for the left and the second for the right. A club that is already
            // known stays.
            var (first, second) = league.GetParentHomeAwayFixture(type, tie, Final);
            left ??= first is null ? null : league.GetUpTeam(type, first, Final);
            right ??= second is null ? null : league.GetUpTeam(type, second, Final);
        }
        item_left.SetData(left);
        item_right.SetData(right);
        var one = tie.One;
        if (left is null && right is null)
        {
            if (one is { Time: >= 1 })
                ShowScore(TimeUtils.GetTimeString_month_day(TimeUtils.TimeStamp2DateTime(one.Time)).Text, Theme.Title);
            else
                ShowScore(LanguageManager.GetLanguageString("等待分组结果..."), Theme.Caption);
            return;
        }
        // A missing fixture also counts as not finished here, so the code below can read one
        // without a null check.
        if (one?.Status != FixtureStatus.Finished)
        {
            ShowScore("VS", Theme.Title);
            return;
        }
        icon_champion.Active = true;
        ShowScore(
            GameText.GetMatchScoreString(
                one.RedGoals,
                0,
                one.RedPenaltyGoals,
                one.BlueGoals,
                0,
                one.BluePenaltyGoals,
                one.ExtraTime,
                one.Penalty,
                20
            ),
            Theme.Title
        );
        // Shoot-out goals are added to the goals: 1-1 with 4-3 on penalties compares 5 with 4, and
        // red wins. Equal sums go to red.
        var redWins = one.RedGoals + one.RedPenaltyGoals >= one.BlueGoals + one.BluePenaltyGoals;
        // Red is on the left, so its crown takes the negative X; for blue the crown moves right
        // and is mirrored. Y stays as Build set it.
        icon_champion.Offset = new(redWins ? -CrownX : CrownX, icon_champion.Offset.Y);
        icon_champion.LocalScale = new(redWins ? 1 : -1, 1, 1);
    }

    void ShowScore(string text, TextStyle style)
    {
        text_finalsScore.Style = style;
        text_finalsScore.Text = text;
    }

    protected override Node Build()
    {
        Node Round(uint round) =>
            Kit.Stack([Kit.Section(Kit.Strong(GameText.GetMatchRoundText(round))), .. items[round]]);
        var lineLeft = new LineGroup();
        var lineRight = new LineGroup();
        var final = new Widget(
            new Row(
                new Column(item_left = Layouts.Create(new UpTeamItem(lineLeft)), lineLeft.Add(200, 4)).Gap(4).Grow(),
                text_finalsScore = Kit.Title("VS").Centered().Width(150),
                new Column(item_right = Layouts.Create(new UpTeamItem(lineRight)), lineRight.Add(200, 4)).Gap(4).Grow()
            ).Gap(Theme.Tight),
            icon_champion = Kit.Icon(Glyph.Crown, 36).At(Anchor.Top, 0, -30)
        );
        return scroll = Kit.Scroll(
            Round(16),
            Round(8),
            Round(4),
            Kit.Section(Kit.Strong(GameText.GetMatchRoundText(Final))),
            final.Pad(0, 30, 0, 0)
        );
    }
}
