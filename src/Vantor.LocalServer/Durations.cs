using System.CommandLine;
using System.Globalization;

namespace Vantor.LocalServer;

/// <summary>Reads the durations of the command line: a whole number and a unit, such as 90s, 30m, 12h or 2d.</summary>
public static class Durations
{
    public static bool TryParse(string text, out TimeSpan span)
    {
        span = default;
        var unit = text switch
        {
            [.., 's'] => TimeSpan.FromSeconds(1),
            [.., 'm'] => TimeSpan.FromMinutes(1),
            [.., 'h'] => TimeSpan.FromHours(1),
            [.., 'd'] => TimeSpan.FromDays(1),
            _ => TimeSpan.Zero,
        };
        if (unit == TimeSpan.Zero || !ushort.TryParse(text[..^1], NumberStyles.None, null, out var count))
            return false;
        span = unit * count;
        return true;
    }

    /// <summary>The option that the game and the lone server share.</summary>
    public static Option<TimeSpan> AdvanceOption() =>
        new("--advance")
        {
            Description = "Move the local server's clock forward first, such as 90s, 30m, 12h or 2d",
            CustomParser = result =>
            {
                if (!TryParse(result.Tokens[0].Value, out var span))
                    result.AddError("--advance takes a number and a unit (s, m, h or d), such as 2d.");
                return span;
            },
        };
}
