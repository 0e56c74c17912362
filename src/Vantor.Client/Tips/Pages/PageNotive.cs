namespace Vantor.Client.Tips;

/// <summary>The notice board: the club's next match and its news, unread first.</summary>
[Layout(PageConfig.PageNotive)]
public sealed partial class PageNotive : PageBase<NoArgs>
{
    [Inject]
    NotiveManager notices = null!;

    // How far the rows must have scrolled for the back-to-top button to show.
    const float ToTopAfter = 190;

    readonly List<NoviteItem> NoviteItemList = [];

    public override bool IsPopup => false;

    protected override void OnWake()
    {
        ObserverConfig.messageReadEvent.ListenWhileShown(this, showListItem);
        ObserverConfig.MonthCardsChange.ListenWhileShown(this, onHandleMonthCardsChange);
        shopItem3_show.onExpired = shopItem3_other.onExpired = OnOfferEnded;
    }

    protected override void Open(NoArgs args)
    {
        OpenCarousel();
        mathInfoView.Open();
        ShowNextMatch(notices.nextMatch);
        showListItem();
        UpdateListItemAndNextMatch();
        mathInfoView.refreshMyTeamStatePanel();
    }

    protected override void OnClose()
    {
        StopCarousel();
        mathInfoView.Close();
    }

    protected override void OnStep()
    {
        StepCarousel();
        Btn_toTop.Active = notiveItemParent.Distance > ToTopAfter;
    }

    /// <summary>Asks for the next match again, then shows it and the rows.</summary>
    public void UpdateListItemAndNextMatch() =>
        LeagueManager.Instance.RequestQueryRecentMatch(reply =>
        {
            notices.nextMatch = reply.Match;
            ShowNextMatch(reply.Match);
            showListItem();
        });

    /// <summary>Rebuilds the rows from the manager's list; next-match notices wait until the match is known.</summary>
    public void showListItem()
    {
        NoviteItemList.Clear();
        var shown = notices
            .messageInfoList.Where(message => notices.nextMatch is not null || !IsNextMatch(message))
            .ToList();
        notiveItemParent.Bind<NoviteItem>(
            shown.Count,
            (row, index) =>
            {
                row.show(shown[index]);
                NoviteItemList.Add(row);
            }
        );
        Obj_empty.Active = shown.Count == 0;
    }

    public void onClickTop()
    {
        Feedback.Click();
        notiveItemParent.ScrollToStart();
    }

    void ShowNextMatch(LeagueMatch? match)
    {
        bool known = match is not null;
        text_noMatchTip.Active = !known;
        if (known)
        {
            mathInfoView.ShowMatchPart();
            mathInfoView.SetData(match!);
        }
        else
            mathInfoView.HideMatchPart();
    }

    static bool IsNextMatch(Proto.SingleMessageInfo message) =>
        MessageSystemTable.Instance.getMessageTitle(message.ConfigId)?.Id
            is >= Conf.MsgId.NextMatch01
                and <= Conf.MsgId.NextMatch04;
}
