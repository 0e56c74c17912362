using System.Diagnostics;
using Vantor.Client.Tests.Core;

namespace Vantor.Client.Tests.Match;

public class MatchFiguresTests : CoreTest
{
    // The referee and the coach of the event panels are built as the match opens, and first drawn at its first card or
    // talk: their looks are made by then, on another thread, and the frame that draws them makes none.
    [Fact]
    public void The_panels_referees_and_coach_have_their_looks_made_before_they_are_drawn()
    {
        Layouts.Create<MatchReferee>();
        Layouts.Create<MatchCoach>();
        Mesh[] looks = [.. People.Referees, .. People.Coach];
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < TimeSpan.FromSeconds(30); Thread.Sleep(10))
            if (looks.All(look => look.IsMade))
                break;
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var look in looks)
            _ = look.Vertices;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
