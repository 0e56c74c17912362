using Vantor.Engine.Ui;

namespace Vantor.Benchmarks;

/// <summary>Frames of a list scrolled to its end and back again, at a steady speed.</summary>
static class Scrolling
{
    /// <summary>Adds the frames' figures while <paramref name="list"/> moves <paramref name="unitsPerFrame"/> each frame.</summary>
    public static void AddScrollingFrames(this Report report, Scroller list, float unitsPerFrame)
    {
        float step = unitsPerFrame;
        report.AddFrames(
            PlayersMouse.Wandering(() =>
            {
                step =
                    list.IsAtEnd ? -unitsPerFrame
                    : list.Distance <= 0 ? unitsPerFrame
                    : step;
                list.ScrollTo(list.Distance + step);
            })
        );
    }
}
