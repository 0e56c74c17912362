using SkiaSharp;

namespace Vantor.Client.Tests.Squad;

public class SquadListTests : SquadTest
{
    const float UnitsPerFrame = 12;

    [Fact]
    public void ScrollingOverFootballersTheRowsHaveShownBeforeAllocatesNothing()
    {
        var reply = SquadReply();
        foreach (var player in reply.Players)
            (player.Name, player.Age, player.Nationality) = (
                $"Footballer {player.Number}",
                17 + (int)player.Number,
                1 + player.Number % 4
            );
        Receive(reply);
        PageManager.Instance.ShowPage(PageConfig.PagePlayer);
        Play(1);
        var list = Autopilot.All<SubPagePlayers>().Single().list;
        using var bitmap = new SKBitmap(Screen.PixelWidth, Screen.PixelHeight);
        using var canvas = new SKCanvas(bitmap);
        var filled = new HashSet<(int Index, Widget Row)>();
        long bytes = 0;
        // The first pass down the list and back paints each row and each of its pictures for the first time; in the
        // second, rows that scroll into view are rows reused for other footballers, and must allocate nothing.
        for (int pass = 0; pass < 2; pass++)
        {
            foreach (float step in (float[])[UnitsPerFrame, -UnitsPerFrame])
            {
                do
                {
                    long before = GC.GetAllocatedBytesForCurrentThread();
                    list.ScrollTo(list.Distance + step);
                    Calendar.Advance(TimeSpan.FromSeconds(1 / 30.0));
                    Runtime.Step(1 / 30f, () => UiSystem.Draw(canvas));
                    bytes += pass == 1 ? GC.GetAllocatedBytesForCurrentThread() - before : 0;
                    filled.UnionWith(list.Rows);
                } while (step > 0 ? !list.IsAtEnd : list.Distance > 0);
            }
        }
        // Every footballer was shown, in far fewer rows than there are footballers.
        Assert.Equal(Own.allPlayer.Count, filled.Select(shown => shown.Index).Distinct().Count());
        Assert.InRange(filled.Select(shown => shown.Row).Distinct().Count(), 2, Own.allPlayer.Count / 2);
        Assert.Equal(0, bytes);
    }
}
