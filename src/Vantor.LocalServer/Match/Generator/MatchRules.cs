using System.Globalization;
using Effect = Conf.EffectType;

namespace Vantor.LocalServer.Match;

/// <summary>What the game data says a match is played by: skills, specialties, traits, weather, referees and morale.</summary>
public sealed class MatchRules
{
    /// <summary>The referee who takes a match that names none, or one without a row.</summary>
    public const uint OrdinaryReferee = 1;

    readonly Dictionary<uint, Conf.SkillEffectDefine[]> effectsOfSkill;
    readonly Dictionary<uint, Conf.EnSpecific[]> traitsOfFootballer;
    readonly Dictionary<Conf.WeatherType, Conf.WeatherDefine> weathers;
    readonly Dictionary<uint, Conf.RefereesDefine> referees;
    readonly float[] moraleEffects;

    public MatchRules(Conf.Config data)
    {
        var effects = data.SkillEffect.DistinctBy(row => row.Id).ToDictionary(row => row.Id);
        effectsOfSkill = data
            .Skill.DistinctBy(row => row.Id)
            .ToDictionary(
                row => row.Id,
                row => row.Effects.Where(effects.ContainsKey).Select(id => effects[id]).ToArray()
            );
        var specifics = data.SpecificAttribute.DistinctBy(row => row.Id).ToDictionary(row => row.Id);
        traitsOfFootballer = data
            .InvisibleAttribute.DistinctBy(row => row.Id)
            .ToDictionary(
                row => row.Id,
                row =>
                    new[] { row.Attribute1, row.Attribute2, row.Attribute3, row.Attribute4 }
                        .Where(specifics.ContainsKey)
                        .Select(id => specifics[id].Specific)
                        .ToArray()
            );
        weathers = data.Weather.DistinctBy(row => row.Typ).ToDictionary(row => row.Typ);
        referees = data.Referees.DistinctBy(row => row.Id).ToDictionary(row => row.Id);
        moraleEffects = [.. data.Morale.OrderBy(row => row.Type).Select(row => row.Effect)];
    }

    public static MatchRules BuiltIn => field ??= new(Tables.All);

    /// <summary>The weather's row; none for a weather that the data does not know, which changes nothing.</summary>
    public Conf.WeatherDefine? Weather(uint weather) => weathers.GetValueOrDefault((Conf.WeatherType)weather);

    public Conf.RefereesDefine Referee(uint id) =>
        referees.GetValueOrDefault(id)
        ?? referees.GetValueOrDefault(OrdinaryReferee)
        ?? new()
        {
            Foul = 1,
            Penalty = 1,
            PenaltyCardChance = 20,
            RedCardChance = 2,
            FoulChance = 50,
        };

    /// <summary>What a level of morale adds to a footballer's play, as a share.</summary>
    public float Spirit(uint morale) =>
        moraleEffects.Length == 0 ? 0 : moraleEffects[Math.Min((int)morale, moraleEffects.Length - 1)];

    /// <summary>What a footballer's open skills, his specialties and his traits do.</summary>
    public Gifts GiftsOf(Proto.Player record)
    {
        var gifts = new Gifts();
        var held = record.SkillSlots.Where(slot => slot.Unlocked).Select(slot => slot.Id).Concat(record.Talents);
        foreach (var effect in held.SelectMany(skill => effectsOfSkill.GetValueOrDefault(skill) ?? []))
            gifts.Add(effect.Type, effect.Value);
        // Traits belong to the footballers of the game data, whose ids are their row numbers.
        if (uint.TryParse(record.Id, NumberStyles.None, CultureInfo.InvariantCulture, out var row))
            foreach (var trait in traitsOfFootballer.GetValueOrDefault(row) ?? [])
                gifts.Traits.Add(trait);
        return gifts;
    }
}

/// <summary>
/// A footballer's skills, specialties and traits as the match uses them. An attribute effect ("Shoot:4") raises the
/// attribute by that percent; a change of a chance, a trick or a finish (codes from 100) adds that many points of
/// percent to the chance it names; a habit (codes 1 to 12) moves what it names by that percent.
/// </summary>
public sealed class Gifts
{
    public static readonly Gifts None = new();

    readonly Dictionary<Conf.AttrType, float> boosts = [];
    readonly Dictionary<Effect, float> percents = [];

    public HashSet<Conf.EnSpecific> Traits { get; } = [];

    /// <summary>The tricks that the client shows for him: their codes are those of their effects.</summary>
    public IEnumerable<uint> Tricks =>
        percents.Keys.Where(effect => effect >= Effect.RainbowFlick).Select(effect => (uint)effect).Order();

    public void Add(Effect type, string value)
    {
        if (type == Effect.Attr)
        {
            var parts = value.Split(':');
            if (parts.Length == 2 && Enum.TryParse<Conf.AttrType>(parts[0], out var attribute))
                boosts[attribute] = Boost(attribute) + Number(parts[1]) / 100;
            return;
        }
        percents[type] = Percent(type) + Number(value);
    }

    /// <summary>The share by which his skills raise an attribute.</summary>
    public float Boost(Conf.AttrType attribute) => boosts.GetValueOrDefault(attribute);

    /// <summary>The percent that his effects of a type add up to; 0 without one.</summary>
    public float Percent(Effect type) => percents.GetValueOrDefault(type);

    /// <summary>What his effects of a type add to a chance, as a probability.</summary>
    public float Points(Effect type) => Percent(type) / 100;

    /// <summary>1 plus the share by which his habits of a type raise what they name.</summary>
    public float Raise(Effect type) => 1 + Percent(type) / 100;

    /// <summary>1 less the share by which his habits of a type lower what they name.</summary>
    public float Lower(Effect type) => MathF.Max(0, 1 - Percent(type) / 100);

    public bool Has(Effect type) => percents.ContainsKey(type);

    public bool Has(Conf.EnSpecific trait) => Traits.Contains(trait);

    static float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
