using Vantor.Art.Drills;
using static Vantor.Client.Drills.DrillBook;

namespace Vantor.Client.Drills;

/// <summary>Penalty saves: the taker picks one of three run-ups; a tap on the swinging key guesses his side.</summary>
[DrillGraph(MiniGameSelection.PuJiuDQ)]
sealed class PuJiuDQGraph : DrillGraph
{
    const float RunUp = 7.5f;

    public override Vector3 Eye => new(-8, 6, -19);

    public override float Aim => 1.5f;

    public override void Build(DrillBook book)
    {
        var keeper = new Vector3(0, 0, DrillScenery.GoalLine - 0.5f);
        var spot = new Vector3(0, 0, Pitch.PenaltySpot);
        PuJiuGraph.Keeper(book, keeper, "def_idle", AniNodeCode.None, 2.6f, AniNodeCode.SlowZoom, 5);

        // The run-up's end lands 7.5 in front of whichever start he takes, just short of the ball.
        var straight = spot - Vector3.UnitZ * (RunUp + 0.8f);
        var choose = book.Node(straight, 0, "idle", 0.5f, code: AniNodeCode.InitPos2);
        var end = book.Node(spot - Vector3.UnitZ * 0.8f, 0, "run", 0, 5, AniNodeCode.FixSpeed, under: choose.Node);
        foreach (float yaw in (ReadOnlySpan<float>)[-28, 28])
        {
            var from = spot - Maths.Euler(0, yaw, 0).Rotate(Vector3.UnitZ) * (RunUp + 0.8f);
            var place = new Node("run-up").Under(choose.Node);
            (place.Position, place.Rotation) = (from, Maths.Euler(0, yaw, 0));
        }
        var waits = book.Wait(spot - Vector3.UnitZ * 0.8f, 0, "idle");
        var kick = Chain(book.Node(spot, 0, "shoot", 0.4f, prop: book.Ball, act: 14), book.Node(spot, 0, "idle", 1.4f));
        (waits.passNode, waits.failNode) = (kick, kick);
        end.passNode = waits;
        choose.passNode = end;
        book.Start2 = Chain(book.Lead(straight, 0), book.Node(spot, 0, "idle", 0.01f, prop: book.Ball, act: 0), choose);
    }
}
