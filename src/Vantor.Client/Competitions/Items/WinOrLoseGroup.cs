/*
 * Shows recent results as a row of small coloured marks. The group creates its five WinOrLoseItem
 * marks once and reuses them, so SetData only switches them on or off and passes each its result.
 */
namespace Vantor.Client.Competitions;

/// <summary>A club's last five results as a row of marks.</summary>
public sealed class WinOrLoseGroup : Row
{
    const int Marks = 5;

    readonly List<WinOrLoseItem> items = [.. Enumerable.Range(0, Marks).Select(_ => Layouts.Create<WinOrLoseItem>())];

    public WinOrLoseGroup()
    {
        this.Gap(4).Height(WinOrLoseItem.Side);
        // Starts hidden, so no blank marks appear before the first SetData.
        items.ForEach(item => item.Node.Hidden().Under(this));
    }

    public void SetData(IList<uint> list)
    {
        // A list of three fills the first three marks and hides the other two; entries after the
        // fifth are not shown.
        foreach (var (index, item) in items.Index())
        {
            item.Active = index < list.Count;
            if (item.Active)
                item.SetData((int)list[index]);
        }
    }
}

/// <summary>One result: 1 a win, 2 a draw, anything else a loss.</summary>
public sealed class WinOrLoseItem : View
{
    public const float Side = 30;

    Chip chip = null!;

    public void SetData(int result) =>
        (chip.Tone, chip.Label.Key) = result switch
        {
            1 => (Tone.Go, "胜"),
            2 => (Tone.Neutral, "平"),
            _ => (Tone.Danger, "负"),
        };

    protected override Node Build() => chip = Kit.Chip(Tone.Neutral).Pad(0).MinWidth(Side).Sized(Side);
}
