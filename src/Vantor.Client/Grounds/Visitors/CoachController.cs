namespace Vantor.Client.Grounds;

/// <summary>Walks the assistant coach up and down the touchline of the training field.</summary>
public sealed class CoachController : SingletonComponent<CoachController>
{
    /// <summary>The longest that he stands at a turn of his walk before going on.</summary>
    public const float LongestStop = 4;

    static readonly Vector3[] coachPath =
    [
        .. new[] { 0f, -15, -7, 8, 15 }.Select(along =>
            SitePlan.Of(Facility.Train).Center + new Vector3(SitePlan.PitchSize.X / 2 + 1, 0, along)
        ),
    ];

    float stopTime;

    public CoachRole coach { get; } = Layouts.Create<CoachRole>();

    public void CoachWalk() => coach.Move(Rng.Pick(coachPath), stopAWhile ??= StopAWhile);

    // Made once, as he walks all the time.
    Action? stopAWhile;

    void StopAWhile() => stopTime = Rng.Range(1f, LongestStop);

    public void CoachPause() => coach.pauseMove();

    public void CoachKeepMove() => coach.keepMove();

    protected override void OnStart() =>
        After(
            2,
            () =>
            {
                Node.Add(coach.Node.Placed(coachPath[0]));
                CoachWalk();
            }
        );

    protected override void OnStep()
    {
        if (stopTime > 0 && !coach.isPause && (stopTime -= Clock.Delta) <= 0)
            CoachWalk();
    }
}

/// <summary>The assistant coach, who offers a quick training session.</summary>
public sealed class CoachRole() : Visitor(People.Coach)
{
    const float SilentSeconds = 10;
    const float TalkingSeconds = 20;

    float cdTime = SilentSeconds;

    protected override void OnWake() => (speed, eItem.closeCallback) = (4, onHandleEmojiClose);

    protected override void OnStep()
    {
        if (cdTime > 0 && (cdTime -= Clock.Delta) <= 0)
            eItem.Show(EMOJT_TYPE.playerTalk, TalkingSeconds);
    }

    protected override void OnTap()
    {
        if (
            TrainController.IsQuickTraining
            || PageManager.Instance.ShowPage(PageConfig.PageCoachQuickTraining) is not { } page
        )
            return;
        pauseMove();
        page.Callback_close = keepMove;
    }

    void onHandleEmojiClose() => cdTime = SilentSeconds;
}
