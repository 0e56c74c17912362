using System.Numerics;

namespace Vantor.LocalServer.Match;

/// <summary>A footballer during a match: where he is, how fresh he is and what he has done.</summary>
sealed class Footballer(Side side, Proto.Player record, uint id, Gifts gifts)
{
    public const uint MinorInjury = 1;
    public const uint MajorInjury = 2;

    /// <summary>What a trait of temper adds or takes while his side trails or leads.</summary>
    const float Temper = 0.05f;

    public Side Side => side;
    public Proto.Player Record => record;
    public uint Id => id;
    public uint Number => record.Number;
    public Gifts Gifts => gifts;

    /// <summary>His place in the formation; null until he has come on.</summary>
    public Slot? Slot
    {
        get;
        set => (field, Line) = (value, value?.Line ?? Line.Midfield);
    }
    public Line Line { get; private set; } = Line.Midfield;
    public bool IsKeeper => Line == Line.Goal;

    public Vector2 Position { get; set; }
    public Vector2 Velocity { get; private set; }

    /// <summary>His position as his own side sees it, attacking +Y.</summary>
    public Vector2 Ahead => side.Orient(Position);

    /// <summary>A wander about his place in the shape, so that lines are never ruled straight.</summary>
    public Vector2 Drift { get; set; }
    public float TopSpeed { get; set; }

    /// <summary>How fast he tires; 1 is ordinary.</summary>
    public float Frailty { get; set; }

    /// <summary>What the weather and his specialties do to how fast he tires.</summary>
    public float Strain => WeatherStrain * gifts.Lower(Conf.EffectType.NeverTired);
    public bool IsBackingOff { get; set; }

    /// <summary>He is running for his place in the shape, with no set time to arrive.</summary>
    public bool IsSteered { get; set; }

    /// <summary>Until this time he keeps to what he is doing.</summary>
    public int BusyUntil { get; private set; }

    public float Condition { get; set; } = Math.Clamp(record.Condition, 1, 100);
    public uint Injury { get; set; }
    public uint YellowCards { get; set; }
    public bool SentOff { get; set; }
    public uint Goals { get; set; }
    public uint Assists { get; set; }

    /// <summary>What his deeds add to an ordinary rating.</summary>
    public float Merit { get; set; }

    /// <summary>How often he put each attribute to use, from which his gains of the match come.</summary>
    public Dictionary<Conf.AttrType, int> Uses { get; } = [];

    /// <summary>He has been fouled, and a trait may make him want to pay it back.</summary>
    public bool Wronged { get; set; }

    (int Time, Vector2 Velocity)? nextLeg;

    public void Start(Vector2 velocity, int until, (int Time, Vector2 Velocity)? turn = null)
    {
        Velocity = velocity;
        BusyUntil = until;
        IsBackingOff = IsSteered = false;
        nextLeg = turn;
    }

    public void Travel(int from, int to)
    {
        if (nextLeg is { } turn && turn.Time <= to)
        {
            Position += Velocity * ((turn.Time - from) / 1000f);
            (from, Velocity, nextLeg) = (turn.Time, turn.Velocity, null);
        }
        Position += Velocity * ((to - from) / 1000f);
    }

    /// <summary>An attribute as he can use it now.</summary>
    public float Skill(Conf.AttrType attribute)
    {
        var freshness = 0.72f + 0.28f * Condition / 100;
        var spirit = 1 + side.Rules.Spirit(record.Morale);
        var health = Injury == 0 ? 1 : 0.85f;
        var familiarity = Slot is { } slot && !record.Roles.Contains((uint)slot.Place) ? 0.92f : 1;
        return Rated(attribute) * freshness * spirit * health * familiarity * Mood() * side.Bonus;
    }

    /// <summary>An attribute with what his skills and the weather do to it.</summary>
    public float Rated(Conf.AttrType attribute) =>
        Attribute(attribute) * (1 + gifts.Boost(attribute)) * Weathered(attribute);

    public int Attribute(Conf.AttrType attribute) =>
        record.Attrs.TryGetValue((uint)attribute, out var value) ? Math.Max(1, value) : 1;

    /// <summary>What the weather does to an attribute, unless he minds no weather.</summary>
    public float Weathered(Conf.AttrType attribute) =>
        side.Climate is { } weather
        && !gifts.Has(Conf.EffectType.WeatherResistant)
        && weather.AffectedAttrTypes.Contains(attribute)
            ? 1 + weather.AffectedAttrValue
            : 1;

    /// <summary>How much faster than others the weather tires him.</summary>
    public float WeatherStrain =>
        side.Climate is { StaminaRate: > 0 } weather
            ? gifts.Has(Conf.EffectType.WeatherResistant)
                ? MathF.Min(1, weather.StaminaRate)
                : weather.StaminaRate
            : 1;

    public void Use(Conf.AttrType attribute) => Uses[attribute] = Uses.GetValueOrDefault(attribute) + 1;

    float Mood()
    {
        var lead = (int)side.Score - (int)side.Opponent.Score;
        return lead < 0 && gifts.Has(Conf.EnSpecific.NoGiveup) ? 1 + Temper
            : lead > 0 && gifts.Has(Conf.EnSpecific.Proud) ? 1 - Temper
            : 1;
    }

    /// <summary>His advantage in a contest, from -1 to 1. Only the ratio counts, so every league plays alike.</summary>
    public float Edge(Conf.AttrType his, Footballer opponent, Conf.AttrType theirs)
    {
        var (mine, other) = (Skill(his), opponent.Skill(theirs));
        return (mine - other) / (mine + other);
    }

    public Battle.Player ToWire() =>
        new()
        {
            Id = id,
            Name = record.Name,
            LastName = record.LastName,
            PosType = (int?)Slot?.Place ?? -1,
            Number = Number,
            Color = record.Color,
            Face = record.Face,
            Hair = record.Hair,
            Skin = record.Skin,
            Condition = (uint)Condition,
            Morale = record.Morale,
            Injury = record.Injury,
            StarInfo = record.StarInfo?.Clone() ?? new(),
            SpecialActions = { gifts.Tricks.Prepend(SpecialActions()).Distinct() },
        };

    /// <summary>The flourish that suits his best attacking gift.</summary>
    uint SpecialActions()
    {
        const uint StepOver = 200;
        const uint OverheadKick = 300;
        const uint DrivenCross = 301;
        var (dribbling, crossing) = (Attribute(Conf.AttrType.Dribble), Attribute(Conf.AttrType.Center));
        if (Attribute(Conf.AttrType.Shoot) > Math.Max(dribbling, crossing))
            return OverheadKick;
        return crossing > dribbling ? DrivenCross : StepOver + Number % 2;
    }
}
