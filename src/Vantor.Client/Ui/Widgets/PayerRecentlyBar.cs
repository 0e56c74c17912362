/*
 * Fills five fixed labels from the list, so ratings 7, 5, 6 read "7", "-5", "-6" and two blanks.
 */
namespace Vantor.Client.Ui;

/// <summary>A footballer's latest match ratings, as in 7-5-6.</summary>
public sealed class PayerRecentlyBar : View
{
    readonly Label[] texts = [.. Enumerable.Range(0, 5).Select(_ => Kit.Strong())];

    public void SetData(IReadOnlyList<uint>? ratings)
    {
        foreach (var (index, label) in texts.Index())
        {
            // With a null list the comparison is false, so each label goes blank.
            uint? rating = index < ratings?.Count ? ratings[index] : null;
            label.Text = index == 0 || rating is null ? $"{rating}" : $"-{rating}";
            // A null rating falls to the last case, unseen on empty text.
            label.Color = rating switch
            {
                <= 5 => Theme.Danger,
                6 => Theme.Text,
                _ => Theme.Go,
            };
        }
    }

    protected override Node Build() => new Row(texts);
}
