/*
 * Checks how the line-up sheet shortens names: a surname alone where it is unique, an initial
 * where it is shared, and the full first name where the initials match too. Surnames that differ
 * only in case count as shared.
 */
using Vantor.Client.Tests.Core;
using Battle = Proto.Battle.Types;

namespace Vantor.Client.Tests.Match;

public class LineUpSheetTests : CoreTest
{
    // Both sides' rows, as "first last" with "-" for an empty part, and the names that the sheet shows them by.
    [Theory]
    [InlineData("Ada Favre|Li Tang", "Favre|Tang")]
    [InlineData("Ada Radley|Ben Radley|Cy Ashby", "A. Radley|B. Radley|Ashby")]
    [InlineData("Ada Radley|Amos Radley|Ben Radley", "Ada Radley|Amos Radley|B. Radley")]
    [InlineData("Ada Brook|Ben brook", "A. Brook|B. brook")]
    [InlineData("Pelé -|Pelé -|Ada Pelé", "Pelé|Pelé|A. Pelé")]
    [InlineData("Ada -|Ben Ada", "Ada|B. Ada")]
    public void NoTwoFootballersOnTheSheetReadAlike(string players, string shown)
    {
        var rows = players
            .Split('|')
            .Select(name =>
            {
                var (first, last) = (name.Split(' ')[0], name.Split(' ')[1]);
                var row = Layouts.Create<PlayerItem1>();
                // Trimming turns the "-" placeholder into an empty name part.
                row.SetData(new Battle.Player { Name = first.Trim('-'), LastName = last.Trim('-') });
                return row;
            })
            .ToList();
        // Needs every row filled first, as each name depends on the others.
        PlayerItem1.TellApart(rows);
        // Non-breaking spaces become plain ones to match the expected text.
        Assert.Equal(shown, string.Join('|', rows.Select(row => row.ShownName.Replace('\u00A0', ' '))));
    }
}
