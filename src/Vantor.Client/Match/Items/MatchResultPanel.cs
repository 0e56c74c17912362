/*
 * Fills the full-time card from the current match's data and the two sides passed in. SetData
 * writes the competition, verdict, score and clubs first, then plays the opening effect and
 * unfolds the middle at once.
 */
namespace Vantor.Client.Match;

/// <summary>The full-time card: both clubs, the score and what it means for the user.</summary>
public sealed class MatchResultPanel : ClubsCard
{
    Widget img_result_bg = null!;
    Label text_match_result = null!;
    Label text_match_score = null!;

    public void Close() => recovery();

    public void SetData(Battle.Team team_red, Battle.Team team_blue, int redScore, int blueScore)
    {
        var current = LeagueManager.Instance.CurMatchData;
        ShowCompetition(current.Match_Type, (long)current.MatchWeather);
        text_league.Text = CompetitionOf(current);
        // Null when neither side is the user's club, and the verdict badge is then hidden.
        // Otherwise the sign is from the user's view: at 1:3 with the user's club blue the margin
        // is 2, a win.
        int? margin = MatchResult.OwnMargin(team_red.Uid, team_blue.Uid, redScore, blueScore);
        if (img_result_bg.Active = margin.HasValue)
        {
            var (word, tone) = MatchResult.Verdict(margin!.Value);
            (text_match_result.Key, text_match_result.Color) = (word, Theme.Of(tone));
            img_result_bg.Skin = Theme.Pill with { Rim = Theme.Of(tone), RimWidth = Theme.Chosen.RimWidth };
        }
        // Red's goals come first whichever side is the user's, to match the red club's panel on
        // the left.
        text_match_score.Text = $"{redScore}:{blueScore}";
        foreach (var (part, team) in new[] { (panel_team_left, team_red), (panel_team_right, team_blue) })
            part.Show(team.Uid, team.Name, team.Emblem, team.StarInfo, null);
        PlayOpenEffect(null, null);

        // After a skip the result is what the player waits for: it stands there as the card opens.
        UnfoldMiddle();
    }

    protected override Node Build() =>
        Card(
            new Column(
                item_weather,
                text_match_score = Kit.Display(),
                img_result_bg = new Widget(text_match_result = Kit.Heading().Centered().OneLine())
                    .Pad(Theme.Gap, Theme.Tight)
                    .Width(160)
            )
        );
}
