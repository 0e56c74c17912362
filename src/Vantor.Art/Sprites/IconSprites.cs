namespace Vantor.Art;

/// <summary>Any outline of the icon library on a coloured tile, as "icon_" and its name.</summary>
static class IconSprites
{
    [SpriteSet]
    static void Add(SpriteTable table) =>
        table.AddFamily(
            "icon_",
            name =>
                Enum.TryParse(name, out Glyph glyph) && Enum.IsDefined(glyph)
                    ? Sketch.Sprite(s => s.Tile(Palette.Bright(name.Sum(letter => letter)), glyph))
                    : null
        );
}
