namespace Vantor.Client.GameData;

/// <summary>How formations and pitch places are written.</summary>
public static class FormationNames
{
    // Written once: a match card shows a place at every change of the ball's holder.
    static readonly Dictionary<Conf.EnPlayerPlaceType, string> CodesByPlace = Enum.GetValues<Conf.EnPlayerPlaceType>()
        .Distinct()
        .ToDictionary(place => place, place => place.ToString().ToUpperInvariant());

    static readonly Dictionary<string, Conf.EnPlayerPlaceType> PlacesByCode = CodesByPlace.ToDictionary(
        pair => pair.Value,
        pair => pair.Key
    );

    // Written once each: a row of the squad list shows its footballer's seat as it scrolls into view.
    const int KeptSeatCodes = 32;
    static readonly List<string> SeatCodes = [];

    /// <summary>"S1" for the first seat on the bench, counted from 0.</summary>
    public static string SeatCode(int seat)
    {
        if (seat >= KeptSeatCodes)
            return $"S{seat + 1}";
        while (SeatCodes.Count <= seat)
            SeatCodes.Add($"S{SeatCodes.Count + 1}");
        return SeatCodes[seat];
    }

    /// <summary>"DMC", "ST" and so on.</summary>
    public static string Code(this Conf.EnPlayerPlaceType place) =>
        CodesByPlace.TryGetValue(place, out var code) ? code : place.ToString().ToUpperInvariant();

    /// <summary>The place with exactly that code; the goalkeeper's for any other text.</summary>
    public static Conf.EnPlayerPlaceType ParsePlace(string code) => PlacesByCode.GetValueOrDefault(code);

    /// <summary>"a442" reads 4-4-2A.</summary>
    public static string DisplayText(string? formation) =>
        string.IsNullOrEmpty(formation) ? "" : (string.Join('-', formation.Skip(1)) + formation[0]).ToUpperInvariant();
}
