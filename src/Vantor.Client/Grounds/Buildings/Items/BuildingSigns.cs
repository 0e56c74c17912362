namespace Vantor.Client.Grounds;

/// <summary>What a building's bubble invites the player to do.</summary>
public enum BuildingTip
{
    None,
    Task,
    Finished,
    Money,
    Notice,
}

/// <summary>All that hangs over a building: its bubble, its countdown, its occupants and its bonus.</summary>
public sealed class BuildingSigns(Action onTap) : View
{
    const float BounceSeconds = 2.5f;

    // The signs over the grounds' buildings, for what floats over the grounds to keep clear of.
    static readonly List<BuildingSigns> shown = new(16);

    readonly PopObjectY pop = new();
    Widget tipsAni = null!;
    Picture icon = null!;

    public BuildItemUpBar Bar { get; } = Layouts.Create<BuildItemUpBar>();
    public BuildTrainSldView Bonus { get; } = Layouts.Create<BuildTrainSldView>();
    public BuildingTip Tip { get; private set; }

    public void showTips(BuildingTip tip)
    {
        if (tip == Tip)
            return;
        (Tip, tipsAni.Active) = (tip, tip != BuildingTip.None);
        icon.Sprite = Sprites.Get($"img_bubble_{(tip == BuildingTip.None ? BuildingTip.Task : tip)}");
        pop.SetPopLoop(tip == BuildingTip.Task ? 0 : BounceSeconds);
        pop.PopingUp();
    }

    /// <summary>
    /// Adds where the plates of every building's signs stand on the screen in this frame, in canvas units: its bubble,
    /// its countdown, its count of footballers and its bonus.
    /// </summary>
    public static void AddPlates(Camera camera, List<Rect> plates)
    {
        var screen = Rect.Around(default, Screen.Size);
        foreach (var signs in shown)
        {
            var canvas = (FloatingCanvas)signs.Node;
            var anchor = camera.ToCanvas(canvas.Position);
            if (!screen.Contains(anchor))
                continue;
            // Where the canvas was last drawn may lag the camera by a frame, or be nowhere while it was out of sight.
            MainUIController.AddPlates(canvas, plates, anchor + canvas.ScreenOffset - canvas.CanvasPosition);
        }
    }

    protected override void OnEnable() => shown.Add(this);

    protected override void OnDisable() => shown.Remove(this);

    protected override Node Build() =>
        new FloatingCanvas(
            CanvasOrder.WorldLabels,
            new Column(tipsAni = new Button(onTap, icon = new Picture()).Sized(56).With(pop).Hidden(), Bonus, Bar)
                .Gap(2)
                .Align(Align.Center)
        )
        {
            Pivot = new(0.5f, 0),
        };
}

/// <summary>The countdown of a building's works, and how many footballers are inside.</summary>
public sealed class BuildItemUpBar : View
{
    Widget panel_cdTime = null!;
    Widget panel_playerNum = null!;
    ProgressBar proBar = null!;
    Label text_time = null!;
    Label text_num = null!;

    public void upDateSize(float t, long cdtime) => (proBar.Value, text_time.Text) = (t, Tool.sec_to_hms(cdtime));

    public void upDatePlayer(int have, int max) => text_num.Text = $"{Math.Min(have, max)}/{max}";

    public void isShowTimer(bool shown) => panel_cdTime.Active = shown;

    public void IsShowPlayerNum(bool shown) => panel_playerNum.Active = shown;

    protected override Node Build() =>
        new Column(
            panel_cdTime = Kit.Plate(
                    Kit.Icon(Glyph.Hammer, 26).Toned(Tone.Reward),
                    new Column(text_time = Kit.Small().OneLine(), proBar = Kit.Bar(Tone.Reward).Height(8)).Gap(2)
                )
                .Gap(Theme.Tight)
                .Pad(Theme.Gap, 6)
                .Hidden(),
            panel_playerNum = new Row(Kit.Icon(Glyph.AccountGroup, 20).Toned(Tone.Go), text_num = Kit.Small().OneLine())
                .Gap(4)
                .Pad(Theme.Tight, 3)
                .Skin(Theme.Pill)
                .Hidden()
        )
            .Gap(2)
            .Align(Align.Center)
            .Untouchable();
}

/// <summary>The training field's bonus.</summary>
public sealed class BuildTrainSldView : View
{
    Label sldText = null!;

    public void show(int percent) =>
        (Active, sldText.Text) = (percent > 0, LanguageManager.Format("训练值+{0}%", percent));

    protected override Node Build() => Kit.Pill(sldText = Kit.Small().Toned(Tone.Reward)).Hidden();
}
