/*
 * Shows the final and turns taps into page visits. SetMatch keeps the fixture, fills both Club
 * views and picks between "VS" and the score; the tap handlers later read the kept fixture. The
 * view must be built before SetMatch is called, since Build creates the clubs and the label.
 */
namespace Vantor.Client.Competitions;

/// <summary>The one-match final: both finalists, "VS" or the score.</summary>
public sealed class FinalsTeamItem : View
{
    const int ShootoutSize = 20;

    LeagueMatch? matchData;
    Club left = null!;
    Club right = null!;
    Label text_score = null!;

    public void SetMatch(LeagueMatch? match)
    {
        // Kept even when neither finalist is known, so a tap can still open such a fixture; only a
        // null match makes OnClick do nothing.
        matchData = match;
        if (match is null || (match.RedTeam is null && match.BlueTeam is null))
        {
            left.Show(null);
            right.Show(null);
            ShowVersus();
            return;
        }
        // One side may still be null here: that club shows "？" beside the finalist who is already
        // known.
        left.Show(match.RedTeam);
        right.Show(match.BlueTeam);
        // A final in progress also shows "VS"; the goals appear only once the status is Finished.
        if (match.Status != FixtureStatus.Finished)
        {
            ShowVersus();
            return;
        }
        // The same label serves for both texts, so each path sets the style along with the text,
        // or a score would keep the larger "VS" style after a refill.
        text_score.Style = Theme.Title;
        text_score.Text = GameText.GetMatchScoreString(
            match.RedGoals,
            0,
            match.RedPenaltyGoals,
            match.BlueGoals,
            0,
            match.BluePenaltyGoals,
            match.ExtraTime,
            match.Penalty,
            ShootoutSize
        );
    }

    public void OnClick()
    {
        if (matchData is null)
            return;
        Feedback.Click();
        FixtureActions.Open(matchData.Typ, matchData.Id);
    }

    public void OnClick_team_left() => KnockoutTeamGroup1.Visit(matchData?.RedTeam);

    /// <summary>
    /// With no match or no team on this side, Visit receives null.
    /// </summary>
    public void OnClick_team_right() => KnockoutTeamGroup1.Visit(matchData?.BlueTeam);

    void ShowVersus()
    {
        text_score.Style = Theme.Display;
        text_score.Text = "VS";
    }

    protected override Node Build() =>
        new Button(
            OnClick,
            new Row(
                left = Layouts.Create(new Club(OnClick_team_left)),
                text_score = Kit.Display("VS").Centered().Width(160),
                right = Layouts.Create(new Club(OnClick_team_right))
            ).Gap(Theme.Gap)
        )
            .Pad(Theme.Gap)
            .Skin(Theme.Card);

    sealed class Club(Action onClick) : View
    {
        Picture icon = null!;
        Label text_unknown = null!;
        Label text_name = null!;

        public void Show(LeagueTeam? team)
        {
            // Icon and question mark share one 96-wide box, so exactly one of them is active at a
            // time.
            icon.Active = team is not null;
            text_unknown.Active = team is null;
            if (team is null)
                return;
            icon.SetSprite(GameImage.GetTeamIcon(team.Emblem));
            text_name.Text = team.Name;
            text_name.Color = FixtureActions.NameColor(team.Uid);
        }

        protected override Node Build() =>
            new Button(
                onClick,
                new Column(
                    new Widget(icon = Kit.Image(96), text_unknown = Kit.Display("？").Centered()).Sized(96),
                    text_name = Kit.Name().Centered()
                )
                    .Gap(Theme.Tight)
                    .Middle()
            ).Grow();
    }
}
