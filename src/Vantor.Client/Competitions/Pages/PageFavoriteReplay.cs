/*
 * Lists the saved goal replays and lets the player delete them after a confirmation. refreshItems
 * draws everything from LeagueManager's ReplayItems, on opening and again after a deletion. A
 * row's delete tap leads to a message box, then to the request, and its reply to the refresh.
 */
namespace Vantor.Client.Competitions;

/// <summary>The goals that the player has saved.</summary>
[Layout(PageConfig.PageFavoriteReplay)]
public sealed class PageFavoriteReplay : PageBase
{
    readonly ScrItemPrefabScript<FavoriteReplayItem, Proto.ReplayItem> items = new(new Column().Gap(Theme.Tight));
    Widget text_no_tip = null!;
    Widget panel_item = null!;
    Label text_count = null!;

    public override bool IsPopup => false;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        refreshItems();
    }

    public void refreshItems()
    {
        // The hint, the list, the count and the rows all come from this one list, so they agree;
        // with no replays the hint takes the list's place.
        var saved = LeagueManager.Instance.ReplayItems;
        (text_no_tip.Active, panel_item.Active) = (saved.Count == 0, saved.Count > 0);
        text_count.Text = $"{saved.Count}/{LeagueManager.MaxFavorites}";
        items.SetData(saved);
        // Set after SetData, because the rows to hook up are those that now show the data.
        foreach (var row in items.GetItemList())
            row.delectClickCallback = ConfirmDeletion;
    }

    protected override void OnClose() => items.Clear();

    protected override Node Build() =>
        Kit.Page(
            "精彩回放",
            OnClickClose,
            Kit.Section("已保存的进球", Kit.Pill(text_count = Kit.Small())),
            panel_item = Kit.Scroll(items),
            text_no_tip = Kit.Empty(Glyph.MovieOpenPlay, "还没有保存的进球。观看进球回放时可以保存。").Grow()
        );

    void ConfirmDeletion(Proto.ReplayItem replay)
    {
        Feedback.Click();
        MsgBoxManager.Instance.ShowMsgBox(
            LanguageManager.GetLanguageString("提示"),
            LanguageManager.GetLanguageString("确定要删除这个回放吗？"),
            isHaveCancel: true,
            isHaveClose: true,
            () =>
                LeagueManager.Instance.RequestDeleteFavoriteReplay(
                    replay.Id,
                    Feedback.Masked<Proto.DeleteFavoriteReplayResponse>(OnDeleted)
                )
        );
    }

    void OnDeleted(Proto.DeleteFavoriteReplayResponse reply)
    {
        // Rereads the manager's list instead of removing one row, so the count and the empty hint
        // follow too.
        refreshItems();
        Feedback.Toast("删除成功");
    }
}
