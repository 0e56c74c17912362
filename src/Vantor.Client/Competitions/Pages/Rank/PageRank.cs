/*
 * Runs the fame rankings with their two tabs and keeps the podium in step with the list below it.
 * A choice of tab goes through PageRank.OnChooseTab, which fetches the local board if none is
 * kept, to SubChallengeStoryRank1.Open, which takes a board from RankManager or asks for one.
 * Every board ends in Show, which fills the list and the own club's row and calls ShowTop3 on the
 * open page. Replies come later than the choice that asked for them, so the callbacks check the
 * tab or filter again before they show anything.
 */
using BoardType = Proto.Leaderboard.Types.Type;

namespace Vantor.Client.Competitions;

/// <summary>The fame rankings: the own level or everybody, and the clubs of the own country; a podium on top.</summary>
[Layout(PageConfig.Rank)]
public sealed partial class PageRank : PageBase<PageRank.Args>
{
    [Inject]
    RankManager ranks = null!;

    /// <summary>
    /// The tab on show, or -1 for none, which no real tab equals, so the first choice after an
    /// opening is not taken for a repeat.
    /// </summary>
    int _curTabIndex = -1;

    public sealed record Args(int Tab = 0) : PageArgs<PageRank>;

    public override bool IsPopup => false;

    protected override void Open(Args args)
    {
        _curTabIndex = -1;
        // A tab out of range is brought to the nearest one: 5 opens tab 1, and -2 opens tab 0.
        ButtonGroup.Index = Math.Clamp(args.Tab, 0, 1);
        OnChooseTab(ButtonGroup.Index);
    }

    protected override void OnClose() => _curTabIndex = -1;

    void OnChooseTab(int index)
    {
        if (index == _curTabIndex)
            return;
        _curTabIndex = index;
        SoundController.Instance.PlaySound(EnSound.switchh);
        // Tab 0 opens at once because the sub-page fetches its own boards; the local board has to
        // be fetched here first, unless it is kept already.
        if (index == 0 || ranks.LocalInfo is not null)
        {
            subPage.Open(index);
            return;
        }
        ranks.RequestLeaderboard(
            BoardType.LocalFame,
            0,
            Feedback.Masked<Proto.LeaderboardResponse>(_ =>
            {
                // The tab may have changed or the page closed in the meantime; closing sets -1, so
                // the reply is not shown then either. If the reply had no board, LocalInfo is
                // still null and the sub-page shows its empty notice.
                if (_curTabIndex == 1)
                    subPage.Open(1);
            })
        );
    }

    /// <summary>The first three clubs of the board shown.</summary>
    public void ShowTop3(Proto.Leaderboard? board)
    {
        // Steps go by the order of the sorted entries, not by the rank number, so two clubs that
        // share rank 1 fill the first two. With only two clubs the third step shows its empty
        // notice, and with no board all three do.
        var top = board?.Entries.OrderBy(entry => entry.Rank).Take(3).ToList() ?? [];
        for (int place = 0; place < 3; place++)
        {
            bool filled = place < top.Count;
            InfoList[place].Active = filled;
            EmptyList[place].Active = !filled;
            if (!filled)
                continue;
            TextList[place].Text = top[place].ClubName;
            IconList[place].SetSprite(GameImage.GetTeamIcon(top[place].Emblem));
            string flag = GameImage.GetCountryIcon(top[place].Country);
            CountryList[place].Active = flag.Length > 0;
            if (flag.Length > 0)
                CountryList[place].SetSprite(flag);
        }
    }
}

/// <summary>One board of the rankings: the list, the filter on the fame tab, and the own club's row.</summary>
[Layout(PageConfig.SubChallengeStoryRank1)]
public sealed class SubChallengeStoryRank1 : SubPageBase
{
    Proto.Leaderboard? _leaderboard;
    List<Proto.Leaderboard.Types.Entry> _entryList = [];
    uint _curSelectFameLevel = 1;
    Conf.FameLevelDefine _fameInfo = new();
    /// <summary>
    /// True while Open fills the filter, so that OnChoose ignores a choice set off by that and the
    /// board is loaded just once, by the Load that follows.
    /// </summary>
    bool settingUp;
    dropDown_text DropDown_group = null!;
    VirtualList LLV_scrollView = null!;
    Widget Obj_Empty = null!;
    readonly ItemChallengeStoryRank Item_myRank = Layouts.Create<ItemChallengeStoryRank>();

    static RankManager Ranks => RankManager.Instance;

    public Proto.Leaderboard? Leaderboard => _leaderboard;

    public void Open(int tab)
    {
        index = tab;
        // This comes before the filter and Load, since the first shows the level's name and the
        // second looks up its board by the level's number.
        _fameInfo = FameTable.Instance.GetDefineByFameValue(Ranks.GetMyRankFameValue());
        DropDown_group.Active = index == 0;
        if (index == 1)
        {
            Show(Ranks.LocalInfo);
            return;
        }
        settingUp = true;
        DropDown_group.SetData([
            LanguageManager.GetLanguageString("全部"),
            LanguageManager.GetLanguageString(_fameInfo.FameName),
        ]);
        DropDown_group.SetIndex(1);
        settingUp = false;
        Load(1);
    }

    void OnChoose(int option)
    {
        if (!settingUp)
            Load((uint)option);
    }

    /// <summary>
    /// Option 0 is everybody's board and any other option the own level's. A board that RankManager
    /// has kept is shown without a new request.
    /// </summary>
    void Load(uint option)
    {
        _curSelectFameLevel = option;
        if (option == 0)
        {
            if (Ranks.GlobalInfo is { } global)
                Show(global);
            else
                Ask(BoardType.GlobalFame, 0);
            return;
        }
        uint level = _fameInfo.FameLevel;
        if (Ranks.FameLevelInfo.TryGetValue(level, out var board))
            Show(board);
        else
            Ask(BoardType.LevelFame, level);
    }

    // A reply for a tab or filter that has since changed is kept, not shown; one without a board shows an empty one.
    void Ask(BoardType type, uint level) =>
        Ranks.RequestLeaderboard(
            type,
            level,
            Feedback.Masked<Proto.LeaderboardResponse>(reply =>
            {
                // The reply's type is held against the tab and filter of this moment: if
                // everybody's board was chosen while a level's was on its way, GlobalFame is
                // wanted and the LevelFame reply is passed over.
                bool wanted =
                    index == 0
                        && (_curSelectFameLevel == 0 ? type == BoardType.GlobalFame : type == BoardType.LevelFame)
                    || index == 1 && type == BoardType.LocalFame;
                if (wanted)
                    Show(reply.Leaderboard);
            })
        );

    void Show(Proto.Leaderboard? board)
    {
        _leaderboard = board;
        _entryList = board?.Entries.OrderBy(entry => entry.Rank).ToList() ?? [];
        bool any = _entryList.Count > 0;
        LLV_scrollView.Active = any;
        Obj_Empty.Active = !any;
        ulong me = LoginManager.Instance.userInfo?.ID ?? 0;
        // The row callback reads _entryList from the field whenever it runs, so the list has to be
        // replaced before the new count is bound.
        LLV_scrollView.Bind<ItemChallengeStoryRank>(
            _entryList.Count,
            (row, i) => row.SetData(_entryList[i], _entryList[i].Uid == me)
        );
        Item_myRank.SetMyData(board?.MyEntry);
        // The podium lives on the page, not here; if the page is not open, only the list is
        // filled.
        PageManager.Instance.GetOpenPage<PageRank>()?.ShowTop3(board);
    }

    protected override Node Build() =>
        Kit.Stack(
                DropDown_group = Layouts.Create(new dropDown_text(OnChoose, NoSort: true)),
                LLV_scrollView = Kit.List(),
                Obj_Empty = Kit.Empty(Glyph.Podium, "暂无排名").Grow(),
                Item_myRank
            )
            .Grow();
}
