/*
 * Hosts two sponsor tabs and a contract panel, and passes messages between them. A tab's view
 * callback opens the panel with that sponsor's data, and the panel's sign callback goes back to
 * whichever tab is open. OnChoose swaps the tabs and keeps curOpenSubPage on the open one. Build
 * wires the view callbacks once, while the sign callback is set in Open and cleared in OnClose.
 */
namespace Vantor.Client.Club;

/// <summary>The sponsors: the other sponsors on one tab, the main sponsor on the other, and a contract to read and sign.</summary>
[Layout(PageConfig.PageSponsor)]
public sealed class PageSponsor : PageBase<NoArgs>
{
    readonly SponsorInfo sponsorInfoPanel = Layouts.Create<SponsorInfo>();
    readonly SubSponsorPage_1 subPage_1 = Layouts.Create<SubSponsorPage_1>();
    readonly SubSponsorPage_2 subPage_2 = Layouts.Create<SubSponsorPage_2>();
    SubPageButtonGroup buttonGroup = null!;
    SubSponsorPage? curOpenSubPage;

    public override bool IsPopup => false;

    protected override void Open(NoArgs args)
    {
        // Both tabs and the panel are put away first, so that the choice of a tab starts from a
        // blank page.
        subPage_1.Conceal();
        subPage_2.Conceal();
        CloseInfoPanel();
        sponsorInfoPanel.signCallback = onHandleSign;
        // Index 1 is the main sponsor, since OnChoose takes 0 for subPage_1 and anything else for
        // subPage_2.
        buttonGroup.SetDefult(1);
    }

    public void HandleUnlock(uint id)
    {
        // Both tabs are told, whichever is open.
        subPage_1.onHandleUnlock(id);
        subPage_2.onHandleUnlock(id);
    }

    public void OpenInfoPanel() => sponsorInfoPanel.Show();

    public void CloseInfoPanel() => sponsorInfoPanel.Close();

    protected override void OnClose()
    {
        curOpenSubPage?.Close();
        // Without this, OnChoose would take the same tab for already open the next time and return
        // without opening it.
        curOpenSubPage = null;
        sponsorInfoPanel.signCallback = null;
        subPage_1.ParentUIClose();
        subPage_2.ParentUIClose();
    }

    void onHandleSign(SponsorData data) => curOpenSubPage?.onHandleSign(data);

    void OnChoose(int index)
    {
        var tab = index == 0 ? (SubSponsorPage)subPage_1 : subPage_2;
        // Choosing the open tab again neither plays the sound nor reopens it.
        if (tab == curOpenSubPage)
            return;
        SoundController.Instance.PlaySound(EnSound.switchh);
        curOpenSubPage?.Close();
        (curOpenSubPage = tab).Open();
    }

    void View(SponsorData data)
    {
        // The data goes in before the panel shows.
        sponsorInfoPanel.SetData(data);
        OpenInfoPanel();
    }

    static void Help()
    {
        Feedback.Click();
        PageManager.Instance.ShowPage(
            PageConfig.PageGeneralHelp,
            LanguageManager.GetLanguageString("赞助商说明"),
            GameText.GetSponsorHelpInfo()
        );
    }

    protected override Node Build()
    {
        subPage_1.viewCallback = subPage_2.viewCallback = View;
        buttonGroup = Layouts.Create(new SubPageButtonGroup(OnChoose, "其他赞助商", "主赞助商"));
        return new Widget(
            Kit.Page(
                Kit.Header(
                    Kit.Title("赞助商"),
                    OnClickClose,
                    Kit.IconButton(Glyph.HelpCircleOutline, Help, Tone.Info).Named("Btn_help1")
                ),
                Kit.Content(
                    buttonGroup,
                    new Widget(subPage_1.Widget.Fill().Hidden(), subPage_2.Widget.Fill().Hidden()).Grow()
                )
            ),
            sponsorInfoPanel.Widget.Hidden()
        ).Fill();
    }
}
