/*
 * Fills one row with a footballer of another club and, when tapped, asks the server for his full
 * card. SetData keeps the player and the club name and writes the widgets that Build made; OnClick
 * reads those two fields back. The reply opens PageOtherPlayerInfo, which is then given the club
 * name separately.
 */
namespace Vantor.Client.Club;

/// <summary>A footballer of another club on its squad tab: place, shirt, name, stars, best places and age.</summary>
public sealed class ClubOtherPlayerInfoItem : View
{
    Proto.PlayerBase? curPlayer;
    string clubName = "";
    Chip text_place = null!;
    ShirtView img_cloth = null!;
    Label text_lastName = null!;
    Label text_age = null!;
    PlayerStarItem starItem = null!;
    PlayerGoodPlaceItem goodPlaceItem = null!;

    public Proto.PlayerBase? Player => curPlayer;

    public void SetData(Proto.PlayerBase player, string clubName, uint jersey = 0)
    {
        (curPlayer, this.clubName) = (player, clubName);
        var place = (Conf.EnPlayerPlaceType)player.PosType;
        // A PosType outside the enum gets an empty chip in the neutral tone, since it has no code
        // or tone to look up.
        bool known = Enum.IsDefined(place);
        text_place.Label.Text = known ? place.Code() : "";
        text_place.Tone = known ? IconPlace.ToneOf(place) : Tone.Neutral;
        img_cloth.Show(GameImage.GetTeamClothIconFileName(jersey), player.Number);
        text_lastName.Text = player.LastName;
        text_age.Text = $"{player.Age}";
        goodPlaceItem.SetData(player.Roles);
        starItem.SetStarInfo(player.StarInfo);
    }

    /// <summary>Opens the footballer's card, naming his club on it.</summary>
    public void OnClick()
    {
        if (curPlayer is not { } player)
            return;
        Feedback.Click();
        // Copied before the request: SetData may give this row another footballer before the reply
        // comes, and the callback would then read the new club's name.
        string club = clubName;
        ClubManager.Instance.RequestViewPlayerInfo(
            player.Id,
            Feedback.Masked<Proto.ViewPlayerInfoResponse>(reply =>
            {
                // The page has to be shown before GetOpenPage can find it; if none is found, only
                // the club name is skipped. A reply without a player opens the page on an empty
                // one.
                PageManager.Instance.Show(new PageOtherPlayerInfo.Args(reply.Player ?? new()));
                PageManager.Instance.GetOpenPage<PageOtherPlayerInfo>()?.SetInfoPanelClubName(club);
            })
        );
    }

    protected override Node Build() =>
        new Row(
            text_place = Kit.Chip(Tone.Neutral).Pad(2, 0).Sized(56, 36),
            img_cloth = Kit.Shirt(54),
            PlayerInfoItem.NameColumn(out text_lastName, out starItem, out goodPlaceItem),
            new Column(Kit.Small("年龄").Tint(Theme.Muted).Centered(), text_age = Kit.Strong().Centered()).Width(64)
        )
            .Gap(Theme.Tight)
            .Pad(Theme.Gap, 0)
            .Height(84)
            .Skin(Theme.Card)
            .OnClick(OnClick)
            .Named("ClubOtherPlayerInfoItem");
}
