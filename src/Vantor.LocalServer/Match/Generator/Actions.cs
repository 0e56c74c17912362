/*
 * Builds the action messages of a match, pairing each type with the payload field that belongs to
 * it. Plain makes an action with a type alone, and serves as the base for Run and for the restarts
 * that need no ball. Lying and Flying make the ball states that other actions carry, a ball at
 * rest being a flight that ends where it began. Nothing is stored here, so the methods may be
 * called in any order.
 */
using System.Numerics;

namespace Vantor.LocalServer.Match;

/// <summary>Makes the wire's actions, each with exactly the payload of its type.</summary>
static class Actions
{
    public static Battle.Action Plain(ActionType type) => new() { Type = type };

    /// <summary>
    /// The velocity must not be zero, since normalising a zero vector gives NaN for the direction.
    /// </summary>
    public static Battle.Action Run(ActionType type, Vector2 velocity)
    {
        var (dir, speed) = (Vector2.Normalize(velocity).ToWire(), velocity.Length());
        var action = Plain(type);
        // Dribble and MoveBack have payloads of their own; any other type gets the Move payload,
        // so pass only running types here.
        if (type == ActionType.Dribble)
            action.Dribble = new() { Dir = dir, Speed = speed };
        else if (type == ActionType.MoveBack)
            action.MoveBack = new() { Dir = dir, Speed = speed };
        else
            action.Move = new() { Dir = dir, Speed = speed };
        return action;
    }

    /// <summary>
    /// The initialisers add the elements of both arrays to the message's own lists, so the arrays
    /// can be filled anew afterwards.
    /// </summary>
    public static Battle.Action Path(bool withBall, Proto.Position[] path, float[] speeds) =>
        withBall
            ? new()
            {
                Type = ActionType.Dribble2,
                Dribble2 = new() { Path = { path }, Speeds = { speeds } },
            }
            : new()
            {
                Type = ActionType.Move2,
                Move2 = new() { Path = { path }, Speeds = { speeds } },
            };

    public static Battle.Action Pass(Battle.BallState ball) =>
        new()
        {
            Type = ActionType.Pass,
            Pass = new() { BallState = ball },
        };

    public static Battle.Action Shoot(Battle.Shoot shot) => new() { Type = ActionType.Shoot, Shoot = shot };

    public static Battle.Action Tackle(Battle.Tackling tackle) =>
        new() { Type = ActionType.Tackling, Tackling = tackle };

    /// <summary>
    /// Null means that no ball comes off the keeper: Result is then 1 and no ball state is sent.
    /// With a rebound, Result is 0 and the state tells where the ball goes.
    /// </summary>
    public static Battle.Action Save(Battle.BallState? rebound) =>
        new()
        {
            Type = ActionType.AfterSaveBall,
            Save = new() { Result = rebound == null ? 1 : 0, BallState = rebound },
        };

    public static Battle.Action MeetCross(bool running) =>
        new()
        {
            Type = ActionType.ReceiveCross,
            ReceiveCross = new() { Mode = running ? 1 : 0 },
        };

    /// <summary>
    /// The payload names only the opponent, so the action has to be attached to the other
    /// footballer of the pair.
    /// </summary>
    public static Battle.Action Jostle(Footballer opponent) =>
        new()
        {
            Type = ActionType.StartCombine,
            StartCombine = new() { Target = opponent.Id },
        };

    /// <summary>
    /// Target is still the opponent, while BallOwner is whichever footballer won the ball.
    /// </summary>
    public static Battle.Action EndJostle(Footballer opponent, Footballer winner) =>
        new()
        {
            Type = ActionType.StopCombine,
            StopCombine = new() { Target = opponent.Id, BallOwner = winner.Id },
        };

    /// <summary>
    /// The wire counts from 0, so a minor injury of 1 is sent as 0 and a major one of 2 as 1. Call
    /// it only for an injured footballer, as 0 would take the unsigned subtraction below zero.
    /// </summary>
    public static Battle.Action Injured(Footballer player) =>
        new()
        {
            Type = ActionType.Injured,
            Injured = new() { Type = player.Injury - Footballer.MinorInjury },
        };

    /// <summary>What marks the taker of a restart.</summary>
    public static Battle.Action Mark(FrameType restart, Vector2 spot) =>
        restart switch
        {
            FrameType.GoalKick => new()
            {
                Type = ActionType.GoalKick,
                GoalKick = new() { BallState = Lying(spot) },
            },
            FrameType.CornerBall => new()
            {
                Type = ActionType.CornerBall,
                CornerBall = new() { BallState = Lying(spot) },
            },
            FrameType.ThrowIn => new()
            {
                Type = ActionType.ThrowIn,
                ThrowIn = new() { BallState = Lying(spot) },
            },
            FrameType.GoalkeeperKickoff => new()
            {
                Type = ActionType.GoalkeeperKickoff,
                GkKickoff = new() { BallState = Lying(spot) },
            },
            FrameType.PenaltyKick => Plain(ActionType.PenaltyKick),
            FrameType.FreeKick => Plain(ActionType.FreeKick),
            _ => Plain(ActionType.Stand),
        };

    /// <summary>
    /// Start and target are the same spot and the time is 0, so the ball rests at the height of its
    /// radius.
    /// </summary>
    public static Battle.BallState Lying(Vector2 spot) => Flying(spot, spot, 0);

    /// <summary>
    /// Both heights default to the ball's radius, which is a ball on the ground; give them for one
    /// that leaves or arrives in the air. The arrival goes out unchanged as TargetTime.
    /// </summary>
    public static Battle.BallState Flying(
        Vector2 from,
        Vector2 to,
        int arrival,
        float fromHeight = Pitch.BallRadius,
        float toHeight = Pitch.BallRadius
    ) =>
        new()
        {
            Pos = from.ToWire(fromHeight),
            TargetPos = to.ToWire(toHeight),
            TargetTime = arrival,
        };
}
