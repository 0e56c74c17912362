namespace Vantor.Client.Match;

/// <summary>One footballer of a line-up: position, name and stars.</summary>
public sealed class PlayerItem1 : View
{
    readonly IconPlace text_place = Layouts.Create<IconPlace>();
    readonly PlayerStarItem starItem = Layouts.Create(new PlayerStarItem(16));

    Label text_name = null!;

    /// <summary>Without a footballer the row is hidden.</summary>
    public void SetData(Battle.Player? player)
    {
        Active = player is not null;
        if (player is null)
            return;
        text_place.placeType = (Conf.EnPlayerPlaceType)player.PosType;
        text_name.Text = player.LastName.Length > 0 ? player.LastName : player.Name;
        starItem.SetStarInfo(player.StarInfo);
    }

    protected override Node Build() =>
        Kit.Plate(
                text_place.Widget.Width(54),
                text_name = Kit.Name().ReserveLetters(Overlay.LongestName).Grow(),
                starItem
            )
            .Gap(Theme.Tight)
            .Pad(Theme.Tight, 0)
            .Height(52);
}
