/*
 * Runs the title screen's language picker. A choice is only proposed in curSelectLanguage until
 * OnClick_setup_ok stores it and has changeLanguage rewrite the logo and notices; closing the
 * layer otherwise leaves the stored language alone.
 */
namespace Vantor.Client.Startup;

partial class StartScene
{
    // Untranslated: each language goes by its own name.
    static readonly (SystemLanguage Language, string Name)[] languages =
    [
        (SystemLanguage.Chinese, "简体中文"),
        (SystemLanguage.English, "English"),
        (SystemLanguage.Portuguese, "Português"),
    ];

    /// <summary>Shown in the language layer, and not yet confirmed.</summary>
    SystemLanguage curSelectLanguage;

    void OnClick_setup()
    {
        Feedback.Click();
        panel_items.Fill(languages.Select(entry => entry.Name), onHandleItemSelectCallback);
        // Starts from the stored language, dropping a proposal left by an earlier, unconfirmed
        // visit.
        Propose(GlobalData.GameSelectLanguage);
        languageSelectLayer.Active = true;
    }

    /// <summary>
    /// Matches by displayed name, so the names in the table must stay distinct.
    /// </summary>
    void onHandleItemSelectCallback(LoginUserItem item) =>
        Propose(languages.First(entry => entry.Name == item.userData_user).Language);

    /// <summary>
    /// The picks go by position, so the table must keep the order Chinese, English, Portuguese.
    /// </summary>
    void Propose(SystemLanguage language) =>
        (curSelectLanguage, inputField.Text) = (
            language,
            language.Pick(languages[0].Name, languages[1].Name, languages[2].Name)
        );

    void OnClick_setup_ok()
    {
        Feedback.Click();
        // Stored before changeLanguage, whose logo lookup reads it.
        GlobalData.GameSelectLanguage = curSelectLanguage;
        CloseLanguageLayer();
        changeLanguage();
    }

    void CloseLanguageLayer() => ClosingShield.Hide(languageSelectLayer);

    void changeLanguage()
    {
        obj_logo.Sprite = TitleLogo();
        text_16words.Text = GameText.GetLanguage("适度游戏，注意休息");
        text_copyright.Text = GameText.GetLanguage(ClientSettings.Current.LegalNotice.Chinese);
    }

    internal static Sprite TitleLogo() =>
        Sprites.Get("start_icon" + GeneralUtils.GetLanguageSuffix(GlobalData.GameSelectLanguage));
}
