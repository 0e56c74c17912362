namespace Vantor.Tour;

/// <summary>
/// What a second of the busy grounds does, the club fully built and seen from afar under the main screen's bars, as
/// the benchmark plays them: the work that nothing in the frame asks for is left undone.
/// </summary>
public class BusyGroundsJourney
{
    // Two seconds of the tour's frames.
    const int Frames = 60;

    [Fact]
    public void ASecondOfTheBusyGroundsRedoesOnlyWhatChanged()
    {
        using var j = new Journey("busy-grounds") { JudgesToastsInEveryFrame = false }.EnterClub();
        j.RaiseBuildings(uint.MaxValue);
        j.Wait(60);
        Assert.NotEmpty(MatchForecast.nextMatchId);
        // The signs over the sixteen buildings are kept clear of the main screen's plates by one late step, not by one
        // for each sign: the figures' shadows and a few managers are what else steps late.
        Assert.InRange(ComponentLoop.Census(StepPhases.Late).Listed, 1, 12);

        int localReadings = TimeUtils.LocalReadings;
        int projections = Camera.Projections;
        int canvases = UiSystem.DrawnFloatingCanvases().Count();
        var (kept, found) = (new List<Rect>(), new List<Rect>());
        var (walkedKept, walkedAll) = (0, 0);
        for (int frame = 0; frame < Frames; frame++)
        {
            j.Step();
            // The plates over the grounds, found from what each widget kept from the frame before, and by a whole walk.
            int before = MainUIController.PlatesWalked;
            kept.Clear();
            MainUIController.Instance.AddCoversOverTheGrounds(kept);
            walkedKept += MainUIController.PlatesWalked - before;
            MainUIController.ForgetKeptPlates();
            before = MainUIController.PlatesWalked;
            found.Clear();
            MainUIController.Instance.AddCoversOverTheGrounds(found);
            walkedAll += MainUIController.PlatesWalked - before;
            Assert.Equal(found, kept);
        }

        // The next match's countdown turns the time into local time only when the count moves, a few times each second.
        Assert.InRange(TimeUtils.LocalReadings - localReadings, 0, Frames / 4);
        // Of the canvases that hang over the grounds, only those that move with a walker are placed again while the
        // camera stands still: the buildings' signs are not.
        Assert.InRange(Camera.Projections - projections, 0, canvases * Frames / 10);
        // The callouts that slide beside their buttons are walked again, and the ways down to them.
        Assert.InRange(walkedKept, 1, walkedAll / 5);
    }
}
