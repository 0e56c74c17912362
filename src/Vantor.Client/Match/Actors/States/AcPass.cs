/*
 * Sends the ball off when a pass comes due, and readies the player who touches it next. A flight
 * shorter than BallPVP.LongBall goes just as the frame gives it. A longer one looks ahead through
 * the playback and becomes either a cross shaped for a header or a long ball whose height limit
 * depends on the next touch. The flags left on that next player are read later by his own windups,
 * so they have to be set before his action comes near.
 */
using static Vantor.Client.Core.PlayerArtConfig;

namespace Vantor.Client.Match;

/// <summary>Passes. A long ball is flown to whoever touches it next, at a height that suits what he does with it.</summary>
sealed class AcPass : AcBase
{
    const uint SprintHeaderAction = 301;
    const float DivingHeaderHeight = 1.2f;
    const float DivingHeaderReach = 1.2f;
    const float JumpingHeaderHeight = 2.5f;
    const float HighestThrow = 1.5f;
    const float HighestToControl = 2;
    const float HighestToVolley = 3;

    public override void Enter(PlayerPVPBase owner)
    {
        if (action?.Pass?.BallState is not { } flight)
            return;
        var (ball, target) = (owner.ball, flight.TargetPos.ToVector3());
        owner.RotateTarget(target);
        if (GeneralUtils.GetHorizontalDis(ball.Node.Position, target) < BallPVP.LongBall)
        {
            ball.HandleState(flight, false);
            Kick(owner, kick_near);
            return;
        }

        // A ball that arrives in the air is played on from there.
        if (ball.Node.Position.Y <= DivingHeaderHeight / 2)
            ball.Put(flight.Pos.ToVector3());
        if (owner.Playback.FindNextPassOrShootPlayer() is not ({ } receiver, { } touch, long time))
            ball.HandleState(flight, false);
        else if (
            touch.Action.Type != ActionType.Receive
            && owner.Playback.FindNextReceiveCrossOrDefendCross(time, receiver.id).State is { } duel
        )
        {
            CrossForHeader(owner, flight, receiver, duel, touch);
            return;
        }
        else
            PlayLong(owner, flight, receiver, touch, time);
        Kick(owner, kick_far);
    }

    static void Kick(PlayerPVPBase passer, string clip)
    {
        // UpdateAct often starts the kick, header or throw ahead of the frame, so that it meets
        // the ball now. Another clip here would cut into that swing; this one serves a pass that
        // had no windup.
        if (!passer.IsIsAnimationing_pass() && !passer.IsAnimationing(def_bigkick))
            passer.PlayAnimation(clip);
    }

    static void CrossForHeader(
        PlayerPVPBase passer,
        Battle.BallState flight,
        PlayerPVPBase header,
        Battle.PlayerState duel,
        Battle.PlayerState touch
    )
    {
        // Exactly one of the two flags ends up set, whatever an earlier cross left. Either keeps
        // PrepareDuel from starting its plain jump, and ChooseShot picks the diving or the jumping
        // header by them.
        bool dives =
            duel.Action.ReceiveCross is { Mode: not 0 } && passer.player!.SpecialActions.Contains(SprintHeaderAction);
        (header.isSprintHead, header.isPlanJump) = (dives, !dives);
        // A dive moves the cross 1.2 towards where the ball goes next; for a jump, or a touch
        // without a ball state, the offset stays zero.
        var onward =
            dives && touch.getBallState() is { } next
                ? GeneralUtils.GetHorizontalDir(duel.Pos.ToVector3(), next.TargetPos.ToVector3())
                : default;
        passer.ball.HandleStateForCross_height(
            flight,
            dives ? DivingHeaderHeight : JumpingHeaderHeight,
            onward * DivingHeaderReach
        );
    }

    static void PlayLong(
        PlayerPVPBase passer,
        Battle.BallState flight,
        PlayerPVPBase receiver,
        Battle.PlayerState touch,
        long time
    )
    {
        bool controls = touch.Action.Type == ActionType.Receive;
        // The throw-in is tested first, so a throw that is then controlled gets 1.5 and not 2.
        float highest =
            passer.stateMachine.PreviousState == ActionType.ThrowIn ? HighestThrow
            : controls ? HighestToControl
            : HighestToVolley;
        passer.ball.HandleStateForCross(flight, touch.Pos.ToVector3(), time, highest);
        if (controls)
            receiver.stateMachine.state_Receive.isNeedStopAni = true;
    }
}
