namespace Vantor.Client.Ui;

/// <summary>What most button handlers begin with: a click, the tutorial's guard, a toast, the loading mask.</summary>
public static class Feedback
{
    public const float ToastSeconds = 2;

    public static void Click() => SoundController.Instance.PlaySound(EnSound.click);

    /// <summary>Clicks, and answers whether the tap counts: while the tutorial blocks play it says so instead.</summary>
    public static bool ClickUnlessGuided()
    {
        Click();
        bool guided = GuideManager.Instance.GuideIsNoOver();
        if (guided)
            GuideManager.Instance.HandleErrorClick();
        return !guided;
    }

    /// <summary>Translates a text, fills its placeholders and shows it.</summary>
    public static void Toast(string key, params ReadOnlySpan<object?> arguments) =>
        FlyMsgManager.Instance.PlayFlyMsg(
            arguments.IsEmpty ? LanguageManager.GetLanguageString(key) : LanguageManager.Format(key, arguments),
            ToastSeconds
        );

    /// <summary>Raises the loading mask now, and gives a request's callback that lowers it before going on.</summary>
    public static Action Masked(Action? then = null)
    {
        PageManager.Instance.ShowLoading();
        return () =>
        {
            PageManager.Instance.CloseLoading();
            then?.Invoke();
        };
    }

    /// <inheritdoc cref="Masked(Action?)"/>
    public static Action<TReply> Masked<TReply>(Action<TReply> then)
    {
        var lower = Masked();
        return reply =>
        {
            lower();
            then(reply);
        };
    }
}
