using Vantor.Art;

namespace Vantor.Benchmarks;

/// <summary>What the art adds to start-up, where the budget is 300 ms, and what a sprite costs when first shown.</summary>
static class SpriteBenchmarks
{
    // Early, so that nothing has touched the icon library or the sprite table yet.
    [Benchmark("sprites", order: -90)]
    static void FirstUse(Report report)
    {
        report.Add("first_glyph_ms", Report.Time(() => Glyphs.Outline(Material.Icons.MaterialIconKind.Soccer)));
        report.Add("table_ms", Report.Time(() => Sprites.Get("img_teamIcon_DH000")));
        report.Add("first_drawing_ms", Report.Time(() => Draw("img_teamIcon_DH000")));
        report.Add("first_library_icon_ms", Report.Time(() => Draw("icon_Trophy")));
        report.Add("crest_ms", Report.Median(9, () => Draw("img_teamIcon_DH007")));
        report.Add("largest_stadium_ms", Report.Median(9, () => Draw("img_stadium_102")));
        report.Add("names", Sprites.Names.Count());
    }

    static void Draw(string name)
    {
        var sprite = Sprites.Get(name);
        sprite.Render((int)sprite.Width, (int)sprite.Height).Dispose();
    }
}
