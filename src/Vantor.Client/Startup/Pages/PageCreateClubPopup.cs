/*
 * Collects a manager's name, a club's name and a country, and hands them to the emblem page once
 * the names are accepted. Open lists the countries, picks one at random and rolls both names, so
 * the form starts out filled. Later edits pass through Censor, Create tests the trimmed names, and
 * a successful check leads to ChooseEmblem, which closes this page.
 */
namespace Vantor.Client.Startup;

/// <summary>The first step of founding a club: the two names and the country.</summary>
[Layout(PageConfig.PageCreateClubPopup)]
public sealed partial class PageCreateClubPopup : PageBase
{
    const int ShortestName = 4;
    const int LongestName = 16;

    /// <summary>
    /// Null until Choose first runs and again after OnClose; ChooseEmblem passes country id 0 in
    /// its place.
    /// </summary>
    CountryItem? selectCountryItem;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        countryList.Clear();
        // The spread runs the query once and keeps the result. AddCountry adds a row as it runs,
        // so a lazy query would add the rows again on each pass.
        List<CountryItem> countryItems = [.. CountryTable.Instance.GetAll().Select(AddCountry)];
        if (countryItems.Count > 0)
            Choose(Rng.Pick(countryItems));
        OnClick_randomClubName();
        OnClick_randomManagerName();
    }

    protected override void OnClose()
    {
        countryList.Clear();
        (selectCountryItem, input_club.Text, input_manager.Text) = (null, "", "");
    }

    static void Censor(TextField field)
    {
        // Text is written back only when the filter reports a hit, so a name without one is not
        // assigned again inside its own Changed handler.
        if (FilterWord.ReplaceFilterWordsEx(field.Text) is (var masked, true))
            field.Text = masked;
    }

    CountryItem AddCountry(Conf.CountryDefine country)
    {
        var row = countryList.Add<CountryItem>(Choose);
        row.SetData(country.Id, country.Icon, LanguageManager.GetLanguageString(country.Name), isLight: true);
        row.IsSelect = false;
        return row;
    }

    void Choose(CountryItem row)
    {
        // The old row is cleared before the new one is set, so choosing the same row twice still
        // leaves it selected.
        selectCountryItem?.IsSelect = false;
        (selectCountryItem = row).IsSelect = true;
        var country = CountryTable.Instance.GetCountry(row.id)!;
        text_country.Key = country.Name;
        img_country.SetSprite(country.Icon);
    }

    void OnClick_randomClubName() => input_club.Text = LanguageTable.Instance.GetRandomClubName();

    void OnClick_randomManagerName() => input_manager.Text = LanguageTable.Instance.GetRandomManagerName();

    void Create()
    {
        Feedback.Click();
        string manager = input_manager.Text.Trim();
        string club = input_club.Text.Trim();
        string[] names = [manager, club];
        // Names are already trimmed, so one made of spaces gets the message for empty names. After
        // that, lengths 4 and 16 pass while 3 and 17 do not.
        if (names.Contains(""))
            Feedback.Toast("名字不能为空");
        else if (names.Any(name => GameText.StringLength(name) is < ShortestName or > LongestName))
            Feedback.Toast("名字长度需在4-16个字符之间");
        else
            ClubManager.Instance.RequestCheckName(
                manager,
                club,
                Feedback.Masked(() => ChooseEmblem(manager, club)),
                _ => Feedback.Toast("名称不符合规则")
            );
    }

    /// <summary>
    /// Uses the names captured when the button was pressed, not what the fields hold when the reply
    /// comes. The emblem page casts these arguments by position, so their order must match its
    /// Open.
    /// </summary>
    void ChooseEmblem(string manager, string club)
    {
        StartScene.Instance?.ShowKitStage();
        PageManager.Instance.ShowPage(
            PageConfig.PageSelectClubEmblemPopup,
            manager,
            club,
            selectCountryItem?.id ?? 0,
            ""
        );
        Close();
    }
}
