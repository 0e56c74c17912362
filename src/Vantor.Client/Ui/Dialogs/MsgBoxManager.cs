namespace Vantor.Client.Ui;

/// <summary>Shows modal message boxes, each over the earlier ones. Texts are shown as given: translate them first.</summary>
[GlobalManager(GlobalManagerAttribute.Service + 10)]
public sealed class MsgBoxManager : SingletonComponent<MsgBoxManager>
{
    readonly Canvas MsgBoxPanel = new(CanvasOrder.MessageBoxes);

    public bool IsShowing => MsgBoxPanel.Children.Count > 0;

    /// <summary>The message box in front, if one is shown.</summary>
    public Node? Front => MsgBoxPanel.Children.LastOrDefault();

    public void ShowMsgBox(
        string title,
        string msg,
        bool isHaveCancel,
        bool isHaveClose,
        Action? okCallback,
        Action? cancelCallback = null
    ) => ShowMsgBox(title, msg, null, isHaveCancel, isHaveClose, okCallback, cancelCallback);

    /// <summary>With a second line.</summary>
    public void ShowMsgBox(
        string title,
        string msg,
        string? msg2,
        bool isHaveCancel,
        bool isHaveClose,
        Action? okCallback,
        Action? cancelCallback = null
    ) => Open(new(title, msg, msg2, [], isHaveCancel, isHaveClose, okCallback, cancelCallback));

    /// <summary>With amounts of items, by item id, under a caption.</summary>
    public void ShowMsgBox(
        string title,
        string msg,
        string? itemMsg,
        IReadOnlyCollection<KeyValuePair<uint, long>> items,
        bool isHaveCancel,
        bool isHaveClose,
        Action? okCallback,
        Action? cancelCallback = null
    ) =>
        Open(
            new(
                title,
                msg,
                items.Count > 0 ? itemMsg : null,
                items,
                isHaveCancel,
                isHaveClose,
                okCallback,
                cancelCallback
            )
        );

    /// <summary>
    /// Asks whether to pay for a paid item with credit points, by its name and what it costs, showing each of the goods
    /// that it gives: its card, pass, footballer or stadium first, then its items.
    /// </summary>
    public void ShowMsgBox_CreditPoint(uint paidId, Action? okCallback, Action? cancelCallback)
    {
        if (ShopTables.Instance.GetPaidItemByConfigId(paidId) is not { } item)
            return;
        string name = PurchaseQuestion.NameOf(item);
        Open(
            new(
                PurchaseQuestion.Title(name),
                PurchaseQuestion.Ask(name),
                LanguageManager.Format(
                    "花费{0}兑换点，当前余额：{1}",
                    item.Rmb,
                    GameItemManager.Instance.GetCreditPoint()
                ),
                [
                    .. item
                        .ItemDetail.Where(good => good.Id != 0)
                        .Select(good => KeyValuePair.Create(good.Id, good.Count)),
                ],
                HasCancel: true,
                HasClose: false,
                okCallback,
                cancelCallback,
                PaidGoods.Of(item)
            )
        );
    }

    protected override void OnWake()
    {
        base.OnWake();
        Node.Add(MsgBoxPanel);
    }

    void Open(MsgBox.Message message) => Pool.Take<MsgBox>(MsgBoxPanel).SetMsg(message);
}
