using System.Numerics;

namespace Vantor.LocalServer.Match;

/// <summary>One of a formation's eleven places.</summary>
/// <param name="Offset">Metres to the right of the pitch's axis, and ahead of the place's line.</param>
public readonly record struct Slot(Conf.EnPlayerPlaceType Place, Vector2 Offset)
{
    public Line Line =>
        Place switch
        {
            Conf.EnPlayerPlaceType.Gk => Line.Goal,
            <= Conf.EnPlayerPlaceType.Wbr => Line.Defence,
            <= Conf.EnPlayerPlaceType.Amc => Line.Midfield,
            _ => Line.Attack,
        };
}

/// <summary>The lines that a team keeps, from back to front.</summary>
public enum Line
{
    Goal,
    Defence,
    Midfield,
    Attack,
}
