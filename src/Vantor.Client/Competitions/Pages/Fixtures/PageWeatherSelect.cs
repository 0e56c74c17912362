/*
 * Lets the player pick a weather for one match and sends it to the server. Open stores the match,
 * and ShowView fills the current item and takes one pooled item per weather table row. Taps go
 * through Select, which keeps a single item marked, and saving sends that item's weather. The
 * reply updates the match copies and rebuilds the view. Pooled items go back before each rebuild
 * and on close.
 */
namespace Vantor.Client.Competitions;

/// <summary>Gives a coming home match another weather, for holders of the privilege month card.</summary>
[Layout(PageConfig.PageWeatherSelect)]
public sealed partial class PageWeatherSelect : PageBase<PageWeatherSelect.Args>
{
    [Inject]
    LeagueManager league = null!;

    Proto.MatchType matchType;
    LeagueMatch matchData = null!;
    WeatherItem? curSelecrItem;

    /// <summary>The match as the lists hold it, and its competition.</summary>
    public sealed record Args(Proto.MatchType Type, LeagueMatch Match) : PageArgs<PageWeatherSelect>;

    static bool Privileged => ShopManager.Instance.IsHaveMonthCard(Proto.MonthCard.Types.Type.Privilege);

    protected override void Open(Args args)
    {
        (matchType, matchData) = (args.Type, args.Match);
        curWeatherItem.clickCallback = onHandleSelect;
        ShowView();
    }

    void ShowView()
    {
        text_count.Text = LanguageManager.Format("次数：{0}", matchData.ChangeWeatherCount);
        curWeatherItem.SetData((Conf.WeatherType)matchData.Weather);
        Select(curWeatherItem);
        foreach (var weather in WeatherTable.Instance.itemList.Select(row => row.Typ))
        {
            var item = Pool.Take<WeatherItem>(list);
            item.SetData(weather);
            item.clickCallback = onHandleSelect;
            items.Add(item);
        }
        // Exactly one of the two buttons shows: saving for card holders, buying the card for
        // everyone else.
        btn_save.Active = Privileged;
        btn_buyMonthCard.Active = !Privileged;
    }

    void onHandleSelect(WeatherItem choice) => Select(choice);

    void Select(WeatherItem choice)
    {
        // The old mark is cleared before the new one is set, so tapping the item already chosen
        // leaves it marked.
        curSelecrItem?.isSelect = false;
        curSelecrItem = choice;
        choice.isSelect = true;
    }

    void OnClick_save()
    {
        Feedback.Click();
        // The view opens with the current weather selected, so saving without another choice sends
        // nothing.
        if (curSelecrItem is not { } chosen || (uint)chosen.weatherType == matchData.Weather)
            return;
        if (matchData.ChangeWeatherCount < 1)
        {
            Feedback.Toast("次数已用完");
            return;
        }
        league.RequestSetWeather(
            matchType,
            matchData.Id,
            (uint)chosen.weatherType,
            Feedback.Masked<Proto.SetWeatherResponse>(OnChanged)
        );
    }

    void OnChanged(Proto.SetWeatherResponse reply)
    {
        // The lists keep copies of their own: each must show the new weather and offer one change less.
        foreach (var copy in league.GetMatch_All(reply.MatchId).Append(matchData).Distinct())
        {
            copy.Weather = reply.Weather;
            // Distinct matters here: a match object found both in the lists and in matchData would
            // otherwise lose two changes, going from 3 to 1 instead of 2.
            copy.ChangeWeatherCount = Math.Max(0, copy.ChangeWeatherCount - 1);
        }
        if (IsClose)
            return;
        ClearItems();
        // The old choice may be an item just returned to the pool. Forgetting it keeps Select from
        // unmarking an item this page no longer holds.
        curSelecrItem = null;
        ShowView();
        Feedback.Toast("修改成功");
        ObserverConfig.change_match_weatch.Broadcast(reply.Typ, reply.MatchId, reply.Weather);
    }

    void ClearItems()
    {
        items.ForEach(item => item.RecylseToPool());
        items.Clear();
    }

    void OnClick_buyMonthCard()
    {
        Feedback.Click();
        PageManager.Instance.ShowPage(PageConfig.PageMonthCardVip);
    }

    protected override void OnClose()
    {
        ClearItems();
        curSelecrItem = null;
        curWeatherItem.isSelect = false;
        curWeatherItem.clickCallback = null;
    }
}
