/*
 * Binds a club to a row of a ranking table and handles the taps on it. SetData writes the figures,
 * the goal difference, the form and the rank badge, then closes the fold-out, so a row can be
 * reused for another club. The callback lets the owner of the table react when a row is unfolded
 * by a tap.
 */
namespace Vantor.Client.Competitions;

/// <summary>One club in a table; its goals and form fold out beneath.</summary>
public sealed partial class LeagueScoreItem : ScrBaseItemScript<LeagueTeam>
{
    /// <summary>
    /// In the league, ranks 1 to 4 get the reward tone, 5 to 8 the info tone, and 9 and below a
    /// neutral badge with a clear colour.
    /// </summary>
    const int LastOfFirstZone = 4;
    const int LastOfSecondZone = 8;

    LeagueTeam teamData = null!;

    public LeagueTeam Team => teamData;

    /// <summary>Told when the player unfolds the row.</summary>
    public Action<LeagueScoreItem>? openBottomCallback { get; set; }

    public override void SetData(LeagueTeam team) => SetData(team, Proto.MatchType.League);

    public void SetData(LeagueTeam team, Proto.MatchType typ)
    {
        teamData = team;
        Widget.Skin = FixtureActions.IsOwnClub(team.Uid) ? Theme.Chosen : Theme.Card;
        img_emblem.SetSprite(GameImage.GetTeamIcon(team.Emblem));
        (text_name.Text, text_name.Color) = (team.Name, FixtureActions.NameColor(team.Uid));
        ShowRank(team, typ);

        long[] values =
        [
            team.MatchesPlayed,
            team.Wins,
            team.Draws,
            team.Losses,
            team.Points,
            team.GoalsFor,
            team.GoalsAgainst,
        ];
        // Zip pairs by position, so the values must keep the order of the figures array.
        foreach (var (label, value) in figures.Zip(values))
            label.Text = $"{value}";
        int difference = team.GoalsFor - team.GoalsAgainst;
        // The three formats are for positive, negative and zero: 3 gives +3, -2 gives -2 and 0
        // gives 0.
        text_difference.Text = $"{difference:+0;-0;0}";
        text_difference.Color = ColorOf(difference);
        winOrLoseGroup.SetData(team.Form);
        // Closed without animation, so a rebound row doesn't show the panel its previous club had
        // open.
        panel_bottom.Show(false, atOnce: true);
    }

    public void ShowBottom() => panel_bottom.Show(true);

    public void CloseBottom() => panel_bottom.Show(false);

    public override void OnClear() => openBottomCallback = null;

    static Color ColorOf(long change) =>
        change > 0 ? Theme.Go
        : change < 0 ? Theme.Danger
        : Theme.Muted;

    void ShowRank(LeagueTeam team, Proto.MatchType typ)
    {
        rankBadge.Label.Text = $"{team.Rank}";
        rankBadge.Tone =
            typ != Proto.MatchType.League || team.Rank > LastOfSecondZone ? Tone.Neutral
            : team.Rank > LastOfFirstZone ? Tone.Info
            : Tone.Reward;
        if (typ != Proto.MatchType.League)
            rankBadge.Color = LeagueManager.GetLeagueColor(typ);
        else if (team.Rank > LastOfSecondZone)
            rankBadge.Color = Color.Clear;

        // A LastRank of 0 counts as no earlier rank and shows no movement. A smaller rank is
        // better, so going from 5 to 3 gives a rise of 2 and an upward arrow.
        long rise = team.LastRank == 0 ? 0 : (long)team.LastRank - team.Rank;
        img_arrow.Sprite = Glyphs.Get(
            rise > 0 ? Glyph.MenuUp
            : rise < 0 ? Glyph.MenuDown
            : Glyph.CircleSmall
        );
        img_arrow.Color = ColorOf(rise);
    }

    void OnClick_showBottom()
    {
        Feedback.Click();
        if (panel_bottom.IsOpen)
        {
            CloseBottom();
            return;
        }
        ShowBottom();
        // Reported for a tap that opens the row, and not from ShowBottom or CloseBottom, so a
        // listener can close other rows without being called again.
        openBottomCallback?.Invoke(this);
    }

    void OcClick_go() => FixtureActions.VisitClub(teamData.Uid);
}
