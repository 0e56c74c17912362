/*
 * Shows one footballer's line in the ratings list. SetData takes number, name, rating, stars and
 * gains from the report, but looks the skills up in the player's own team. The caller decides
 * through MayBeMvp whether this side may show the mark at all.
 */
namespace Vantor.Client.Competitions;

/// <summary>One footballer's rating in a match; for the club's own also his skills and what he gained.</summary>
public sealed class PlayerReportItem : ScrBaseItemScript<(Proto.MatchReport.Types.Player Player, bool MayBeMvp)>
{
    const float PoorRating = 5;
    const float GoodRating = 7;

    readonly IconPlace iconPlace = Layouts.Create<IconPlace>();
    readonly PlayerStarItem starItem = Layouts.Create(new PlayerStarItem(18));
    readonly PlayerSkillPanel panel_skill = Layouts.Create(new PlayerSkillPanel(32));
    Label text_number = null!;
    Label text_player_name = null!;
    Label text_attribute = null!;
    Label text_score = null!;
    Chip img_mvp = null!;

    public override void SetData((Proto.MatchReport.Types.Player Player, bool MayBeMvp) data)
    {
        var player = data.Player;
        (text_number.Text, text_player_name.Text, text_score.Text) = (
            $"{player.Number}",
            player.LastName,
            $"{player.Rating:0.0}"
        );
        // The unrounded rating is compared, and the bounds fall on different sides: 5 is still
        // poor, 6.9 is neutral and 7 is already good.
        text_score.Color =
            player.Rating <= PoorRating ? Theme.Danger
            : player.Rating < GoodRating ? Theme.Text
            : Theme.Go;
        iconPlace.placeType = (Conf.EnPlayerPlaceType)player.PosType;
        starItem.SetStarInfo(player.StarInfo);
        // Needs both: the report can flag a best player on each side, while MayBeMvp tells whether
        // this side's flag counts.
        img_mvp.Active = data.MayBeMvp && player.Mvp;
        text_attribute.Active = player.Attrs.Count > 0;
        // Writes each gain as the attribute's name, a plus and the amount, with two spaces between
        // gains.
        text_attribute.Text = string.Join(
            "  ",
            player.Attrs.Select(gain => $"{GameText.AttrTypeToString((Conf.AttrType)gain.Key)}+{gain.Value}")
        );

        // The row can be filled again for another footballer, so the skills of the last one are
        // closed before the lookup.
        panel_skill.Close();
        // Null for a footballer who is not in the player's team, and then the skill panel is
        // hidden. The skills shown are those the team has now, not a record from the match.
        var own = TeamManager.Instance.GetPlayerData(player.Id);
        panel_skill.Active = own != null;
        if (own != null)
            panel_skill.Open(own, isSelf: true, isShowLock: false);
    }

    protected override Node Build()
    {
        img_mvp = Kit.Chip(Tone.Reward);
        img_mvp.Label.Text = "MVP";
        return Kit.ListRow(
                text_number = Kit.Muted().Centered().OneLine().Width(32),
                iconPlace,
                new Column(
                    new Row(text_player_name = Kit.Name(), img_mvp).Gap(Theme.Tight),
                    new Row(starItem),
                    text_attribute = Kit.Caption().Toned(Tone.Go)
                ).Grow(),
                panel_skill,
                text_score = Kit.Heading().RightAligned().OneLine().Width(60)
            )
            .Pad(Theme.Gap, 6)
            .MinHeight(68);
    }
}
