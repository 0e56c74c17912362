/*
 * Builds the market's four tabs and the button group that switches them through
 * onHandleButtonGroupClick. The sub pages are all created up front and start hidden in one shared
 * widget.
 */
namespace Vantor.Client.Transfers;

partial class PageTransfer
{
    readonly SubPageTransfer_jingbiao subPage_jingbiao = Layouts.Create<SubPageTransfer_jingbiao>();
    readonly SubPageTransfer_kaocha subPage_kaocha = Layouts.Create<SubPageTransfer_kaocha>();
    readonly SubPageTransfer_tanpan subPage_tanpan = Layouts.Create<SubPageTransfer_tanpan>();
    readonly SubPageTransfer_tuijian subPage_tuijian = Layouts.Create<SubPageTransfer_tuijian>();
    SubPageBase[] subPages = [];
    SubPageButtonGroup buttonGroup = null!;

    /// <summary>The auctions tab, for the tour.</summary>
    public SubPageTransfer_jingbiao Auctions => subPage_jingbiao;

    protected override Node Build()
    {
        // This order must match both the captions below and the tab constants: ScoutTab is 1, so
        // subPage_kaocha and its caption both stand second.
        subPages = [subPage_jingbiao, subPage_kaocha, subPage_tanpan, subPage_tuijian];
        buttonGroup = Layouts.Create(new SubPageButtonGroup(onHandleButtonGroupClick, "竞标", "球探", "谈判", "推荐"));
        return Kit.Page(
            Kit.Header(Kit.Title("转会市场"), OnClickClose),
            Kit.Content(buttonGroup, new Widget(subPages.Select(tab => tab.Widget.Fill().Hidden())).Grow())
        );
    }
}
