using System.Globalization;

namespace Vantor.Client.Core;

/// <summary>Looks texts up in the display language. A text's key is its Chinese form, character for character.</summary>
public static class LanguageManager
{
    /// <summary>The translation, or the source itself when there is none.</summary>
    public static string GetLanguageString(string? source) => GetLanguageString(source, GlobalData.GameSelectLanguage);

    public static string GetLanguageString(string? source, SystemLanguage language)
    {
        if (string.IsNullOrEmpty(source))
            return "";
        string text = LanguageTable.Instance.GetLanguageString(source, language);
        return text.Length > 0 ? text : source;
    }

    /// <summary>The numbered text, or "" when there is none.</summary>
    public static string GetLanguageString(uint id) => LanguageTable.Instance.GetLanguageString(id);

    /// <summary>For a name that a player may have typed, and that is therefore not missing if it has no translation.</summary>
    public static string GetName(string name) => LanguageTable.Instance.Knows(name) ? GetLanguageString(name) : name;

    /// <summary>Translates a format and then fills it in.</summary>
    public static string Format(string source, params ReadOnlySpan<object?> arguments) =>
        string.Format(CultureInfo.InvariantCulture, GetLanguageString(source), arguments);

    /// <summary>Has every label with a <see cref="Label.Key"/> follow the display language and the present table.</summary>
    public static void RefreshLabels() => Localization.Translate = GetLanguageString;
}
