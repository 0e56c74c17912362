namespace Vantor.Client.Match;

/// <summary>What an actor does during one kind of action. A state whose payload is missing does nothing.</summary>
abstract class AcBase
{
    /// <summary>The last action of this kind.</summary>
    public Battle.Action? action { get; set; }

    public virtual void Enter(PlayerPVPBase owner) { }

    /// <summary>In every frame.</summary>
    public virtual void Execute(PlayerPVPBase owner) { }

    public virtual void Exit(PlayerPVPBase owner) { }
}

/// <summary>For actions that only mark something: the taker of a set piece, or who goes up for a cross.</summary>
sealed class AcNone : AcBase;
