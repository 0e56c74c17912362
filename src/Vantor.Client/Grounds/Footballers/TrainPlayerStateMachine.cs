/*
 * Holds one figure's own set of states, so a state can keep data about him between calls.
 * TrainRole.state reads and changes the current one.
 */
namespace Vantor.Client.Grounds;

/// <summary>Turns the place that a footballer is given into what his figure does.</summary>
public sealed class TrainPlayerStateMachine
{
    readonly TrainRole m_pOwner;

    // In the order of their values.
    readonly TrainPlayerStateBase[] states =
    [
        new TPSNone(),
        new TPSInScene(),
        new TPSStrroll(),
        new TPSField(),
        new TPSRest(),
        new TPSPool(),
        new TPSGym(),
        new TPSTactic(),
        new TPSHosp(),
        new TPSMatching(),
    ];

    public TrainPlayerStateMachine(TrainRole owner)
    {
        (m_pOwner, CurrentState) = (owner, states[0]);
        foreach (var state in states)
            state.Bind(owner);
    }

    public TrainPlayerStateBase CurrentState { get; private set; }
    public enTrainPlayerState PreviousState { get; private set; }

    public void ChangeState(enTrainPlayerState state)
    {
        // Setting the present state again does nothing, so a walk already under way is not started
        // over.
        if (CurrentState.state == state)
            return;
        (PreviousState, CurrentState) = (CurrentState.state, states.ElementAtOrDefault((int)state) ?? states[0]);
        // The drill ends before Enter, as Enter may send him walking at once or even begin a new
        // drill.
        m_pOwner.StopTrain();
        CurrentState.Enter(m_pOwner, PreviousState);
    }
}
