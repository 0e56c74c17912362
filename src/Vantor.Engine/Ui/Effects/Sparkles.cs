using System.Runtime.InteropServices;

namespace Vantor.Engine.Ui;

/// <summary>How the particles of <see cref="Sparkles"/> are born and move. A pair is a range to draw from.</summary>
public sealed record SparkleStyle(Sprite Sprite)
{
    /// <summary>Each particle takes one of these as its tint.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>Born each second while emitting.</summary>
    public float Rate { get; init; }

    /// <summary>Born at once, each time the widget is shown.</summary>
    public int Burst { get; init; }

    public (float Least, float Most) Seconds { get; init; } = (0.6f, 1);

    public (float Least, float Most) Width { get; init; } = (12, 24);

    public (float Least, float Most) Speed { get; init; } = (100, 300);

    /// <summary>In degrees anticlockwise from the right: 90 is up.</summary>
    public (float Least, float Most) Direction { get; init; } = (0, 360);

    /// <summary>The fastest turning either way, in degrees a second.</summary>
    public float Spin { get; init; }

    public Vector2 Gravity { get; init; }

    /// <summary>The rate at which speed is lost, per second.</summary>
    public float Drag { get; init; }

    /// <summary>The size at the end of life, relative to that at birth.</summary>
    public float EndScale { get; init; } = 1;

    public bool InRealTime { get; init; }
}

/// <summary>Particles in the interface. They are born anywhere in the widget's rectangle and fade out as they age.</summary>
public class Sparkles(SparkleStyle style) : Widget
{
    const int MostParticles = 600;
    const float FadingShare = 0.35f;

    // Not the shared generator: decoration must not disturb a seeded sequence.
    static readonly Random random = new(1);
    static readonly Predicate<Particle> spent = static particle => particle.Age >= particle.Life;

    // Said outright, so that the generator and the question of a spark's end are made with the first widget, not in the
    // frame of its first sparks.
    static Sparkles() { }

    readonly List<Particle> particles = new(Room(style));
    float due;

    public SparkleStyle Style
    {
        get;
        set
        {
            field = value;
            particles.EnsureCapacity(Room(value));
            TickAgain();
        }
    } = style;

    public bool IsEmitting
    {
        get;
        set
        {
            field = value;
            TickAgain();
        }
    } = true;

    public int ParticleCount => particles.Count;

    protected internal override float Bleed => Screen.Size.Y;

    protected override bool Ticks => true;

    // With no spark in the air, none due and none to be born, a tick moves nothing.
    protected override bool IsIdle => particles.Count == 0 && due < 1 && !(IsEmitting && Style.Rate > 0);

    /// <summary>Adds particles in the next frame.</summary>
    public void Emit(int count)
    {
        due += count;
        TickAgain();
    }

    public void Clear()
    {
        particles.Clear();
        due = 0;
    }

    protected override void OnShown()
    {
        base.OnShown();
        Emit(Style.Burst);
    }

    protected override void OnHidden() => Clear();

    protected override void Tick()
    {
        float seconds = Style.InRealTime ? Clock.RealDelta : Clock.Delta;
        float kept = MathF.Exp(-Style.Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Velocity = (particle.Velocity + Style.Gravity * seconds) * kept;
            particle.Travel += particle.Velocity * seconds;
            particle.Age += seconds;
        }
        particles.RemoveAll(spent);
        for (due += IsEmitting ? Style.Rate * seconds : 0; due >= 1; due--)
        {
            if (particles.Count < MostParticles)
                particles.Add(NewParticle());
        }
    }

    protected internal override void Paint(Painter painter)
    {
        var unit = Style.Sprite.Size / Style.Sprite.Width;
        var image = painter.ImageOf(Style.Sprite, unit * Style.Width.Most * MathF.Max(Style.EndScale, 1));
        var canvas = painter.Canvas;
        foreach (var particle in particles)
        {
            float progress = particle.Age / particle.Life;
            var center = particle.Birthplace * painter.Size + particle.Travel with { Y = -particle.Travel.Y };
            var rect = Rect.Around(default, unit * particle.Width * float.Lerp(1, Style.EndScale, progress));
            canvas.Save();
            canvas.Translate(center.X, center.Y);
            canvas.RotateDegrees(particle.Spin * (particle.Age + particle.Life));
            painter.DrawImage(
                image,
                rect,
                particle.Color * Color * Color.White.WithAlpha(Maths.Clamp01((1 - progress) / FadingShare))
            );
            canvas.Restore();
        }
    }

    Particle NewParticle()
    {
        var (sin, cos) = MathF.SinCos(Draw(Style.Direction) * Maths.ToRadians);
        var color = Style.Colors[random.Next(Style.Colors.Count)];
        return new(
            new(random.NextSingle(), random.NextSingle()),
            Draw(Style.Seconds),
            Draw(Style.Width),
            Draw((-Style.Spin, Style.Spin)),
            color
        )
        {
            Velocity = new Vector2(cos, sin) * Draw(Style.Speed),
        };
    }

    // As many as the style keeps alive at once, with a frame's margin: a list that grew as the first sparks were born
    // would allocate in a busy frame, as a match's.
    static int Room(SparkleStyle style) =>
        Math.Min(MostParticles, style.Burst + (int)MathF.Ceiling(style.Rate * style.Seconds.Most) + 2);

    static float Draw((float Least, float Most) range) => float.Lerp(range.Least, range.Most, random.NextSingle());

    record struct Particle(Vector2 Birthplace, float Life, float Width, float Spin, Color Color)
    {
        public Vector2 Velocity;
        public Vector2 Travel;
        public float Age;
    }
}
