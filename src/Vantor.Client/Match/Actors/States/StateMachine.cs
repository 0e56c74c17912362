/*
 * Gives an actor one current state out of a table that is built once and used again for later
 * actions of the same kind. A change leaves the old state, then enters the new one, and Update
 * passes each step to the current state. As the state objects live on, whatever they hold stays
 * until it is overwritten or cleared.
 */
namespace Vantor.Client.Match;

/// <summary>Keeps a state for each kind of action, and runs the one that its actor is in.</summary>
public sealed class StateMachine(PlayerPVPBase owner)
{
    readonly AcNone state_None = new();
    readonly Dictionary<ActionType, AcBase> states = new()
    {
        [ActionType.Stand] = new AcStand(),
        [ActionType.Move] = new AcMove(),
        [ActionType.Move2] = new AcMove2(),
        [ActionType.MoveBack] = new AcMoveBack(),
        [ActionType.Dribble] = new AcDribble(),
        [ActionType.Dribble2] = new AcDribble2(),
        [ActionType.Pass] = new AcPass(),
        [ActionType.Receive] = new AcReceive(),
        [ActionType.Shoot] = new AcShoot(),
        [ActionType.Tackling] = new AcTackling(),
        [ActionType.StartCombine] = new AcStartCombine(),
        [ActionType.StopCombine] = new AcStopCombine(),
        [ActionType.Injured] = new AcInjured(),
        [ActionType.SentOff] = new AcSentOff(),
        [ActionType.GoalkeeperKickoff] = new AcGoalkeeperKickoff(),
        [ActionType.SaveBall] = new AcSaveBall(),
        [ActionType.AfterSaveBall] = new AcAfterSaveBall(),
    };

    AcBase? m_pCurrentState;

    public ActionType curState { get; private set; }

    public ActionType PreviousState { get; private set; }

    internal AcReceive state_Receive => (AcReceive)states[ActionType.Receive];

    /// <summary>Hands the action to its state and enters it.</summary>
    public void ChangeState(Battle.Action action)
    {
        // The action has to be in place before Enter reads it. When the kind stays the same, Exit
        // already sees the new action as well.
        StateOf(action.Type).action = action;
        ChangeState(action.Type);
    }

    /// <summary>Entering the state that he is in starts it again.</summary>
    public void ChangeState(ActionType kind)
    {
        (PreviousState, curState) = (curState, kind);
        // Both state properties have changed by now, so an Exit that asks for curState gets the
        // new kind.
        m_pCurrentState?.Exit(owner);
        m_pCurrentState = StateOf(kind);
        m_pCurrentState.Enter(owner);
    }

    /// <summary>
    /// Does nothing until the first change of state.
    /// </summary>
    public void Update() => m_pCurrentState?.Execute(owner);

    /// <summary>
    /// A kind without an entry in the table falls back to state_None instead of throwing.
    /// </summary>
    AcBase StateOf(ActionType kind) => states.GetValueOrDefault(kind, state_None);
}
