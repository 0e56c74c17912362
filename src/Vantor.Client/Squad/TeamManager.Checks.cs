namespace Vantor.Client.Squad;

// What is asked before a match may start, or the club may be touched.
partial class TeamManager
{
    const int ExhaustedStrength = 20;
    const int TiredStrength = 60;
    const int MostWeakStarters = 4;

    /// <summary>How long before a fixture no challenge match may start.</summary>
    internal const double MinutesKeptFree = 10;

    /// <summary>True, with a toast, while a match runs: the caller then stops.</summary>
    public static bool HandleNoDoInBattling()
    {
        bool playing = IsMatching() || LeagueManager.Instance.CurMatchData.IsCurrent;
        if (playing)
            Feedback.Toast("比赛正在进行中，暂时无法进行此操作");
        return playing;
    }

    /// <summary>False, with an offer of energy packs, when too many starters are exhausted.</summary>
    public bool IsCanMatch()
    {
        if (StartersWeakerThan(ExhaustedStrength) <= MostWeakStarters)
            return true;
        PageUseItemMessageBox
            .Show()
            ?.SetData(
                LanguageManager.GetLanguageString("球员过于疲倦，请及时补充体力"),
                GameItemManager.StrengthItemId,
                GetRecoverStrengthNeedItemNum(),
                () => RestoreStarters(GameItemManager.StrengthItemId)
            );
        return false;
    }

    /// <summary>True when it asked whether to play with a tired line-up; otherwise the caller goes on by itself.</summary>
    public bool IsTipMatchForStrength(Action? okCallback)
    {
        if (StartersWeakerThan(TiredStrength) <= MostWeakStarters)
            return false;
        MsgBoxManager.Instance.ShowMsgBox(
            LanguageManager.GetLanguageString("状态提醒"),
            LanguageManager.GetLanguageString("球员们非常疲惫，将会极大影响发挥，是否要坚持挑战？"),
            isHaveCancel: true,
            isHaveClose: true,
            okCallback
        );
        return true;
    }

    /// <summary>Whether a match against the computer may start; if not, the player has been told why.</summary>
    public bool IsCanMatchPVE()
    {
        if (HandleNoDoInBattling())
            return false;
        if (GetCanMatchPlayerCount_formation() >= GlobalConfig.TeamMinPlayerCount_PVE)
            return IsCanMatch() && !LeagueManager.Instance.BattleIsStartNow(MinutesKeptFree);

        if (GetCanMatchPlayerCount_all() < GlobalConfig.TeamMinPlayerCount_PVE)
            Feedback.Toast("阵型中能够上场的球员人数过少，无法进行比赛");
        else
            MsgBoxManager.Instance.ShowMsgBox(
                LanguageManager.GetLanguageString("提示"),
                LanguageManager.GetLanguageString("阵型中能够上场的球员人数过少，要前往阵型进行调整吗？"),
                isHaveCancel: true,
                isHaveClose: false,
                () => OpenFormationTab()
            );
        return false;
    }

    public static PagePlayer? OpenFormationTab()
    {
        var page = PageManager.Instance.Show<PagePlayer>();
        page?.JumpFormationSubPage();
        return page;
    }

    /// <summary>Spends on each starter as many energy, treatment or morale packs as he needs, if the club holds enough for all.</summary>
    public void RestoreStarters(uint itemId, Action? done = null)
    {
        Func<PlayerData, int> need = itemId switch
        {
            GameItemManager.StrengthItemId => StrengthPacksFor,
            GameItemManager.InjuryItemId => TreatmentsFor,
            _ => MoralePacksFor,
        };
        List<Proto.ItemUseForFootballer> uses =
        [
            .. from player in Starters
            where need(player) > 0
            select new Proto.ItemUseForFootballer
            {
                SelectFootballerId = player.ID,
                ItemId = itemId,
                UseCount = (uint)need(player),
            },
        ];
        var items = GameItemManager.Instance;
        if (uses.Count == 0 || !items.CompareItem(itemId, uses.Sum(use => use.UseCount)))
            return;
        if (itemId == GameItemManager.MoraleItemId)
            SoundController.Instance.PlaySound(EnSound.morale);
        items.RequestUseItem(
            uses,
            Feedback.Masked(() =>
            {
                items.HandleUseBoxTip(uses);
                if (itemId == GameItemManager.StrengthItemId)
                    SoundController.Instance.PlaySound(EnSound.heal);
                done?.Invoke();
            })
        );
    }
}
