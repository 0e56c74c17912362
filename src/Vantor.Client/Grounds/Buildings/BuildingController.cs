/*
 * Holds one item for each BuildingKind and passes on to it the records, incomes and comings and
 * goings of footballers. OnWake places the items in the scene, and OnStart fills them before it
 * subscribes to the events that move footballers between them. GBuildManager stores a record first
 * and then calls in here, because the items read its list and are not handed the record. Lookups
 * by kind index the array, while lookups by server id search only the items that have a record.
 */
namespace Vantor.Client.Grounds;

/// <summary>The buildings in the scene: keeps them as the server describes them, and leads the camera to them.</summary>
public sealed partial class BuildingController : SingletonComponent<BuildingController>
{
    public const string StadiumBadge = "fieldSetup";

    /// <summary>
    /// The array is indexed by the number of the kind, so the enum must run from 0 without gaps: a
    /// gap would shift every later item away from its own index.
    /// </summary>
    readonly GBuildingItem[] items = [.. Enum.GetValues<BuildingKind>().Select(kind => new GBuildingItem(kind))];
    readonly Emitter buildSp = GroundsEffects.Petals();
    readonly Emitter buildFx = GroundsEffects.Sparks();

    /// <summary>Where the camera looks when it goes to the training field.</summary>
    public Node xlcMoveObj { get; } = new Node(nameof(xlcMoveObj)).Placed(SitePlan.Of(Facility.Train).Center);

    /// <summary>The items that the server has a record of.</summary>
    IEnumerable<GBuildingItem> buildingItems => items.Where(item => item.IsKnown);

    /// <summary>
    /// Runs at the start and again whenever the full list arrives. isInit keeps finished jobs from
    /// being celebrated merely because they were loaded.
    /// </summary>
    public void InitAllBuilding()
    {
        foreach (var item in items)
            item.SetData(isInit: true, isUpdate: false);
        updateBuildIsGetOk();
        handleStadiumRedDot();
    }

    /// <summary>
    /// The record serves only to find the item, which then reads its data from GBuildManager, so
    /// the new record must be stored before this call. With isUpdate true a finished job is shown
    /// without its celebration.
    /// </summary>
    public void UpdateBuilding(Proto.Building building, bool isUpdate)
    {
        getBuildItemById(GBuildManager.GetBuildingBaseID(building))?.SetData(isInit: false, isUpdate);
        updateBuildIsGetOk();
        handleStadiumRedDot();
    }

    /// <summary>
    /// An income whose building has no known item is passed over.
    /// </summary>
    public void OnHandleOnLineChange(IEnumerable<Proto.FootballerOnlineChangeNotify.Types.Income> incomes)
    {
        foreach (var income in incomes)
            getBuildItemByBuildId(income.BuildingId)?.FlyGetItems(income.Items);
    }

    public GBuildingItem? getBuildItemByBuildId(string id)
    {
        foreach (var item in items)
        {
            // Items without a record share one blank record, so their Id says nothing about them
            // and they are left out.
            if (item.IsKnown && item.building.Id == id)
                return item;
        }
        return null;
    }

    /// <summary>
    /// A number outside the array gives null, which callers must handle, whereas indexing the array
    /// directly would throw.
    /// </summary>
    public GBuildingItem? getBuildItemById(BuildingKind kind) => items.ElementAtOrDefault((int)kind);

    // Over the items themselves, as every change of the money asks it.
    public void updateBuildIsGetOk()
    {
        foreach (var item in items)
        {
            if (item.IsKnown)
                item.handleShowTip();
        }
    }

    public void handleStadiumRedDot()
    {
        // The badge is broadcast before the check below, so it is kept current even while there is
        // no manager for the popup tips.
        ObserverConfig.change_redDot.Broadcast(StadiumBadge, CheckStadiumIsOK(), null);
        if (!NewInfoPopupTipManager.Exists)
            return;
        NewInfoPopupTipManager.Instance.Check16();
        NewInfoPopupTipManager.Instance.Check17();
        NewInfoPopupTipManager.Instance.Check18();
    }

    public int GetInTrainPlayerNumber() => items[(int)BuildingKind.Train].trainPlayerNum;

    /// <summary>The kind of the first stand that has takings, or 0.</summary>
    public int IsCanGetMoney() => (int?)buildingItems.FirstOrDefault(item => item.HasTakings)?.BuildingBase ?? 0;

    public void UpdateHospPlayerNum(IEnumerable<string> patients) =>
        items[(int)BuildingKind.Infirmary].SetOccupants(patients);

    public void CameraMoveToStart(Action? callback) => CameraMoveToBuild(BuildingKind.Gate, callback);

    public void CameraMoveToBuild(BuildingKind kind, Action? callback)
    {
        // For a kind without an item the camera stays where it is and the callback is not called.
        if (getBuildItemById(kind) is { } item)
            JYCamera.Instance.CameraMoveTo(item.Node.Position, callback);
    }

    public void CameraMoveToField(Action? callback) => JYCamera.Instance.CameraMoveTo(xlcMoveObj.Position, callback);

    public void CameraFocusOnBuild(BuildingKind kind, Action? callback)
    {
        // Hands over the node itself, where CameraMoveToBuild gives only the position.
        if (getBuildItemById(kind) is { } item)
            JYCamera.Instance.CameraMoveTo(item.Node, callback);
    }

    /// <summary>Goes to the stadium view and opens the stadium's page there.</summary>
    public void OpenStadium() =>
        SceneSwitchManager.Instance.TransitionToScene(
            EnGameSceneType.MainScene,
            EnGameSceneType.FieldViewScene,
            () => PageManager.Instance.ShowPage(PageConfig.PageBuildField, getBuildItemById(BuildingKind.Stadium)),
            easySimple: true
        );

    /// <summary>
    /// One emitter serves all the buildings, so it is moved to the place before it plays, here 4
    /// above the given position.
    /// </summary>
    public void showFx(Vector3 position) => buildFx.Placed(position + new Vector3(0, 4, 0)).Play();

    public void showFlower(Vector3 position) => buildSp.Placed(position).Play();

    protected override void OnWake()
    {
        base.OnWake();
        // Each item becomes a component of its own node, named after its kind and set at the
        // centre of its lot.
        Node.Add(items.Select(item => new Node(item.BuildingBase.ToString()).Placed(item.Lot.Center).With(item)))
            .Add(xlcMoveObj, buildSp, buildFx);
    }

    protected override void OnStart()
    {
        // Records that came before this component existed were only stored, as GBuildManager skips
        // its call while there is no instance. They are read here.
        InitAllBuilding();
        ObserverConfig.change_fans.ListenUntilDestroyed(this, handleStadiumRedDot);
        ObserverConfig.change_money.ListenUntilDestroyed(this, handleStadiumRedDot);
        ObserverConfig.change_businees_play_in.ListenUntilDestroyed(this, (id, kind) => MoveOccupant(id, kind));
        // A leave takes the footballer out of the named building only, so a leave from Train that
        // is reported after his entry into the Infirmary does not undo that entry.
        ObserverConfig.change_businees_play_out.ListenUntilDestroyed(
            this,
            (id, _, kind) => getBuildItemById(kind)?.SetInside(id, false)
        );
        ObserverConfig.PlayerEnterHosp.ListenUntilDestroyed(this, id => MoveOccupant(id, BuildingKind.Infirmary));
        ObserverConfig.PlayerOutHosp.ListenUntilDestroyed(
            this,
            id => items[(int)BuildingKind.Infirmary].SetInside(id, false)
        );
        // No kind equals null, so this takes him out of every building.
        ObserverConfig.Player_leave_notify.ListenUntilDestroyed(this, id => MoveOccupant(id, null));
    }

    // Counting by name keeps each footballer in one building, however often he is reported.
    void MoveOccupant(string footballerId, BuildingKind? into)
    {
        // One pass both removes and adds: a footballer in Train who enters the Infirmary is
        // dropped from the first and added to the second. Items whose set does not change are not
        // redrawn.
        foreach (var item in items)
            item.SetInside(footballerId, item.BuildingBase == into);
    }
}
