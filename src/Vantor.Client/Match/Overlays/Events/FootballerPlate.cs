/*
 * Fills one card with a club's crest and name, a numbered shirt, a footballer's name and an
 * event's icon. Build makes the widgets and Show only writes into them, so Build has to come
 * first. Opening and folding the card is left to its owner, event_referee.
 */
namespace Vantor.Client.Match;

/// <summary>The footballer whom an event concerns: his club, his shirt and name, and the event's icon.</summary>
public sealed class FootballerPlate : Overlay
{
    Picture img_team_icon = null!;
    Picture img_eventIcon = null!;
    Label text_team_name = null!;
    Label text_goal_name = null!;
    ShirtView text_goal_number = null!;

    public void Show(Battle.Team team, Battle.Player? player, string? icon)
    {
        ShowCrest(img_team_icon, team);
        text_team_name.Text = NameOf(team);
        // The shirt is the side's own for whichever player is given; a null player, as when the
        // plate is painted ahead, gives number 0 and an empty name.
        text_goal_number.Show(GameImage.GetTeamClothIconFileName(team.Jersey), player?.Number ?? 0);
        text_goal_name.Text = player?.LastName ?? "";
        // A null icon clears the picture left by the previous event.
        img_eventIcon.Sprite = icon is null ? null : Sprites.Get(icon);
    }

    protected override Node Build() =>
        Kit.Card(
                Kit.Line(
                    img_team_icon = Kit.Image(36),
                    text_team_name = Kit.Name().ReserveLetters(LongestName).Tint(Theme.Muted).Grow()
                ),
                Kit.Line(
                    text_goal_number = Kit.Shirt(72),
                    text_goal_name = Kit.Title().OneLine().Plain().Elided().ReserveLetters(LongestName).Grow(),
                    img_eventIcon = Kit.Image(60)
                )
            )
            .Gap(Theme.Tight)
            .Width(380);
}
