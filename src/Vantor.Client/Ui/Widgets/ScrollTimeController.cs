/*
 * Keeps a date apart from the hour and minute chosen on two wheels, and joins them whenever the
 * time is asked for. Turning a wheel stores its value and then reports the whole time through the
 * callback; setting the time from code stores all three parts before moving the wheels. Each late
 * step restyles the rows by their distance from the middle.
 */
namespace Vantor.Client.Ui;

/// <summary>Picks a time of day on two endless wheels.</summary>
public sealed class ScrollTimeController : View
{
    const float RowHeight = 64;
    const int RowsInView = 5;
    const float FadeDistance = 250;

    VirtualList loopListViewHour = null!;
    VirtualList loopListViewMinute = null!;
    DateTime date;
    int curSelectedHour;
    int curSelectedMinute;

    public Action<DateTime>? timeSelectChangeCallback { get; set; }

    /// <summary>
    /// Seconds are dropped, so GetDateTime gives whole minutes.
    /// </summary>
    public void ScrollToDateTime(DateTime time)
    {
        (date, curSelectedHour, curSelectedMinute) = (time.Date, time.Hour, time.Minute);
        loopListViewHour.CenterOn(time.Hour);
        loopListViewMinute.CenterOn(time.Minute);
    }

    public DateTime GetDateTime() => date.AddHours(curSelectedHour).AddMinutes(curSelectedMinute);

    protected override void OnLateStep()
    {
        Fade(loopListViewHour);
        Fade(loopListViewMinute);
    }

    protected override Node Build() =>
        Kit.Line(
                new Box(Theme.Chosen).Height(RowHeight).Width(340).At(Anchor.Center).Untouchable(),
                loopListViewHour = Wheel(24, hour => curSelectedHour = hour),
                new Label(":", Theme.Title),
                loopListViewMinute = Wheel(60, minute => curSelectedMinute = minute)
            )
            .Middle()
            .Skin(Theme.Well);

    static void Fade(VirtualList wheel)
    {
        for (int i = 0; i < wheel.Rows.Count; i++)
        {
            var (index, row) = wheel.Rows[i];
            float distance = MathF.Abs(row.CanvasPosition.Y - wheel.CanvasPosition.Y);
            // A row one height off the middle gets 1 - 64 / 250 = 0.744; from 225 units on, the
            // floor of 0.1 holds. The same number scales the row.
            row.Alpha = Math.Clamp(1 - distance / FadeDistance, 0.1f, 1);
            row.Scaled(row.Alpha).Color = index == wheel.MiddleIndex ? Theme.Star : Theme.Text;
        }
    }

    VirtualList Wheel(int values, Action<int> choose)
    {
        var wheel = new VirtualList { IsEndless = true, Snaps = true }.Sized(140, RowHeight * RowsInView);
        wheel.Bind(
            0,
            index =>
            {
                var row = wheel.Take(this, () => Kit.Title().Centered().Height(RowHeight));
                row.Text = $"{ValueAt(index):00}";
                return row;
            }
        );
        wheel.MiddleChanged += index =>
        {
            // Stored before the callback runs, as GetDateTime reads the field.
            choose(ValueAt(index));
            timeSelectChangeCallback?.Invoke(GetDateTime());
        };
        return wheel;

        // An endless wheel's index runs past its values: 25 on the hour wheel means 1.
        int ValueAt(int index) => (int)Maths.Wrap(index, values);
    }
}
