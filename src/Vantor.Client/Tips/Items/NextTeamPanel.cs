namespace Vantor.Client.Tips;

/// <summary>The club's next opponent on a notice: crest, name, stars and recent form.</summary>
public sealed class NextTeamPanel : View
{
    readonly PlayerStarItem starItem = Layouts.Create<PlayerStarItem>();
    readonly WinOrLoseGroup winOrLoseGroup_right = new();
    Picture img_team_icon_right = null!;
    Label text_team_name_right = null!;

    /// <summary>The side of the match that is not the player's club.</summary>
    public static LeagueTeam? OpponentOf(LeagueMatch match) =>
        match.RedTeam?.Uid == GameDataManager.Instance.userData.ID ? match.BlueTeam : match.RedTeam;

    public void SetData(LeagueMatch match)
    {
        var other = OpponentOf(match);
        img_team_icon_right.SetSprite(GameImage.GetTeamIcon(other?.Emblem ?? 0));
        text_team_name_right.Text = other?.Name ?? "";
        starItem.SetTeamStarInfo(other);
        winOrLoseGroup_right.SetData(other?.Form.ToList() ?? []);
    }

    protected override Node Build() =>
        Kit.ListRow(
            img_team_icon_right = Kit.Image(72),
            Kit.Stack(text_team_name_right = Kit.Name(), starItem, winOrLoseGroup_right).Grow()
        );
}
