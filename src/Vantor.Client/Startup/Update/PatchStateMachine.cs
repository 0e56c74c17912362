namespace Vantor.Client.Startup;

/// <summary>One step of the asset update.</summary>
public interface IPatchState
{
    void OnCreate(PatchStateMachine machine);

    void OnEnter();

    void OnExit();
}

/// <summary>Holds the update's steps and which of them is current.</summary>
public sealed class PatchStateMachine(PatchManager owner)
{
    readonly Dictionary<Type, IPatchState> _nodes = [];

    public PatchManager Owner => owner;

    public IPatchState? CurrentNode { get; private set; }

    public PatchStateMachine AddNode<T>()
        where T : IPatchState, new()
    {
        var state = new T();
        if (_nodes.TryAdd(typeof(T), state))
            state.OnCreate(this);
        return this;
    }

    /// <summary>Changing to the current state enters it anew.</summary>
    public void ChangeState<T>()
        where T : IPatchState
    {
        CurrentNode?.OnExit();
        (CurrentNode = _nodes[typeof(T)]).OnEnter();
    }
}
