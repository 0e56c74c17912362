namespace Vantor.Client.Ui;

/// <summary>Reads the optional arguments that a page is opened with.</summary>
public static class PageArguments
{
    /// <summary>The argument as text; null if it is missing or null.</summary>
    public static string? TextAt(this object?[] args, int position) => args.ElementAtOrDefault(position)?.ToString();

    /// <summary>A number or enumeration value of any type; 0 if it is missing.</summary>
    public static long NumberAt(this object?[] args, int position) =>
        Convert.ToInt64(args.ElementAtOrDefault(position));
}
