/*
 * Sells one battle-pass level at a time and plays the step up with three boxes: the current level,
 * the next, and a spare for the one after. Open puts the boxes in their resting places and fills
 * labels and price from the passport. OnClick_buy asks first, then sends the request; the reply
 * runs AfterBuy, which moves the boxes in timed steps and ends in Settle. From AfterBuy to Settle
 * _inEffect is true and blocks another purchase.
 */
namespace Vantor.Client.Shop;

/// <summary>Buys the next battle-pass level with coins, and shows it arriving.</summary>
[Layout(PageConfig.PagePassportBuyLevel)]
public sealed class PagePassportBuyLevel : PageBase<NoArgs>
{
    /// <summary>
    /// Base length of the steps in AfterBuy, which are multiples of it. The glow's delTime is the
    /// same 0.7, so the two must change together.
    /// </summary>
    const float _delTime = 0.7f;
    const float Spacing = 90;
    const float SpareX = 200;

    [Inject]
    PassportManager passport = null!;

    /// <summary>
    /// The price on the button, also used for the coin check and the spending report. It stays that
    /// of the level just bought until Settle writes the next one.
    /// </summary>
    long _curCost;
    bool _inEffect;
    Widget Rect_Left = null!;
    Widget Rect_Right = null!;
    Widget Rect_W = null!;
    Label Text_LevelL = null!;
    Label Text_LevelR = null!;
    Label Text_LevelR2 = null!;
    Label Text_W = null!;
    Label Text_coin = null!;
    Widget Obj_arrow = null!;
    Widget effectScrip2 = null!;

    public bool InEffect => _inEffect;

    public string Levels => $"{Text_LevelL.Text} {Text_LevelR.Text} {Text_W.Text}";

    protected override void Open(NoArgs args)
    {
        _inEffect = false;
        effectScrip2.Active = false;
        ResetBoxes();
        WriteLevels();
    }

    protected override void OnClose()
    {
        // Delayed steps and tweens would otherwise go on moving the boxes of a closed page. The
        // flag is cleared here because Settle may then not run.
        StopRoutines();
        foreach (var box in (Widget[])[Rect_Left, Rect_Right, Rect_W])
            box.StopAllTweens();
        _inEffect = false;
    }

    protected override Node Build()
    {
        Rect_Left = Box(Text_LevelL = Kit.Display(), Tone.Info);
        Rect_Right = Box(Text_LevelR = Kit.Display(), Tone.Reward);
        Rect_W = Box(Text_W = Kit.Display(), Tone.Info);
        effectScrip2 = new Widget(Kit.Radiance(Tone.Reward, 300), Box(Text_LevelR2 = Kit.Display(), Tone.Reward))
            .With(
                new ShadowUpCGEffect
                {
                    isAuto = false,
                    maxScale = 1.8f,
                    endAlpha = 0,
                    delTime = 0.7f,
                }
            )
            .Untouchable();
        return Kit.Popup(
            "购买等级",
            OnClickClose,
            new Widget(
                Rect_Left,
                Rect_Right,
                Rect_W,
                Obj_arrow = Kit.Icon(Glyph.ChevronDoubleRight, 48).Toned(Tone.Go).At(Anchor.Center),
                effectScrip2.At(Anchor.Center, Spacing, 0)
            )
                .Height(220)
                .Clipped(),
            Kit.Muted("花费金币直接提升一级通行证等级").Centered(),
            Kit.Primary("购买", OnClick_buy)
                .WithCost(Kit.Image(GameImage.img_public_65, 32), Text_coin = Kit.Strong())
                .Named("Btn_buy")
        );
    }

    static Widget Box(Label level, Tone tone) =>
        new Widget(Kit.IconTile(tone, Glyph.ShieldStar, 140), level.Outlined().At(Anchor.Center))
            .Sized(140)
            .At(Anchor.Center);

    /// <summary>
    /// At level 4 the boxes read 4, 5 and 6, and the price comes from the row for 5. A level
    /// without a row costs 0.
    /// </summary>
    void WriteLevels()
    {
        uint level = passport.PassportInfo.Level;
        Text_LevelL.Text = $"{level}";
        Text_LevelR.Text = Text_LevelR2.Text = $"{level + 1}";
        Text_W.Text = $"{level + 2}";
        _curCost = PassprotTable.Instance.GetConfig(level + 1)?.Price ?? 0;
        Text_coin.Text = $"{_curCost}";
    }

    void ResetBoxes()
    {
        (Rect_Left.Offset, Rect_Right.Offset) = (new(-Spacing, 0), new(Spacing, 0));
        Rect_Left.Scaled(1);
        Rect_Right.Scaled(1);
        (Rect_W.Active, Obj_arrow.Active) = (false, true);
    }

    void OnClick_buy()
    {
        if (_inEffect || !GameItemManager.Instance.CompareCoin(_curCost))
            return;
        Feedback.Click();
        string level = LanguageManager.Format("通行证{0}级", passport.PassportInfo.Level + 1);
        var alert =
            PageManager.Instance.ShowPage(
                PageConfig.PageNormalAlert,
                PurchaseQuestion.Title(level),
                PurchaseQuestion.Ask(level)
            ) as PageNormalAlert;
        alert?.SetDoubleType(() =>
            passport.RequestBattlePassBuyLevel(Feedback.Masked<Proto.BattlePassBuyLevelResponse>(_ => AfterBuy()))
        );
    }

    void AfterBuy()
    {
        PlatformReportManager.Instance.ReportSpendCoins("BattlePassBuyLevel", _curCost);
        // At the top there is no further level to bring in, so the page closes without the
        // animation.
        if (passport.IsMaxLevel())
        {
            Feedback.Toast("已到达最高等级");
            Close();
            return;
        }
        _inEffect = true;
        Obj_arrow.Active = false;
        foreach (var box in (Widget[])[Rect_Left, Rect_Right, Rect_W])
            box.StopAllTweens();
        // The spare waits at the right with scale 0, unseen until the last step grows it to 1.
        Rect_W.Active = true;
        Rect_W.Offset = new(SpareX, 0);
        Rect_W.Scaled(0);
        Rect_Left.SlideTo(new(-SpareX, 0), _delTime);
        Rect_Left.ScaleTo(0, _delTime);
        Rect_Right.SlideTo(new(0, 0), _delTime / 2);
        Rect_Right.ScaleTo(1.5f, _delTime / 2);
        After(
            _delTime / 2,
            () =>
            {
                effectScrip2.Active = true;
                effectScrip2.Get<ShadowUpCGEffect>()?.PlayEffect();
            }
        );
        // The glow starts at 0.35 and runs for 0.7, so it is hidden at 1.05, which is 1.5 times
        // 0.7. The last moves then end at about 1.75.
        After(
            1.5f * _delTime,
            () =>
            {
                effectScrip2.Active = false;
                Rect_Right.ScaleTo(1, _delTime);
                Rect_Right.SlideTo(new(-Spacing, 0), _delTime);
                Rect_W.ScaleTo(1, _delTime);
                Rect_W.SlideTo(new(Spacing, 0), _delTime).OnComplete(Settle);
            }
        );
    }

    /// <summary>
    /// After a rise to 5 the moved boxes show 5 at the left and 6 at the right. Rect_Left and
    /// Rect_Right take over those same numbers and places, so the swap is not seen and the next
    /// purchase can start.
    /// </summary>
    void Settle()
    {
        _inEffect = false;
        WriteLevels();
        ResetBoxes();
    }
}
