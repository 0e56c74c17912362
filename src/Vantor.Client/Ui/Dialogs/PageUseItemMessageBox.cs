/*
 * Asks the player to confirm using an amount of an item. Show opens the page, and SetData then
 * supplies the texts, the item and the two callbacks. Each button runs its own callback and closes
 * the page.
 */
namespace Vantor.Client.Ui;

/// <summary>Asks whether to use an amount of an item. Open it with <see cref="Show"/>, then give it its data.</summary>
[Layout(PageConfig.PageUseItemMessageBox)]
public sealed class PageUseItemMessageBox : PageBase
{
    Label text_title = null!;
    Label text_msg = null!;
    Label text_ex = null!;
    Label amount = null!;
    Picture icon = null!;
    Action? okAction;
    Action? cancenAction;

    /// <summary>
    /// Gives null when the manager returns no page of this type, so check the result before calling
    /// SetData.
    /// </summary>
    public static PageUseItemMessageBox? Show() =>
        PageManager.Instance.ShowPage(PageConfig.PageUseItemMessageBox) as PageUseItemMessageBox;

    /// <summary>
    /// Supplies a standard question and passes on to the next overload, which adds the standard
    /// title and an empty extra line; the last overload does the work and hides that line when it
    /// is empty.
    /// </summary>
    public void SetData(uint itenID, long value, Action? okAc, Action? cancelAc = null) =>
        SetData(LanguageManager.GetLanguageString("是否确定要使用道具？"), itenID, value, okAc, cancelAc);

    public void SetData(string msg, uint itenID, long value, Action? okAc, Action? cancelAc = null) =>
        SetData(LanguageManager.GetLanguageString("使用道具"), msg, "", itenID, value, okAc, cancelAc);

    /// <summary>The texts are shown as given; <paramref name="ex"/> is an extra line above the item.</summary>
    public void SetData(
        string title,
        string msg,
        string ex,
        uint itenID,
        long value,
        Action? okAc,
        Action? cancelAc = null
    )
    {
        (text_title.Text, text_msg.Text, text_ex.Text, text_ex.Active) = (title, msg, ex, ex.Length > 0);
        (okAction, cancenAction) = (okAc, cancelAc);
        icon.SetSprite(GameItemManager.GetItemIconWithId(itenID));
        amount.Text = $"×{GeneralUtils.ToKMB(value, itenID == GameItemManager.MoneyItemId)}";
    }

    protected override Node Build() =>
        Kit.Popup(
            text_title = Kit.Heading(),
            OnClick_cancen,
            text_msg = Kit.Muted().Centered(),
            text_ex = Kit.Body().Centered(),
            Kit.ItemTile(icon = new Picture(), amount = Kit.Strong(), 128, Tone.Info),
            Kit.Buttons(Kit.Secondary("取消", OnClick_cancen), Kit.Primary("确定", OnClick_ok))
        );

    /// <summary>
    /// The callback runs before Close, so the page is still open during it. The cancel callback is
    /// not run on this path.
    /// </summary>
    void OnClick_ok()
    {
        Callback.RunOnce(ref okAction);
        Close();
    }

    /// <summary>
    /// Serves both the popup's own close control and the cancel button, so dismissing the question
    /// counts as cancelling.
    /// </summary>
    void OnClick_cancen()
    {
        Callback.RunOnce(ref cancenAction);
        Close();
    }
}
