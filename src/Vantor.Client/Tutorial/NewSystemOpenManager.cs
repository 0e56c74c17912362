namespace Vantor.Client.Tutorial;

/// <summary>
/// The banner that announces a feature which the tutorial has just opened: it slides in, the feature's icon flies to
/// its button on the main screen, which then shows, and it slides out again.
/// </summary>
public sealed partial class NewSystemOpenManager : SingletonComponent<NewSystemOpenManager>
{
    public const float SlideSeconds = 0.5f;
    public const float FlyDelay = 0.5f;
    public const float ShowSeconds = 2;
    public const float MoreAdvanceDelay = 1.5f;

    /// <summary>The icons of the current banner for several features, in their order.</summary>
    public List<NewSystemIcon> items { get; } = [];

    /// <summary>Seconds left before the banner slides out; 0 while no countdown runs.</summary>
    public float showTime { get; private set; }

    // Each request gets a number, so that a flight of an earlier one moves the tutorial on no more.
    int request;

    public bool IsShowing => panel_bg.Active;

    public void NewSystemOpenSingle(enGameSystem newSys)
    {
        int mine = Restart();
        panel_single.Active = true;
        panel_more.Active = false;
        img_newSystem_icon_single.SetData(newSys);
        text_newSystem_name.Text = LanguageManager.Format(
            "{0}功能开启",
            LanguageManager.GetLanguageString(GameText.GetGameSystemName(newSys))
        );
        SlideIn(() => Run(asyncFly(newSys, mine)));
    }

    public void NewSystemOpenMore(IReadOnlyList<enGameSystem> syss)
    {
        ArgumentNullException.ThrowIfNull(syss);
        clear();
        int mine = Restart();
        panel_single.Active = false;
        panel_more.Active = true;
        text_newSystem_name.Text = LanguageManager.GetLanguageString("新功能开启");
        foreach (var sys in syss)
        {
            var icon = Pool.Take(prefab_item, panel_item, () => Layouts.Create<NewSystemIcon>().Node)
                .Get<NewSystemIcon>()!;
            icon.SetData(sys);
            icon.rt.Scaled(1);
            items.Add(icon);
        }
        // Six icons at their own size are wider than a phone held upright: the row shrinks to leave a margin.
        float room = Screen.Size.X - 2 * Theme.Loose;
        panel_item.Scaled(MathF.Min(1, room / MathF.Max(1, panel_item.PreferredWidth)));
        SlideIn(() => Run(asyncFly(syss, mine)));
    }

    /// <summary>Slides the banner out, then hides it.</summary>
    public void Close()
    {
        panel_bg.StopTweens();
        panel_bg
            .SlideXTo(-Screen.Size.X, SlideSeconds)
            .OnComplete(() =>
            {
                clear();
                panel_bg.Active = false;
            });
    }

    /// <summary>Takes the banner away at once, with nothing left to fly or to move the tutorial on.</summary>
    public void Hide()
    {
        StopRoutines();
        request++;
        showTime = 0;
        panel_bg.StopTweens();
        clear();
        panel_bg.Active = false;
    }

    /// <summary>Gives the icons of a banner for several features back to their pool.</summary>
    public void clear()
    {
        foreach (var icon in items)
            icon.RecylseToPool();
        items.Clear();
    }

    public IEnumerator<Wait> asyncFly(enGameSystem newSys, int mine)
    {
        yield return Wait.Seconds(FlyDelay);
        Fly(newSys, img_newSystem_icon_single.rt, () => Advance(mine));
    }

    public IEnumerator<Wait> asyncFly(IReadOnlyList<enGameSystem> syss, int mine)
    {
        yield return Wait.Seconds(FlyDelay);
        for (int i = 0; i < syss.Count; i++)
            Fly(syss[i], i < items.Count ? items[i].rt : panel_item, null);
        yield return Wait.Seconds(MoreAdvanceDelay);
        Advance(mine);
    }

    protected override void OnStep()
    {
        // With no banner shown it has nothing to count until the next lands.
        if (showTime <= 0)
        {
            SleepSteps();
            return;
        }
        showTime -= Clock.Delta;
        if (showTime <= 0)
        {
            showTime = 0;
            Close();
        }
    }

    // A new request ends whatever the last one still had to do: its flight routine and its countdown.
    int Restart()
    {
        StopRoutines();
        showTime = 0;
        panel_bg.Width = Screen.Size.X;
        panel_bg.Offset = panel_bg.Offset with { X = Screen.Size.X };
        panel_bg.Active = true;
        return ++request;
    }

    void SlideIn(Action landed)
    {
        panel_bg.StopTweens();
        panel_bg
            .SlideXTo(0, SlideSeconds)
            .OnComplete(() =>
            {
                showTime = ShowSeconds;
                WakeSteps();
                landed();
            });
    }

    // Flies the icon to the feature's button, which shows as it lands; a feature without one simply shows.
    static void Fly(enGameSystem sys, Widget from, Action? landed)
    {
        var hud = MainUIController.Exists ? MainUIController.Instance : null;
        if (hud?.GetTarget(sys) is not { } button || !EffectManager.Exists)
        {
            hud?.ShowTarget(sys);
            landed?.Invoke();
            return;
        }
        EffectManager.Instance.PlayFlyImage_single(
            GameImage.getGameSystemIcon(sys),
            button,
            from,
            1,
            () =>
            {
                hud.ShowTarget(sys);
                landed?.Invoke();
            }
        );
    }

    // A flight lands on the effects' clock, which a developer's replay does not hold: the step waits on the guide's
    // own time, and is asked for again then, as a banner taken away meanwhile takes none.
    void Advance(int mine)
    {
        if (!GuideManager.Exists)
            return;
        var guide = GuideManager.Instance;
        guide.Wait(
            0,
            () =>
            {
                if (mine == request && guide.GuideIsNoOver())
                    guide.NextStep();
            }
        );
    }
}

/// <summary>One feature's icon on the banner.</summary>
public sealed class NewSystemIcon : View
{
    const float Size = 96;

    Widget? _rt;

    public Picture img_icon { get; } = Kit.Image(Size);

    public Widget rt => _rt ??= Widget;

    public void SetData(enGameSystem newSys) => img_icon.SetSprite(GameImage.getGameSystemIcon(newSys), true);

    public void RecylseToPool() => GeneralUtils.RecylseToPool(Node);

    protected override Node Build() => new Widget(Kit.Glow(150), img_icon).Sized(Size);
}
