using System.Globalization;

namespace Vantor.Client.Match;

/// <summary>One footballer of a line-up: position, name and stars.</summary>
public sealed class PlayerItem1 : View
{
    readonly IconPlace text_place = Layouts.Create<IconPlace>();
    readonly PlayerStarItem starItem = Layouts.Create(new PlayerStarItem(16));

    Label text_name = null!;

    /// <summary>The footballer shown; null while the row is hidden.</summary>
    public Battle.Player? Player { get; private set; }

    public string ShownName => text_name.Text;

    /// <summary>Without a footballer the row is hidden.</summary>
    public void SetData(Battle.Player? player)
    {
        (Player, Active) = (player, player is not null);
        if (player is null)
            return;
        text_place.placeType = (Conf.EnPlayerPlaceType)player.PosType;
        text_name.Text = Surname(player);
        starItem.SetStarInfo(player.StarInfo);
    }

    /// <summary>
    /// Names the rows of a sheet so that no two read alike: each by the surname, or the first name where there is
    /// none; where a surname stands twice, by the first name's initial before it, and where that too is shared, by the
    /// whole name.
    /// </summary>
    public static void TellApart(IReadOnlyList<PlayerItem1> rows)
    {
        var shown = rows.Where(row => row is { Active: true, Player: not null }).ToList();
        foreach (var row in Shared(shown))
            row.text_name.Text = Initialled(row.Player!);
        foreach (var row in Shared(shown))
            row.text_name.Text = Named(row.Player!);
    }

    static IEnumerable<PlayerItem1> Shared(List<PlayerItem1> rows) =>
        [
            .. rows.GroupBy(row => row.text_name.Text, StringComparer.OrdinalIgnoreCase)
                .Where(same => same.Count() > 1)
                .SelectMany(same => same),
        ];

    static string Surname(Battle.Player player) => player.LastName.Length > 0 ? player.LastName : player.Name;

    static string Initialled(Battle.Player player) =>
        player is { LastName.Length: > 0, Name.Length: > 0 }
            ? $"{player.Name[..StringInfo.GetNextTextElementLength(player.Name)]}.\u00A0{player.LastName}"
            : Surname(player);

    static string Named(Battle.Player player) =>
        player is { LastName.Length: > 0, Name.Length: > 0 }
            ? PlayerData.FullName(player.Name, player.LastName)
            : Surname(player);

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
