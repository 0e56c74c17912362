/*
 * A pooled passer-by who strolls under a bubble until he is tapped, runs out of patience or is
 * turned into a fan. A tap halts him and asks the server; OnAnswer then opens a talk, after which
 * he walks off or a fan takes his place. selfType tells which stage he is at, and both OnTap and
 * OnStep act only while it is Strolling, so Init must set it back before each visit.
 */
namespace Vantor.Client.Grounds;

/// <summary>A passer-by, who can be won as a fan with a tap and leaves if nobody tries.</summary>
public sealed class PedestrianRole : Visitor
{
    // Made with him, as he comes and goes again and again.
    readonly Action left;

    public PedestrianRole()
        : base(People.PassersBy) => left = () => PedestrianController.Instance.RemoveOnePedestrain(this);

    const float PatienceSeconds = 100;

    readonly Emitter linght = GroundsEffects.Sparks();
    Standing selfType;
    float aliveTime;

    enum Standing
    {
        Strolling,
        Asked,
        WonOver,
        Refused,
    }

    public int skinId { get; private set; }

    public void Init() => (aliveTime, selfType, skinId) = (0, Standing.Strolling, DressAtRandom());

    public void InScene() => Enter(EnStaticPathType.inAndOut_luren);

    public void OutScene(bool isCloseEoom)
    {
        if (isCloseEoom)
            CloseEoom();
        Leave(EnStaticPathType.inAndOut_luren, left);
    }

    public void ShowEoom(EMOJT_TYPE type, float bounceSeconds) => eItem.Show(type, BubbleSeconds, bounceSeconds);

    // The sparks of his winning are built with him, as he is built before the grounds are played.
    protected override Node Build() => base.Build().Add(linght);

    protected override void OnReached(PathRoadNode node)
    {
        base.OnReached(node);
        // Reads the exact time, where OnStep makes do with the reading that is renewed a few times
        // a second.
        if (!PedestrianController.IsPaused)
            ShowEoom(EMOJT_TYPE.canTransform, 3);
    }

    protected override void OnStep()
    {
        if (selfType != Standing.Strolling)
            return;
        if (PedestrianController.PausedNow)
            CloseEoom();
        // Patience runs only on the road, not on the way in. Leave clears IsStrrolling, so he is
        // sent out once.
        if (IsStrrolling && (aliveTime += Clock.Delta) > PatienceSeconds)
            OutScene(isCloseEoom: true);
    }

    protected override void OnTap()
    {
        if (!IsStrrolling || !eItem.IsOpen || selfType != Standing.Strolling)
            return;
        // Set before the request goes out, so a second tap sends no other and his patience cannot
        // end while he waits.
        selfType = Standing.Asked;
        CloseEoom();
        pauseMove();
        ClubManager.Instance.RequestChangeToFans(OnAnswer, refused: WalkOn);
    }

    void WalkOn()
    {
        // The reply may come after he has gone back to the pool.
        if (!Node.IsLive)
            return;
        selfType = Standing.Strolling;
        keepMove();
    }

    void OnAnswer(Proto.ChangeToFansResponse reply)
    {
        switch (reply.ChangeCode)
        {
            case 0:
                // The pause is set before the talk opens, so the other strollers close their
                // bubbles at their next step.
                PedestrianController.canTransTime = TimeUtils.TimeOrEarliest(reply.NextTime);
                Talk(Standing.Refused, EMOJT_TYPE.fansAngry, WalkOff);
                break;
            case 1:
                Talk(Standing.WonOver, EMOJT_TYPE.fansHappy, () => BecomeFan(reply.Items));
                break;
            default:
                WalkOn();
                break;
        }
    }

    void Talk(Standing outcome, EMOJT_TYPE mood, Action afterwards)
    {
        selfType = outcome;
        // Counted on from FirstId so that the page shows a passer-by's figure: skin 2 is passed as
        // FirstId + 2.
        TalksManager.showTalksView(TrioutAllObjItem.FirstId + skinId, enRoleType.pedestrianRole, (int)mood, afterwards);
    }

    void WalkOff()
    {
        // This bubble stays over him as he leaves: OutScene is told not to close it, and OnStep
        // skips him because he is Refused, although a pause has just begun.
        ShowEoom(EMOJT_TYPE.transformFail, 0);
        OutScene(isCloseEoom: false);
    }

    void BecomeFan(IReadOnlyList<Proto.Item> items)
    {
        if (!Node.IsLive)
            return;
        linght.Play();
        After(
            0.2f,
            () =>
            {
                // The fan takes over his position and the node he was walking to, so he goes back
                // to the pool only afterwards.
                FansController.Instance.PedestrainTransformToFans(this, items);
                PedestrianController.Instance.RemoveOnePedestrain(this);
            }
        );
    }
}
