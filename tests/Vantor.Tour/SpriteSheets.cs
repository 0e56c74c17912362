/*
 * Draws the distinct named sprites, each scaled onto a card-coloured tile, and saves them as two
 * labelled contact sheets, one for sprites up to 250 wide and one for wider ones.
 */
using SkiaSharp;

namespace Vantor.Tour;

/// <summary>Every sprite, drawn on contact sheets.</summary>
public sealed class SpriteSheets
{
    [Theory]
    [InlineData("icons", 18, 96, false)]
    [InlineData("scenes", 6, 300, true)]
    public void EverySpriteDraws(string sheetName, int columns, int width, bool wide)
    {
        using var journey = new Journey("sprites");
        using var sheet = new ContactSheet(columns, width);
        foreach (var sprite in Sprites.Names.Select(Sprites.Get).Distinct().Where(sprite => sprite.Width > 250 == wide))
        {
            int height = wide ? width / 2 : width;
            // The smaller ratio fits the whole sprite without distorting it: 600 by 100 in a 300
            // by 150 tile gives min(0.5, 1.5), so it is drawn 300 by 50.
            float scale = MathF.Min(width / sprite.Width, height / sprite.Height);
            using var surface = SKSurface.Create(new SKImageInfo(width, height));
            surface.Canvas.Clear(Theme.Card.Bottom);
            sprite.Draw(surface.Canvas, SKRect.Create(sprite.Width * scale, sprite.Height * scale));
            sheet.Add(Caption(sprite, wide ? 32 : 11), surface.Snapshot());
        }
        sheet.Save(Path.Combine(Repository.Root, "artifacts", "shots", $"sprites-{sheetName}.png"));
    }

    // The end of a name is what tells it from its neighbours.
    static string Caption(Sprite sprite, int letters) => new([.. sprite.Name.Split(' ')[0].TakeLast(letters)]);
}
