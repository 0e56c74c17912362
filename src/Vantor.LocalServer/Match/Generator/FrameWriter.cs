namespace Vantor.LocalServer.Match;

/// <summary>Gathers what players start doing into frames, and the frames into batches.</summary>
sealed class FrameWriter
{
    const int ConditionStep = 3;

    readonly Dictionary<Footballer, (uint Condition, int Place)> told = [];
    Battle.MatchState? current;

    public List<List<Battle.MatchState>> Batches { get; } = [];

    public void BeginBatch() => Batches.Add([]);

    public Battle.MatchState Begin(FrameType type, int time)
    {
        current = new() { Type = type, Time = time };
        Batches[^1].Add(current);
        return current;
    }

    /// <summary>Lists a player in the frame of this moment, which is open play unless another was begun.</summary>
    public void Add(int time, Footballer player, Battle.Action action)
    {
        if (current == null || current.Time != time || current.Type == FrameType.InjuryTime)
            current = Begin(FrameType.Running, time);
        var entry = new Battle.PlayerState
        {
            Id = player.Id,
            Pos = player.Position.ToWire(),
            Action = action,
        };
        current.PlayerStates.Add(entry);

        var (condition, place) = ((uint)player.Condition, (int)player.Slot!.Value.Place);
        var told = this.told.GetValueOrDefault(player);
        if (Math.Abs((int)condition - told.Condition) >= ConditionStep)
            entry.Condition = told.Condition = condition;
        if (place != told.Place)
            entry.PosType = told.Place = place;
        this.told[player] = told;
    }
}
