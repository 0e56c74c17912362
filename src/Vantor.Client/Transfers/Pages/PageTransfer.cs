namespace Vantor.Client.Transfers;

/// <summary>The transfer market: auctions, scouts, and two tabs still to come.</summary>
[Layout(PageConfig.PageTransfer)]
public sealed partial class PageTransfer : PageBase<PageTransfer.Args>
{
    public const int AuctionTab = 0;
    public const int ScoutTab = 1;
    public const int TalksTab = 2;
    public const int AdviceTab = 3;
    const float GuideDelay = 0.2f;

    SubPageBase? curOpenSubPage;

    /// <param name="Tab">the tab that opens: auctions 0, scouts 1, negotiation 2, recommendations 3</param>
    public sealed record Args(int Tab = ScoutTab) : PageArgs<PageTransfer>;

    public override bool IsPopup => false;

    protected override void Open(Args args)
    {
        foreach (var tab in subPages)
            tab.Conceal();
        int index = args.Tab;
        var guide = GuideManager.Instance;
        var stage = guide.curGuideStage.guideStage;
        if (guide.GuideIsNoOver() && stage is EnGuideStage.stage_transfer or EnGuideStage.guide_trigger_jingbiao)
        {
            index = stage == EnGuideStage.stage_transfer ? ScoutTab : AuctionTab;
            // On the guide's own time, which a developer's replay holds: the page's would go on behind the replay,
            // or end with the page hidden and lose the step.
            guide.Wait(
                GuideDelay,
                () =>
                {
                    if (!IsClose)
                        guide.NextStepAt(stage);
                }
            );
        }
        buttonGroup.SetDefult(Math.Clamp(index, 0, subPages.Length - 1));
    }

    public void UpdateTransferHistoryInfo()
    {
        if (curOpenSubPage == subPage_jingbiao)
            subPage_jingbiao.clearHistory();
    }

    public void UpdateTransferPlayerInfo()
    {
        if (curOpenSubPage == subPage_jingbiao)
            subPage_jingbiao.refreshPlayerList();
    }

    public void UpdateKaoCha()
    {
        if (curOpenSubPage != subPage_kaocha)
            return;
        subPage_kaocha.ShowNormalDraw();
        subPage_kaocha.ShowSPDraw();
    }

    public void UpdateKaoChaTime()
    {
        if (curOpenSubPage == subPage_kaocha)
            subPage_kaocha.UpdateTime();
    }

    /// <summary>The tutorial's targets: the first scout, then the way out to the line-up.</summary>
    public Node? GetGuideHandTarget(int step) => step == 1 ? subPage_kaocha.GetGuideHandTarget(1) : Node.Find("back");

    protected override void OnClose()
    {
        curOpenSubPage?.Close();
        curOpenSubPage = null;
        foreach (var tab in subPages)
            tab.ParentUIClose();
        if (GuideManager.Instance.GuideIsNoOver() && !PageManager.Instance.isClosePageForTriggleGuide)
            GuideManager.Instance.NextStep();
    }

    void onHandleButtonGroupClick(int index)
    {
        if (subPages[index] == curOpenSubPage)
            return;
        SoundController.Instance.PlaySound(EnSound.switchh);
        showForIndex(index);
    }

    void showForIndex(int index)
    {
        curOpenSubPage?.Close();
        (curOpenSubPage = subPages[index]).Open();
    }
}
