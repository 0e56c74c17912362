/*
 * Gates the start on stored consent. Open goes straight to Proceed if consent is saved; otherwise
 * it shows the popup with a locked button, which OnStep counts down and OnClick_ok then answers by
 * saving consent and proceeding.
 */
namespace Vantor.Client.Startup;

/// <summary>Asks, once, for the consent without which no server is contacted.</summary>
public sealed partial class PanelPrivacy : View
{
    const string ConsentKey = "VANTOR_IsShowedPrivacy";
    const int ReadingSeconds = 3;

    Action? closeCallback;
    int cd;
    float time;

    /// <summary>The player has agreed.</summary>
    public static bool IsShowedPrivacy
    {
        get => LocalSave.LoadData_bool(ConsentKey);
        set => LocalSave.SaveData_bool(ConsentKey, value);
    }

    /// <summary>Calls back once there is consent: at once if it is stored.</summary>
    public void Open(Action? callback)
    {
        closeCallback = callback;
        if (IsShowedPrivacy)
        {
            Proceed();
            return;
        }
        Active = true;
        WriteTexts();
        CountTo(ReadingSeconds);
    }

    public void Close()
    {
        ClosingShield.Hide(Node);
        (closeCallback, cd) = (null, 0);
    }

    protected override void OnStep()
    {
        // From 3, the button reads 3, 2, 1 and unlocks at 0, where this test stops counting.
        // CountTo zeroes time at each step.
        if (cd >= 1 && (time += Clock.Delta) >= 1)
            CountTo(cd - 1);
    }

    void CountTo(int seconds)
    {
        (cd, time, btn_ok.Interactable) = (seconds, 0, seconds == 0);
        btn_ok.Label.Text = GameText.GetLanguage("同意并进入") + (cd > 0 ? GeneralUtils.InBrackets(cd) : "");
    }

    void OnClick_ok()
    {
        IsShowedPrivacy = true;
        Proceed();
    }

    void Proceed()
    {
        // Invoked before Close, which clears the callback.
        closeCallback?.Invoke();
        Close();
    }
}
