/*
 * Measures frames on the squad page in two ways, each from a club entered afresh through
 * OpenSquad: scrolling the player list, and moving a pressed pointer in a circle.
 */
using System.Numerics;
using Vantor.Client.Core;
using Vantor.Client.Squad;
using Vantor.Client.Ui;
using Vantor.Engine.Ui;
using Vantor.Tour;

namespace Vantor.Benchmarks;

/// <summary>The squad page of a real club, while its list scrolls and while a token is dragged.</summary>
static class SquadBenchmarks
{
    const float UnitsPerFrame = 12;
    const float RadiansPerFrame = 0.05f;

    [Benchmark("page")]
    static void Scrolling(Report report)
    {
        using var j = OpenSquad();
        var list = j.Await<SubPagePlayers>().list;
        report.AddScrollingFrames(list, UnitsPerFrame);
    }

    [Benchmark("page-drag")]
    static void Dragging(Report report)
    {
        using var j = OpenSquad();
        j.Tap("阵型");
        j.Press(j.Await<TeamFormationPanel>().placeBorders[6].Widget.CanvasRect.Center);
        j.Wait(1);
        float angle = 0;
        // The arguments are evaluated from left to right, so the sine uses the angle that the
        // cosine has just advanced. At 0.05 radians a frame, a full circle takes about 126 frames.
        report.AddFrames(() =>
            Input.MovePointer(150 * new Vector2(MathF.Cos(angle += RadiansPerFrame), MathF.Sin(angle)))
        );
    }

    /// <summary>
    /// The caller owns the journey and disposes it.
    /// </summary>
    static Journey OpenSquad()
    {
        var j = BenchmarkClub.Enter();
        PageManager.Instance.ShowPage(PageConfig.PagePlayer);
        j.Wait(1);
        return j;
    }
}
