/*
 * Builds the resource counters, the main-task strip and the points that flying items head for. The
 * labels and icons exist from construction, while Build creates the strip and the grid and stores
 * them in fields that the other half of the class writes to, so Obj_task and PlatesBottom can be
 * used only after Build has run. The returned tree holds the counters and topFlyAim but leaves the
 * strip out: it appears only where another view places it.
 */
using static Vantor.Client.Hud.HudRules;

namespace Vantor.Client.Hud;

partial class CanvasTopMain
{
    readonly Label text_coin = Kit.Strong();
    readonly Label text_money = Kit.Strong();
    readonly Label text_heartPoint = Kit.Strong();
    readonly Label text_trainPoint = Kit.Strong();
    readonly Label text_fans = Kit.Strong();
    readonly Label text_taskProgress = Kit.Caption().OneLine();
    Label Text_taskName = null!;
    Picture Image_taskType = null!;
    Widget taskDone = null!;
    Grid panel_top = null!;

    /// <summary>
    /// The same Picture is both the counter's icon and the target of the flight, so a flight ends
    /// on the icon the player sees; Build hands each of these to its counter.
    /// </summary>
    public Picture coinFlyTarget { get; } = Kit.Image(GameImage.img_public_65, 30);

    public Picture moneyFlyTarget { get; } = Kit.Image(GameImage.img_public_64, 30);

    public Picture heartFlyTarget { get; } = Kit.Image(GameImage.img_public_1015, 30);

    public Picture trainFlyTarget { get; } = Kit.Image(GameImage.img_public_1016, 30);

    public Picture fansFlyTarget { get; } = Kit.Image("build_pup_fans_icon", 30);

    /// <summary>Where the items that have no counter fly to.</summary>
    public Widget topFlyAim { get; } = new Widget().Sized(1).At(Anchor.TopLeft, 52, -60);

    /// <summary>The task strip; the feature bar places it, and hides it with its buttons.</summary>
    public Button Obj_task { get; private set; } = null!;

    protected override Node Build()
    {
        // updateFunds writes nothing until the starting funds are handed over, so the zeros given
        // here are what the player sees until then.
        text_coin.Text = text_money.Text = "0";
        // The feature bar looks for the first HuangDongEffect below its strip and plays it, so the
        // icon has to keep this one; isAuto is false because the start comes from there.
        Obj_task = Kit.HudStrip(
            OnClickTaskBtn,
            Image_taskType = Kit.Image("Img_task1", 36).With(new HuangDongEffect { isAuto = false, duration = 4 }),
            Text_taskName = Kit.Caption(),
            text_taskProgress
        );
        Obj_task.Add(taskDone = Kit.Highlight(Tone.Go).Hidden());
        // Two columns filled in order: the empty widget takes the left cell of the third row, so
        // the fans land on the right and the header's league button can sit in the gap.
        panel_top = new Grid(
            2,
            Counter("coins", coinFlyTarget, text_coin, OnClick_plusFunds),
            Counter("money", moneyFlyTarget, text_money, OnClick_plusFunds),
            Counter(
                "points",
                heartFlyTarget,
                text_heartPoint,
                () => ShowWhereToGet(Conf.DeletionTipType.DeleBusinessPoint)
            ),
            Counter(
                "training",
                trainFlyTarget,
                text_trainPoint,
                () => ShowWhereToGet(Conf.DeletionTipType.DeleTrainingPoint)
            ),
            new Widget(),
            Counter("fans", fansFlyTarget, text_fans, () => ShowWhereToGet(Conf.DeletionTipType.DeleFans))
        );
        return new Widget(
            panel_top.Gap(Theme.Tight).Width(PlateWidth).At(Anchor.TopRight, -Edge, -Edge),
            topFlyAim
        ).Fill();
    }

    /// <summary>Where the counters end, below the lowest row.</summary>
    internal float PlatesBottom => panel_top.CanvasRect.Min.Y;

    /// <summary>
    /// onAdd differs by resource: the two funds ask for the shop, the other three pass their own
    /// type to ShowWhereToGet.
    /// </summary>
    static Widget Counter(string name, Picture icon, Label amount, Action onAdd) =>
        Kit.Counter(icon, amount.Elided(), onAdd).Named(name).Pad(4, 0, 6, 0);
}
