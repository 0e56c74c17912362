/*
 * Fills the panel for one footballer and follows his changes. Open stores him, sets attributes,
 * crest, cards and training, and ends in SubPageOpen, which fades the figure in and has setPlayer
 * dress and animate him. The subscriptions made in OnWake later call the same methods for whoever
 * is stored in curPlayer. subPageClose only hides the figure, so SubPageOpen can bring him back,
 * while Close also forgets him.
 */
namespace Vantor.Client.Squad;

/// <summary>A footballer in person, with his six key attributes, cards, skills and training progress.</summary>
public sealed partial class PlayerAbilityPanel(Node? beneathTiles = null) : View
{
    const int Attributes = 15;
    /// <summary>
    /// Inclusive limit: strength 49 plays the tired animation, 50 doesn't.
    /// </summary>
    const int TiredUpTo = 49;
    const uint LowMoraleUpTo = 1;
    const uint KeyAttributesTip = 21;

    PlayerData? curPlayer;

    public void Open(PlayerData data, bool isSelf)
    {
        curPlayer = data;
        // isSelf matters only to the skill panel; the rest of this class asks TeamManager whose
        // footballer he is.
        playerSkillPanel.Open(data, isSelf, true);
        ShowKeyAttributes(data);
        // The crest comes from the open club page only for a footballer who isn't the user's.
        // Otherwise it is the user's own club's, or 0 while there is no club data.
        uint emblem =
            !TeamManager.Instance.IsMyPlayer(data.ID) && PageManager.Instance.GetOpenPage<PageClubInfo>() is { } club
                ? club.clubData.Emblem
                : GameDataManager.Instance.clubData?.Emblem ?? 0;
        img_team_icon.SetSprite(GameImage.GetTeamIcon(emblem));
        (panel_yellowCard.Active, text_yellowCard_num.Text) = (
            data.yellowCardTotleNum > 0,
            $"{data.yellowCardTotleNum}"
        );
        (panel_redCard.Active, text_redCard_num.Text) = (data.redCardTotleNum > 0, $"{data.redCardTotleNum}");
        btn_toAvatar.Active = TeamManager.Instance.IsMyPlayer(data.ID);
        panel_trainFullTip.Close();
        ShowTraining(data);
        SubPageOpen();
    }

    public void SubPageOpen()
    {
        // A fade still running is stopped before alpha returns to 0, so that it can't compete with
        // the new one.
        player3D.StopFade();
        (player3D.Active, player3D.Alpha) = (true, 0);
        player3D.FadeTo(1, 0.2f);
        if (curPlayer is not null)
            setPlayer(curPlayer);
    }

    public void subPageClose() => player3D.Active = false;

    public void Close()
    {
        // With no footballer stored, a later SubPageOpen shows the view without dressing anyone.
        curPlayer = null;
        subPageClose();
        playerSkillPanel.Close();
    }

    protected override void OnWake()
    {
        Follow(ObserverConfig.change_player_trainScore, ShowTraining);
        Follow(ObserverConfig.change_player_trainScoreMax, ShowTraining);
        // Looks and name only redraw the figure. Injury, morale and strength go through setPlayer,
        // because they can change which animation plays.
        Follow(ObserverConfig.PlayerAvatarChange, player.SetData);
        Follow(ObserverConfig.PlayerNameChange, player.SetData);
        Follow(ObserverConfig.change_injury, setPlayer);
        Follow(ObserverConfig.change_morale, setPlayer);
        Follow(ObserverConfig.change_strength, setPlayer);
        ObserverConfig.change_Attribute.ListenUntilDestroyed(
            this,
            (id, _) =>
            {
                if (id == curPlayer?.ID)
                    ShowKeyAttributes(curPlayer);
            }
        );
    }

    void Follow(EventName<string> change, Action<PlayerData> show) =>
        change.FollowFootballer(this, () => curPlayer, show);

    void ShowKeyAttributes(PlayerData data)
    {
        var keys = data.IsKeeper ? AttributeSets.KeeperKeys : AttributeSets.OutfieldKeys;
        float most = GeneralUtils.GetPlayerShowAttrMax();
        foreach (var (index, attr) in keys.Index())
        {
            tiles[index].SetData(attr, data.GetAttrValue(attr));
            // Icons are filled from the end: attribute 0 goes to corner 5 and attribute 5 to
            // corner 0. The chart's values are reversed below to match, so change both or neither.
            corners[^(index + 1)].Sprite = Glyphs.Get(AttributeSets.SignOf(attr));
        }
        // Each value is a share of the greatest one and stops at 1: with a maximum of 100, 80
        // gives 0.8 and 120 gives 1.
        radarChart.SetData(Enumerable.Reverse(keys).Select(attr => MathF.Min(data.GetAttrValue(attr) / most, 1)));
    }

    void ShowTraining(PlayerData data)
    {
        playerTrainProgressPanel.SetData(data.trainScore, data.trainScoreMax);
        btn_trainFullTip.Active = data.trainScore >= data.trainScoreMax;
    }

    void setPlayer(PlayerData data)
    {
        if (!IsRunning)
            return;
        player.SetData(data);
        // A footballer opened from another club's page wears that club's kit and crest.
        if (!TeamManager.Instance.IsMyPlayer(data.ID) && PageManager.Instance.GetOpenPage<PageClubInfo>() is { } club)
        {
            // Drawn after SetData, so that the club's kit and crest replace what it put on him.
            player.playerBody.DrawCloth(club.GetClothesName());
            player.playerBody.DrawTeamIcon(club.GetBadgeName());
        }
        // The first match wins. A footballer of the user's with strength 40 and fiery morale looks
        // tired, as strength is tested before morale; a light injury falls through to these tests.
        Action act = data switch
        {
            _ when !TeamManager.Instance.IsMyPlayer(data.ID) => player.PlayIdleArt,
            _ when TeamManager.IsInjured(data) && GeneralUtils.IsHardInjury(data.injury) => player.PlayInjury,
            { strength: <= TiredUpTo } => player.PlayTier,
            { morale: <= LowMoraleUpTo } => player.PlayLow,
            { morale: (uint)Conf.MoraleType.Fiery } => player.PlayHigh,
            _ => player.PlayIdleArt,
        };
        act();
    }

    /// <summary>
    /// The daily text appears while his total is below the maximum for 15 attributes: with 100
    /// each, 1400 is under 1500 and gives it, while 1500 gives the season's. With no footballer
    /// stored the comparison is false, which also gives the season's.
    /// </summary>
    void OnClick_trainFullTip() =>
        panel_trainFullTip.Toggle(
            LanguageManager.GetLanguageString(
                curPlayer?.GetAttrTotal() < GeneralUtils.GetPlayerShowAttrMax() * Attributes
                    ? "今日已达上限"
                    : "本赛季已达上限"
            )
        );

    public void OnClick_toAvatar() => CardParts.OpenEditor(PageConfig.PagePlayerDIY, curPlayer);

    static void OnClick_TipInfo() =>
        PageManager.Instance.ShowPage_noPool(
            PageConfig.PageGoodItemTip,
            TeamManager.IsInViewMatching(),
            2,
            InfoPopupTipTable.Instance.getGoodItemTipById(KeyAttributesTip)
        );
}
