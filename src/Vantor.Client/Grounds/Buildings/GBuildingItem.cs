using static Proto.BuildingState;

namespace Vantor.Client.Grounds;

/// <summary>One building on the grounds: its state, its countdown and what a tap on it does.</summary>
public sealed partial class GBuildingItem(BuildingKind kind) : Component
{
    const float SecondsBetweenPolls = 3;
    const float SecondsBetweenTaps = 1;
    const float TapSlack = 10;
    const float PopupSideOffset = -22;
    const float SettledSideOffset = -10;

    static readonly Proto.Building NoRecord = new();

    // With room made as the grounds are built, for the first footballer who walks in.
    readonly HashSet<string> occupants = new(8);
    BuildingData? data;
    float nextPoll;
    float nextTap;
    bool requestBuildingInfo_ing;

    public BuildingKind BuildingBase => kind;
    public Lot Lot { get; } = SitePlan.Of((Facility)kind);

    /// <summary>Whether the server has described this building.</summary>
    public bool IsKnown => data is not null;
    public Proto.Building building => data?.building ?? NoRecord;

    /// <summary>0 until the building stands.</summary>
    public int level { get; private set; }
    public int maxLevel { get; private set; }
    public bool IsTop { get; private set; } = true;
    public BuildingDataStruct buildingDataStruct { get; private set; } = new();

    /// <summary>How many footballers it has room for.</summary>
    public int havePlayerNum { get; private set; }
    public int trainPlayerNum => occupants.Count;
    public long endRefreshTime => data?.SecondsToTakings ?? 0;
    public long cdTimer => data?.WorksSecondsLeft ?? 0;

    /// <summary>Fans have spent all they may here until <see cref="resetTime"/>.</summary>
    public bool isMax
    {
        get => field && resetTime > GlobalData.RealTime;
        set;
    }
    public DateTime resetTime { get; set; }

    public bool IsStand => kind is BuildingKind.Ice or BuildingKind.HotDogCar;
    public bool HasTakings => IsStand && endRefreshTime < 1;
    public bool IsUnderWorks => building.State is UnderConstruction or Upgrading;
    public bool AwaitsConfirmation => building.State is ConstructionToBeConfirmed or UpgradingToBeConfirmed;
    public bool CanStartWorks =>
        Grounds.getBuildIsUnclock(GBuildManager.RowToReach(building), IsTop, buildingDataStruct.moneyCost);

    /// <summary>The share of the running job that is done.</summary>
    public float Progress => Maths.Clamp01(1 - cdTimer / (float)Math.Max(1, buildingDataStruct.buildCdTimer));

    static BuildingController Grounds => BuildingController.Instance;

    static GuideManager Guide => GuideManager.Instance;

    static PageManager Pages => PageManager.Instance;

    Node CameraMark => kind == BuildingKind.Train ? Grounds.xlcMoveObj : Node;

    bool IsGuidedLounge => kind == BuildingKind.Lounge && Guide.curGuideStage.guideStage == EnGuideStage.stage_build;

    bool IsGuidedOffice =>
        kind == BuildingKind.Office
        && Guide.curGuideStage.guideStage
            is EnGuideStage.guide_trigger_BusinessActivity
                or EnGuideStage.guide_trigger_sponsor
                or EnGuideStage.guide_trigger_homeSetup;

    /// <summary>Reads the record again. Unless it is the first or a mere update, a finished job is celebrated.</summary>
    public void SetData(bool isInit, bool isUpdate)
    {
        var before = data;
        if ((data = GBuildManager.Instance.GetBuilding(kind)) != before)
            RestAnswersChanged();
        if (data is null)
            return;
        var row = BuildTable.Instance.getBuildItem(building.ConfId);
        level = building.State is Unlocked or UnderConstruction or ConstructionToBeConfirmed
            ? 0
            : (int?)BuildTable.Instance.getBuildItem(GBuildManager.RowBeforeWorks(building))?.Lv ?? level;
        maxLevel = (int)BuildTable.Instance.getBaseBuildItem(kind).MaxLv;
        (IsTop, buildingDataStruct) = (GBuildManager.IsTop(building), GBuildManager.GetBuildingDataStruct(building));
        bool holdsFootballers =
            kind == BuildingKind.Train
            || row?.Type is Conf.BuildingType.Training or Conf.BuildingType.Physical or Conf.BuildingType.Injury;
        havePlayerNum = holdsFootballers && level > 0 ? (int)buildingDataStruct.curr_b_buff.Cap : 0;
        if (kind == BuildingKind.Infirmary)
            SetOccupants(building.FootballerIdList);
        ShowState();
        if (isInit || kind == BuildingKind.Stadium)
            return;
        if (!isUpdate && (building.State == NormalUse || IsTop))
            Celebrate();
        if (IsGuidedLounge && building.State == ConstructionToBeConfirmed)
            Guide.NextStep();
    }

    public void SetOccupants(IEnumerable<string> footballerIds)
    {
        occupants.Clear();
        occupants.UnionWith(footballerIds);
        showProTips();
    }

    public void SetInside(string footballerId, bool inside)
    {
        if (inside ? occupants.Add(footballerId) : occupants.Remove(footballerId))
            showProTips();
    }

    /// <summary>Brings the camera to the building and opens its popup.</summary>
    public void OpenPopup()
    {
        // Closing comes first, as an open popup would lead the camera back to its own building.
        Pages.CloseAllPage_main();
        JYCamera.Instance.FocusOn(CameraMark, JYCamera.CloseUpDistance, PopupSideOffset, 1, isDrag: false, null);
        Pages.ShowPage(PageConfig.PageBuildPopupView, Node);
    }

    /// <summary>Lets the camera come to rest on the building, and gives it back to the player.</summary>
    public void SettleCamera(float seconds) => JYCamera.Instance?.ReturnTo(CameraMark, SettledSideOffset, seconds);

    // Its works end by the server's clock, and it asks for the building then, seen or not; its signs wait, so one
    // with no works under way has nothing to do while its studio rests. The answer changes with the record alone, which
    // says so whenever it is replaced: behind a match the others are not asked.
    protected override bool StepsWhileResting => IsUnderWorks;

    protected override bool TellsWhenItStepsWhileResting => true;

    protected override void OnStep()
    {
        if (data is null)
            return;
        // The countdown is read once a frame: each reading takes the time and rounds it.
        long worksLeft = cdTimer;
        if (!StudioRests)
            KeepSignsCurrent(worksLeft);
        if (IsUnderWorks && worksLeft < 1 && !requestBuildingInfo_ing && Clock.RealTime >= nextPoll)
            handleCdTimeEnd();
    }

    void handleCdTimeEnd()
    {
        uint before = GBuildManager.RowBeforeWorks(building);
        requestBuildingInfo_ing = true;
        if (Pages.GetOpenPage<PageBuildPopupView>() is { } popup && popup.g_buildItem == this)
            popup.CloseNow();
        GBuildManager.Instance.RequestOneBuildingInfo(
            building.Id,
            _ =>
            {
                EndPoll();
                if (kind == BuildingKind.Stadium)
                    AnnounceStadium(before);
            },
            refused: EndPoll
        );
    }

    void EndPoll() => (requestBuildingInfo_ing, nextPoll) = (false, Clock.RealTime + SecondsBetweenPolls);

    void AnnounceStadium(uint before)
    {
        if (building.State != Upgrading && building.ConfId != before)
            Pages.ShowPage_popup(PageConfig.PageFieldBuildSuccess, before, building.ConfId);
        Pages.GetOpenPage<PageBuildField>()?.refresh();
    }

    void Celebrate()
    {
        showUpAnimale();
        if (kind == BuildingKind.Train)
            Pages.ShowPage(PageConfig.PageBuildSuccesPopup, kind, level, GameText.GetBuildName(kind));
        else if (!Guide.GuideIsNoOver())
            Pages.ShowPage(PageConfig.PageBuildSuccessTalk, BusinessTalksTable.Instance.GetBuildTalk(building.ConfId));
        else if (IsGuidedLounge)
            Guide.NextStep();
    }

    void OnTap()
    {
        bool wasDragged = Vector2.Distance(Input.Position, Input.Pointer.PressPosition) > TapSlack;
        if (!IsKnown || wasDragged || Clock.RealTime < nextTap)
            return;
        nextTap = Clock.RealTime + SecondsBetweenTaps;
        if (!TutorialAllowsTap() || !SceneSwitchManager.SceneIsActive(EnGameSceneType.MainScene))
            return;
        if (IsStand)
            CollectTakings();
        else if (AwaitsConfirmation)
            GBuildManager.Instance.RequestBuildingConfirmCompletion(
                building.Id,
                Feedback.Masked<Proto.BuildingConfirmCompletionResponse>(_ =>
                    SoundController.Instance.PlaySound(EnSound.cracker)
                )
            );
        else
            Inspect();
    }

    bool TutorialAllowsTap()
    {
        if (!Guide.GuideIsNoOver())
            return true;
        if (IsGuidedOffice || IsGuidedLounge)
            return !Guide.curGuideStage.IsWaiting
                && (IsGuidedOffice || building.State is Unlocked or ConstructionToBeConfirmed);
        Guide.HandleErrorClick();
        return false;
    }

    void Inspect()
    {
        SoundController.Instance.PlaySound(EnSound.bubble);
        if (kind == BuildingKind.Stadium)
            Grounds.OpenStadium();
        else
            OpenPopup();
        // An office guide moves on at the first tap alone: a popup closed and opened again is no step of its own.
        if (IsGuidedOffice)
            Guide.NextStepAt(Guide.curGuideStage.guideStage, GuideTriggerOffice.OfficeTapStep);
        else if (Guide.GuideIsNoOver())
            Guide.NextStep();
    }

    void CollectTakings()
    {
        if (!HasTakings)
            return;
        GBuildManager.Instance.RequestBuildingTimingGet(
            building.Id,
            Feedback.Masked<Proto.BuildingTimingGetResponse>(reply =>
            {
                if (reply.Items is [var takings, ..])
                    flyMoney(takings.AddCount);
            })
        );
    }
}
