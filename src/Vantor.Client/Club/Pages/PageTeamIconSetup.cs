/*
 * Shows one emblem, named by the item id in Args, with its picture, its name and buttons to use or
 * sell it. Open turns the buttons off when the club already wears it. Use sends its request at
 * once, while Sell first asks through PageSellItem and sends only after OK. Both refuse during a
 * battle, and on success close this popup and refresh the emblem on PageClothSelect.
 */
namespace Vantor.Client.Club;

/// <summary>One emblem: wear it or sell it; the one in use offers neither.</summary>
[Layout(PageConfig.PageTeamIconSetup)]
public sealed class PageTeamIconSetup : PageBase<PageTeamIconSetup.Args>
{
    Picture img_icon = null!;
    Label text_name = null!;
    Button btn_use = null!;
    Button btn_sell = null!;
    Button btn_give = null!;

    /// <param name="Id">the emblem's item id</param>
    public sealed record Args(uint Id) : PageArgs<PageTeamIconSetup>;

    public uint id { get; private set; }

    protected override void Open(Args args)
    {
        id = args.Id;
        img_icon.SetSprite(GameImage.GetTeamIcon(id));
        text_name.Text = GameItemManager.Instance.GetItemName(id);
        // While there is no club data the comparison holds for any id, so the buttons are then on.
        bool free = GameDataManager.Instance.clubData?.Emblem != id;
        btn_use.Interactable = btn_sell.Interactable = btn_give.Interactable = free;
    }

    void Use()
    {
        Feedback.Click();
        // HandleNoDoInBattling returns true when the action must not go on, so nothing is sent.
        if (TeamManager.HandleNoDoInBattling())
            return;
        GameDataManager.Instance.RequestUseEmblem(
            id,
            Feedback.Masked<Proto.UseEmblemResponse>(_ =>
            {
                Close();
                Feedback.Toast("设置成功");
                // Does nothing when PageClothSelect is not open.
                PageManager.Instance.GetOpenPage<PageClothSelect>()?.refreshTeamIcon();
            })
        );
    }

    void Sell()
    {
        Feedback.Click();
        if (TeamManager.HandleNoDoInBattling())
            return;
        // Copied before the question is asked, so the sale keeps this emblem even if id is set
        // anew before OK is tapped.
        uint emblem = id;
        // The 1 picks the emblem wording of the question. The sale in the lambda runs only from
        // its OK button, and sells a single piece.
        PageSellItem.Ask(
            1,
            () =>
                GameItemManager.Instance.RequestItemSell(
                    emblem,
                    1,
                    Feedback.Masked<Proto.ItemSellResponse>(_ =>
                    {
                        Close();
                        Feedback.Toast("成功卖出");
                        PageManager.Instance.GetOpenPage<PageClothSelect>()?.refreshTeamIcon();
                    })
                )
        );
    }

    void Give()
    {
        Feedback.Click();
        if (!TeamManager.HandleNoDoInBattling())
            Feedback.Toast("暂不支持");
    }

    protected override Node Build() =>
        Kit.Popup(
            text_name = Kit.Title(),
            OnClickClose,
            new Widget(Kit.Radiance(Tone.Reward, 360), img_icon = Kit.Image(200)).Height(220),
            Kit.Buttons(
                btn_use = Kit.Primary("使用", Use).Named("btn_use"),
                btn_sell = Kit.Button(Tone.Danger, "出售", Sell).Named("btn_sell"),
                btn_give = Kit.Secondary("赠送", Give)
            )
        );
}
