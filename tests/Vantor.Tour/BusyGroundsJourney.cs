namespace Vantor.Tour;

/// <summary>
/// What a second of the busy grounds does, the club fully built and seen from afar under the main screen's bars, as
/// the benchmark plays them: the work that nothing in the frame asks for is left undone.
/// </summary>
public class BusyGroundsJourney
{
    const int Frames = 60;

    [Fact]
    public void ASecondOfTheBusyGroundsRedoesOnlyWhatChanged()
    {
        using var j = new Journey("busy-grounds") { JudgesToastsInEveryFrame = false }.EnterClub();
        j.RaiseBuildings(uint.MaxValue);
        j.Wait(60);
        Assert.NotEmpty(MatchForecast.nextMatchId);

        int localReadings = TimeUtils.LocalReadings;
        j.Wait(Frames / 60f);

        // The next match's countdown turns the time into local time only when the count moves, once a second.
        Assert.InRange(TimeUtils.LocalReadings - localReadings, 0, 8);
    }
}
