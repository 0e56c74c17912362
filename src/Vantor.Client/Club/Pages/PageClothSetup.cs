/*
 * Shows one kit and changes how the club uses it. Open compares the kit with the club's home and
 * away jerseys and shows either the buttons or a line saying where it is worn. Wear and Sell send
 * their requests through GameDataManager and GameItemManager, and on the reply close the page and
 * show a toast. Sell also refreshes an open PageClothSelect.
 */
namespace Vantor.Client.Club;

/// <summary>One kit: wear it at home or away, or sell it; a kit in use says where it is worn.</summary>
[Layout(PageConfig.PageClothSetup)]
public sealed class PageClothSetup : PageBase<PageClothSetup.Args>
{
    Picture img_cloth = null!;
    Label text_name = null!;
    Widget panel_buttons = null!;
    Widget panel_inUse = null!;
    Label text_inUse = null!;

    /// <param name="Id">the kit's item id</param>
    public sealed record Args(uint Id) : PageArgs<PageClothSetup>;

    public uint id { get; private set; }

    protected override void Open(Args args)
    {
        id = args.Id;
        img_cloth.SetSprite(GameImage.GetTeamClothIconFileName(id));
        text_name.Text = GameItemManager.Instance.GetItemName(id);
        var club = GameDataManager.Instance.clubData;
        // Without a club or a home kit the left side is null, which equals no id, so the kit
        // counts as not worn.
        bool home = club?.HomeKit?.Jersey == id;
        bool away = club?.AwayKit?.Jersey == id;
        (panel_buttons.Active, panel_inUse.Active) = (!home && !away, home || away);
        // A kit worn both at home and away is described as the home one, because home is tested
        // first.
        if (home || away)
            text_inUse.Text = LanguageManager.Format(
                "已被设置为{0}球衣",
                LanguageManager.GetLanguageString(home ? "主场" : "客场")
            );
    }

    void Wear(bool home)
    {
        Feedback.Click();
        // The selection page is not refreshed from here: it listens for JerseyChange itself.
        GameDataManager.Instance.RequestUseJersey(
            home,
            false,
            id,
            Feedback.Masked<Proto.UseJerseyResponse>(_ =>
            {
                Close();
                Feedback.Toast("设置成功");
            })
        );
    }

    void Sell()
    {
        Feedback.Click();
        // A true result ends the sale before the question is asked.
        if (TeamManager.HandleNoDoInBattling())
            return;
        // Copies the id, because the property changes if the page opens for another kit. The
        // callback below then still sells the kit that the question was about.
        uint kit = id;
        // The request sits in the callback given to Ask, so pressing the button does not itself
        // send it. One piece of the kit is sold.
        PageSellItem.Ask(
            2,
            () =>
                GameItemManager.Instance.RequestItemSell(
                    kit,
                    1,
                    Feedback.Masked<Proto.ItemSellResponse>(_ =>
                    {
                        Close();
                        Feedback.Toast("成功卖出");
                        // GetOpenPage may give null, in which case there are no tiles to rebuild.
                        PageManager.Instance.GetOpenPage<PageClothSelect>()?.refreshCloth();
                    })
                )
        );
    }

    protected override Node Build() =>
        Kit.Popup(
            text_name = Kit.Title(),
            OnClickClose,
            new Widget(Kit.Radiance(Tone.Info, 360), img_cloth = Kit.Image(200)).Height(220),
            panel_buttons = Kit.Stack(
                Kit.Buttons(
                    Kit.Primary("设为主场", () => Wear(true)).Named("btn_home"),
                    Kit.Button(Tone.Info, "设为客场", () => Wear(false)).Named("btn_away")
                ),
                Kit.Buttons(
                    Kit.Button(Tone.Danger, "出售", Sell).Named("btn_sell"),
                    Kit.Secondary("赠送", () => Feedback.Toast("暂不支持"))
                )
            ),
            panel_inUse = Kit.Well(text_inUse = Kit.Strong().Toned(Tone.Go).Centered()).Hidden()
        );
}
