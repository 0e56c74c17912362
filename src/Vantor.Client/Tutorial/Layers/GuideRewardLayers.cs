using System.Globalization;

namespace Vantor.Client.Tutorial;

/// <summary>What the first fans have brought: a title, a typed text and an OK button.</summary>
[Layout(nameof(GuideLayer_getFansResult))]
public sealed partial class GuideLayer_getFansResult : GuideLayerBase
{
    public string Talk { get; private set; } = "";

    public void Open(string title, string talk)
    {
        Shrink(btn_ok);
        Show();
        text_msg_title.Text = title;
        Talk = talk;
        Type(text_msg, talk, SlowTypingSeconds, () => Pop(btn_ok));
    }

    /// <summary>Hides the layer and moves the tutorial on.</summary>
    public void Close()
    {
        Hide();
        Guide?.NextStep();
    }

    public void OnClick_ok()
    {
        if (IsShown)
            Close();
    }
}

/// <summary>The first fans: their number and the club's fame, then a burst of fans flying to the top bar.</summary>
[Layout(nameof(GuideLayer_getFans))]
public sealed partial class GuideLayer_getFans : GuideLayerBase
{
    public const string FansIcon = "build_pup_fans_icon";

    public string Talk { get; private set; } = "";

    public void Open(string talk)
    {
        Shrink(btn_ok);
        itemValueItem.StopFade();
        itemValueItem_zhimingdu.StopFade();
        itemValueItem.Alpha = itemValueItem_zhimingdu.Alpha = 0;
        Show();
        Talk = talk;
        Type(
            text_msg,
            talk,
            SlowTypingSeconds,
            () =>
            {
                Pop(btn_ok);
                itemValueItem.FadeTo(1, PopSeconds);
                itemValueItem_zhimingdu.FadeTo(1, PopSeconds);
            }
        );
        var items = GameItemManager.Instance;
        text_value_fans.Text = items.GetFans().ToString(CultureInfo.InvariantCulture);
        text_zhimingdu.Text = items.GetFameValue().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Flies the fans to the top bar, which moves the tutorial on when they land (on the guide's own time: a replay
    /// that shows meanwhile holds the step); without the bar, it moves on at once, or it would wait for ever.
    /// </summary>
    public void Close()
    {
        var guide = Guide;
        if (MainUIController.Exists && MainUIController.Instance.mainUI_top is { Widget.IsLive: true } bar)
        {
            SoundController.Instance.PlaySound(EnSound.flyAway);
            EffectManager.Instance.PlayFlyImage_more(
                FansIcon,
                bar.fansFlyTarget,
                img_fansIcon,
                () => guide?.NextStepOnOwnTime()
            );
        }
        else
            guide?.NextStep();
        ObserverConfig.change_fans.Broadcast();
        Hide();
    }

    public void OnClick_ok()
    {
        if (!IsShown)
            return;
        Close();
        SoundController.Instance.PlaySound(EnSound.get);
    }
}

/// <summary>The club has qualified for the league: the badge rises, then streamers burst.</summary>
[Layout(nameof(GuideLayer_getLeague))]
public sealed partial class GuideLayer_getLeague : GuideLayerBase
{
    public const float RevealDelay = 0.5f;
    public const float StreamerDelay = 1;

    public void Open()
    {
        Show();
        effectAni.Widget.Alpha = 0;
        caidaiEffect.Active = false;
        SoundController.Instance.PlaySound(EnSound.hail);
        Run(Celebrate());
    }

    public void Close()
    {
        effectAni.stopEffect();
        Hide();
    }

    public void OnClick_ok()
    {
        if (!IsShown)
            return;
        Close();
        Guide?.NextStep();
    }

    IEnumerator<Wait> Celebrate()
    {
        yield return Wait.Seconds(RevealDelay);
        effectAni.playEffect();
        yield return Wait.Seconds(StreamerDelay);
        caidaiEffect.Active = true;
        caidaiEffect.Play(null, () => caidaiEffect.Active = false);
    }
}

/// <summary>The association's starting funds, which fly to the top bar when taken.</summary>
[Layout(nameof(GuideLayer_getMoney))]
public sealed partial class GuideLayer_getMoney : GuideLayerBase
{
    long money;
    long coins;

    public void Open()
    {
        Show();
        var items = GameItemManager.Instance;
        money = items.GetMoney();
        panel_money.Active = money >= 1;
        if (money >= 1)
            text_money.Text = GeneralUtils.ToKMB(money, isKMB: true);
        coins = items.GetCoin();
        panel_coin.Active = coins >= 1;
        if (coins >= 1)
            text_coin.Text = coins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Hides the layer and flies what it showed to the top bar.</summary>
    public void Close()
    {
        Hide();
        var bar = MainUIController.Exists ? MainUIController.Instance.mainUI_top : null;
        if (money > 0)
        {
            if (bar is not null)
                EffectManager.Instance.PlayFlyMoney_more(bar.moneyFlyTarget, panel_money);
            ObserverConfig.change_money.Broadcast();
        }
        if (coins >= 1)
        {
            if (bar is not null)
                EffectManager.Instance.PlayFlyCoin_more(bar.coinFlyTarget, panel_coin);
            ObserverConfig.change_coin.Broadcast();
        }
    }

    public void OnClick_receive() => Take();

    public void OnClick_close() => Take();

    // Either button takes the funds, once: the layer is gone after the first tap.
    void Take()
    {
        if (!IsShown)
            return;
        Close();
        Guide?.NextStep();
    }
}
