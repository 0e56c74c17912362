/*
 * Lays out one card per training programme in a scrolling grid, ordered by the training field
 * level that opens each. The cards are created once with the view, and init fills them from the
 * building table and the field's current level, so it must be called again for a new level to
 * show.
 */
namespace Vantor.Client.Grounds;

/// <summary>The training programmes, with the level of the field that opens each.</summary>
public sealed class BuldTrainUIView : View
{
    const int Columns = 4;

    readonly BuildTrainUIItem[] trainUIList =
    [
        .. BuildTable.Instance.trainProgramList.Select(_ => Layouts.Create<BuildTrainUIItem>()),
    ];

    public void init()
    {
        var table = BuildTable.Instance;
        // Without a controller or a training field the level is 0, which leaves every programme
        // locked.
        int level = BuildingController.Instance?.getBuildItemById(BuildingKind.Train)?.level ?? 0;
        var cards =
            from programme in table.trainProgramList
            let id = (int)programme.Id
            let opensAt = (int?)
                table.BuildDic[BuildingKind.Train].Find(row => row.TrainPrograms.Any(listed => listed == id))?.Lv
                ?? 0
            orderby opensAt
            select (id, opensAt);
        // Cards are matched by sorted position, not by programme. A programme that no level lists
        // gets 0, sorts first and stays locked; one opening at 3 is locked at level 2 and open at
        // level 3.
        foreach (var (card, (id, opensAt)) in trainUIList.Zip(cards))
            card.init(id, locked: opensAt == 0 || opensAt > level, opensAt);
    }

    protected override Node Build() => Kit.Scroll(Kit.Grid(Columns, trainUIList.Select(card => card.Node)));
}

/// <summary>The card of one training programme.</summary>
public sealed class BuildTrainUIItem : View
{
    const int FirstProgramme = 101;

    /// <summary>
    /// The order matters: a glyph's position is the programme's id less FirstProgramme.
    /// </summary>
    static readonly Glyph[] PlayerTrainSprite =
    [
        Glyph.Run,
        Glyph.Soccer,
        Glyph.Ladder,
        Glyph.Yoga,
        Glyph.RunFast,
        Glyph.Target,
        Glyph.ArmFlex,
        Glyph.Karate,
        Glyph.TrafficCone,
        Glyph.SwapHorizontalBold,
        Glyph.HumanHandsup,
        Glyph.Tire,
        Glyph.Fence,
        Glyph.Gymnastics,
    ];

    Picture icon = null!;
    Widget unLockImg = null!;
    Label text_name = null!;
    Label levelText = null!;

    public void init(int programme, bool locked, int unlockLevel)
    {
        // Id 101 takes the first glyph and 114 the last of the fourteen; ids outside that range
        // are clamped to the nearer end, so 120 also shows the last.
        icon.SetSprite(
            $"icon_{PlayerTrainSprite[Math.Clamp(programme - FirstProgramme, 0, PlayerTrainSprite.Length - 1)]}"
        );
        (icon.Greyed, unLockImg.Active, levelText.Active) = (locked, locked, locked);
        text_name.Text = BuildTable.Instance.getTrainName(programme);
        levelText.Text = LanguageManager.Format("训练场{0}级解锁", unlockLevel);
    }

    protected override Node Build() =>
        Kit.Card(
                icon = Kit.Image(60).AlignSelf(Align.Center),
                text_name = Kit.Small().Centered(),
                levelText = Kit.Small().Toned(Tone.Reward).Centered(),
                unLockImg = Kit.Icon(Glyph.Lock, 24).Toned(Tone.Reward).At(Anchor.TopRight, -6, -6)
            )
            .Gap(4)
            .Pad(4, Theme.Tight)
            .Justify(Justify.Center)
            .MinHeight(132);
}
