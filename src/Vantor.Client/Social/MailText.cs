/*
 * Title and Body branch on the mail's config id. With id 0 the first parameter is itself the text,
 * looked up by FirstTranslated; otherwise MailTable names a template that Fill completes with the
 * parameters. Parameters are escaped before they are shown, templates are not.
 */
using System.Globalization;

namespace Vantor.Client.Social;

/// <summary>A mail's title and body in the display language, whatever parameters the server sent.</summary>
public static class MailText
{
    public static string Title(Proto.Mail mail)
    {
        if (mail.ConfigId == 0)
            return FirstTranslated(mail.TitleParams);
        uint title = MailTable.Instance.GetDefindByConfigId(mail.ConfigId).title;
        return title == 0 ? "" : Fill(LanguageManager.GetLanguageString(title), mail.TitleParams);
    }

    public static string Body(Proto.Mail mail)
    {
        if (mail.ConfigId == 0)
            return FirstTranslated(mail.ContentParams);
        uint content = MailTable.Instance.GetDefindByConfigId(mail.ConfigId).content;
        if (content == 0)
            return "";
        // A copy, because the second entry may be overwritten below while the mail must keep what
        // the server sent for the next call.
        List<string> arguments = [.. mail.ContentParams];
        if (arguments.Count > 1)
            arguments[1] = (Conf.MailID)mail.ConfigId switch
            {
                Conf.MailID.PlayerSold => Price(arguments[1]),
                Conf.MailID.PlayerInjured => Injury(arguments[1]),
                _ => arguments[1],
            };
        return Fill(LanguageManager.GetLanguageString(content), arguments);
    }

    /// <summary>Fills a template; the parameters are shown as plain text, and a template that wants more of them than
    /// there are is shown as it stands.</summary>
    public static string Fill(string template, IEnumerable<string> parameters)
    {
        // Escaping comes last, so a price or injury name that Body has put in is escaped as well.
        object[] arguments = [.. parameters.Select(RichText.Escape)];
        try
        {
            return string.Format(CultureInfo.InvariantCulture, template, arguments);
        }
        catch (FormatException)
        {
            // Reached, for example, when "{0} {1}" gets one parameter, or when a brace in the
            // template is malformed.
            return template;
        }
    }

    static string FirstTranslated(IEnumerable<string> parameters) =>
        RichText.Escape(LanguageManager.GetName(parameters.FirstOrDefault() ?? ""));

    static string Price(string text) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long price)
            ? GeneralUtils.ToKMB(price, true)
            : text;

    /// <summary>
    /// Digits only: "-3" or " 3" is shown as sent, and so is a number that has no injury in the
    /// table.
    /// </summary>
    static string Injury(string text) =>
        uint.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out uint id)
        && InjuryTable.Instance.GetInjuryDefine(id) is { } injury
            ? LanguageManager.GetLanguageString(injury.Name)
            : text;
}
