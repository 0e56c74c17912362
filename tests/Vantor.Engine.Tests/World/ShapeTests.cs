/*
 * Checks the geometry that MeshBuilder makes, the merging of meshes below a node and the camera's
 * conversions between world and screen. The solids come from a table of build actions with their
 * expected volumes, whose keys feed the theory through Names, so a new entry there is a new test
 * case. Merging and cameras are checked by comparing with what was measured or put in beforehand.
 */
namespace Vantor.Engine.Tests.World;

public class ShapeTests : WorldTest
{
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    /// <summary>
    /// An L of area 3, the 2 by 2 square less its upper right quarter, which gives a volume of 6 at
    /// a depth of 2. The inner corner at (1, 1) makes it concave.
    /// </summary>
    static readonly Vector2[] Ell = [new(0, 0), new(0, 2), new(1, 2), new(1, 1), new(2, 1), new(2, 0)];

    // Each is closed, or open only on the plane y = 0, so its triangles add up to its volume.
    static readonly Dictionary<string, (Action<MeshBuilder> Add, float Volume)> Solids = new()
    {
        ["box"] = (m => m.Box(new(5, 0, 1), new(1, 2, 3), Grey), 6),
        ["bevelled box"] = (m => m.BevelBox(default, new(2, 2, 2), 0.05f, Grey), 8),
        ["concave, clockwise outline"] = (m => m.Extrude(Ell, 1, 2, Grey, closed: true), 6),
        ["prism"] = (m => m.Prism(new(0, 3, 0), Ell, 2, Grey), 6),
        ["roof"] = (m => m.Roof(default, new(4, 1, 2), Grey), 4),
        ["pyramid"] = (m => m.Roof(default, new(3, 1, 3), Grey, hip: 9), 3),
        ["cylinder"] = (m => m.Cylinder(default, 1, 2, Grey, 48), 6.28f),
        ["cone"] = (m => m.Cone(default, 1, 3, Grey, 48), 3.14f),
        ["sphere"] = (m => m.Sphere(new(1, 2, 3), 1, Grey, 48), 4.19f),
        ["capsule"] = (m => m.Capsule(new(1, 1, 1), new(3, 1, 1), 1, Grey, 48), 10.47f),
        ["rod"] = (m => m.Rod(new(0, 3, 0), new(0, 1, 0), 1, Grey, 48), 6.28f),
        ["torus"] = (m => m.Torus(default, 2, 1, Grey, 64), 9.87f),
        ["sweep"] = (
            m => m.Sweep(Outline.Rectangle(4, 4), [new(0, 0), new(0, 1), new(1, 1), new(1, 0)], Grey, loop: true),
            20
        ),
        ["mirrored"] = (m => m.BothSides(side => side.Box(new(2, 0, 0), Vector3.One, Grey)), 2),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    [Theory, MemberData(nameof(Names))]
    public void SolidsFaceOutwardsAndHaveTheirVolume(string name)
    {
        foreach (bool smooth in new[] { false, true })
        {
            var builder = new MeshBuilder { Smooth = smooth };
            Solids[name].Add(builder);
            var mesh = builder.ToMesh();
            float volume = 0;
            // Three indices in a row make one triangle.
            foreach (var corners in mesh.Indices.Select(i => mesh.Vertices[i]).Chunk(3))
            {
                var face = Vector3.Cross(
                    corners[1].Position - corners[0].Position,
                    corners[2].Position - corners[0].Position
                );
                // This is the signed volume of the tetrahedron between the triangle and the
                // origin; faces turned away from the origin add and the others subtract, which
                // leaves the solid's volume. The corners (1, 0, 0), (0, 1, 0), (0, 0, 1) give 1/6.
                // A missing face on y = 0 does no harm, as its tetrahedra would be flat.
                volume += Vector3.Dot(corners[0].Position, face) / 6;
                // Smoothed normals may lean away from the face but not to its other side. Zero is
                // let through for triangles without area.
                Assert.True(Vector3.Dot(face, corners[0].Normal) >= 0);
            }
            // Facets and bevels cut a little off: a regular 48-sided prism of radius 1 and height
            // 2 has 6.265 instead of 6.28. A solid wound inside out gives a negative ratio and
            // fails.
            Assert.InRange(volume / Solids[name].Volume, 0.98f, 1.02f);
        }
    }

    [Fact]
    public void MergingKeepsThePlaceOfWhatIsShownAndLeavesTheRest()
    {
        var cube = new MeshBuilder().Box(default, Vector3.One, Grey).ToMesh();
        var hidden = new MeshNode(cube).Hidden();
        var root = new Node()
            .Placed(new(10, 0, 0), 90)
            .Add(new MeshNode(cube), new MeshNode(cube).Placed(new(0, 0, 4)).Scaled(2), hidden);
        // Measured before the merge, which changes what is shown below the root.
        var before = root.VisualBounds();

        var merged = Assert.Single(
            root.Merged().GetBelow<MeshNode>(),
            node => node is { Active: true, Mesh: not null }
        );

        // The hidden cube lies exactly where the first one does, so the bounds could not betray
        // it; the count would, with three cubes' triangles instead of two.
        Assert.Equal(2 * cube.TriangleCount, merged.Mesh!.TriangleCount);
        AssertNear(before.Min, merged.Bounds.Min);
        AssertNear(before.Max, merged.Bounds.Max);
        Assert.Same(cube, hidden.Mesh);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void CamerasConvertBothWays(bool orthographic)
    {
        var camera = new Camera
        {
            Orthographic = orthographic,
            Position = new(3, 20, -20),
            Angles = new(45, 0, 0),
        };
        // The camera looks down at 45 degrees from a height of 20 and so meets the ground at (3,
        // 0, 0). This point lies 2 to the right of that and 1 beyond it, hence the positive X and
        // Y on the canvas.
        var right = new Vector3(5, 0, 1);

        Assert.True(camera.ToCanvas(right) is { X: > 0, Y: > 0 });
        // A canvas point has no depth, so the way back needs the ground, on which the point lies.
        // The viewport's way back does without it.
        AssertNear(right, camera.RayThrough(camera.ToCanvas(right)).OnGround()!.Value);
        AssertNear(right, camera.FromViewport(camera.ToViewport(right)));
        Assert.True(camera.Shows(right));
        Assert.False(camera.Shows(camera.Position - camera.Forward));
    }
}
