using Vantor.Art;
using Vantor.Client.DevTools;
using Vantor.Client.Transfers;
using Vantor.Client.Tutorial;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantor.Client.Tests.Tutorial;

/// <summary>The tutorial's spotlights, hand, dialogs and banner, over a page that holds one target.</summary>
public class GuideLayersTests : ManagerTest
{
    // A stage that only counts its advances, so that a test sees how often the tutorial was moved on.
    sealed class CountingStage(EnGuideStage at = EnGuideStage.stage_fans) : GuideStageBase(at, 50);

    static readonly Vector2 TargetAt = new(100, 200);
    static readonly Vector2 TargetSize = new(120, 60);

    readonly Button target;
    CountingStage stage = new();

    public GuideLayersTests()
    {
        target = new Button(null);
        target.Clicked += () => TargetTaps++;
        new Canvas(
            CanvasOrder.Pages,
            target.Sized(TargetSize.X, TargetSize.Y).At(Anchor.Center, TargetAt.X, TargetAt.Y)
        )
            .Named("page")
            .Under(Stage.Persistent);
        Guide.curGuideStage = stage;
        Play(0.2f);
    }

    int TargetTaps { get; set; }

    static GuideManager Guide => GuideManager.Instance;

    static bool MaskTakes(Vector2 point) => UiSystem.HitTest(point) is GuideMaskImage;

    public static TheoryData<bool> Shapes => [true, false];

    [Theory, MemberData(nameof(Shapes))]
    public void OnlyTheSpotlightLetsTouchesThroughAndACoveredMaskTakesThemAll(bool circle)
    {
        Assert.False(MaskTakes(TargetAt));
        Show(circle, target);
        Play(1);
        Assert.False(MaskTakes(TargetAt));
        Assert.Same(target, UiSystem.HitTest(TargetAt));
        Assert.True(MaskTakes(TargetAt + new Vector2(TargetSize.X, 0)));
        Assert.True(MaskTakes(Vector2.Zero));

        // The covered form keeps no window of the target before it.
        if (circle)
            Guide.showMask_cricle_noTarget();
        else
            Guide.showMask_rect_noTarget();
        Play(0.1f);
        Assert.True(MaskTakes(TargetAt));
        Assert.True(MaskTakes(Vector2.Zero));

        Guide.hideMask();
        Play(0.1f);
        Assert.False(MaskTakes(TargetAt));
    }

    [Fact]
    public void AnIdleEmitterDoesNotPullABuildingsCentreTowardsTheOrigin()
    {
        var cube = new MeshBuilder().Box(default, Vector3.One, Color.White).ToMesh();
        var building = new Node()
            .Placed(new(20, 0, 10))
            .Add(new MeshNode(cube), new MeshNode(cube).Placed(new(0, 2, 0)), new Emitter());
        Assert.Equal(new Vector3(20, 1.5f, 10), EventPenetrate.GetCenterPos(building));
        Assert.Equal(new Vector3(5, 0, 5), EventPenetrate.GetCenterPos(new Node().Placed(new(5, 0, 5))));
    }

    [Fact]
    public void ATapOnTheMaskIsRefusedWithTheTutorialsToast()
    {
        Show(circle: true, target);
        Play(1);
        ((Widget)UiSystem.HitTest(Vector2.Zero)!).Click();
        Play(0.1f);
        Assert.Contains(
            FlyMsgManager.Instance.Toasts,
            toast => toast.Widget.GetBelow<Label>().Any(label => label.Text == "请按指引操作哦")
        );
        Assert.Equal(0, TargetTaps);
    }

    [Fact]
    public void TheCircleShrinksFromTheScreenOntoTheTargetAndRestartsFromTheCoverWhenMoved()
    {
        Show(circle: true, target, scale: 1);
        var image = Guide.circleMask.Widget.Get<GuideMaskImage>()!;
        float covering = image.Opening.Height;
        Assert.True(covering > 1200, $"starts at {covering}");
        Play(4);
        Assert.Null(Guide.circleMask.Target);
        AssertClose(TargetSize + new Vector2(12), image.Opening.Size);
        Assert.Equal(new Vector4(TargetAt, 0, 0), image.material.GetVector(GuideMaskMaterial.Center));

        Play(0.1f);
        Show(circle: true, target, scale: 2);
        Assert.True(image.Opening.Height >= covering);
        Play(4);
        AssertClose(2 * TargetSize + new Vector2(12), image.Opening.Size);
    }

    // A round or square control gets the circle through its corners; a wider one an opening of its own shape, its
    // plate's corners or a capsule's ends a margin beyond it, so that the rim runs close round it rather than through
    // the words above and below it, as a circle of half a wide button's diagonal does. A larger rectangle grows by
    // no more than a margin, as about a card of a list between others.
    public static TheoryData<bool, Vector2, float?, float, Vector2, float> Outlines =>
        new()
        {
            { true, new(60, 60), null, 1, new(84.85f), 42.43f },
            { true, new(66, 56), 14, 1, new(86.49f), 43.24f },
            { true, new(400, 64), null, 1, new(412, 76), 6 },
            { true, new(400, 64), 14, 1, new(412, 76), 20 },
            { true, new(400, 64), Skin.Round, 1, new(412, 76), 38 },
            { false, new(600, 260), null, 1.1f, new(612, 272), 14 },
        };

    [Theory, MemberData(nameof(Outlines))]
    public void TheSpotlightFollowsAWideControlsOwnShape(
        bool circle,
        Vector2 size,
        float? radius,
        float scale,
        Vector2 opening,
        float corner
    )
    {
        target.Sized(size.X, size.Y).Skin = radius is { } round ? new Skin(Color.White) { Radius = round } : null;
        Play(0.1f);
        Show(circle, target, scale);
        // A frame of no length, as one of a canvas whose time is held, neither moves the opening nor ends its shrink.
        Play(0.125f);
        Runtime.Step(0);
        Play(4);
        var image = (circle ? (SpotlightController)Guide.circleMask : Guide.rectMask).Widget.Get<GuideMaskImage>()!;
        AssertClose(opening, image.Opening.Size);
        Assert.Equal(corner, image.OpeningCorner, 0.05f);
        AssertClose(TargetAt, image.Opening.Center);
    }

    static void AssertClose(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.1f, $"{actual} for {expected}");

    [Fact]
    public void ALargerRectOpeningKeepsTheTouchWindowToTheTargetItself()
    {
        Show(circle: false, target, scale: 1.1f);
        Play(4);
        var material = Guide.rectMask.Widget.Get<GuideMaskImage>()!.material;
        Assert.Equal(TargetSize.X * 1.1f, material.GetFloat(GuideMaskMaterial.RectWidth), 0.5f);
        Assert.Equal(TargetSize.Y * 1.1f, material.GetFloat(GuideMaskMaterial.RectHeight), 0.5f);
        // Inside the opening but outside the control: still the mask's.
        Assert.True(MaskTakes(TargetAt + new Vector2(TargetSize.X * 0.53f, 0)));
        Assert.False(MaskTakes(TargetAt + new Vector2(TargetSize.X * 0.45f, 0)));
    }

    [Fact]
    public void OneMaskShowsAtATimeAndAnAdvanceHidesMaskAndHand()
    {
        Guide.showMask_cricle(target, 1);
        Guide.showMask_rect(target, 1);
        Assert.False(Guide.circleMask.Active);
        Assert.True(Guide.rectMask.Active);
        Guide.layer_hand.ShowHand(target, Vector2.Zero, 0);
        Play(0.2f);
        Guide.NextStep();
        Assert.False(Guide.rectMask.Active);
        Assert.False(Guide.layer_hand.Active);
        Assert.Equal(1, stage.curSubStep);
    }

    [Fact]
    public void TheHandSitsOnItsTargetTurnedByItsDirectionAndAnUnknownOneKeepsTheLastTurn()
    {
        var hand = Guide.layer_hand;
        // A spot beside the target is brought onto it: the fingertip goes to its edge on the hand's side, the right
        // for a hand turned to point left, at the asked height.
        float edge = TargetAt.X + TargetSize.X / 2 - 4;
        hand.ShowHand(target, new Vector2(-70, -10), 2);
        Play(0.2f);
        Assert.Equal(new Vector2(edge, TargetAt.Y - 10), hand.hand.Offset);
        Assert.Equal(90, hand.hand.LocalAngles.Z, 0.01f);
        Assert.True(hand.hand_ani.IsPlaying);

        hand.ShowHand(target, new Vector2(-70, 0), 4);
        Play(0.2f);
        Assert.Equal(90, hand.hand.LocalAngles.Z, 0.01f);

        // A placement still waiting for the end of its frame is dropped with the hand.
        hand.ShowHand(target, new Vector2(50, 50), 1);
        hand.HideHand();
        Play(0.2f);
        Assert.Equal(new Vector2(edge, TargetAt.Y), hand.hand.Offset);
        Assert.False(hand.Active);
    }

    // Where a target sits on the screen, and the turn that its stage asks for.
    public static TheoryData<string, int> Edges =>
        new()
        {
            { "Left", 3 },
            { "Left", 2 },
            { "Right", 2 },
            { "Right", 3 },
            { "Top", 0 },
            { "Top", 1 },
            { "Bottom", 1 },
            { "Bottom", 0 },
            { "TopLeft", 0 },
            { "BottomRight", 2 },
            { "Center", 0 },
        };

    [Theory, MemberData(nameof(Edges))]
    public void TheHandStaysWholeOnTheScreenOffTheLabelAndTouchesItsTarget(string edge, int dir)
    {
        var anchor = (Vector2)typeof(Anchor).GetField(edge)!.GetValue(null)!;
        var button = new Button(null).Sized(TargetSize.X, TargetSize.Y).At(anchor);
        new Canvas(CanvasOrder.Pages, button).Named("edge page").Under(Stage.Persistent);
        Play(0.2f);

        var hand = Guide.layer_hand;
        hand.ShowHand(button, Vector2.Zero, dir);
        Play(0.2f);

        var screen = Guide.GuideCanvas.CanvasRect;
        var bounds = hand.hand.CanvasRect;
        Assert.True(screen.Inflated(0.5f).Contains(bounds), $"{bounds} leaves {screen}");
        var tip = hand.hand.CanvasPosition;
        var near = button.CanvasRect.Inflated(1);
        Assert.True(near.Contains(tip), $"the tip {tip} is off {near}");
        // The finger touches the button's edge, clear of the label in its middle.
        Assert.False(button.CanvasRect.Inflated(-6).Contains(tip), $"the tip {tip} sits on the label");
    }

    // Screens where the asked place would cover words: a button at the screen's foot beside another one, under a row
    // of names; a line to tap, itself the target; a card's button beside the next card's; a button with its name
    // beneath it; a tile of a menu's grid, under a row of tabs, whose neighbours' plates are empty round their
    // icons; a button at the screen's foot with its own attention badge at its corner. At the foot the hand may lie
    // over the next button's edge, but never over its words; no hand covers an attention badge.
    public static TheoryData<string, bool> Crowds =>
        new()
        {
            { "foot", false },
            { "line", true },
            { "cards", true },
            { "named", true },
            { "tiles", true },
            { "badge", true },
        };

    [Theory, MemberData(nameof(Crowds))]
    public void TheHandPointsAtItsTargetAndCoversNoWordNorTheButtonsBeside(string crowd, bool leavesButtons)
    {
        static Label Text(string text, float x, float y) => new Label(text).At(Anchor.Center, x, y);
        static Button Labelled(string text, float width, float height, float x, float y) =>
            new Button(null, new Label(text).At(Anchor.Center)).Sized(width, height).At(Anchor.Center, x, y);
        Widget target;
        Widget[] around;
        switch (crowd)
        {
            case "foot":
                target = Labelled("The best line-up of all", 290, 64, 152, -525);
                around =
                [
                    Labelled("Formation 4-4-2A", 290, 64, -152, -525),
                    Text("Azevedo", 60, -430),
                    Text("Qin", 150, -430),
                    Text("Noiret", 240, -430),
                ];
                break;
            case "line":
                target = Text("Tap to continue, as you like", 0, -300);
                around = [Text("You have qualified for the league", 0, -150)];
                break;
            case "cards":
                target = Labelled("Sign", 170, 46, -200, -200);
                around = [Labelled("Sign", 170, 46, -20, -200), Text("204K", -200, -150), Text("280K", -20, -150)];
                break;
            case "tiles":
                // The office's menu: three tiles a row, each as tall as a card, its icon above its name.
                static Button Tile(string name, float x, float y, RedDot? badge = null) =>
                    new Button(
                        null,
                        Kit.Stack(Kit.IconTile(Tone.Info, Glyph.Trophy), Kit.Strong(name).Centered())
                            .Middle()
                            .Pad(Theme.Tight),
                        badge
                    )
                        .Skin(Theme.Card)
                        .Sized(186, 156)
                        .At(Anchor.Center, x, y);
                target = Tile("Fan events", 199, -243, Badge());
                around =
                [
                    Tile("Club setup", -199, -243),
                    Tile("Stadium", 0, -243),
                    Tile("Sponsors", -199, -411, Badge()),
                    Tile("Honours", 0, -411),
                    Tile("Home matches", 199, -411),
                    Labelled("Manage", 290, 56, -148, -113),
                    Labelled("Upgrade", 290, 56, 148, -113),
                ];
                break;
            case "badge":
                target = new Button(
                    null,
                    new Column(Kit.Icon(Glyph.TshirtCrew, 56), new Label("Players")).Align(Align.Center),
                    Badge()
                )
                    .Sized(120, 100)
                    .At(Anchor.Center, -180, -519);
                around = [Labelled("Transfers", 120, 100, 180, -519)];
                break;
            default:
                target = new Button(null, new Label("Challenge").At(Anchor.Bottom))
                    .Sized(80, 90)
                    .At(Anchor.Center, -250, -330);
                around = [Text("15/22", -180, -250)];
                break;
        }
        new Canvas(CanvasOrder.Pages, [target, .. around]).Named("crowd").Under(Stage.Persistent);
        Play(0.2f);
        ObserverConfig.change_redDot.Broadcast(Lit, true, null);
        Play(0.2f);

        var hand = Guide.layer_hand;
        hand.ShowHand(target, new Vector2(20, 0), 0);
        Play(0.2f);

        var picture = hand.hand;
        var tip = picture.CanvasPosition;
        var scale = picture.Size.X / GuideLayer_hand.HandSize.X;
        var drawn = GuideLayer_hand.Silhouette(tip, picture.LocalAngles.Z, scale).ToList();
        // Beside a line to tap the fingertip stands off it as far as the ripple of the touch reaches.
        float off = GuideLayer_hand.TouchReach(scale) + 4;
        Assert.True(target.CanvasRect.Inflated(off).Contains(tip), $"the tip {tip} is off {target.CanvasRect}");
        Assert.True(
            Guide.GuideCanvas.CanvasRect.Inflated(0.5f).Contains(picture.CanvasRect),
            "the hand leaves the screen"
        );
        foreach (var label in around.Prepend(target).SelectMany(widget => widget.GetBelow<Label>()))
            Assert.DoesNotContain(drawn, part => part.Overlaps(label.InkRect!.Value));
        foreach (var button in around.OfType<Button>().Where(_ => leavesButtons))
            Assert.DoesNotContain(drawn, part => part.Overlaps(button.CanvasRect));
        var badges = around.Prepend(target).SelectMany(widget => widget.GetBelow<RedDot>()).ToList();
        Assert.All(badges, badge => Assert.True(badge.isShow));
        foreach (var badge in badges.Select(badge => ((Widget)badge.Node).CanvasRect))
            Assert.DoesNotContain(drawn, part => part.Overlaps(badge));
    }

    // The key of an attention badge that is lit.
    const string Lit = "crowd";

    static RedDot Badge()
    {
        if (RedDotSystem.Instance.GetRedDotNodeData(Lit) is null)
            RedDotSystem.Instance.Init([new() { Key = Lit, IsLeaf = true }]);
        return RedDot.For(Lit);
    }

    // A feature's button pulses to three times its size as its icon lands on it, and the tutorial points at it in the
    // same moment: the hand is fitted to the button as it rests, on its edge and clear of its name, and shows only
    // once it is.
    [Fact]
    public void TheHandOnAPulsingButtonIsFittedToItOnceItRests()
    {
        var button = new Button(null, new Label("Challenge").At(Anchor.Bottom))
            .Sized(80, 90)
            .At(Anchor.Center, -250, -330);
        new Canvas(CanvasOrder.Pages, button).Named("features").Under(Stage.Persistent);
        Play(0.2f);

        var hand = Guide.layer_hand;
        EffectManager.Instance.playJumpEffec(button);
        Play(0.1f, 0.1f);
        hand.ShowHand(button, new Vector2(20, 0), 0);
        Play(0.1f, 0.1f);
        Assert.False(hand.hand.Active, "the hand shows before the button rests");
        Play(0.5f);

        Assert.True(hand.hand.Active);
        var picture = hand.hand;
        var tip = picture.CanvasPosition;
        var scale = picture.Size.X / GuideLayer_hand.HandSize.X;
        Assert.True(button.CanvasRect.Inflated(1).Contains(tip), $"the tip {tip} is off {button.CanvasRect}");
        var name = button.GetBelow<Label>().Single().InkRect!.Value;
        Assert.DoesNotContain(
            GuideLayer_hand.Silhouette(tip, picture.LocalAngles.Z, scale),
            part => part.Overlaps(name)
        );
    }

    // A building in the middle of the screen, as the camera shows it, and the card of a dialog below it, whose text is
    // still being written: the hand rests on the asked spot while that keeps it off the card, and otherwise on the
    // building's rectangle, a way into it, clear of the card and whole on the screen.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheHandOnABuildingKeepsOffADialogBesideIt(bool dialog)
    {
        var (building, screen) = (Rect.Around(new(0, 17), new(224, 190)), Rect.Around(default, new(640, 1138)));
        Rect[] cards = dialog ? [new(new(-300, -249), new(300, -41))] : [];
        var (tip, turn, scale) = GuideLayer_hand.Fit(default, 0, building, screen, panels: cards, isObject: true);
        if (!dialog)
            Assert.Equal((Vector2.Zero, 0f, 1f), (tip, turn, scale));
        Assert.True(building.Inflated(-20).Contains(tip), $"the tip {tip} is not on {building}");
        Assert.True(screen.Contains(GuideLayer_hand.Bounds(tip, turn, scale)));
        Assert.All(cards, card => Assert.DoesNotContain(GuideLayer_hand.Silhouette(tip, turn, scale), card.Overlaps));
    }

    [Fact]
    public void ADialogWithoutAClickNeverShowsItsHintNorTakesATap()
    {
        var coach = Guide.layer_jiaolian;
        coach.Open("先来看看训练场", click: false, isBlockRaycast: true);
        Play(3);
        Assert.False(coach.HintShows);
        coach.OnClick();
        Assert.Equal(0, stage.curSubStep);
        Assert.True(coach.IsShown);
    }

    [Fact]
    public void AReopenedDialogReplacesItsTextAtOnceAndOnlyTheLastHintShows()
    {
        var assistant = Guide.layer_xiaomei;
        assistant.Open("欢迎来到俱乐部", click: true, isBlockRaycast: true);
        Play(1);
        assistant.OnClick();
        Assert.Equal(0, stage.curSubStep);
        assistant.Open("先来看看训练场", click: true, isBlockRaycast: true);
        Assert.Equal("", Label(assistant, "text_talk").Text);
        Play(1.5f);
        Assert.False(assistant.HintShows);
        Play(1);
        Assert.True(assistant.HintShows);
        Assert.Equal("先来看看训练场", Label(assistant, "text_talk").Text);

        assistant.OnClick();
        Assert.Equal(1, stage.curSubStep);
        Assert.True(assistant.IsShown, "the assistant stays for the next sub-step");
    }

    [Fact]
    public void TheAssistantTranslatesAKeyAndLeavesAFilledInTextAsItIs()
    {
        GlobalData.GameSelectLanguage = SystemLanguage.English;
        var assistant = Guide.layer_xiaomei;
        assistant.Open("点击继续", click: true, isBlockRaycast: false);
        Assert.Equal("Tap to continue", assistant.Talk);
        string filled = LanguageManager.Format("{0}功能开启", RichText.Escape("<b>Harbour</b>"));
        assistant.Open(filled, click: true, isBlockRaycast: false);
        Assert.Equal(filled, assistant.Talk);
        assistant.OpenText("欢迎", click: true, isBlockRaycast: false);
        Assert.Equal("欢迎", assistant.Talk);
    }

    [Fact]
    public void TheAssociationClosesItselfBeforeTheTutorialMovesOn()
    {
        var association = Guide.layer_zuxie;
        association.Open("欢迎", click: true, isBlockRaycast: false);
        Play(2.5f);
        association.OnClick();
        association.OnClick();
        Assert.False(association.IsShown);
        Assert.Equal(1, stage.curSubStep);
    }

    [Fact]
    public void TheMoneyLayerFliesWhatItShowedOnceAndRecoveryOnlyHidesIt()
    {
        Receive(
            new Proto.ItemChangeNotify { Items = { Total(GameItemManager.MoneyItemId, 1_500_000), Total(1, 500) } }
        );
        int money = 0,
            coins = 0;
        ObserverConfig.change_money.AddListener(() => money++);
        ObserverConfig.change_coin.AddListener(() => coins++);
        var layer = Guide.layer_getMoney;

        layer.Open();
        Guide.Recovery();
        Assert.False(layer.IsShown);
        Assert.Equal((0, 0, 0), (money, coins, stage.curSubStep));

        layer.Open();
        Assert.Equal("1.5M", Label(layer, "panel_money", Theme.Display).Text);
        layer.OnClick_receive();
        layer.OnClick_close();
        Assert.Equal((1, 1, 1), (money, coins, stage.curSubStep));
    }

    [Fact]
    public void AnEmptyPurseShowsNeitherPanelAndFliesNothing()
    {
        int broadcasts = 0;
        ObserverConfig.change_money.AddListener(() => broadcasts++);
        ObserverConfig.change_coin.AddListener(() => broadcasts++);
        var layer = Guide.layer_getMoney;
        layer.Open();
        Play(0.1f);
        Assert.False(layer.Widget.Find("panel_money")!.Active);
        Assert.False(layer.Widget.Find("panel_coin")!.Active);
        layer.OnClick_receive();
        Assert.Equal(0, broadcasts);
        Assert.Equal(1, stage.curSubStep);
    }

    [Fact]
    public void WithoutTheTopBarTheFansLayerMovesOnAtOnceAndRecoveryNeverDoes()
    {
        Receive(new Proto.ItemChangeNotify { Items = { Total(GameItemManager.FansItemId, 200) } });
        int fans = 0;
        ObserverConfig.change_fans.AddListener(() => fans++);
        var layer = Guide.layer_fans;

        layer.Open("粉丝数突破200！");
        Guide.Recovery();
        Play(2);
        Assert.Equal((0, 0), (fans, stage.curSubStep));

        layer.Open("粉丝数突破200！");
        Play(3.6f);
        Assert.Equal("200", Label(layer, "itemValueItem", Theme.Display).Text);
        Assert.Equal(1, layer.Widget.Find("itemValueItem")!.GetAbove<Widget>()!.Alpha, 0.01f);
        layer.OnClick_ok();
        layer.OnClick_ok();
        Assert.Equal((1, 1), (fans, stage.curSubStep));
        Assert.False(layer.IsShown);
    }

    [Fact]
    public void TheFriendlyLayerShowsTheOpponentAndLetsTheCountdownShowOnceTapped()
    {
        var layer = Guide.layer_friendMatch;
        layer.Open(
            new Proto.League.Types.Match
            {
                BlueTeam = new() { Name = "Redcliffe", Emblem = 101 },
            },
            "友谊赛就要开始了"
        );
        layer.OnClick();
        Assert.Equal(0, stage.curSubStep);
        Play(2.5f);
        Assert.Equal("Redcliffe", Label(layer, "text_oppoName").Text);
        layer.OnClick();
        Assert.Equal(1, stage.curSubStep);
        Assert.True(Guide.isOpenMatchForecast);
        Assert.False(layer.IsShown);
    }

    [Fact]
    public void ABannerNamesItsFeatureMovesTheTutorialOnOnceAndSlidesOut()
    {
        var banner = NewSystemOpenManager.Instance;
        banner.NewSystemOpenSingle(enGameSystem.tiaozhan);
        Assert.Equal("挑战功能开启", Label(banner.Widget, "text_newSystem_name").Text);
        // A second request while the first one's icon waits to fly: that flight moves nothing on.
        Play(0.75f);
        banner.NewSystemOpenSingle(enGameSystem.tiaozhan);
        Play(2.5f);
        Assert.Equal(1, stage.curSubStep);
        Assert.True(banner.IsShowing, "the countdown starts anew with the second slide");
        Play(1);
        Assert.False(banner.IsShowing);
        Assert.Equal(1, stage.curSubStep);
    }

    [Fact]
    public void ABannerForSeveralFeaturesHoldsTheirIconsInOrderAndMovesOnAfterTheyFly()
    {
        var banner = NewSystemOpenManager.Instance;
        banner.NewSystemOpenMore([enGameSystem.daiban, enGameSystem.saicheng, enGameSystem.shangcheng]);
        Assert.Equal(
            [
                GameImage.getGameSystemIcon(enGameSystem.daiban),
                GameImage.getGameSystemIcon(enGameSystem.saicheng),
                GameImage.getGameSystemIcon(enGameSystem.shangcheng),
            ],
            banner.items.Select(icon => icon.img_icon.Sprite!.Name)
        );
        Play(2.25f);
        Assert.Equal(0, stage.curSubStep);
        Play(0.5f);
        Assert.Equal(1, stage.curSubStep);
        Play(1);
        Assert.Empty(banner.items);
        Assert.False(banner.IsShowing);
    }

    [Fact]
    public void ClearingTheScreenMidBannerLeavesNothingToFlyOrToStep()
    {
        NewSystemOpenManager.Instance.NewSystemOpenMore([enGameSystem.saishi, enGameSystem.huodong]);
        Play(1.25f);
        Guide.Recovery();
        Play(3);
        Assert.False(NewSystemOpenManager.Instance.IsShowing);
        Assert.Empty(NewSystemOpenManager.Instance.items);
        Assert.Equal(0, stage.curSubStep);
    }

    // What waits for a while and then moves the guide on: its own pause, a banner's flights, and the transfer page
    // that opens at the guide's scouting.
    public static TheoryData<string> Timers =>
        ["the guide's pause", "a banner's flight", "a banner's flights", "the transfer page's opening"];

    // A developer's replay that starts while one of them waits: the guide stands aside, its time stands still and it
    // takes no step behind the replay; once the replay has gone, it goes on from where it was and takes its one step.
    [Theory, MemberData(nameof(Timers))]
    public void WhileAReplayShowsTheGuidesTimersHoldAndTakeNoStep(string timer)
    {
        var banner = NewSystemOpenManager.Instance;
        switch (timer)
        {
            case "the guide's pause":
                Guide.Wait(1, Guide.NextStep);
                break;
            case "a banner's flight":
                banner.NewSystemOpenSingle(enGameSystem.tiaozhan);
                break;
            case "the transfer page's opening":
                Guide.curGuideStage = stage = new CountingStage(EnGuideStage.stage_transfer);
                PageManager.Instance.Show(new PageTransfer.Args());
                CanvasTestTool.IsDebugBattle = true;
                break;
            default:
                banner.NewSystemOpenMore([enGameSystem.daiban, enGameSystem.saicheng]);
                break;
        }
        Play(0.5f);
        ReplayShowsAndGoes();
        Play(0.1f);
        Assert.Equal(0, stage.curSubStep);
        Play(5);
        Assert.Equal(1, stage.curSubStep);
    }

    // The transfer page closed before its wait has run moves the guide on by its close, and opened again, by that
    // opening's wait alone: the first opening's wait, outliving the page, takes no step of its own.
    [Fact]
    public void TheTransferPageOpenedAgainWithinItsWaitMovesTheGuideOnOnlyForItsCloseAndItsLastOpening()
    {
        Guide.curGuideStage = stage = new CountingStage(EnGuideStage.stage_transfer);
        var page = PageManager.Instance.Show(new PageTransfer.Args())!;
        Play(0.05f);
        page.Close();
        Play(0.05f);
        PageManager.Instance.Show(new PageTransfer.Args());
        Play(2);
        Assert.Equal(2, stage.curSubStep);
    }

    // What asks the guide for its next step from outside it, whenever that comes: a reply to a request, and a page's
    // close (the transfer page's, at the guide's scouting, once its opening has taken its step).
    public static TheoryData<string> Asks => ["a reply", "a page's close"];

    // The ask comes while a developer's replay shows: the guide takes no step behind the replay, and takes the one it
    // was asked for once the replay has gone.
    [Theory, MemberData(nameof(Asks))]
    public void AStepAskedForWhileAReplayShowsIsTakenOnceTheReplayHasGone(string ask)
    {
        PageTransfer? page = null;
        if (ask == "a page's close")
        {
            Guide.curGuideStage = stage = new CountingStage(EnGuideStage.stage_transfer);
            page = PageManager.Instance.Show(new PageTransfer.Args())!;
            Play(1);
        }
        else
            Guide.RequestSaveGuideStep((uint)EnGuideStage.stage_fans, _ => Guide.NextStep());
        int before = stage.curSubStep;
        CanvasTestTool.IsDebugBattle = true;
        Play(0.5f);
        if (page is null)
            Receive(new Proto.SaveGuideStepResponse());
        else
            page.CloseNow();
        Play(5);
        Assert.Equal(before, stage.curSubStep);
        CanvasTestTool.IsDebugBattle = false;
        Play(0.25f);
        Assert.Equal(before + 1, stage.curSubStep);
        Play(2);
        Assert.Equal(before + 1, stage.curSubStep);
    }

    // The replay's end brings the grounds back under the screen's transition: a step held for the replay waits for the
    // transition too, as its hand would measure a screen that the cover hides.
    [Fact]
    public void AStepHeldForAReplayWaitsForTheTransitionThatEndsIt()
    {
        CanvasTestTool.IsDebugBattle = true;
        Play(0.5f);
        Guide.NextStep();
        Play(1);
        CanvasTestTool.IsDebugBattle = false;
        PageManager.Instance.ShowMask(0.1f, null);
        Play(0.5f);
        Assert.Equal(0, stage.curSubStep);
        Play(1);
        Assert.False(PageManager.Instance.IsInTransition);
        Assert.Equal(1, stage.curSubStep);
    }

    // What flies to the bars and moves the guide on as it lands, on the effects' clock that a replay does not hold.
    public static TheoryData<string> Flights => ["a banner's icon", "the fans"];

    // A replay that starts while one flies: it lands behind the replay, and the guide takes its step once it has gone.
    [Theory, MemberData(nameof(Flights))]
    public void AFlightThatLandsWhileAReplayShowsTakesItsStepOnceTheReplayHasGone(string flight)
    {
        MainUIController.Create().Under(Stage.Current);
        Receive(new Proto.ItemChangeNotify { Items = { Total(GameItemManager.FansItemId, 200) } });
        if (flight == "the fans")
        {
            Guide.layer_fans.Open("粉丝数突破200！");
            Play(3.6f);
            Guide.layer_fans.OnClick_ok();
        }
        else
        {
            NewSystemOpenManager.Instance.NewSystemOpenSingle(enGameSystem.tiaozhan);
            Play(NewSystemOpenManager.SlideSeconds + NewSystemOpenManager.FlyDelay + 0.125f);
        }
        Play(0.25f);
        Assert.Equal(0, stage.curSubStep);
        ReplayShowsAndGoes();
        Play(0.25f);
        Assert.Equal(1, stage.curSubStep);
    }

    // A developer's replay shows for five seconds over what waits, and the guide takes no step behind it.
    void ReplayShowsAndGoes()
    {
        CanvasTestTool.IsDebugBattle = true;
        Play(5);
        Assert.Equal(0, stage.curSubStep);
        CanvasTestTool.IsDebugBattle = false;
    }

    [Fact]
    public void AFinishedTutorialStillSeesTheBannerButTakesNoStep()
    {
        Guide.curGuideStage = new GuideStageNone();
        NewSystemOpenManager.Instance.NewSystemOpenSingle(enGameSystem.saishi);
        Play(1.5f);
        Assert.True(NewSystemOpenManager.Instance.IsShowing);
        Assert.Equal(0, Guide.curGuideStage.curSubStep);
    }

    static void Show(bool circle, Node what, float scale = 1)
    {
        if (circle)
            Guide.showMask_cricle(what, scale);
        else
            Guide.showMask_rect(what, scale);
    }

    static Label Label(Component layer, string name, TextStyle? style = null) => Label(layer.Widget, name, style);

    static Label Label(Widget root, string name, TextStyle? style = null)
    {
        var node = root.Find(name)!;
        return node as Label ?? node.GetBelow<Label>().First(label => style is null || label.Style == style);
    }

    static Proto.Item Total(uint id, long count) => new() { ItemId = id, Count = count };
}
