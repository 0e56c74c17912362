namespace Vantor.Client.Squad;

/// <summary>The tabs of the footballer card, by the numbers that it is opened with.</summary>
public enum CardTab
{
    None,
    Info,
    Attrib,
    Skill,
    Count,
    Train,
    Contract,
}

/// <summary>The card of one of the club's own footballers, with arrows that step through the squad.</summary>
[Layout(PageConfig.Page_playerInfo)]
public sealed partial class PagePlayerInfo : PageBase<PagePlayerInfo.Args>
{
    [Inject]
    TeamManager team = null!;

    [Inject]
    RedDotSystem redDots = null!;

    [Inject]
    PageManager pages = null!;

    [Inject]
    SoundController sound = null!;

    SubPageBase? curOpenSubPage;
    CardTab selected;

    public override bool IsPopup => false;

    public PlayerData CurPlayer { get; private set; } = new();

    /// <param name="Player">whose card it is</param>
    /// <param name="OffersContract">whether the contract tab is shown</param>
    /// <param name="Tab">the tab that opens first</param>
    /// <param name="MayTalk">whether the coach may explain the card on a first visit</param>
    public sealed record Args(
        PlayerData Player,
        bool OffersContract = false,
        CardTab Tab = CardTab.Info,
        bool MayTalk = true
    ) : PageArgs<PagePlayerInfo>;

    protected override void Open(Args args)
    {
        Reset();
        isCanFristGuide = args.MayTalk;
        tabButtons[CardTab.Contract].Active = args.OffersContract;
        ShowFootballer(args.Player);
        JumpSubPage((int)args.Tab);
    }

    public void JumpSubPage(int index)
    {
        var tab = (CardTab)index;
        if (tab == selected && curOpenSubPage is not null || SubPageOf(tab) is not { } subPage)
            return;
        Select(tab);
        Load(subPage, () => sound.PlaySound(EnSound.overview));
    }

    /// <summary>For a task that asks for a new look: the info tab's way to the looks editor.</summary>
    public void OpenAvatarEditor() => (subPages[CardTab.Info] as SubPagePlayerInfo)?.AbilityPanel.OnClick_toAvatar();

    public void OnClick_attrPicture() => JumpSubPage((int)CardTab.Attrib);

    public void moveToLeft() => Step(-1);

    public void moveToRight() => Step(1);

    /// <summary>The footballer has been listed for auction.</summary>
    public void UpdateContractInfo() => (curOpenSubPage as SubPageContract)?.updateAuctionType();

    protected override void OnClose() => Reset();

    protected override void AddListener() =>
        ObserverConfig.Player_leave_notify.ListenWhileShown(
            this,
            id =>
            {
                if (id == CurPlayer.ID)
                    CloseNow();
            }
        );

    SubPageBase? SubPageOf(CardTab tab) =>
        tab == CardTab.Train ? pages.GetSubPage(PageConfig.SubPageTrain, tabArea) : subPages.GetValueOrDefault(tab);

    void Select(CardTab tab)
    {
        curOpenSubPage?.Close();
        (curOpenSubPage, selected, itemPanel.Active) = (null, tab, false);
        foreach (var (each, button) in tabButtons)
            MarkTab(button, each == tab);
    }

    // A tab counts as open only once its data has come, so that after a refusal its button asks again.
    void Load(SubPageBase subPage, Action? opened = null)
    {
        var (tab, player) = (selected, CurPlayer);
        switch (tab)
        {
            case CardTab.Count:
                team.RequestViewPlayerStats(
                    player.ID,
                    Feedback.Masked<Proto.ViewPlayerStatsResponse>(reply => Show(reply))
                );
                break;
            case CardTab.Train:
                team.RequestSpecialTrainingGetInfo(
                    player.ID,
                    Feedback.Masked<Proto.SpecialTrainingGetInfoResponse>(reply => Show(player, reply))
                );
                break;
            default:
                Show(player, true);
                break;
        }

        void Show(params object?[] args)
        {
            if (tab != selected || player != CurPlayer)
                return;
            (curOpenSubPage = subPage).Open(args);
            itemPanel.Active = tab == CardTab.Train;
            if (tab == CardTab.Train)
                IntroduceTraining();
            opened?.Invoke();
        }
    }

    void Step(int by)
    {
        var squad = team.teamPlayerDataSelf;
        int count = squad.allPlayer.Count;
        int index = squad.GetPlayerIndex(CurPlayer.ID) + by;
        if (
            squad.GetPlayerDataByIndex(
                index < 0 ? count - 1
                : index >= count ? 0
                : index
            )
            is not { } next
        )
            return;
        Select(selected);
        UnloadTabs();
        ShowFootballer(next);
        if (SubPageOf(selected) is { } subPage)
            Load(subPage);
    }

    void ShowFootballer(PlayerData player)
    {
        panel_info.SetData(CurPlayer = player, "");
        redDot_skill.Follow(redDots.team_node_team_player_skill, player.ID);
        redDot_contract.Follow(redDots.team_node_team_player_contract, player.ID);
    }

    void UnloadTabs()
    {
        foreach (var subPage in subPages.Values)
            subPage.ParentUIClose();
        pages.GetSubPageByName(PageConfig.SubPageTrain)?.ParentUIClose();
    }

    void Reset()
    {
        EndGuides();
        Select(CardTab.None);
        UnloadTabs();
    }
}
