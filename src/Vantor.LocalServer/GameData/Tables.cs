using System.Globalization;
using Vantor.Protocol;

namespace Vantor.LocalServer.GameData;

/// <summary>The game data, the same rows that the client is served.</summary>
public static class Tables
{
    public static Conf.Config All => GameDataFiles.BuiltIn;

    static readonly ILookup<Conf.ItemType, uint> ItemsByType = All.Item.ToLookup(row => row.Type, row => row.Id);

    /// <summary>The ids of the items of one kind, in table order.</summary>
    public static IEnumerable<uint> Items(Conf.ItemType type) => ItemsByType[type];

    /// <summary>A whole number from one of the key-and-value tables, such as <c>All.PlayerMisc</c>.</summary>
    public static int Setting(IEnumerable<Conf.ISetting> table, string key, int fallback) =>
        int.TryParse(table.FirstOrDefault(row => row.Key == key)?.Value, CultureInfo.InvariantCulture, out var value)
            ? value
            : fallback;

    /// <summary>The row or record that a request names; refuses the request when there is none.</summary>
    public static T Named<T>(this IEnumerable<T> rows, Func<T, bool> match, int code = Codes.BadRequest)
        where T : class => rows.FirstOrDefault(match) ?? throw new Refusal(code);
}
