namespace Vantor.Client.Transfers;

/// <summary>The shared question before something is lost: titled "提醒", with a cancel button; only OK acts.</summary>
public static class Reminder
{
    /// <summary>Asks a translated question; returns the alert, for a second line.</summary>
    public static PageNormalAlert? Ask(string question, Action confirmed)
    {
        var alert =
            PageManager.Instance.ShowPage(
                PageConfig.PageNormalAlert,
                LanguageManager.GetLanguageString("提醒"),
                question
            ) as PageNormalAlert;
        alert?.SetDoubleType(confirmed);
        return alert;
    }
}
