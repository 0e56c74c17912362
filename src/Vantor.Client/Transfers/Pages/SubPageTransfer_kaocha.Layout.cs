/*
 * Builds the scouts tab: a bar of four balances, two standing scout panels side by side, and the
 * list of special scouts. ScoutPanel makes both standing panels and returns their changing widgets
 * through out parameters, which ShowScout later fills. The special list and its "none today" text
 * take turns, as ShowSPDraw switches them by count.
 */
namespace Vantor.Client.Transfers;

partial class SubPageTransfer_kaocha
{
    ScrItemPrefabScript<ItemDrawPlayer, Proto.BallScout> _drawScr = null!;
    /// <summary>
    /// Btn_buy1 and Btn_history1 occupy one place, as do the second pair; ShowScout keeps one of
    /// each pair active.
    /// </summary>
    Widget Btn_buy1 = null!;
    Widget Btn_buy2 = null!;
    Widget Btn_history1 = null!;
    Widget Btn_history2 = null!;
    Picture Image_buyIcon1 = null!;
    Picture Image_buyIcon2 = null!;
    Label text_buyMoney1 = null!;
    Label text_buyMoney2 = null!;
    Label text_des1 = null!;
    Label text_des2 = null!;
    Widget Obj_ItemDrawPlayerGroup2 = null!;
    Widget Obj_noSpecial = null!;
    Label text_coin = null!;
    Label text_money = null!;
    Label Text_drawTimes = null!;
    Label Text_activityTimes = null!;
    Widget guide_handTarget_1 = null!;
    Widget guide_handTarget_2 = null!;

    protected override Node Build()
    {
        // Created first because the tree below takes it as a child.
        _drawScr = new(new Column().Gap(Theme.Tight));
        // The out arguments fill this scout's fields, so they are null until this call returns.
        Widget first = ScoutPanel(
            "地区球探",
            "img_stadiumban_3",
            onClickBuy1,
            out Btn_buy1,
            out Btn_history1,
            out Image_buyIcon1,
            out text_buyMoney1,
            out text_des1
        );
        Widget second = ScoutPanel(
            "精英球探",
            "img_stadiumban_4",
            onClickBuy2,
            out Btn_buy2,
            out Btn_history2,
            out Image_buyIcon2,
            out text_buyMoney2,
            out text_des2
        );
        // Aliases of the buy buttons for GetGuideHandTarget, so they can be set only after both
        // panels are built.
        guide_handTarget_1 = Btn_buy1;
        guide_handTarget_2 = Btn_buy2;
        return Kit.Scroll(
                Kit.Line(
                    Balance("img_public_65", text_coin = Kit.Strong()),
                    Balance("img_public_64", text_money = Kit.Strong()),
                    Balance("transfer14", Text_drawTimes = Kit.Strong()),
                    Balance("transfer_brightvale2", Text_activityTimes = Kit.Strong())
                ),
                Kit.Line(first.Grow(), second.Grow()),
                Kit.Section("特邀球探"),
                Obj_ItemDrawPlayerGroup2 = new Column(_drawScr).Gap(Theme.Tight),
                Obj_noSpecial = Kit.Muted("今天没有特邀球探来访，明天再来看看吧").Centered().Pad(0, 20).Hidden()
            )
            .Fill();
    }

    /// <summary>
    /// The caller creates the label and stores it in its field within the argument, so ShowBalances
    /// can write to it later.
    /// </summary>
    static Widget Balance(string sprite, Label amount) =>
        Kit.Line(Kit.Image(sprite, 30), amount).Gap(4).Pad(12, 4).Skin(Theme.Pill).Grow();

    /// <summary>
    /// Both buttons get the same onClick: Draw decides by the scout's waiting finds whether to show
    /// them or search. The buy button's name hangs on the exact title, so a reworded first title
    /// would name both buttons Btn_buy2.
    /// </summary>
    static Widget ScoutPanel(
        string title,
        string scene,
        Action onClick,
        out Widget buy,
        out Widget history,
        out Picture icon,
        out Label price,
        out Label description
    ) =>
        Kit.Card(
            Kit.Banner(scene, Kit.Strong(title).Outlined().At(Anchor.BottomLeft, 12, 8)).Height(150),
            // Room below the description for the guide's spotlight round the button.
            description = Kit.Caption().Tint(Theme.Muted).Lines(2).Centered().Pad(0, 0, 0, 10),
            new Widget(
                buy = Kit.Primary("探索", onClick)
                    .WithCost(icon = Kit.Image(30), price = Kit.Strong())
                    .Named(title == "地区球探" ? "Btn_buy1" : "Btn_buy2"),
                history = Kit.Button(Tone.Info, "查看球员", onClick).Hidden()
            )
        );
}
