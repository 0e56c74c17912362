namespace Vantor.Client.Squad;

/// <summary>Whom the automatic line-up starts, in the order it chose them, and where it puts the others.</summary>
public sealed class OneKeyResult
{
    public List<PlayerData> onMatchPlayer { get; } = [];
    public List<PlayerData> benchPlayer { get; } = [];
    public List<PlayerData> reservePlayer { get; } = [];
}
