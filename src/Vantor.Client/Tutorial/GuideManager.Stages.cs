using System.Reflection;

namespace Vantor.Client.Tutorial;

partial class GuideManager
{
    /// <summary>The highest step at which the tutorial still blocks play.</summary>
    public const EnGuideStage LastBlockingStep = (EnGuideStage)998;

    // Every stage class, found by the value that its constructor gives, so that a new guide is a new file.
    static readonly Dictionary<EnGuideStage, Func<GuideStageBase>> stageClasses = FindStageClasses();

    /// <summary>A friendly that starts this soon is shown to a player who resumes before the league.</summary>
    public const long FriendlyShownWithinSeconds = 10 * 60;

    readonly Queue<uint> savesInFlight = [];

    /// <summary>The friendly match that a player resuming before the league is shown; also kept from a friendly's notice.</summary>
    public Proto.League.Types.Match? guideFriendMatch { get; set; }

    /// <summary>The pending answer of the last save.</summary>
    public Action<Proto.SaveGuideStepResponse>? SaveGuideStepCallback;

    /// <summary>A new object of the stage's class; a value without a class gives the no-stage stage.</summary>
    public static GuideStageBase CreateStage(EnGuideStage stage) =>
        stageClasses.TryGetValue(stage, out var make) ? make() : new GuideStageNone();

    /// <summary>Makes the stage current at its first sub-step; that runs at the next <see cref="NextStep"/>.</summary>
    public void ChangeGuideStage(EnGuideStage stage) => curGuideStage = CreateStage(stage);

    /// <summary>Takes up the step the server has saved, when the user record arrives and after a reload.</summary>
    public void InitGuide()
    {
        guideFriendMatch = null;
        isOpenMatchForecast = false;
        uint saved = GameDataManager.Instance.userData?.GuideStep ?? 0;
        SaveGuideBigStep = saved == 0 ? EnGuideStage.stage_train : (EnGuideStage)saved;
        // A saved one-off guide only records that it has been shown: the tutorial itself is over.
        bool over = SaveGuideBigStep > LastBlockingStep;
        ChangeGuideStage(over ? EnGuideStage.guide_over : SaveGuideBigStep);
        if (over)
            OverGuide();
    }

    /// <summary>Runs the resumed stage once the club grounds have started.</summary>
    public void BeginGuide()
    {
        if (SaveGuideBigStep >= EnGuideStage.guide_over)
            return;
        if (MainUIController.Exists)
        {
            MainUIController.Instance.HandleForGuideStage();
            if (SaveGuideBigStep > EnGuideStage.stage_openSystem)
                MainUIController.Instance.ShowAllButton();
        }
        if (SaveGuideBigStep == EnGuideStage.stage_friendMatch)
        {
            LeagueManager.Instance.RequestQueryRecentMatch(OnRecentMatch, () => OnRecentMatch(null));
            return;
        }
        if (
            SaveGuideBigStep == EnGuideStage.stage_build
            && curGuideStage.guideStage == EnGuideStage.stage_build
            && BuildingController.Exists
            && BuildingController.Instance.getBuildItemById(BuildingKind.Lounge) is { } lounge
        )
            curGuideStage.curSubStep = LoungeResumeStep(lounge.building.State);
        NextStep();
    }

    /// <summary>The friendly match shown on resuming: one that starts within ten minutes, or none.</summary>
    void OnRecentMatch(Proto.QueryRecentMatchResponse? reply)
    {
        var match = reply?.Match;
        if (IsGuideFriendly(match, GlobalData.ServerNow))
            guideFriendMatch = match;
        else
            isOpenMatchForecast = true;
        NextStep();
    }

    /// <summary>Where the building stage takes up again: the whole stage, the finished lounge, or its closing dialog.</summary>
    public static int LoungeResumeStep(Proto.BuildingState state) =>
        state switch
        {
            Proto.BuildingState.Unlocked => 0,
            Proto.BuildingState.ConstructionToBeConfirmed => 2,
            _ => 3,
        };

    public static bool IsGuideFriendly(Proto.League.Types.Match? match, long now) =>
        match is { Typ: Proto.MatchType.Friendly } && match.Time - now <= FriendlyShownWithinSeconds;

    /// <summary>The league's guide has been shown, in this session or before: it saves its step when it starts.</summary>
    public bool LeagueGuideShown =>
        SaveGuideBigStep >= EnGuideStage.guide_trigger_league
        || (GameDataManager.Instance.userData?.GuideStep ?? 0) >= (uint)EnGuideStage.guide_trigger_league
        || savesInFlight.Contains((uint)EnGuideStage.guide_trigger_league);

    /// <summary>Saves a step and forgets the answer.</summary>
    public void SaveGuideStage(EnGuideStage stage) => RequestSaveGuideStep((uint)stage, null);

    /// <summary>Saves a step; the callback replaces a pending one and runs on the server's consent.</summary>
    public void RequestSaveGuideStep(uint stage, Action<Proto.SaveGuideStepResponse>? callback)
    {
        SaveGuideStepCallback = callback;
        savesInFlight.Enqueue(stage);
        MiscModel.Instance.CToSSaveGuideStep(stage);
    }

    /// <summary>The server has kept the step: the user record follows it, so that a reload resumes there.</summary>
    public void OnHandleMessage(Proto.SaveGuideStepResponse reply)
    {
        if (
            savesInFlight.TryDequeue(out uint kept)
            && GameDataManager.Instance.userData is { } user
            && !(user.GuideStep >= (uint)EnGuideStage.guide_over && kept < (uint)EnGuideStage.guide_over)
        )
            user.GuideStep = kept;
        var callback = SaveGuideStepCallback;
        SaveGuideStepCallback = null;
        callback?.Invoke(reply);
    }

    /// <summary>The server refused a save: the step it holds stands.</summary>
    public void OnHandleMessageFail_SaveGuideStep() => savesInFlight.TryDequeue(out _);

    /// <summary>
    /// Starts a one-off guide, only while nothing else is guided: one started over a main stage would end it for the
    /// session, and one over another guide would leave that half done.
    /// </summary>
    public void BeginTriggerGuide(EnGuideStage stage)
    {
        if (GuideIsNoOver())
            return;
        // Both guards toast for themselves.
        if (
            stage == EnGuideStage.guide_trigger_smallGame
            && (TeamManager.HandleNoDoInBattling() || LeagueManager.Instance.BattleIsStartNow(3))
        )
            return;
        ChangeGuideStage(stage);
        NextStep();
    }

    /// <summary>Ends a one-off guide, or clears whatever shows before the tutorial is taken up again.</summary>
    public void BreakTriggerGuide()
    {
        Recovery();
        IsGuideTrigging = false;
        curGuideStage = new GuideStageNone();
    }

    /// <summary>Finishes the tutorial: saved as over, every button shown, the dialogs closed.</summary>
    public void ForceOverGuide()
    {
        bool wasRunning = curGuideStage.guideStage <= LastBlockingStep;
        ChangeGuideStage(EnGuideStage.guide_over);
        SaveGuideStage(EnGuideStage.guide_over);
        SaveGuideBigStep = EnGuideStage.guide_over;
        NextStep();
        if (wasRunning)
            PlatformReportManager.Instance.ReportTutorialCompletion();
    }

    /// <summary>
    /// Runs a callback after a wait of the guide's own time, while the manager lives: the time that it stands aside
    /// for a replay does not count, and a wait never ends behind one. Whatever moves the guide on by a clock of its
    /// own (a page's, a flight's) goes through here.
    /// </summary>
    public void Wait(float time, Action? ac)
    {
        if (Active && Enabled)
            Run(AfterOwnTime(time, ac));
    }

    /// <summary>Moves the guide on now, or once the replay that it stands aside for has gone.</summary>
    public void NextStepOnOwnTime() => Wait(0, NextStep);

    IEnumerator<Wait> AfterOwnTime(float seconds, Action? then)
    {
        for (float left = seconds; left > 0 || HoldsSteps; left -= StandsAside ? 0 : Clock.Delta)
            yield return Engine.Timing.Wait.Frame;
        then?.Invoke();
    }

    static Dictionary<EnGuideStage, Func<GuideStageBase>> FindStageClasses()
    {
        var found = new Dictionary<EnGuideStage, Func<GuideStageBase>>();
        foreach (var type in typeof(GuideStageBase).Assembly.GetTypes())
        {
            if (
                type.IsAbstract
                || !type.IsSubclassOf(typeof(GuideStageBase))
                || type == typeof(GuideStageNone)
                || type.GetConstructor(BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes) is null
            )
                continue;
            var make = () => (GuideStageBase)Activator.CreateInstance(type)!;
            found.Add(make().guideStage, make);
        }
        return found;
    }
}
