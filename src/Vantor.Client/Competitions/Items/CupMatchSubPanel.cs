/*
 * Shows one quarter of a 64-team bracket as a scrolling column of three rounds. The owner sets
 * matchData, keyed by the number of teams in the round, and then calls SetData with the quarter's
 * number from 0 to 3. SetData fills the ready-made tie views of the first two rounds through
 * KnockoutStage, and the four tiles of the last 16 by itself. The views are made once and
 * refilled, so changing quarter builds nothing new.
 */
using Bracket = System.Collections.Generic.Dictionary<uint, System.Collections.Generic.IList<Proto.HomeAwayFixture>>;

namespace Vantor.Client.Competitions;

/// <summary>A quarter of the cup's first stage: eight ties of the first round, four of the round of 32, and who reached the 16.</summary>
public sealed class CupMatchSubPanel : View
{
    readonly List<KnockoutTeamGroup1> items =
    [
        .. Enumerable.Range(0, 8).Select(_ => Layouts.Create<KnockoutTeamGroup1>()),
    ];
    readonly List<KnockoutTeamGroup1> items32 =
    [
        .. Enumerable.Range(0, 4).Select(_ => Layouts.Create<KnockoutTeamGroup1>()),
    ];
    UpTeamItem upTeamItem_top_left = null!;
    UpTeamItem upTeamItem_top_right = null!;
    UpTeamItem upTeamItem_bottom_left = null!;
    UpTeamItem upTeamItem_bottom_right = null!;
    ScrollView scroll = null!;
    readonly Proto.MatchType matchType = Proto.MatchType.Cup;

    public Bracket matchData { get; set; } = [];

    public IReadOnlyList<KnockoutTeamGroup1> items_64 => items;

    public IReadOnlyList<KnockoutTeamGroup1> items_32 => items32;

    public void SetData(int group)
    {
        // Each round has half the ties of the one before, so the offset halves too: quarter 3
        // starts at tie 24 here, at 12 in the round of 32 and at 6 in the round of 16.
        KnockoutStage.FillRound(matchType, matchData, 64, items, 8 * group);
        KnockoutStage.FillRound(matchType, matchData, 32, items32, 4 * group);
        var ties = matchData.GetValueOrDefault(16u)?.OrderBy(tie => tie.Index).Skip(2 * group).Take(2).ToList();
        // A round that is not drawn yet or has too few ties gives null here, and its tiles are
        // then set with null.
        var (top, bottom) = (ties?.ElementAtOrDefault(0)?.One, ties?.ElementAtOrDefault(1)?.One);
        upTeamItem_top_left.SetData(top?.RedTeam);
        upTeamItem_top_right.SetData(top?.BlueTeam);
        upTeamItem_bottom_left.SetData(bottom?.RedTeam);
        upTeamItem_bottom_right.SetData(bottom?.BlueTeam);
        scroll.ScrollToStart();
    }

    protected override Node Build()
    {
        UpTeamItem Tile() => Layouts.Create(new UpTeamItem());
        return scroll = Kit.Scroll(
            Kit.Section(Kit.Strong(GameText.GetMatchRoundText(64))),
            Kit.Stack([.. items]),
            Kit.Section(Kit.Strong(GameText.GetMatchRoundText(32))),
            Kit.Stack([.. items32]),
            Kit.Section(Kit.Strong(GameText.GetMatchRoundText(16))),
            Kit.Line(upTeamItem_top_left = Tile(), upTeamItem_top_right = Tile()),
            Kit.Line(upTeamItem_bottom_left = Tile(), upTeamItem_bottom_right = Tile())
        );
    }
}
