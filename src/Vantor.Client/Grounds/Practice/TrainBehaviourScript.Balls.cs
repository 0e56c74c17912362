/*
 * Gives a footballer his ball and runs the shooting and the two-man passing drill.
 * BeginPassingMove sets pace, clip and timer for moveState, and StepPassing moves the state on:
 * Fetch, DribbleBack, Aim, Kick, Passed. AimAt hands the ball to the partner and puts him in
 * AwaitPass, from which he fetches it and plays it back the same way.
 */
namespace Vantor.Client.Grounds;

// Carrying, shooting and passing.
partial class TrainBehaviourScript
{
    const float BallReach = 1.2f;
    const float HomeReach = 0.7f;
    const float BallAtFeet = 0.3f * SitePlan.FigureScale;

    void OwnBall()
    {
        if (ballPoint is not null)
            return;
        ballPoint = Target.GetBall();
        // Below SharedBall the ball is carried at once; otherwise it stays where it is.
        if (Target.BallNum < TrainPointScript.SharedBall)
            ballPoint?.SetAniMode(ballP);
    }

    void HideBall()
    {
        ballPoint?.HideThisBall();
        ballPoint = null;
    }

    void ShootBall()
    {
        if (Target.BallNum >= 0 || ballPoint is null)
            return;
        Kick(ahead: 1, power: 20, spread: 0.65f, lift: 1);
        // Forgotten only after Kick, which needs it; OwnBall can then ask for the next.
        ballPoint = null;
    }

    void Kick(float ahead, float power, float spread, float lift)
    {
        var direction = Node.Forward + Node.Right * Rng.Range(-spread, spread) + Node.Up * Rng.Range(0, lift);
        // Must come before the launch: SetBallPos makes the ball let go of its carrier and calls
        // Hold on its body.
        ballPoint!.SetBallPos(Node.Position + Node.Forward * ahead);
        // Normalized, so spread and lift turn the shot without adding speed: power 20 gives 18 to
        // 22.
        ballPoint.launchBall(direction.Normalized() * power * Rng.Range(0.9f, 1.1f));
    }

    void BeginPassingMove()
    {
        var (clip, speed, turnRate, seconds) = moveState switch
        {
            DrillMode.Fetch => ("run", 7, 3, 0),
            DrillMode.DribbleBack => ("train1", 5, 2, 0),
            DrillMode.Aim => ("idle", 0, 3, 0.5f),
            DrillMode.Kick => (Target.clipName, 0, 0, Target.waitTime),
            DrillMode.AwaitPass => ("idle", 0, 0, 0.6f),
            _ => ("idle", 0, 0, 0f),
        };
        (Speed, stopTimer) = (SpeedK * speed, seconds);
        BeginTurn(turnRate);
        Ani.CrossFade(clip, FadeSeconds);
    }

    /// <summary>
    /// A wait ends once stopTimer is below zero: Kick leads to Passed, AwaitPass to Fetch. Passed
    /// has no time limit and lasts until the partner's kick.
    /// </summary>
    void StepPassing()
    {
        if (partner is null)
            FindPartner();
        else if (moveState == DrillMode.Fetch)
            Fetch(ballPoint!);
        else if (moveState == DrillMode.DribbleBack)
            DribbleBack();
        else if (moveState == DrillMode.Aim)
            AimAt(partner);
        else if (stopTimer < 0 && moveState != DrillMode.Passed)
            SwitchState(moveState == DrillMode.Kick ? DrillMode.Passed : DrillMode.Fetch);
    }

    /// <summary>
    /// Both leave before either asks again. If that still gives him no partner, he leaves and asks
    /// once more with includePrim false.
    /// </summary>
    void FindPartner()
    {
        var candidate = mTrainInfo.AskForPartner();
        ExitTrain();
        candidate?.ExitTrain();
        RequestTrain(includePrim: candidate is not null);
        candidate?.RequestTrain(includePrim: true);
        if (candidate is null || partner is not null)
            return;
        ExitTrain();
        RequestTrain(includePrim: false);
    }

    void Fetch(TrainBallScript ball)
    {
        StepTowards(ball.Node.Position);
        if (DistanceTo(ball.Node.Position) > BallReach)
            return;
        ball.SetAniMode(ballP);
        SwitchState(DrillMode.DribbleBack);
        DribbleBack();
    }

    void DribbleBack()
    {
        StepTowards(targetPos);
        if (DistanceTo(targetPos) > HomeReach)
            return;
        ballPoint!.SetBallPos(Node.Position + Node.Forward * BallAtFeet);
        SwitchState(DrillMode.Aim);
    }

    /// <summary>
    /// Relies on the declared order of DrillMode: a receiver in a state before Passed holds up the
    /// kick, while the turn towards him goes on.
    /// </summary>
    void AimAt(TrainBehaviourScript receiver)
    {
        TurnForward(receiver.Node.Position);

        // The receiver may still be on his way to the drill.
        if (stopTimer > 0 || receiver.moveState < DrillMode.Passed)
            return;
        Kick(BallAtFeet, power: 10, spread: 0.4f, lift: 0.3f);
        SwitchState(DrillMode.Kick);
        receiver.ballPoint = ballPoint;
        receiver.SwitchState(DrillMode.AwaitPass);
    }
}
