namespace Vantor.Client.Club;

/// <summary>Another manager's club: who they are and how they play, their formation and squad, and the way to befriend them.</summary>
[Layout(PageConfig.PageClubInfo)]
public sealed partial class PageClubInfo : PageBase<PageClubInfo.Args>
{
    public const int ClubTab = 0;
    public const int TeamTab = 1;
    public const int AchievementsTab = 2;

    // The tab shown last, kept from one opening to the next.
    int curOpenSubPage = -1;

    public Proto.ViewClubInfoResponse clubData { get; private set; } = new();

    /// <summary>The user id of the club's owner, whose friend the player may become.</summary>
    public ulong uId { get; private set; }

    /// <param name="Club">the server's reply for the club tapped</param>
    /// <param name="Uid">the user id that the reply was asked for</param>
    public sealed record Args(Proto.ViewClubInfoResponse Club, ulong Uid = 0) : PageArgs<PageClubInfo>;

    public override bool IsPopup => false;

    public int CurrentTab => tabs.Index;

    public SubPageClubInfo_club? subPage_club => Tab<SubPageClubInfo_club>(PageConfig.SubPageClubInfo_club);

    public SubPageClubInfo_team? subPage_team => Tab<SubPageClubInfo_team>(PageConfig.SubPageClubInfo_team);

    public SubPageClubInfo_chengjiu? subPage_chengjiu =>
        Tab<SubPageClubInfo_chengjiu>(PageConfig.SubPageClubInfo_chengjiu);

    static T? Tab<T>(string name)
        where T : SubPageBase => PageManager.Instance.GetSubPageByName(name) as T;

    protected override void Open(Args args)
    {
        (clubData, uId) = (args.Club, args.Uid);
        // A new reply fills every tab afresh, even while the page is still open for another club.
        tabs.CloseAll();
        buttonGroup.Index = ClubTab;
        if (curOpenSubPage != ClubTab)
            SoundController.Instance.PlaySound(EnSound.switchh);
        ShowTab(ClubTab);
    }

    protected override void OnClose() => tabs.CloseAll();

    /// <summary>Says whose club this is, so that the friend buttons act on that player.</summary>
    public void CheckSubPageClubAddFriend(ulong uid)
    {
        uId = uid;
        if (subPage_club is { isOpened: true } club)
            club.CheckFriend(uid);
    }

    /// <summary>The look of the shown club's home shirt, for a footballer's figure opened from here.</summary>
    public string GetClothesName() => LookOf(clubData.HomeKit?.Jersey ?? 0);

    /// <summary>The look of the shown club's crest.</summary>
    public string GetBadgeName() => LookOf(clubData.Emblem);

    static string LookOf(uint itemId) => ItemTable.Instance.GetItemData(itemId)?.Additional.FirstOrDefault() ?? "";

    public void onHandleButtonGroupClick(int index)
    {
        if (index == tabs.Index)
            return;
        SoundController.Instance.PlaySound(EnSound.switchh);
        ShowTab(index);
    }

    void ShowTab(int index)
    {
        curOpenSubPage = index;
        tabs.Show(index, clubData, uId);
    }
}
