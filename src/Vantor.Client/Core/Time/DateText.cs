using System.Globalization;

namespace Vantor.Client.Core;

/// <summary>
/// How each display language writes a date. Every date on screen is written here, so that one language shows one order
/// on every page, with or without the year, whatever the machine's own settings.
/// </summary>
public static class DateText
{
    /// <summary>"2026/12/30", "30 Dec 2026", "30/12/2026".</summary>
    public static string Full(DateTime date) => Full(date, GlobalData.GameSelectLanguage);

    public static string Full(DateTime date, SystemLanguage language) =>
        Write(date, language.Pick("yyyy'/'MM'/'dd", "d MMM yyyy", "dd'/'MM'/'yyyy"));

    /// <summary>The day without the year: "12/30", "30 Dec", "30/12".</summary>
    public static string Short(DateTime date) => Short(date, GlobalData.GameSelectLanguage);

    public static string Short(DateTime date, SystemLanguage language) =>
        Write(date, language.Pick("MM'/'dd", "d MMM", "dd'/'MM"));

    /// <summary>The full date and the time of day: "2026/12/30 18:05".</summary>
    public static string WithTime(DateTime date) => WithTime(date, GlobalData.GameSelectLanguage);

    public static string WithTime(DateTime date, SystemLanguage language) => $"{Full(date, language)} {Time(date)}";

    /// <summary>"18:05", in every language.</summary>
    public static string Time(DateTime date) => Write(date, "HH':'mm");

    static string Write(DateTime date, string pattern) => date.ToString(pattern, CultureInfo.InvariantCulture);
}
