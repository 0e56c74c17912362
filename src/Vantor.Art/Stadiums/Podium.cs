/*
 * Builds the scene of the award as two separate meshes, a lawn and the podium that stands on it.
 * The steps, the backdrop and the carpet share one space with CrestPlace, so moving the backdrop
 * means moving the crest as well.
 */
namespace Vantor.Art.Stadiums;

/// <summary>The champions' podium, seen from -z, on a striped lawn.</summary>
public static class Podium
{
    public const float FrontStep = 0.35f;
    public const float BackStep = 0.9f;

    /// <summary>Where the crest hangs on the backdrop.</summary>
    public static readonly Vector3 CrestPlace = new(0, 3.1f, 2.5f);

    public static MeshNode Lawn()
    {
        const float Stripe = 5;
        var lawn = new MeshBuilder();
        // Twenty stripes cover z from -50 to 50. An odd negative i gives a remainder of -1, not 0,
        // so the colours still alternate across the middle.
        for (int i = -10; i < 10; i++)
            lawn.Floor(new(0, 0, (i + 0.5f) * Stripe), new(70, Stripe), Color.Hex(i % 2 == 0 ? "#3FB04F" : "#36A046"));
        return lawn.ToNode(Surface.Ground);
    }

    public static MeshNode Build()
    {
        var podium = new MeshBuilder()
            .Box(new(0, 0, 0), new(7.4f, FrontStep, 2.4f), Theme.Info)
            .Box(new(0, 0, -1.22f), new(7.4f, FrontStep / 2, 0.06f), Theme.Star)
            .Box(new(0, 0, 1.8f), new(7.4f, BackStep, 1.6f), Theme.Info.Darker(0.2f))
            .Box(new(0, 0, 2.8f), new(6.2f, 4.7f, 0.3f), Theme.PageTop)
            .Box(new(0, 4.7f, 2.8f), new(7, 0.3f, 0.6f), Theme.Star)
            .Floor(new(0, 0.03f, -6), new(2.4f, 9.6f), Theme.Danger);
        foreach (float x in (ReadOnlySpan<float>)[-3.3f, 3.3f])
            podium.Cylinder(new(x, 0, 2.8f), 0.25f, 5, Theme.Star).Sphere(new(x, 5.3f, 2.8f), 0.4f, Theme.Text);
        return podium.ToNode();
    }
}
