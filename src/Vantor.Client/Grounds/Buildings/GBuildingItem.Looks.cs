/*
 * Shows a building's model, its signs, its countdown bar and its flying incomes. ShowState runs
 * each time SetData has read the record, and replaces the model only when the level or the
 * building site has changed. Between those readings OnStep calls KeepSignsCurrent, which redraws
 * only what time or a badge can alter. The signs and incomes are made in OnWake, so neither path
 * may run before it.
 */
namespace Vantor.Client.Grounds;

// The building's model and what hangs over it.
partial class GBuildingItem
{
    const float FlySeconds = 1.3f;
    const float FlyHeight = 90;

    // Pitches are flat, so that a tap on a footballer or on what stands behind them gets past.
    const float FlatHeight = 0.2f;

    readonly BoxVolume body = new(default);
    readonly Node flyItemContent = new(nameof(flyItemContent));
    readonly Emitter moneyFly = GroundsEffects.Coins();
    BuildingSigns signs = null!;
    Node? curBuilding;
    (int Level, bool Site) shown;
    /// <summary>
    /// The seconds last written on the bar. OnStep runs every frame, but the bar is redrawn only
    /// when this number changes.
    /// </summary>
    long shownSeconds;
    /// <summary>
    /// True while the sign tells of works to confirm or to start, which keeps the office's notice
    /// from replacing it.
    /// </summary>
    bool isShowTip_build;
    RisingIncomes incomes = null!;

    /// <summary>The height of the model, or -1 without one.</summary>
    public float getHeight() => curBuilding?.VisualBounds().Max.Y ?? -1;

    /// <summary>
    /// Stands use their sign for takings and the stadium has a badge elsewhere, so both are left
    /// out. Finished works come before works that could be started.
    /// </summary>
    public void handleShowTip()
    {
        if (IsStand || kind == BuildingKind.Stadium)
            return;
        var tip =
            AwaitsConfirmation ? BuildingTip.Finished
            : CanStartWorks ? BuildingTip.Task
            : BuildingTip.None;
        isShowTip_build = tip != BuildingTip.None;
        signs.showTips(tip);
    }

    public void showProTips()
    {
        shownSeconds = cdTimer;
        // The timer is hidden at 0 seconds, and the count of footballers where there is no room
        // for them.
        signs.Bar.isShowTimer(cdTimer >= 1);
        signs.Bar.upDateSize(Progress, cdTimer);
        signs.Bar.IsShowPlayerNum(havePlayerNum >= 1);
        signs.Bar.upDatePlayer(trainPlayerNum, havePlayerNum);
    }

    public void FlyGetItems(IReadOnlyList<Proto.Item> items) => incomes.Add(items);

    public void FlyGetItem(uint itemId, long count)
    {
        if (TeamManager.IsInViewMatching())
            return;
        var label = Pool.Take<IncomeLabel>(flyItemContent);
        label.Show(itemId, count, FlyHeight, FlySeconds);
    }

    /// <summary>
    /// A gain of 500 plays coins, sound and label; a loss of 500 has no sound; 0 plays the coins
    /// alone.
    /// </summary>
    public void flyMoney(long money)
    {
        if (TeamManager.IsInViewMatching())
            return;
        moneyFly.Play();
        if (money > 0)
            SoundController.Instance.PlaySound(EnSound.cash);
        if (money != 0)
            FlyGetItem(GameItemManager.MoneyItemId, money);
    }

    protected override void OnWake()
    {
        signs = Layouts.Create(new BuildingSigns(OnTap));
        incomes = new(this, FlyGetItem);
        Node.With(body).Add(signs, flyItemContent, moneyFly);
        // The body and the signs share one handler, whose pause between taps keeps a double report
        // from acting twice.
        body.Tapped += OnTap;
    }

    void ShowState()
    {
        // An unlocked lot and a building site both have level 0, so the second value is needed to
        // tell them apart.
        var look = (
            level,
            building.State is BuildingState.UnderConstruction or BuildingState.ConstructionToBeConfirmed
        );
        if (curBuilding is null || look != shown)
            ShowModel(shown = look);
        // The share becomes a percentage. 0.29 times 100 can come out just under 29, which the
        // cast alone would cut to 28, so it is rounded first.
        signs.Bonus.show(
            kind == BuildingKind.Train ? (int)Math.Round(buildingDataStruct.curr_b_buff.TrainingScoreBonus * 100, 3) : 0
        );
        showProTips();
    }

    void ShowModel((int Level, bool Site) look)
    {
        curBuilding?.DestroyNow();
        curBuilding = (
            look.Site
                ? BuildingModels.ConstructionSite((Facility)kind)
                : BuildingModels.Build((Facility)kind, look.Level)
        ).Under(Node);
        // A stadium under construction is a site with some height, so it is not treated as flat.
        bool flat = kind is BuildingKind.Train or BuildingKind.ParkingLot or BuildingKind.Stadium && !look.Site;
        float height = flat ? FlatHeight : getHeight();
        var footprint = IsStand || flat ? Lot.Size : Lot.Size * 0.7f;
        // The tap box is a little lower than the model and stands on the ground: a height of 20
        // gives a box of 17 with its centre at 8.5.
        body.Size = new(footprint.X, height * 0.85f, footprint.Y);
        body.Center = new(0, body.Size.Y / 2, 0);
        // Signs hang at the top of the model, but for the training field they stand on the ground
        // 5 in from a corner: a lot of 60 by 40 puts them at 25 and 15.
        var top =
            kind == BuildingKind.Train ? new Vector3(Lot.Size.X / 2 - 5, 0, Lot.Size.Y / 2 - 5) : new(0, height, 0);
        signs.Node.LocalPosition = flyItemContent.LocalPosition = moneyFly.LocalPosition = top;
    }

    void KeepSignsCurrent(long worksLeft)
    {
        // Takings fall due by the clock, without a new record, so a stand's sign has to be checked
        // here.
        if (IsStand)
            signs.showTips(HasTakings ? BuildingTip.Money : BuildingTip.None);
        else if (kind == BuildingKind.Office && !isShowTip_build)
            signs.showTips(OfficeHasNotice() ? BuildingTip.Notice : BuildingTip.None);
        if (worksLeft != shownSeconds)
            showProTips();
    }

    // The office's badge, looked up in the tree of badges again only once the tree has changed.
    (int Changes, bool Shown)? officeNotice;

    bool OfficeHasNotice()
    {
        // The first call has no stored answer and always looks it up. A badge missing from the
        // tree counts as not shown.
        if (officeNotice is not { } known || known.Changes != RedDotNode.Changes)
        {
            bool shown = RedDotSystem.Instance.GetRedDotNodeData("office")?.isShow == true;
            officeNotice = known = (RedDotNode.Changes, shown);
        }
        return known.Shown;
    }

    void showUpAnimale()
    {
        // Needs a model, which SetData ensures by calling ShowState first. The model starts at
        // half height and springs back, and the petals and sparks follow while it still moves.
        curBuilding!.LocalScale = new(1, 0.5f, 1);
        curBuilding.ScaleTo(1, 0.7f).Eased(Ease.OutElastic);
        After(
            0.3f,
            () =>
            {
                Grounds.showFlower(Node.Position);
                Grounds.showFx(Node.Position);
            }
        );
    }
}
