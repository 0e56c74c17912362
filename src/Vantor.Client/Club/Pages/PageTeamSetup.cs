/*
 * Edits the club's name and country together and saves both in one request for one price. Open
 * takes a pooled row for each country and marks the current one, and a tap on a row chooses it and
 * folds the list. OnClick_setup closes at once when neither value changed, and otherwise checks
 * the name and the coins before it asks ClubManager. OnClose returns the rows, so each opening
 * builds the list afresh.
 */
using System.Numerics;

namespace Vantor.Client.Club;

/// <summary>Renames the club and chooses its country, for coins.</summary>
[Layout(PageConfig.PageTeamSetup)]
public sealed partial class PageTeamSetup : PageBase<NoArgs>
{
    const float DropSeconds = 0.2f;

    readonly List<CountryItem> countryItems = [];
    bool countryListOpened;
    /// <summary>
    /// Null when no row matches the user's country and none has been tapped. OnClick_setup then
    /// falls back to the country the user has.
    /// </summary>
    CountryItem? selectCountryItem;

    protected override void Open(NoArgs args)
    {
        // Zero seconds hides the list at once, with no fold to be seen on opening.
        CloseList(0);
        text_cost.Text = $"{AvatarTable.RenameGoldCost}";
        uint current = GameDataManager.Instance.userData.Country;
        foreach (var country in CountryTable.Instance.GetAll())
        {
            var row = Pool.Take<CountryItem>(panel_list);
            row.SetData(country.Id, country.Icon, LanguageManager.GetLanguageString(country.Name), false);
            row.selectCallback = SelectCallback;
            row.IsSelect = false;
            countryItems.Add(row);
            // Calls Choose and not SelectCallback, which would also give click feedback and fold
            // the list.
            if (country.Id == current)
                Choose(row);
        }
        input_name.Text = GameDataManager.Instance.userData.ClubName;
    }

    public void OnClick_CountryList()
    {
        Feedback.Click();
        if (countryListOpened)
            CloseList(DropSeconds);
        else
        {
            // The popup grows about its centre as the list unfolds, and the header moves from under the finger: the
            // second tap of a double tap would choose the country that comes there.
            ClosingShield.Leave(Node);
            countryListOpened = true;
            (panel_drop.Active, panel_drop.Interactable) = (true, true);
            // Ends a fold that is still under way, so it does not work against the unfolding.
            panel_drop.StopTweens();
            // Starts flat, with a height of 0, and grows to full size in 0.2 seconds.
            panel_drop.LocalScale = new(1, 0, 1);
            panel_drop.ScaleTo(Vector3.One, DropSeconds);
            img_arrow.RotateLocalTo(new(0, 0, -90), 0.1f);
        }
    }

    public void SelectCallback(CountryItem row)
    {
        Feedback.Click();
        Choose(row);
        CloseList(DropSeconds);
    }

    public void OnClick_setup()
    {
        Feedback.Click();
        if (TeamManager.HandleNoDoInBattling())
            return;
        string name = input_name.Text.Trim();
        var user = GameDataManager.Instance.userData;
        // Nothing changed: nothing is sent or charged.
        if (name == user.ClubName && (selectCountryItem?.id ?? user.Country) == user.Country)
        {
            Close();
            return;
        }
        // The full price applies even if only the country changed, and an unchanged name must
        // still pass the rules.
        if (!NameRules.Allows(name) || !GameItemManager.Instance.CompareCoin(AvatarTable.RenameGoldCost))
            return;
        ClubManager.Instance.RequestClubSetting(
            name,
            selectCountryItem?.id ?? GameDataManager.Instance.userData.Country,
            Feedback.Masked<Proto.ClubSettingResponse>(_ =>
            {
                Feedback.Toast("设置成功");
                Close();
                PlatformReportManager.Instance.ReportSpendCoins("ChangeTeamNameAndCountry", AvatarTable.RenameGoldCost);
            })
        );
    }

    protected override void OnClose()
    {
        foreach (var row in countryItems)
        {
            // Cleared before the row goes back, so a pooled row keeps no link to this page.
            row.selectCallback = null;
            Pool.Return(row.Node);
        }
        countryItems.Clear();
        input_name.Text = "";
        selectCountryItem = null;
    }

    void Choose(CountryItem row)
    {
        // The old row is unmarked first, which also holds when the same row is chosen again: it
        // ends up marked.
        selectCountryItem?.IsSelect = false;
        (selectCountryItem = row).IsSelect = true;
        var country = CountryTable.Instance.GetCountry(row.id);
        text_country.Text = LanguageManager.GetLanguageString(country?.Name);
        img_country.SetSprite(country?.Icon ?? "");
    }

    void CloseList(float seconds)
    {
        countryListOpened = false;
        panel_drop.StopTweens();
        // At zero seconds there is no animation to wait for. Otherwise the panel stays active
        // until the fold is done, and only then is hidden.
        if (seconds <= 0)
            panel_drop.Active = false;
        else
        {
            // Its rows answer no tap as it folds.
            panel_drop.Interactable = false;
            ClosingShield.Leave(panel_drop);
            panel_drop.ScaleTo(new Vector3(1, 0, 1), seconds).OnComplete(() => ClosingShield.Hide(panel_drop));
        }
        // Turns the arrow back in both cases, undoing the quarter turn made on unfolding.
        img_arrow.RotateLocalTo(Vector3.Zero, 0.1f);
    }
}
