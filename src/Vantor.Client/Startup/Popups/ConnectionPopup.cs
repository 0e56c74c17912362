namespace Vantor.Client.Startup;

/// <summary>A popup that says why the game cannot go on, with one button. It lives in an overlay of the page manager.</summary>
public abstract class ConnectionPopup(Tone tone, Glyph glyph, string title, string message, string action) : View
{
    Label text_title = null!;
    Label text_info = null!;
    Label text_btn = null!;

    protected abstract void clickFunc();

    // It may be shown before the language table has arrived.
    protected override void OnEnable() =>
        (text_title.Text, text_info.Text, text_btn.Text) = (Say(title), Say(message), Say(action));

    protected override Node Build()
    {
        var button = Kit.Primary("", clickFunc).Named("btn_action");
        text_btn = button.Label;
        return Kit.Popup(
            text_title = Kit.Heading(),
            onClose: null,
            Kit.IconTile(tone, glyph, 104).AlignSelf(Align.Center),
            text_info = Kit.Body().Centered(),
            button
        );
    }

    static string Say(string key) =>
        TableManager.IsInit ? LanguageManager.GetLanguageString(key) : GameText.GetLanguage(key);
}
