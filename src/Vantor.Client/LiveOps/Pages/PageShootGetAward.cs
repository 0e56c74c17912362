/*
 * Congratulates the player on a cleared lucky-shot level, shows the reward and leads on to the
 * next level. Open keeps the level and the reward; the button then sends the reward's icon flying,
 * has the board page show the next level if that page is found, and closes. SetFlyAim supplies the
 * three flight targets and must come before the tap for anything to fly.
 */
namespace Vantor.Client.LiveOps;

/// <summary>The reward of a cleared lucky-shot level.</summary>
[Layout(PageConfig.PageShootGetAward)]
public sealed class PageShootGetAward : PageBase<PageShootGetAward.Args>
{
    const uint LastLevel = 6;
    const int ExpFlights = 15;

    readonly ItemMailAward AwardItem = Layouts.Create<ItemMailAward>();
    readonly FlyEffectEx caiDaiEffect = Layouts.Create(new FlyEffectEx { range = 420 });
    Widget Trans_centerBg = null!;
    Label Text_goalTip = null!;
    Label Text_level = null!;
    Label Text_final = null!;
    Widget Obj_next = null!;
    Widget Obj_final = null!;
    TextButton Btn_ok = null!;
    Conf.LuckyShotDefine? _curConfig;
    /// <summary>
    /// Starts as an empty message, so that the button can read ItemId even when no reward was ever
    /// set.
    /// </summary>
    Proto.Item _item = new();
    Widget? redO;
    Widget? yellowO;
    Widget? greenO;

    public sealed record Args(Conf.LuckyShotDefine? Goal, Proto.Item? Reward) : PageArgs<PageShootGetAward>;

    public override bool IsPopup => false;

    public bool ShowsFinal => Obj_final.Active;

    public void SetFlyAim(Widget red, Widget yellow, Widget green) => (redO, yellowO, greenO) = (red, yellow, green);

    protected override void Open(Args args)
    {
        // A tween left running would compete with the new one for the scale, so it is stopped
        // before the popup starts at 0.3 and grows to 1.
        Trans_centerBg.StopAllTweens();
        Trans_centerBg.Scaled(0.3f).ScaleTo(1, 1.2f);
        // Both a goal and a reward are needed; if either is missing, the texts and the stored
        // level stay as they were.
        if (args is not { Goal: { } goal, Reward: { } reward })
            return;
        (_curConfig, _item) = (goal, reward);
        // Count is overwritten in the passed message itself, not in a copy, so whoever else holds
        // this reward sees the change too.
        reward.Count = reward.AddCount;
        AwardItem.SetData(reward);
        SoundController.Instance.PlaySound(EnSound.luckyShoot8);
        caiDaiEffect.Play2(null, null);
        Text_goalTip.Text = LanguageManager.GetLanguageString("过关啦！");
        // Clearing level 5 announces level 6; clearing level 6 brings the final message instead.
        bool last = goal.Level >= LastLevel;
        (Obj_final.Active, Obj_next.Active) = (last, !last);
        if (last)
        {
            Text_final.Text = LanguageManager.GetLanguageString("恭喜你通过所有关卡");
            Btn_ok.Label.Text = LanguageManager.GetLanguageString("太棒了");
        }
        else
        {
            Text_level.Text = LanguageManager.Format("关卡：{0}", goal.Level + 1);
            Btn_ok.Label.Text = LanguageManager.GetLanguageString("进入下一关");
        }
    }

    protected override Node Build() =>
        new Widget(
            new Box(Theme.Scrim).Fill(),
            Kit.Radiance(Tone.Reward),
            caiDaiEffect,
            Trans_centerBg = Kit.Popup(
                Kit.Title("获得过关奖励").Toned(Tone.Reward),
                OnClickClose,
                Text_goalTip = Kit.Heading().Centered(),
                AwardItem.Widget,
                Obj_next = Kit.Line(Kit.Icon(Glyph.FlagCheckered, 28).Toned(Tone.Go), Text_level = Kit.Strong())
                    .Gap(6)
                    .Middle(),
                Obj_final = new Widget(Text_final = Kit.Strong().Toned(Tone.Reward).Centered()),
                Btn_ok = (TextButton)Kit.Primary("", OnClick_ok).Named("Btn_ok")
            )
        ).Fill();

    void OnClick_ok()
    {
        Feedback.Click();
        // Rewards other than the three experience items get no target and so no flight. The same
        // goes for a target that was never set and for an item without a table row.
        var target = _item.ItemId switch
        {
            GameItemManager.ExpRedItemId => redO,
            GameItemManager.ExpYellowItemId => yellowO,
            GameItemManager.ExpGreenItemId => greenO,
            _ => null,
        };
        if (target is not null && ItemTable.Instance.GetItemData(_item.ItemId) is { } row)
            EffectManager.Instance.PlayFlyImage_more(row.Icon, target, new(Btn_ok), num: ExpFlights);
        // The board is looked up, not opened. After level 5 it is told to show level 6; after
        // level 6, or when no goal was stored, the page just closes.
        if (
            PageManager.Instance.GetPage_name(PageConfig.PageLuckyShoot) is PageLuckyShoot board
            && _curConfig is { Level: < LastLevel } goal
        )
            board.ShowLevelEffect(goal.Level + 1);
        OnClickClose();
    }
}
