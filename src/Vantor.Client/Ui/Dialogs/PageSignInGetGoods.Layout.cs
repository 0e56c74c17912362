/*
 * Builds the reward page: blur, scrim, radiance and fireworks lie behind a popup that scrolls
 * three strips. Goods that are no items come first, then the main items, then the extra ones under
 * their own heading, which Fill hides when there are none. The popup gets null where other pages
 * pass a close handler, so its button is what closes it here.
 */
namespace Vantor.Client.Ui;

partial class PageSignInGetGoods
{
    readonly ScrItemPrefabScript<SignInAwardItem, Proto.Item> mainAwardList = new(Strip());
    readonly ScrItemPrefabScript<SignInAwardItem, Proto.Item> subAwardList = new(Strip());
    readonly UIGaussianBlurLayer UIGauss_Bg = Layouts.Create<UIGaussianBlurLayer>();
    readonly FireworksEffect Obj_fireworks = Layouts.Create(new FireworksEffect { Range = 480 });
    Widget Trans_centerBg = null!;
    Widget Obj_subAward = null!;
    Widget goods = null!;

    public override bool IsPopup => false;

    protected override Node Build() =>
        new Widget(
            UIGauss_Bg,
            new Box(Theme.Scrim).Fill(),
            Kit.Radiance(Tone.Reward),
            Obj_fireworks,
            Trans_centerBg = Kit.Popup(
                Kit.Title("恭喜获得").Toned(Tone.Reward),
                null,
                new ScrollView(
                    Kit.Stack(
                        goods = Strip(),
                        mainAwardList,
                        Obj_subAward = Kit.Stack(Kit.Section("月卡奖励"), subAwardList)
                    )
                )
                    .Pad(0, Theme.Tight)
                    .MaxHeight(620),
                Kit.Primary("确定", OnClickClose).Named("Btn_close")
            )
        ).Fill();

    static Widget Strip() => new WrapRow().Gap(Theme.Margin).Middle();

    /// <summary>
    /// GoodNames reads the first label below a tile, so the name must stay the first label in here.
    /// </summary>
    static Widget GoodTile(Sprite picture, string name) =>
        Kit.Stack(new Picture { Sprite = picture }.Sized(240, 120), Kit.Strong(name).Centered().OneLine())
            .Gap(Theme.Tight)
            .Width(240);
}
