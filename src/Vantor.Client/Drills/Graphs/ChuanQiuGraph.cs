using Vantor.Art.Drills;
using static Vantor.Client.Drills.DrillBook;

namespace Vantor.Client.Drills;

/// <summary>Passing: a team-mate runs into space, and a pass on the beat drops at his feet; a late one goes astray.</summary>
[DrillGraph(MiniGameSelection.ChuanQiu)]
sealed class ChuanQiuGraph : DrillGraph
{
    public override Vector3 Eye => new(-11.5f, 8, -4);

    public override void Build(DrillBook book)
    {
        var passer = new Vector3(-10, 0, 0);
        var receiver = new Vector3(12, 0, -5);
        var space = new Vector3(10, 0, 6);
        float aim = Maths.Yaw(space - passer);
        var ballSpot = passer + Maths.Euler(0, aim, 0).Rotate(Vector3.UnitZ) * 3;
        var astray = space + new Vector3(6, 0, 7);

        var pass = Chain(
            book.Node(space, aim, "pass1", 1.2f, code: AniNodeCode.LinkToNext, prop: book.Ball, act: 30),
            book.Node(space, aim, "win2", 1.2f)
        );
        var fail = Chain(
            book.Node(astray, aim, "pass1", 1.0f, code: AniNodeCode.LinkToFail, prop: book.Ball, act: 31),
            book.Node(astray, aim, "annoy", 1.4f)
        );
        book.Start = Chain(
            book.Lead(passer, aim),
            book.Node(passer, aim, "idle", 0.5f, code: AniNodeCode.DoKeys, prop: book.Ball, act: -2),
            Decide(
                book.Node(
                    ballSpot - Maths.Euler(0, aim, 0).Rotate(Vector3.UnitZ) * 0.9f,
                    aim,
                    "run",
                    2.2f,
                    3,
                    AniNodeCode.FixSpeed
                ),
                pass,
                fail
            )
        );

        // The team-mate makes his run, waits, and controls the ball or throws up his arms.
        float back = Maths.Yaw(passer - space);
        var wait = book.Wait(space, back, "idle");
        // He acts when the ball arrives, a second or so after it is struck.
        wait.passNode = Chain(
            book.Node(space, back, "idle", 1.1f),
            book.Node(space, back, "stopball1", 0.9f),
            book.Node(space, back, "win1", 1.4f)
        );
        wait.failNode = Chain(book.Node(space, back, "idle", 0.9f), book.Node(space, back, "annoy", 1.6f));
        var run = book.Node(space, Maths.Yaw(space - receiver), "run", 0, 5, AniNodeCode.FixSpeed);
        run.passNode = wait;
        book.Start2 = Chain(book.Lead(receiver, back), run);
        book.Prop(DrillScenery.Cone, space + new Vector3(0, 0, 1.4f));
        book.Prop(DrillScenery.Cone, passer + new Vector3(-1.4f, 0, 0));
    }
}
