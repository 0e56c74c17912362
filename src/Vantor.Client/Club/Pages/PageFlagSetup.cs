/*
 * Shows one flag and offers to hang or sell it. Open stores the id and enables both buttons only
 * if the flag has a table row and is not the one hung. Set and Sell repeat the battle check at the
 * tap, and the page closes in the callback of the save or the sale, not at the tap.
 */
namespace Vantor.Client.Club;

/// <summary>One home flag: hang it or sell it; the one hung offers neither.</summary>
[Layout(PageConfig.PageFlagSetup)]
public sealed class PageFlagSetup : PageBase<PageFlagSetup.Args>
{
    Picture img_flag = null!;
    Label text_name = null!;
    Button btn_set = null!;
    Button btn_sell = null!;

    /// <param name="Id">the flag's item id</param>
    public sealed record Args(uint Id) : PageArgs<PageFlagSetup>;

    public uint flagId { get; private set; }

    protected override void Open(Args args)
    {
        flagId = args.Id;
        var row = ItemTable.Instance.GetItemData(flagId);
        // A flag without a row is blank, and nothing can be done with it.
        img_flag.Active = row is not null;
        img_flag.SetSprite(row?.Additional.FirstOrDefault() ?? "");
        text_name.Text = LanguageManager.GetLanguageString(row?.Name);
        // Without a match setup the comparison is null against an id, which counts as different,
        // so a known flag is free.
        bool free = row is not null && GameDataManager.Instance.matchSetupInfo?.Setup?.Flag != flagId;
        btn_set.Interactable = btn_sell.Interactable = free;
    }

    void Set()
    {
        Feedback.Click();
        if (TeamManager.HandleNoDoInBattling())
            return;
        // Starts from the current setup and changes the flag alone, so music and referee are saved
        // as they were.
        var setup = HomeSetups.Current();
        setup.Flag = flagId;
        HomeSetups.Save(
            setup,
            () =>
            {
                Close();
                Feedback.Toast("修改成功");
            }
        );
    }

    void Sell()
    {
        Feedback.Click();
        if (TeamManager.HandleNoDoInBattling())
            return;
        // Copied so that the confirmed sale concerns the flag that was asked about, even if flagId
        // has changed by then.
        uint flag = flagId;
        // The request for one piece goes out when PageSellItem runs this callback, not before.
        PageSellItem.Ask(
            3,
            () =>
                GameItemManager.Instance.RequestItemSell(
                    flag,
                    1,
                    Feedback.Masked<Proto.ItemSellResponse>(_ =>
                    {
                        Close();
                        Feedback.Toast("成功卖出");
                    })
                )
        );
    }

    /// <summary>
    /// The name label serves as the popup's heading, so Open sets the title by writing to
    /// text_name.
    /// </summary>
    protected override Node Build() =>
        Kit.Popup(
            text_name = Kit.Title(),
            OnClickClose,
            new Widget(Kit.Radiance(Tone.Go, 360), img_flag = Kit.Image(200)).Height(220),
            Kit.Buttons(
                btn_set = Kit.Primary("悬挂", Set).Named("btn_set"),
                btn_sell = Kit.Button(Tone.Danger, "出售", Sell).Named("btn_sell")
            )
        );
}
