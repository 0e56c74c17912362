/*
 * Shows the player rankings of one competition on three tabs, all from a single reply. Open clears
 * what was there and asks for the rankings; OnReply keeps the reply in curToc and shows it. A
 * change of tab sends nothing and only draws again from curToc through showPlayerList.
 */
using PlayerRank = Proto.League.Types.PlayerRank;

namespace Vantor.Client.Competitions;

/// <summary>The scorers, ratings and assists of the competition that it is opened with.</summary>
[Layout(nameof(SubPageLeague_QYBD))]
public sealed class SubPageLeague_QYBD : SubPageBase
{
    const int maxRank = 5;

    readonly ScrItemPrefabScript<PlayerScoreItem, PlayerRank> awardScr = new(new Column().Gap(Theme.Tight));
    SubPageButtonGroup buttonGroup = null!;
    PlayerScoreItem MyItem = null!;
    Widget Obj_empty = null!;
    ScrollView Obj_itemParentContent = null!;
    Proto.LeaguePlayerRankingResponse? curToc;
    RankingKind curIndex;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        var matchTyp = (Proto.MatchType)args[0]!;
        (curToc, curIndex, buttonGroup.Index) = (null, RankingKind.Goals, 0);
        // The notice, the list and the own player's row stay hidden until the check below or the
        // reply settles which of them to show.
        Obj_empty.Active = Obj_itemParentContent.Active = MyItem.Active = false;
        // A league without teams gets its notice at once, with no request sent.
        if (matchTyp == Proto.MatchType.League && LeagueManager.Instance.teams.Count == 0)
            Obj_empty.Active = true;
        else
            LeagueManager.Instance.RequestLeaguePlayerRanking(
                matchTyp,
                Feedback.Masked<Proto.LeaguePlayerRankingResponse>(OnReply)
            );
    }

    protected override Node Build() =>
        Kit.Stack(
            buttonGroup = Layouts.Create(new SubPageButtonGroup(OnChoose, "射手榜", "评分榜", "助攻榜")),
            Obj_itemParentContent = Kit.Scroll(awardScr),
            Obj_empty = Kit.Empty(Glyph.Podium, "比赛开始后才有球员榜单").Grow(),
            MyItem = Layouts.Create<PlayerScoreItem>()
        );

    void OnReply(Proto.LeaguePlayerRankingResponse reply)
    {
        curToc = reply;
        // A competition that has not been played yet has its boards but nobody on them: that says why, too.
        Obj_empty.Active = new[] { reply.Goals, reply.Rating, reply.Assists }.All(category =>
            category is not { Ranking.Count: > 0 }
        );
        Obj_itemParentContent.Active = !Obj_empty.Active;
        showPlayerList(reply);
    }

    void OnChoose(int tab)
    {
        // The tab's number is cast to RankingKind, so the buttons must stand in the order of its
        // values.
        if (curToc is null || (RankingKind)tab == curIndex)
            return;
        curIndex = (RankingKind)tab;
        showPlayerList(curToc);
        SoundController.Instance.PlaySound(EnSound.switchh);
    }

    void showPlayerList(Proto.LeaguePlayerRankingResponse reply)
    {
        var category = curIndex switch
        {
            RankingKind.Goals => reply.Goals,
            RankingKind.Rating => reply.Rating,
            _ => reply.Assists,
        };
        // The ranking is copied into a new list, so the fillers added below stay out of the reply,
        // which is read again on each change of tab.
        List<PlayerRank> entries = [.. category?.Ranking ?? []];
        // Short boards are filled up to five rows: three players get two fillers and seven get
        // none. A missing category gets none either and leaves the list empty.
        while (category != null && entries.Count < maxRank)
            entries.Add(new() { Rank = PlayerScoreItem.FillerRank });
        awardScr.SetData(entries);
        // The rows learn their kind only after SetData, because GetItemList gives the rows that it
        // has just filled.
        foreach (var row in awardScr.GetItemList())
            row.ShowInfo(curIndex);
        Obj_itemParentContent.ScrollToStart();
        // The own player's row needs this category to be there and at least one of the three
        // boards to have somebody on it.
        MyItem.Active = category != null && !Obj_empty.Active;
        MyItem.SetMyInfo(category?.MyRank, curIndex, entries);
    }
}
