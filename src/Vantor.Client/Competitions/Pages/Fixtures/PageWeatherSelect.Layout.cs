/*
 * Builds the weather popup top to bottom: the change count, the match's present weather, the
 * scrolled choices and two buttons. The current item is created once, while the items in the list
 * are added and removed as the page runs.
 */
namespace Vantor.Client.Competitions;

partial class PageWeatherSelect
{
    readonly WeatherItem curWeatherItem = Layouts.Create<WeatherItem>();
    readonly List<WeatherItem> items = [];
    Column list = null!;
    Label text_count = null!;
    TextButton btn_save = null!;
    TextButton btn_buyMonthCard = null!;

    protected override Node Build() =>
        Kit.Popup(
            "比赛天气",
            OnClickClose,
            Kit.Section("当前天气", text_count = Kit.Caption()),
            curWeatherItem,
            Kit.Section("可选天气"),
            Kit.Scroll(list = Kit.Stack()).Height(520),
            btn_save = Kit.Primary("保存", OnClick_save).Named("btn_save"),
            btn_buyMonthCard = Kit.Primary("开通特权卡", OnClick_buyMonthCard).Named("btn_buyMonthCard")
        );
}
