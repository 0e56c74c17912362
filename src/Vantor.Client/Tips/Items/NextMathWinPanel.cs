/*
 * Shows one match message in widgets that Build lays out as two club columns around the score.
 * setData puts the player's club and the opponent in order as own and them, then maps that pair to
 * left and right, so names, crests and scores must all follow the same home flag. Score and
 * PenaltyScore read back what the labels show, and so are only current after setData.
 */
namespace Vantor.Client.Tips;

/// <summary>A result notice's score board: both clubs, the result word, the score, extra time and the shoot-out.</summary>
public sealed class NextMathWinPanel : View
{
    Picture img_team_icon_left = null!;
    Picture img_team_icon_right = null!;
    Label text_team_name_left = null!;
    Label text_team_name_right = null!;
    Label text_winOrFail = null!;
    Label text_score = null!;
    Widget text_score_extraTime = null!;
    Widget panel_penalty = null!;
    Label text_score_penalty = null!;

    public string Score => text_score.Text;

    /// <summary>
    /// setData fills the label even for a match without a shoot-out, so whether the panel is active
    /// decides, not the text.
    /// </summary>
    public string PenaltyScore => panel_penalty.Active ? text_score_penalty.Text : "";

    /// <summary>The player's club is on the left at home (kinds 20 to 22) and on the right away.</summary>
    public void setData(Proto.SingleMessageInfo? message)
    {
        if (message?.MatchInfo is not { } info)
        {
            // Without match info the board is blanked by hand, as it may still show an earlier
            // match. The shoot-out label keeps its old text, but its panel is hidden.
            img_team_icon_left.Alpha = img_team_icon_right.Alpha = 0;
            text_score.Text = text_winOrFail.Text = text_team_name_left.Text = text_team_name_right.Text = "";
            text_score_extraTime.Active = panel_penalty.Active = false;
            return;
        }
        // Undoes the zero alpha that an earlier call without match info may have left.
        img_team_icon_left.Alpha = img_team_icon_right.Alpha = 1;
        // Any kind other than these three counts as away.
        bool home = message.ConfigId is 20 or 21 or 22;
        var club = GameDataManager.Instance;
        (string Name, uint Emblem) own = (club.userData.ClubName, club.clubData.Emblem);
        (string Name, uint Emblem) them = (info.OpponentName, info.OpponentEmblem);
        var (left, right) = home ? (own, them) : (them, own);
        img_team_icon_left.SetSprite(GameImage.GetTeamIcon(left.Emblem));
        img_team_icon_right.SetSprite(GameImage.GetTeamIcon(right.Emblem));
        text_team_name_left.Text = left.Name;
        text_team_name_right.Text = right.Name;
        text_team_name_left.Tint(home ? Theme.Go : Theme.Text);
        text_team_name_right.Tint(home ? Theme.Text : Theme.Go);
        (text_winOrFail.Key, Tone tone) =
            info.GoalsFor > info.GoalsAgainst ? ("胜", Tone.Go)
            : info.GoalsFor == info.GoalsAgainst ? ("平", Tone.Neutral)
            : ("负", Tone.Danger);
        text_winOrFail.Toned(tone);
        panel_penalty.Active = info.PenaltyShootout;
        // A shoot-out hides the extra time caption, so at most one of the two shows.
        text_score_extraTime.Active = !info.PenaltyShootout && info.ExtraTime;
        // The shoot-out goals are added in: 1 and 1 with 4 and 3 in the shoot-out reads "5 : 4" at
        // home and "4 : 5" away.
        uint forGoals = info.GoalsFor + info.PGoalsFor;
        uint againstGoals = info.GoalsAgainst + info.PGoalsAgainst;
        text_score.Text = home ? $"{forGoals} : {againstGoals}" : $"{againstGoals} : {forGoals}";
        text_score_penalty.Text = home
            ? $"{info.PGoalsFor} : {info.PGoalsAgainst}"
            : $"{info.PGoalsAgainst} : {info.PGoalsFor}";
    }

    protected override Node Build() =>
        Kit.Line(
                Kit.Stack(img_team_icon_left = Kit.Image(72), text_team_name_left = Kit.Name().Centered()).Grow(),
                Kit.Stack(
                        text_winOrFail = Kit.Heading().Centered(),
                        text_score = Kit.Display().Centered(),
                        text_score_extraTime = Kit.Caption("加时").Centered(),
                        panel_penalty = Kit.Line(Kit.Caption("点球决胜"), text_score_penalty = Kit.Strong())
                    )
                    .Width(180),
                Kit.Stack(img_team_icon_right = Kit.Image(72), text_team_name_right = Kit.Name().Centered()).Grow()
            )
            .Pad(12)
            .Skin(Theme.Well);
}
