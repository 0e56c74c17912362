/*
 * Hosts two sub pages that work from one server response. Open stores the response, conceals both
 * and shows the booked drills; a tab press then goes through onHandleTab to ShowTab, which closes
 * the current sub page and opens the other with the same response. Closing the page passes the
 * news to both sub pages, whichever was shown last.
 */
namespace Vantor.Client.Drills;

/// <summary>Special training: today's booked drills by pitch line, and the catalogue of drill kinds.</summary>
[Layout(PageConfig.PageSmallGameList)]
public sealed partial class PageSmallGameList : PageBase<PageSmallGameList.Args>
{
    public const int TrainTab = 0;
    public const int ProjectTab = 1;

    [Inject]
    DrillManager drills = null!;

    [Inject]
    SoundController sound = null!;

    [Inject]
    PageManager pages = null!;

    SubPageBase? curOpenSubPage;

    public override bool IsPopup => false;

    public Proto.DrillsInfoResponse response { get; private set; } = new();

    /// <param name="Response">the drills that the server has booked today</param>
    public sealed record Args(Proto.DrillsInfoResponse Response) : PageArgs<PageSmallGameList>;

    protected override void Open(Args args)
    {
        response = args.Response;
        train.Conceal();
        project.Conceal();
        // Both sub pages have just been concealed, so ShowTab must find no earlier one to close.
        curOpenSubPage = null;
        buttonGroup.Index = TrainTab;
        ShowTab(TrainTab);
    }

    /// <summary>The projects tab, for the drills state to refresh when a kind unlocks.</summary>
    public SubPage_project Projects => project;

    public SubPage_train Booked => train;

    void ShowTab(int index)
    {
        curOpenSubPage?.Close();
        curOpenSubPage = TabAt(index);
        curOpenSubPage.Open(response);
    }

    SubPageBase TabAt(int index) => index == ProjectTab ? project : train;

    void onHandleTab(int index)
    {
        // A press on the tab already shown neither reopens it nor plays the sound.
        if (curOpenSubPage is not null && curOpenSubPage == TabAt(index))
            return;
        ShowTab(index);
        sound.PlaySound(EnSound.overview);
    }

    void OnClick_help() =>
        pages.ShowPage(
            PageConfig.PageGeneralHelp,
            LanguageManager.GetLanguageString("专项训练说明"),
            GameText.GetSmallGameHelpInfo()
        );

    protected override void OnClose()
    {
        train.ParentUIClose();
        project.ParentUIClose();
        curOpenSubPage = null;
        // Comes after the sub pages' own closing, in which SubPage_project clears the isNew marks
        // if it had been opened.
        drills.handleDrillReddot();
    }
}
