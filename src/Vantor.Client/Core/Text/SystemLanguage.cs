namespace Vantor.Client.Core;

/// <summary>A display language, by the number that the local store keeps. Any other number reads as English.</summary>
public enum SystemLanguage
{
    Chinese = 6,
    English = 10,
    Portuguese = 28,
    ChineseSimplified = 40,

    /// <summary>Shown in English, but with the spacing and type sizes of Chinese.</summary>
    ChineseTraditional = 41,
}

/// <summary>How the languages are grouped.</summary>
public static class SystemLanguages
{
    /// <summary>The variant that this language shows.</summary>
    public static T Pick<T>(this SystemLanguage language, T chinese, T english, T portuguese) =>
        language switch
        {
            SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => chinese,
            SystemLanguage.Portuguese => portuguese,
            _ => english,
        };

    /// <summary>True for the languages that show the source texts.</summary>
    public static bool IsChinese(this SystemLanguage language) => language.Pick(true, false, false);

    public static bool HasChineseSpacing(this SystemLanguage language) =>
        language.IsChinese() || language == SystemLanguage.ChineseTraditional;
}

/// <summary>A text that carries its own translations.</summary>
public sealed record LocalizedText(string Chinese, string English, string Portuguese)
{
    public string In(SystemLanguage language) => language.Pick(Chinese, English, Portuguese);
}
