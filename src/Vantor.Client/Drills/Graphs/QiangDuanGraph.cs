using Vantor.Art.Drills;
using static Vantor.Client.Drills.DrillBook;

namespace Vantor.Client.Drills;

/// <summary>Tackling: a dribbler runs at the defender; a slide on the beat wins the ball, a late one lets him by.</summary>
[DrillGraph(MiniGameSelection.QiangDuan)]
sealed class QiangDuanGraph : DrillGraph
{
    const float Dribble = 5;

    public override Vector3 Eye => new(-8, 6, -8);

    public override void Build(DrillBook book)
    {
        var defender = new Vector3(0, 0, -6);
        var dribbler = new Vector3(0, 0, 8);
        var meet = defender + Vector3.UnitZ * 2.4f;

        var pass = Chain(
            book.Node(meet, 0, "slide", 0.8f, 4, code: AniNodeCode.LinkToNext, prop: book.Ball, act: -1),
            book.Node(meet, 0, "win1", 1.4f)
        );
        var fail = Chain(
            book.Node(meet, 0, "slide", 0.8f, 4, code: AniNodeCode.LinkToFail),
            book.Node(meet, 0, "lose", 1.4f)
        );
        book.Start = Chain(
            book.Lead(defender, 0, "def_idle"),
            book.Node(defender, 0, "def_idle", 0.3f, code: AniNodeCode.DoKeys),
            Decide(book.Node(defender, 0, "def_idle", 2.3f, code: AniNodeCode.FixTime), pass, fail)
        );

        // The dribbler comes on until the defender moves: robbed, he stumbles; past him, he dashes away.
        var comes = book.Node(meet, 180, "run", 1000, Dribble, AniNodeCode.TurnTo);
        comes.passNode = book.Node(meet, 180, "stun1", 1.4f);
        comes.failNode = Chain(
            book.Node(meet, 155, "dash", 1.2f, 7.5f, AniNodeCode.TurnTo),
            book.Node(meet, 155, "run", 0.6f, 4)
        );
        book.Start2 = Chain(
            book.Lead(dribbler, 180),
            book.Node(dribbler, 180, "run", 0.05f, prop: book.Ball, act: 1),
            comes
        );
        book.Prop(DrillScenery.Cone, defender + new Vector3(-3, 0, 0));
        book.Prop(DrillScenery.Cone, defender + new Vector3(3, 0, 0));
    }
}
