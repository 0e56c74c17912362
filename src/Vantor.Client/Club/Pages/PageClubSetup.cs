/*
 * Fills the club setup page from the shared game data and opens the editing pages. Open refreshes
 * all three sections; after that, each ObserverConfig notice refreshes just the section it is
 * wired to. The page keeps no copy of the data, so the managers must hold the new values before a
 * notice goes out.
 */
namespace Vantor.Client.Club;

/// <summary>The club's identity: emblem and kits, the manager, the club's name, country, form and fame.</summary>
[Layout(PageConfig.PageClubSetup)]
public sealed partial class PageClubSetup : PageBase<NoArgs>
{
    public override bool IsPopup => false;

    protected override void Open(NoArgs args) => Refresh();

    public void Refresh()
    {
        RefreshKits();
        RefreshManager();
        RefreshClub();
    }

    public void RefreshManager()
    {
        var user = GameDataManager.Instance.userData;
        img_avatar.SetSprite(GameImage.GetManagerAavtarImage(user.Avatar));
        text_managerName.Text = user.Name;
        text_level.Text = $"{user.Level}";
        // The playing style comes from the player's own team data, not from the user record, and
        // one lookup gives both chip texts.
        var setup = TeamManager.Instance.teamPlayerDataSelf.curTeamSetData;
        (text_mentality.Label.Text, text_tackling.Label.Text) = GameText.GetManagerStyleText(
            (int)setup.CurTactics,
            (int)setup.CurTackleMode
        );
    }

    /// <summary>
    /// Opens without the battle check that Guarded makes for the other three buttons.
    /// </summary>
    public void OnClick_profilePicture()
    {
        Feedback.Click();
        PageManager.Instance.Show<PageProfilePicture>();
    }

    public void OnClick_cloth() => Guarded(() => PageManager.Instance.Show<PageClothSelect>());

    public void OnClick_manager() => Guarded(() => PageManager.Instance.Show<PageManagerSetup>());

    public void OnClick_team() => Guarded(() => PageManager.Instance.Show<PageTeamSetup>());

    protected override void OnWake()
    {
        ObserverConfig.JerseyChange.ListenWhileShown(this, RefreshKits);
        ObserverConfig.EmblemChange.ListenWhileShown(this, RefreshKits);
        ObserverConfig.clubDataChange.ListenWhileShown(this, RefreshClub);
        ObserverConfig.ManagerNameChange.ListenWhileShown(this, RefreshManager);
        ObserverConfig.ManagerAvatarChange.ListenWhileShown(this, RefreshManager);
    }

    /// <summary>
    /// A true result from HandleNoDoInBattling means the action is refused, so show runs on false
    /// alone; the click feedback comes either way.
    /// </summary>
    static void Guarded(Action show)
    {
        Feedback.Click();
        if (!TeamManager.HandleNoDoInBattling())
            show();
    }

    /// <summary>
    /// Missing club or kit data falls back to id 0, so the sprites are still set and no earlier
    /// picture is kept.
    /// </summary>
    void RefreshKits()
    {
        var club = GameDataManager.Instance.clubData;
        img_emblem.SetSprite(GameImage.GetTeamIcon(club?.Emblem ?? 0));
        img_homeKit.SetSprite(GameImage.GetTeamClothIconFileName(club?.HomeKit?.Jersey ?? 0));
        img_awayKit.SetSprite(GameImage.GetTeamClothIconFileName(club?.AwayKit?.Jersey ?? 0));
    }

    void RefreshClub()
    {
        var (user, club) = (GameDataManager.Instance.userData, GameDataManager.Instance.clubData);
        text_clubName.Text = user.ClubName;
        starItem.SetMyTeamStarInfo(club?.StarInfo, true);
        img_flag.SetSprite(GameImage.GetCountryIcon(user.Country));
        form.SetData(club?.Form ?? []);
        long fame = GameItemManager.Instance.GetFameValue();
        var (level, next) = (
            FameTable.Instance.GetDefineByFameValue(fame),
            FameTable.Instance.GetNextDefineByFameValue(fame)
        );
        text_fameName.Text = LanguageManager.GetLanguageString(level.FameName);
        // Progress counts from zero, not from the start of the current band: fame 300 with the
        // next band at 1200 gives 0.25. A next threshold of 0 fills the bar and skips the
        // division.
        bar_fame.Value = next.Fame > 0 ? Math.Clamp((float)fame / next.Fame, 0, 1) : 1;
        text_fame.Text = $"{fame}/{next.Fame}";
    }
}
