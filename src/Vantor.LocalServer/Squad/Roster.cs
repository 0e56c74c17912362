namespace Vantor.LocalServer.Squad;

/// <summary>A club's footballers and line-ups.</summary>
public sealed class Roster
{
    public List<Proto.Player> Players { get; } = [];

    /// <summary>Each at the position of its index.</summary>
    public List<Proto.Squad.Types.Setup> Setups { get; } = [];

    public int CurrentIndex { get; set; }

    /// <summary>How many footballer ids the club has given out.</summary>
    public int Serial { get; set; }

    public Proto.Squad.Types.Setup Current => Setups[CurrentIndex];

    /// <summary>The footballer that a request names; refuses the request when he is not in the squad.</summary>
    public Proto.Player Find(string id) => Players.Named(player => player.Id == id, SquadCodes.NoSuchFootballer);
}
