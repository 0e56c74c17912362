/*
 * Shows a club's crest over its name, which is coloured by FixtureActions according to the club's
 * id and cut short after two lines so that tiles keep an even height.
 */
namespace Vantor.Client.Competitions;

/// <summary>The crest and name of a club that has qualified.</summary>
public sealed class ZigeTeamItem : ScrBaseItemScript<LeagueTeam>
{
    Picture img_emblem = null!;
    Label text_name = null!;

    public override void SetData(LeagueTeam team)
    {
        img_emblem.SetSprite(GameImage.GetTeamIcon(team.Emblem));
        (text_name.Text, text_name.Color) = (team.Name, FixtureActions.NameColor(team.Uid));
    }

    protected override Node Build() =>
        new Column(
            img_emblem = Kit.Image(76).AlignSelf(Align.Center),
            text_name = Kit.Small().Plain().Centered().Lines(2).Elided().Height(40)
        )
            .Gap(4)
            .Pad(4, Theme.Gap)
            .Skin(Theme.Card);
}
