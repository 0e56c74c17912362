namespace Vantor.Client.Training;

/// <summary>What a footballer does on the club grounds.</summary>
public enum enTrainPlayerState
{
    None,
    InScene,
    Strroll,
    Field,
    Rest,
    Pool,
    Gym,
    Tactic,
    Hosp,
    Matching,
}

/// <summary>Where one footballer spends his time. His figure keeps a reference, so the record changes in place.</summary>
public sealed class TrainPlayerData
{
    public string playerId = "";

    /// <summary>Empty, like the translated name, while he is outdoors.</summary>
    public string buildId = "";
    public string buildName = "";
    public enTrainPlayerState state;

    /// <summary>Makes this record a copy of the other.</summary>
    public void Clone(TrainPlayerData other) =>
        (playerId, buildId, buildName, state) = (other.playerId, other.buildId, other.buildName, other.state);
}
