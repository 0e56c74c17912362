/*
 * Pairs a caption with its value in one row; Build creates both labels, so it must have run before
 * SetData fills them.
 */
namespace Vantor.Client.Competitions;

/// <summary>A figure of the season with its caption.</summary>
public sealed class ScoreItem : View
{
    Label text_title = null!;
    Label text_value = null!;

    public void SetData(string title, string value) => (text_title.Text, text_value.Text) = (title, value);

    protected override Node Build() =>
        Kit.ListRow(text_title = Kit.Muted().Grow(), text_value = Kit.Title().Toned(Tone.Reward).OneLine());
}
