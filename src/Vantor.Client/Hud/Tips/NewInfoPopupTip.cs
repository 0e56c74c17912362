namespace Vantor.Client.Hud;

/// <summary>
/// The banner that slides in at the side of the main screen with one timed tip, hides itself after a few seconds and
/// takes the player to the matching place when tapped. What it shows and when is the scheduler's choice.
/// </summary>
public sealed partial class NewInfoPopupTip : View
{
    /// <summary>How far right of its place the banner waits while hidden.</summary>
    public const float HiddenShift = 310;

    const float SlideInSeconds = 1;
    const float SlideOutSeconds = 0.8f;
    const int WatchTipKey = 6;
    const int HonourTipKey = 24;

    bool _isStart;
    bool _isUpdate;
    bool _isHiding;
    float _curDelayTime;
    Vector2 _v2To;
    Vector2 _v2From;

    /// <summary>Seconds a tip stays on the screen.</summary>
    public int TIP_DELAYTIME { get; set; } = 5;

    /// <summary>The key of the tip shown last.</summary>
    public int _curConfigIndex { get; private set; }

    public NewInfoPopupData? _curPopupData { get; private set; }

    /// <summary>A tip is on the screen, sliding or resting.</summary>
    public bool IsShowing { get; private set; }

    static NewInfoPopupTipManager? Scheduler => NewInfoPopupTipManager.Exists ? NewInfoPopupTipManager.Instance : null;

    /// <summary>Starts listening for tips, even while the banner is hidden; only the first call does anything.</summary>
    public void ToStart()
    {
        if (_isStart)
            return;
        _isStart = true;
        Obj_root.Active = false;
        ObserverConfig.NewInfoPopupTip.ListenUntilDestroyed(this, OnTip);
        ObserverConfig.NewInfoPopupTip2.ListenUntilDestroyed(this, OnTip2);
        ObserverConfig.HideInfoPopupTip.ListenUntilDestroyed(this, immediately => HideTip(immediately));
    }

    /// <summary>Shows a tip of the scheduler; one that cannot be shown now is dropped.</summary>
    public void OnTip(int key, NewInfoPopupData? data)
    {
        if (InfoPopupTipTable.Instance.getConfigById(key) is not { } row || !Fill(key, row, data))
            return;
        (_curConfigIndex, _curPopupData) = (key, data);
        ShowTip(false);
    }

    void OnTip2(int key) => OnTip(key, null);

    public void ShowTip(bool isImmediality)
    {
        if (!isCanClickJump(false))
            return;
        Obj_root.Active = IsShowing = true;
        _isHiding = false;
        RT_NewInfoPopupCenter.StopTweens();
        if (isImmediality)
            RT_NewInfoPopupCenter.Offset = _v2To;
        else
        {
            _isUpdate = true;
            RestAnswersChanged();
            RT_NewInfoPopupCenter.Offset = _v2From;
            RT_NewInfoPopupCenter.SlideTo(_v2To, SlideInSeconds).Eased(Ease.OutCubic);
        }
        Scheduler?.IsWait = true;
        SoundController.Instance.PlaySound(EnSound.open);
    }

    /// <summary>Hides the tip on the screen, at once or with its slide; with none shown, or one sliding out, it does nothing.</summary>
    public void HideTip(bool isImmediality)
    {
        if (!IsShowing || (_isHiding && !isImmediality))
            return;
        (_curDelayTime, _isUpdate, _isHiding) = (0, false, true);
        RT_NewInfoPopupCenter.StopTweens();
        SoundController.Instance.PlaySound(EnSound.open);
        if (isImmediality)
            Hidden();
        else
            RT_NewInfoPopupCenter.SlideTo(_v2From, SlideOutSeconds).Eased(Ease.InCubic).OnComplete(Hidden);
    }

    /// <summary>Whether a tip may show or lead away now; with <paramref name="isShowFlyTip"/>, the player is told why not.</summary>
    public static bool isCanClickJump(bool isShowFlyTip) => TaskManager.isCanClickJump(isShowFlyTip);

    // A tip's seconds run on behind a match, as a timer's do: it slides away once the screen shows again.
    protected override bool StepsWhileResting => _isUpdate;

    protected override bool TellsWhenItStepsWhileResting => true;

    protected override void OnStep()
    {
        if (_isUpdate && (_curDelayTime += Clock.Delta) >= TIP_DELAYTIME)
            HideTip(false);
    }

    protected override void OnDestroy()
    {
        if (IsShowing)
            Scheduler?.IsWait = false;
    }

    void Hidden()
    {
        IsShowing = _isHiding = false;
        Obj_root.Active = false;
        RT_NewInfoPopupCenter.Offset = _v2From;
        Scheduler?.IsWait = false;
    }

    void OnClickClose()
    {
        Feedback.Click();
        HideTip(false);
    }
}
