namespace Vantor.Art;

/// <summary>Marks a static method that adds sprites to the <see cref="SpriteTable"/> it is given.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class SpriteSetAttribute : Attribute;

/// <summary>Every sprite by name. Asking is cheap: nothing is drawn before it is shown.</summary>
public static class Sprites
{
    static readonly Lazy<SpriteTable> table = new(Collect);

    static readonly Sprite placeholder = Sketch.Sprite(s =>
        s.Box(8, 8, 84, 84, 18, Theme.Neutral).Icon(Glyph.ImageOutline, 50, 50, 52, Theme.Muted)
    );

    /// <summary>The names that are fixed; families such as "icon_" take more.</summary>
    public static IEnumerable<string> Names => table.Value.Names;

    /// <summary>An unknown name is reported and gives a neutral placeholder.</summary>
    public static Sprite Get(string name)
    {
        if (Find(name) is { } sprite)
            return sprite;
        Log.Missing("sprite", name);
        return placeholder;
    }

    public static Sprite? Find(string name) => table.Value.Find(name);

    /// <summary>
    /// Gathers the sprite sets ahead of the first sprite that is asked for, which would otherwise search every static
    /// class for them. It draws nothing, so a start does it on another thread; the first ask waits for it.
    /// </summary>
    public static void Gather() => _ = table.Value;

    static SpriteTable Collect()
    {
        var all = new SpriteTable();
        foreach (var set in Catalog.Methods<SpriteSetAttribute>().Select(found => found.Method))
            set.CreateDelegate<Action<SpriteTable>>()(all);
        return all;
    }
}
