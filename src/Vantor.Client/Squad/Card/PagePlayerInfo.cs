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
public sealed partial class PagePlayerInfo : PageBase
{
    SubPageBase? curOpenSubPage;
    CardTab selected;

    public override bool IsPopup => false;

    public PlayerData CurPlayer { get; private set; } = new();

    /// <summary>Takes the footballer and whether the contract tab is offered; then, optionally, the tab and whether the coach may talk.</summary>
    public override void Open(params object?[] args)
    {
        base.Open(args);
        Reset();
        isCanFristGuide = args is not [_, _, _, false, ..];
        tabButtons[CardTab.Contract].Active = args is [_, true, ..];
        ShowFootballer((PlayerData)args[0]!);
        JumpSubPage(args.Length > 2 ? (int)args.NumberAt(2) : (int)CardTab.Info);
    }

    public void JumpSubPage(int index)
    {
        var tab = (CardTab)index;
        if (tab == selected && curOpenSubPage is not null || SubPageOf(tab) is not { } subPage)
            return;
        Select(tab);
        Load(subPage, () => SoundController.Instance.PlaySound(EnSound.overview));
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
        tab == CardTab.Train
            ? PageManager.Instance.GetSubPage(PageConfig.SubPageTrain, tabArea)
            : subPages.GetValueOrDefault(tab);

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
                TeamManager.Instance.RequestViewPlayerStats(
                    player.ID,
                    Feedback.Masked<Proto.ViewPlayerStatsResponse>(reply => Show(reply))
                );
                break;
            case CardTab.Train:
                TeamManager.Instance.RequestSpecialTrainingGetInfo(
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
        var squad = TeamManager.Instance.teamPlayerDataSelf;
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
        redDot_skill.Follow(RedDotSystem.Instance.team_node_team_player_skill, player.ID);
        redDot_contract.Follow(RedDotSystem.Instance.team_node_team_player_contract, player.ID);
    }

    void UnloadTabs()
    {
        foreach (var subPage in subPages.Values)
            subPage.ParentUIClose();
        PageManager.Instance.GetSubPageByName(PageConfig.SubPageTrain)?.ParentUIClose();
    }

    void Reset()
    {
        EndGuides();
        Select(CardTab.None);
        UnloadTabs();
    }
}
