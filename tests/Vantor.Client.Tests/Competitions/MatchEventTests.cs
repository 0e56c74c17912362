using Entry = Proto.Battle.Types.Summary.Types.Entry;

namespace Vantor.Client.Tests.Competitions;

public sealed class MatchEventTests
{
    // A match minute lasts two seconds of the match clock.
    [Theory]
    [InlineData(0, 0, "1'")]
    [InlineData(4_000, 0, "2'")]
    [InlineData(90_000, 4_000, "45'(+2)")]
    public void An_events_minute_carries_the_minute_mark(long time, long addedTime, string expected) =>
        Assert.Equal(expected, PVEEventItem.Minute(new Entry { Time = time, InjuryExtraTime = addedTime }));
}
