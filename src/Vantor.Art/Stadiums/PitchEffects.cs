using Vantor.Art.Figures;

namespace Vantor.Art.Stadiums;

/// <summary>Weather, celebrations and the small marks of a match. Weather fills a box around its node.</summary>
public static class PitchEffects
{
    static readonly Vector3 Air = new(30, 16, 30);
    static readonly Surface Paper = Surface.Unlit();
    static readonly Color[] Festive = [Theme.Star, Theme.Danger, Theme.Info, Theme.Go, Theme.Special, Theme.Text];

    public static Emitter Rain() => Downpour(rate: 520, slant: 6);

    public static Emitter Storm() => Downpour(rate: 950, slant: 22);

    public static Emitter Snow() =>
        new()
        {
            Rate = 190,
            Area = Air,
            Life = (3, 4),
            Speed = (1.8f, 3),
            Size = (0.1f, 0.22f),
            LocalAngles = new(0, 0, 172),
        };

    /// <summary>Motes that rise in the heat.</summary>
    public static Emitter Heat() =>
        new()
        {
            Surface = Surface.Unlit(Texture.SoftDot, Cover.Glow),
            Rate = 40,
            Area = Air,
            Life = (2, 3),
            Speed = (0.6f, 1.4f),
            Size = (0.2f, 0.5f),
            Colors = [Theme.Star.WithAlpha(0.6f), Theme.Reward.WithAlpha(0.5f)],
        };

    /// <summary>Leaves that blow across the pitch.</summary>
    public static Emitter Wind() =>
        new()
        {
            Surface = Paper,
            Rate = 45,
            Area = Air,
            Life = (1.5f, 2.5f),
            Speed = (7, 12),
            Size = (0.12f, 0.2f),
            Spread = 12,
            Spin = 500,
            Colors = [Theme.Reward, Color.Hex("#C9772E"), Color.Hex("#B5D95A")],
            LocalAngles = new(0, 0, 98),
        };

    /// <summary>One burst each time that it is played.</summary>
    public static Emitter Firework(int index) =>
        new()
        {
            Burst = 110,
            Spread = 180,
            Life = (1.1f, 1.7f),
            Speed = (20, 26),
            Size = (0.9f, 1.4f),
            Growth = 0.4f,
            Drag = 1.6f,
            Streak = 0.12f,
            Acceleration = Physics.Gravity / 2,
            Colors = [Festive[index % Festive.Length], Festive[index % Festive.Length].Lighter(0.55f)],
        };

    /// <summary>Falls around the centre spot while it is shown.</summary>
    public static Emitter Confetti() =>
        new()
        {
            Surface = Paper,
            PlaysWhenShown = true,
            Burst = 120,
            Rate = 90,
            Area = new(12, 5, 12),
            Life = (3, 4),
            Speed = (1.2f, 2.2f),
            Size = (0.07f, 0.13f),
            Spin = 420,
            Colors = Festive,
            LocalPosition = new(0, 6, 0),
            LocalAngles = new(0, 0, 180),
        };

    /// <summary>Flies from a figure's head while it is shown.</summary>
    public static Emitter Sweat() =>
        new()
        {
            PlaysWhenShown = true,
            Rate = 6,
            Life = (0.4f, 0.6f),
            Speed = (1.8f, 2.6f),
            Size = (0.14f, 0.2f),
            Spread = 65,
            Acceleration = Physics.Gravity,
            Colors = [Color.Hex("#A9E2FF")],
            LocalPosition = new(0, 1.9f, 0),
        };

    /// <summary>Lies around the feet of whoever has the ball.</summary>
    public static MeshNode OwnerRing() =>
        new MeshBuilder().Ribbon(Outline.Circle(1, 28), 0.06f, 0.14f, Theme.Star, loop: true).ToNode(Paper);

    /// <summary>A see-through ball of radius 1, for showing the real one through whoever stands before it.</summary>
    public static MeshNode GhostBall() =>
        new(Props.Football(1).Mesh, Surface.Lit(cover: Cover.Transparent)) { Tint = Color.White.WithAlpha(0.8f) };

    static Emitter Downpour(float rate, float slant) =>
        new()
        {
            Rate = rate,
            Area = Air,
            Life = (0.5f, 0.7f),
            Speed = (22, 28),
            Size = (0.04f, 0.06f),
            Spread = 2,
            Streak = 0.04f,
            Colors = [Color.Hex("#E3F0FF").WithAlpha(0.6f)],
            LocalAngles = new(0, 0, 180 - slant),
        };
}
