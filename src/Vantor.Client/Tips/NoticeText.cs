using System.Text.RegularExpressions;

namespace Vantor.Client.Tips;

/// <summary>A notice's title and body in the display language, whatever parameters the server sent.</summary>
public static partial class NoticeText
{
    /// <summary>The row's title filled with the notice's title parameters, each shown as plain text; "" when the
    /// template wants more parameters than there are.</summary>
    public static string Title(Conf.NoticeDefine row, Proto.SingleMessageInfo message) =>
        Fill(LanguageManager.GetLanguageString(row.NoticeTitleStr), message.TitleParams) ?? "";

    /// <summary>Fills a template; the parameters are escaped, and a template that does not fit them gives null.</summary>
    public static string? Fill(string template, IEnumerable<string> parameters)
    {
        object[] arguments = [.. parameters.Select(RichText.Escape)];
        try
        {
            return LanguageManager.Fill(template, arguments);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>The text without its tags, for a notice that has been read.</summary>
    public static string StripTags(string text) => Tags().Replace(text, "").Replace("\u200B", "");

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tags();
}
