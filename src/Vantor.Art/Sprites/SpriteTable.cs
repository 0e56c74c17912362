namespace Vantor.Art;

/// <summary>Sprites under their names, and families whose members are made when first asked for.</summary>
sealed class SpriteTable
{
    static readonly string[] LanguageSuffixes = ["_en", "_pt"];

    readonly OrderedDictionary<string, Sprite> named = [];
    readonly Dictionary<string, Sprite?> derived = [];
    readonly List<(string Prefix, Func<string, Sprite?> Make)> families = [];

    public IEnumerable<string> Names => named.Keys;

    /// <summary>Adds one sprite under one name, or under several with spaces between them.</summary>
    public void Add(string names, Sprite sprite)
    {
        sprite.Name = names;
        foreach (string name in names.Split(' '))
        {
            if (!named.TryAdd(name, sprite))
                Log.Error($"Two sprites are named \"{name}\".");
        }
    }

    /// <summary>Adds a square sprite of <see cref="Sketch.Side"/> units.</summary>
    public void Add(string names, Action<Sketch> draw) => Add(names, Sketch.Sprite(draw));

    public void Add(string names, float width, float height, Action<Sketch> draw) =>
        Add(names, Sketch.Sprite(width, height, draw));

    /// <summary>Answers the names that start with a prefix; <paramref name="make"/> gets the rest of the name.</summary>
    public void AddFamily(string prefix, Func<string, Sprite?> make) => families.Add((prefix, make));

    /// <summary>A family whose names end in a number.</summary>
    public void AddNumbered(string prefix, Func<int, Sprite?> make) =>
        AddFamily(prefix, rest => int.TryParse(rest, out int number) && number >= 0 ? make(number) : null);

    public Sprite? Find(string name) =>
        named.TryGetValue(name, out var sprite) || derived.TryGetValue(name, out sprite)
            ? sprite
            : derived[name] = Derive(name);

    Sprite? Derive(string name)
    {
        foreach (var (prefix, make) in families)
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal) && make(name[prefix.Length..]) is { } member)
            {
                member.Name = name;
                return member;
            }
        }
        // No sprite has words in it, so one picture serves every language.
        string? suffix = Array.Find(LanguageSuffixes, end => name.EndsWith(end, StringComparison.Ordinal));
        return suffix is null ? null : Find(name[..^suffix.Length]);
    }
}
