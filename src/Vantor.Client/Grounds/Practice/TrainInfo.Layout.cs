/*
 * Builds the drills of the training field as rings of waypoints with their equipment, along with
 * the lap round the pitch. Build makes them all once and hides the drills; ActiveTrain later
 * places one at a location and shows it. Course joins points into a round that figures walk one
 * behind another, while Places gives each figure a place of his own, reached through an entry
 * point. The enterCount of a drill's first point says how many spots it registers when it is
 * enabled.
 */
using static Vantor.Client.Grounds.enTrainType;

namespace Vantor.Client.Grounds;

// The courses. Each drill has a strip across the pitch, about 18 m along x and 9 m deep, round its own origin.
partial class TrainInfo
{
    const int FiguresPerCourse = 4;

    // The first lies before the far goal. Locations that are used together do not overlap.
    static readonly Vector3[] TrainPosition = [At(0, 10), At(0, 0), At(0, -10), At(-1, -9.5f), At(1, 10), At(1, 0)];

    // The first point of each drill, by kind; its parent holds the equipment.
    TrainPointScript[] TrainObject = [];
    TrainPointScript defaultPoint = null!;

    protected override Node Build()
    {
        // The order must match the values of enTrainType, since ActiveTrain and GetTrainID use the
        // index as the kind: Slalom stands at 2, the value of raozhuang.
        TrainObject =
        [
            Passing(),
            Shooting(),
            Slalom(),
            Lane(kualan, DrillGear.Hurdles(), speed: 4),
            Lane(tizi, DrillGear.Ladder(), speed: 2.5f),
            Stations(dianqiu, DrillGear.Hoop),
            Stations(yangwoqizuo, DrillGear.Mat),
            Stations(fuwocheng, DrillGear.Mat),
            Stations(yoga, DrillGear.Mat, rows: 6, columns: 4),
            Stations(yatui, DrillGear.Hoop),
            Stations(niuyao, DrillGear.Hoop),
            Stations(jiashuai, DrillGear.CrashMat),
            Stations(luntai, DrillGear.Tyre),
        ];
        // Figures who get a regular slot that no drill has claimed run the lap. It is not in
        // TrainObject, so GetTrainID finds -1 for it, which is run.
        Array.Fill(enterPoint, defaultPoint = Lap());
        return new Node()
            .Placed(SitePlan.Of(Facility.Train).Center)
            .Add(TrainObject.Select(first => first.Node.Parent!.Hidden()))
            .Add(defaultPoint.Node.Parent);
    }

    static Vector3 At(float x, float z) => new(x, 0, z);

    static string ClipOf(enTrainType kind) => $"train{(int)kind}";

    /// <summary>
    /// File mode lets a figure who catches up trade paces instead of stopping.
    /// </summary>
    static TrainPointScript Jog(float x, float z) => new(At(x, z)) { aniMode = DrillMode.File };

    /// <summary>Joins points into a round under a new group, and gives the first, where figures come in.</summary>
    static TrainPointScript Course(enTrainType kind, Node? gear, int spots, params TrainPointScript[] points)
    {
        new Node(kind.ToString()).Add(gear).Add(points.Select(point => point.Node));
        // The remainder closes the round: of four points, the last, at index 3, leads back to 0.
        foreach (var (i, point) in points.Index())
            (point.trainType, point.nextpoint) = (kind, points[(i + 1) % points.Length]);
        // Only the first point registers spots. Unless Places changes its Linker, it links to
        // itself, so all the spots share this point and their figures queue behind it.
        points[0].enterCount = spots;
        return points[0];
    }

    /// <summary>Gives each place a point at which its figure comes in, and joins those into a ring.</summary>
    static TrainPointScript Places(enTrainType kind, Node gear, int spots, TrainPointScript[] places)
    {
        TrainPointScript[] entries = [.. places.Select(place => new TrainPointScript(place.Node.LocalPosition))];
        var first = Course(kind, gear.Add(places.Select(place => place.Node)), spots, entries);
        // Course has just joined the entries through nextpoint. That ring moves to Linker, along
        // which spots are registered, and nextpoint then leads to the entry's own place. A place
        // keeps itself as next point.
        foreach (var (entry, place) in entries.Zip(places))
            (entry.Linker, entry.nextpoint, place.trainType) = (entry.nextpoint, place, kind);
        return first;
    }

    /// <summary>
    /// Asks for no spots, as Build puts it into the regular slots itself. The cut corner leads from
    /// the second point straight to the fourth, leaving out (-10, 17).
    /// </summary>
    static TrainPointScript Lap()
    {
        var lap = Course(
            run,
            null,
            0,
            [
                Jog(-12.5f, 4),
                Jog(-12.5f, 14.5f),
                Jog(-10, 17),
                Jog(10, 17),
                Jog(12.5f, 14.5f),
                Jog(12.5f, -14.5f),
                Jog(10, -17),
                Jog(-10, -17),
                Jog(-12.5f, -14.5f),
            ]
        );

        // Now and then somebody cuts a corner.
        lap.nextpoint.nextpointG = lap.nextpoint.nextpoint.nextpoint;
        return lap;
    }

    /// <summary>
    /// A point's clip and speed apply on the way to it, so the gear is crossed from x = -8 to 8
    /// with the drill's clip, and the way back along z = -3 is a plain run.
    /// </summary>
    static TrainPointScript Lane(enTrainType kind, Node gear, float speed) =>
        Course(
            kind,
            gear,
            FiguresPerCourse,
            Jog(-8, 0),
            new(At(8, 0))
            {
                clipName = ClipOf(kind),
                fSpeed = speed,
                frate = 6,
                aniMode = DrillMode.File,
            },
            Jog(8, -3),
            Jog(-8, -3)
        );

    static TrainPointScript Slalom()
    {
        var gear = DrillGear.Poles();
        var balls = TrainBallScript.Ring(gear, FiguresPerCourse, rolls: false);
        TrainPointScript Dribble(Vector3 place) =>
            new(place)
            {
                clipName = ClipOf(raozhuang),
                fSpeed = 4,
                frate = 5,
                aniMode = DrillMode.File,
                BallList = balls,
                BallNum = FiguresPerCourse,
            };
        // Passes the poles on alternate sides, 1.6 off: even ones at +z, odd ones at -z. The query
        // is lazy and makes new points each time it is read, so read it only once.
        var gates = DrillGear.PolePlaces.Select((pole, i) => Dribble(pole + At(0, i % 2 == 0 ? 1.6f : -1.6f)));
        return Course(
            raozhuang,
            gear,
            FiguresPerCourse,
            [Jog(-9, -1), .. gates, Dribble(At(8.5f, -3.5f)), Dribble(At(-7.5f, -3.5f))]
        );
    }

    static TrainPointScript Shooting()
    {
        // More balls than figures, so GetBall can pass over those that are taken.
        const int Balls = 6;
        var gear = DrillGear.Cones(At(-2, -4), At(2, -4), At(-2, 0), At(2, 0), At(-2, 3), At(2, 3));
        gear.Add(new Node("behind the goal").Placed(At(0, 12)).With(new TrainBallTrigger(new(60, 30, 4))));
        // He collects a ball on the way to the second point, shoots on the way to the third, and
        // walks back down the side at x = 7.
        return Course(
            shoot,
            gear,
            FiguresPerCourse,
            new(At(0, -4)),
            new(At(0, 2.5f))
            {
                clipName = ClipOf(shoot),
                frate = 5,
                BallList = TrainBallScript.Ring(gear, Balls, rolls: true),
                BallNum = Balls,
            },
            new(At(0, 6))
            {
                clipName = ClipOf(pass),
                fSpeed = 1.5f,
                waitTime = 0.6f,
                aniMode = DrillMode.Shoot,
                BallNum = -1,
            },
            new(At(7, 2)),
            new(At(7, -4))
        );
    }

    static TrainPointScript Passing()
    {
        var gear = DrillGear.Cones(At(-8, 3), At(8, 3), At(-8, -3), At(8, -3));
        TrainPointScript[] places = [.. Pair(3), .. Pair(-3)];
        // Adding Partner makes these partner spots: 104 registers four. TakePartnerSlot finds the
        // other half as slot ^ 1, so the two ends of a pair must stand next to each other,
        // starting at an even index: 0 with 1, 2 with 3.
        return Places(pass, gear, Partner + places.Length, places);

        TrainPointScript[] Pair(float z)
        {
            // Both ends hold the same ball. SharedBall makes GetBall return it even while it is
            // taken, and the Fetch end lays it at its own feet when enabled.
            var ball = TrainBallScript.Ring(gear, 1, rolls: true);
            return [End(-6, DrillMode.Fetch), End(6, DrillMode.Passed)];

            TrainPointScript End(float x, DrillMode mode) =>
                new(At(x, z))
                {
                    clipName = ClipOf(pass),
                    waitTime = 0.6f,
                    aniMode = mode,
                    BallList = ball,
                    BallNum = TrainPointScript.SharedBall,
                };
        }
    }

    // The first row is the far one, so that a long class reaches back over the pitch.
    static TrainPointScript Stations(enTrainType kind, Action<MeshBuilder, int> station, int rows = 2, int columns = 3)
    {
        const float Facing = 180;
        // Columns are centred on x = 0, and i / columns must stay a whole-number division to give
        // the row. With three columns, i = 4 is column 1 of row 1, at (0, -2.4). Yoga's 6 by 4
        // fills all 24 regular slots.
        Vector3[] spots =
        [
            .. Enumerable
                .Range(0, rows * columns)
                .Select(i => At((i % columns - (columns - 1) / 2f) * 5.5f, 2.4f - i / columns * 4.8f)),
        ];
        var gear = DrillGear.Stations(spots, Facing, station);
        return Places(kind, gear, spots.Length, [.. spots.Select(Exercise)]);

        // For dianqiu each place has a ring of one ball to itself. Elsewhere the count of 0 keeps
        // GetBall from touching the null list.
        TrainPointScript Exercise(Vector3 spot) =>
            new(spot, Facing)
            {
                clipName = ClipOf(kind),
                aniMode = DrillMode.Exercise,
                BallList = kind == dianqiu ? TrainBallScript.Ring(gear, 1, rolls: false) : null,
                BallNum = kind == dianqiu ? 1 : 0,
            };
    }
}
