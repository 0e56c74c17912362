/*
 * Fills the club header from GameDataManager. OnStart ties six change events to the same
 * updateClub and runs it once, so a change to any part redraws the whole header and no event needs
 * handling of its own. Taps lead to the settings page or, after a server reply, to the league
 * page.
 */
using static Vantor.Client.Hud.HudRules;

namespace Vantor.Client.Hud;

/// <summary>The club header: crest, name, stars and league level.</summary>
public sealed partial class MainTopMenuView : SingletonComponent<MainTopMenuView>
{
    static GameDataManager Data => GameDataManager.Instance;

    public void updateClub()
    {
        // Without user data the header stays as built, and the next change event tries again. The
        // lines below also read clubData, so it has to be present once userData is.
        if (Data.userData is null)
            return;
        text_club_level.Text = LanguageManager.Format("{0}级联赛", Data.userData.Level);
        clubName.Text = Data.userData.ClubName;
        img_team_icon.SetSprite(GameImage.GetTeamIcon(Data.clubData.Emblem));
        // The figure goes with the stars: a board that has just changed the line-up set both.
        if (Data.clubStarScore is { } shown)
            starItem.SetStarInfo_formation(Data.clubData.StarInfo, shown);
        else
            starItem.SetMyTeamStarInfo(Data.clubData.StarInfo, true);
        UpdateVipType();
    }

    /// <summary>
    /// Changes only the frame behind the crest, by whether the privilege card is held; updateClub
    /// ends with it, and being public it can also be run alone.
    /// </summary>
    public void UpdateVipType() =>
        img_head_bg.SetSprite(
            ShopManager.Instance.IsHaveMonthCard(Proto.MonthCard.Types.Type.Privilege)
                ? GameImage.img_player_36
                : GameImage.img_player_35
        );

    protected override void OnStart()
    {
        EventName[] changes =
        [
            ObserverConfig.EmblemChange,
            ObserverConfig.clubDataChange,
            ObserverConfig.ClubStarChange,
            ObserverConfig.UserDataLevelUp,
            ObserverConfig.TeamFormationChange,
            ObserverConfig.MonthCardsChange,
        ];
        foreach (var change in changes)
            change.ListenUntilDestroyed(this, updateClub);
        updateClub();
    }

    static void OnClick_team_icon() => ClickOpen(PageConfig.PageGameSteup);

    static void OnClick_goLeaguePage()
    {
        // The page opens from the callback, so it shows league data that has just been requested.
        if (Feedback.ClickUnlessGuided())
            LeagueManager.Instance.RequestLeagueInfo(Feedback.Masked(static () => Open(PageConfig.PageLeague)));
    }
}
