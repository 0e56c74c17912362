/*
 * Carries one line of talk as a copy that can be overwritten in place, so whoever holds the item
 * sees the new line after CopyFrom, and the configured row itself is not changed.
 */
namespace Vantor.Client.GameData;

/// <summary>The line that a talk on the grounds has reached.</summary>
public class TalkDataItem : Conf.ITalkLine
{
    public string Id { get; private set; } = "";
    public string Talk { get; private set; } = "";
    public string Go { get; private set; } = "";
    public uint End { get; private set; }
    public uint Mood { get; private set; }
    public uint First { get; private set; }

    public void CopyFrom(Conf.ITalkLine line) =>
        (Id, Talk, Go, End, Mood, First) = (line.Id, line.Talk, line.Go, line.End, line.Mood, line.First);
}
