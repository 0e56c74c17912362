namespace Vantor.Client.Competitions;

/// <summary>The club's trophy cabinet: an overview with the club's record, and every kind of trophy won.</summary>
[Layout(PageConfig.PageGlory)]
public sealed class PageGlory : PageBase<PageGlory.Args>
{
    [Inject]
    ClubManager club = null!;

    readonly TabPages tabs = new(PageConfig.SubPageGloryMain, PageConfig.SubPageGloryList);
    SubPageButtonGroup ButtonGroup = null!;

    /// <summary>The tab to open on: 0 the overview, 1 the list.</summary>
    public sealed record Args(int Tab = 0) : PageArgs<PageGlory>;

    public override bool IsPopup => false;

    protected override void Open(Args args)
    {
        // Each opening shows its tab afresh, even the one shown when the page last closed.
        tabs.CloseAll();
        ButtonGroup.SetDefult(Math.Clamp(args.Tab, 0, 1));
    }

    /// <summary>Has the shown tab draw itself again.</summary>
    public void UpdateView() => tabs.Current?.UpdateViewInfo();

    void onHandleTab(int index)
    {
        if (index == tabs.Index)
            return;
        SoundController.Instance.PlaySound(EnSound.switchh);
        tabs.Show(index);
    }

    protected override void OnClose()
    {
        club.SaveAllNum();
        tabs.CloseAll();
    }

    protected override Node Build() =>
        Kit.Page(
            "荣誉",
            () =>
            {
                Feedback.Click();
                Close();
            },
            ButtonGroup = Layouts.Create(new SubPageButtonGroup(onHandleTab, "总览", "奖杯")),
            tabs.Grow()
        );
}
