namespace Vantor.Tour;

/// <summary>
/// Every Chinese text of the game, wrapped as a label wraps it, breaks its lines between words, never inside one that
/// the list keeps whole: at each of the game's type sizes, in every width that holds its longest run of letters that
/// may not part at its least size, from that run up to the width of the whole text. A narrower box is the widget's
/// fault, not the text's, and the tour catches it on the screen.
/// </summary>
public class LineBreakTests
{
    static readonly TextStyle[] Sizes = [Theme.Caption, Theme.Body, Theme.Heading, Theme.Title];

    [Fact]
    public void Every_Chinese_text_breaks_between_its_words_at_the_games_sizes()
    {
        LanguageManager.RefreshLabels();
        string[] texts =
        [
            .. Protocol
                .GameDataFiles.BuiltIn.MsgText.Select(row => row.ZhCn)
                .Concat(GameText.StartupTexts.Keys)
                .Where(text => text.Any(letter => letter >= '\u4E00'))
                .Distinct(),
        ];
        var layout = new TextLayout();
        int wrapped = 0;
        List<string> faults = [];
        foreach (string text in texts)
        {
            foreach (var style in Sizes)
            {
                layout.SetText(text, isRich: true, style);
                var (least, whole) = layout.MeasureWidth(0);
                for (float width = MathF.Ceiling(least); width < whole; width += style.Size / 4)
                {
                    layout.Fit(new Vector2(width, float.PositiveInfinity), 0);
                    wrapped += layout.Lines.Count > 1 ? 1 : 0;
                    faults.AddRange(
                        from found in Journey.Breaks(layout)
                        where found.Word is not null
                        select $"{style.Size} in {width:0}: \"{found.Before}\" / \"{found.After}\" splits {found.Word}"
                    );
                }
            }
        }
        Assert.True(wrapped > 1000, $"only {wrapped} layouts wrapped");
        Assert.True(faults.Count == 0, "\n" + string.Join('\n', faults.Distinct().Take(60)));
    }
}
