/*
 * Shows the home match setup and leads to the pages that change its parts. Show runs on opening
 * and on each matchSetupChange, and takes the setup anew from HomeSetups.Current, so a change made
 * elsewhere appears without reopening.
 */
namespace Vantor.Client.Club;

/// <summary>The home matches' setup: the flag on the stand, the celebration music and the referee.</summary>
[Layout(PageConfig.PageHomeSetup)]
public sealed partial class PageHomeSetup : PageBase<NoArgs>
{
    /// <summary>
    /// Starts as an empty message, so it is not null before the first Show replaces it.
    /// </summary>
    Proto.Club.Types.MatchSetup matchSetup = new();

    public override bool IsPopup => false;

    protected override void Open(NoArgs args) => Show();

    public void OnClick_flag() => Guarded(() => PageManager.Instance.Show<PageFlagSelect>());

    public void OnClick_music() => Guarded(() => PageManager.Instance.Show<PageMusicSelect>());

    public void OnClick_weather() => Guarded(() => PageManager.Instance.ShowPage(PageConfig.PageWeatherAndTime));

    public void OnClick_referee() => Guarded(() => PageManager.Instance.Show<PageRefereeSelect>());

    protected override void OnWake() => ObserverConfig.matchSetupChange.ListenWhileShown(this, Show);

    protected override void OnClose()
    {
        // Show sets each paired portrait again at the next opening.
        foreach (var portrait in refereeList)
            portrait.Active = false;
    }

    static void Guarded(Action open)
    {
        Feedback.Click();
        if (!TeamManager.HandleNoDoInBattling())
            open();
    }

    void Show()
    {
        matchSetup = HomeSetups.Current();
        var flag = ItemTable.Instance.GetItemData(matchSetup.Flag);
        // Without a table row the picture is made transparent, as there is no sprite to show.
        img_flag.Alpha = flag is null ? 0 : 1;
        img_flag.SetSprite(flag?.Additional.FirstOrDefault() ?? "");
        // Only the first piece is named; the count check guards the index when no music is set.
        var music = matchSetup.Musics.Count > 0 ? ItemTable.Instance.GetItemData(matchSetup.Musics[0]) : null;
        text_music.Text = LanguageManager.GetLanguageString(music?.Name);
        uint chosen = matchSetup.Referee;
        // Referee 0 means none is chosen: the portraits all show, along with the random hint. With
        // 2 chosen, just the portrait of row 2 stays. Zip ends at the shorter list, so a surplus
        // on either side is ignored.
        foreach (var (row, portrait) in RefereeTable.Instance.GetCanUseReferees().Zip(refereeList))
            portrait.Active = chosen == 0 || chosen == row.Id;
        text_randomTip.Active = chosen == 0;
        text_referee.Text =
            chosen == 0 ? "" : LanguageManager.GetLanguageString(RefereeTable.Instance.GetRefereeInfo(chosen)?.Name);
    }
}
