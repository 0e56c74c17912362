using static Vantor.Art.Clips.Keys;
using static Vantor.Art.Clips.Poses;

namespace Vantor.Art.Clips;

// The clips of the drills that the match has no use for.
partial class FootballerClips
{
    static Clip[] Drilling()
    {
        // Winding up a shot or a cross while the screen is held, swaying a little with the effort.
        var wound = Stand
            .Body(12, 26)
            .Chest(-10, 12)
            .Head(16, -28)
            .RightLeg(-58, 110, 10, 70)
            .LeftLeg(32, 34)
            .RightArm(-40, 46, 30)
            .LeftArm(52, 76, 18);
        // Dragging a tyre: a deep lean and short, driving strides.
        return
        [
            Cycle("charge", 700, wound, wound.Body(14, 28).Chest(-12, 14)),
            Cycle("pull", 620, [.. RunningWith(pose => pose.Body(34).Head(-24).Crouch(14))]),
        ];
    }
}
