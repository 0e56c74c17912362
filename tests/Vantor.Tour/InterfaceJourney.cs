/*
 * Exercises shared widgets and effects on one page built for the purpose, once for each language.
 * ShowPage finds WidgetsPage by the name in its Layout attribute; Build lays the widgets out and
 * Open fills them with the values the test later compares against. A cost box and a player reveal
 * follow while that page is still open, and a mask closes it at the end.
 */
using Vantor.Client.Shop;
using Vantor.Client.Tips;

namespace Vantor.Tour;

/// <summary>The page framework, the shared widgets and the effects.</summary>
public class InterfaceJourney
{
    [Theory]
    [MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void WidgetsAndEffects(string language)
    {
        using var journey = new Journey("interface", language).EnterClub();
        var page = (WidgetsPage)PageManager.Instance.ShowPage(nameof(WidgetsPage))!;
        journey.Wait(0.5f);
        // Open set 7 stars, so this animates the change to 13, and the short wait lets the picture
        // catch the effect.
        page.Stars.SetStarInfoWithEffect(0, 13);
        journey.Wait(0.3f);
        journey.Shoot("widgets");

        journey.Drag(page.Model.CanvasPosition, page.Model.CanvasPosition - new Vector2(100, 0));
        // Scrolls 80 units left of the wheels' position, where the hour wheel has to be: Open set
        // the hour to 18, and it must have moved.
        journey.Scroll(page.Wheels.Widget.CanvasPosition - new Vector2(80, 0), -1);
        Assert.NotEqual(18, page.Wheels.GetDateTime().Hour);
        journey.Tap(page.Order);
        journey.Shoot("drop-down");
        // This is the second of the two keys given to the drop-down in Open, hence index 1 below.
        journey.Tap("年龄");
        Assert.Equal(1, page.Order.curSelectItem);

        EffectManager.Instance.PlayFlyCoin_more(page.Counters.panel_coin.Icon, Vector2.Zero);
        EffectManager.Instance.PlayFlyMoney_more(page.Counters.panel_money.Icon, Vector2.Zero);
        EffectManager.Instance.PlayCaidai(Vector2.Zero);
        foreach (string toast in (string[])["请按指引操作哦", "功能暂未开放，敬请期待", "页面打开失败，请重试"])
            Feedback.Toast(toast);
        journey.Wait(0.5f);
        journey.Shoot("toasts-and-flights");
        journey.Wait(4);
        // The wait above lets the flights end. A counter node left scaled by an effect fails here.
        Assert.All(page.Counters.Node.Subtree(), node => Assert.Equal(Vector3.One, node.LocalScale));

        AnswerACostBox(journey);
        WatchAReveal(journey);
        // Close is passed as the mask's callback, so the final wait ends only once the mask has
        // run it.
        PageManager.Instance.ShowMask(0.3f, page.Close);
        journey.Wait(0.5f);
        journey.Shoot("cover");
        journey.WaitUntil(() => page.IsClose);
    }

    /// <summary>
    /// The flag is set only inside the box's confirm callback, so it proves that tapping the button
    /// reached the caller.
    /// </summary>
    static void AnswerACostBox(Journey journey)
    {
        bool confirmed = false;
        MsgBoxManager.Instance.ShowMsgBox(
            LanguageManager.GetLanguageString("提醒"),
            LanguageManager.Format("花费{0}兑换点，当前余额：{1}", 30, 300),
            null,
            new Dictionary<uint, long>
            {
                [GameItemManager.CoinItemId] = 120,
                [GameItemManager.MoneyItemId] = 2_400_000,
            },
            isHaveCancel: true,
            isHaveClose: true,
            () => confirmed = true
        );
        journey.Shoot("cost-box");
        journey.Tap("btn_ok");
        Assert.True(confirmed);
    }

    static void WatchAReveal(Journey journey)
    {
        var reveal = Layouts.Create<GetPlayerView>();
        new Canvas(CanvasOrder.Effects, reveal).Under(Stage.Persistent);
        // Takes the tenth player, so the squad needs at least ten. Open relies on the same index.
        reveal.Show(Client.Squad.TeamManager.Instance.teamPlayerDataSelf.allPlayer[9]);
        journey.Wait(0.6f);
        journey.Shoot("entrance");
        journey.Wait(2.5f);
        journey.Shoot("reveal");
        // Taps the zero position rather than a named control, then allows five seconds for the
        // reveal to put itself away.
        journey.TapAt(default, settle: 5);
        Assert.False(reveal.Active);
    }

    [Layout(nameof(WidgetsPage))]
    sealed class WidgetsPage : PageBase
    {
        /// <summary>
        /// Field initialisers run before the base constructor, so these widgets exist whenever
        /// Build is called.
        /// </summary>
        readonly FootballPlayer_UI player = Layouts.Create<FootballPlayer_UI>();
        readonly RadarChart radar = new(6) { FirstAxis = 90 };
        readonly PlayerStrengthBar energy = Layouts.Create<PlayerStrengthBar>();
        readonly PlayerGoodPlaceItem places = Layouts.Create<PlayerGoodPlaceItem>();
        readonly PayerRecentlyBar ratings = Layouts.Create<PayerRecentlyBar>();
        readonly MoraleSign morale = Layouts.Create<MoraleSign>();

        public GeneralItemPanel Counters { get; } = Layouts.Create<GeneralItemPanel>();
        public PlayerStarItem Stars { get; } = Layouts.Create(new PlayerStarItem(32));
        public ScrollTimeController Wheels { get; } = Layouts.Create<ScrollTimeController>();
        public dropDown_text Order { get; } = Layouts.Create(new dropDown_text(_ => { }));
        /// <summary>
        /// Assigned inside Build, because it wraps the player widget as the row is laid out. It is
        /// null until then.
        /// </summary>
        public WorldView Model { get; private set; } = null!;

        public override bool IsPopup => false;

        /// <summary>
        /// Needs Build to have run, since Model is used here. The test depends on several of these
        /// values: 7 stars, the order of the two drop-down keys and the hour 18.
        /// </summary>
        public override void Open(params object?[] args)
        {
            base.Open(args);
            player.SetData(Client.Squad.TeamManager.Instance.teamPlayerDataSelf.allPlayer[9]);
            player.PlayIdleArt();
            Model.Attach<DragPlayer3DRole>().SetTransfer(player.playerBody);
            // One value for each of the chart's six axes, with a zero among them to show an empty
            // axis.
            radar.SetData([0.9f, 0.6f, 0.7f, 0, 0.5f, 0.8f]);
            Stars.SetStarInfo(0, 7);
            energy.SetData(58);
            morale.SetData(4);
            places.SetData([Conf.EnPlayerPlaceType.Gk, Conf.EnPlayerPlaceType.Dc, Conf.EnPlayerPlaceType.St]);
            ratings.SetData([7, 5, 6]);
            Order.SetData([.. ((string[])["道具", "年龄"]).Select(key => LanguageManager.GetLanguageString(key))]);
            Wheels.ScrollToDateTime(new(2030, 5, 6, 18, 30, 0));
        }

        protected override Node Build() =>
            Kit.Page(
                "提醒",
                OnClickClose,
                Counters,
                Kit.ListRow(Model = new WorldView(player).Sized(260, 300), new Spacer(), radar).Pad(Theme.Loose, 0),
                Kit.ListRow(Stars, new Spacer(), morale, energy),
                Kit.ListRow(places, new Spacer(), ratings),
                Kit.Line(Order.Widget.Grow(), Layouts.Create(new Button_onOrOff(_ => { }))),
                Wheels
            );
    }
}
