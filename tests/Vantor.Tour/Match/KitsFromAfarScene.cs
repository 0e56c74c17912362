using System.Globalization;
using SkiaSharp;
using Vantor.Art.Figures;
using Vantor.Art.Stadiums;
using Vantor.Client.Match;
using Vantor.Protocol;

namespace Vantor.Tour.Match;

/// <summary>Kits as the match camera shows them, on the pitch and in the match's light, with no server.</summary>
public class KitsFromAfarScene
{
    // Each part of the kit in a colour of its own, lit as any: the shirt red, its sleeves green, shorts blue, socks
    // magenta. Skin and hair are grey, and the number and the emblem are left off, as they are alike on every side.
    static readonly JerseyDesign Marked = new(
        "marked",
        ShirtPattern.ContrastSleeves,
        Color.Hex("#FF0000"),
        Color.Hex("#00FF00"),
        Color.Hex("#0000FF"),
        Color.Hex("#FF00FF")
    );

    static readonly SKColor[] Marks = [new(255, 0, 0), new(0, 255, 0), new(0, 0, 255), new(255, 0, 255)];

    static readonly SKColor Background = new(128, 128, 128);

    /// <summary>Pairs of kits that players saw in matches.</summary>
    static readonly (uint, uint)[] Seen = [(2006, 2042), (2101, 2103), (2019, 2024), (2002, 2042)];

    /// <summary>Pairs just above the bound, judged apart from these pictures.</summary>
    static readonly (uint, uint)[] Judged = [(2004, 2042), (2008, 2010)];

    [Fact]
    public void TheRuleWeighsTheShirtAsTheMatchCameraShowsIt()
    {
        using var j = new Journey("kits-from-afar").Offline();
        var stage = Pitch(j, grey: true);
        var (marked, grey) = (Looks.Kit(Marked), Texture.Solid(Color.Hex("#808080")));
        // Footballers all over the camera's view, running every way and at every step of the stride.
        for (int i = 0; i < 25; i++)
        {
            var body = Footballer(stage, new((i % 5 - 2) * 3.6f, 0, (i / 5 - 2) * 4.5f), i * 47 % 360, i / 25f);
            body.clothRender.Surface.Texture = marked;
            foreach (var skin in new[] { body.clothRender.SurfaceAt(1), body.faceRenderer.Surface })
                skin.Texture = grey;
            body.hairRenderer.Surface.Texture = grey;
        }
        j.Wait(0.5f);
        j.Shoot("parts");
        using var frame = Frame.Capture();
        using var pixels = SKBitmap.FromImage(frame);
        var counts = new double[Marks.Length];
        foreach (var pixel in pixels.Pixels)
            if (PartOf(pixel) is int part)
                counts[part]++;
        var (shirt, sleeves, shorts, socks) = (Share(0), Share(1), Share(2), Share(3));
        Console.WriteLine($"shirt {shirt:0.0}, sleeves {sleeves:0.0}, shorts {shorts:0.0}, socks {socks:0.0}");
        Assert.Equal(MatchKits.Front, shirt, 2.0);
        Assert.Equal(MatchKits.Sleeves, sleeves, 2.0);
        // The footballer on the centre spot, at the middle of the screen, from his boots to the top of his head.
        bool Shows(int y) => Enumerable.Range(pixels.Width / 2 - 15, 30).Any(x => pixels.GetPixel(x, y) != Background);
        var (top, bottom) = (pixels.Height / 2, pixels.Height / 2);
        while (Shows(top - 1))
            top--;
        while (Shows(bottom + 1))
            bottom++;
        Console.WriteLine($"a footballer stands {bottom - top + 1} pixels tall");
        stage.DestroyNow();

        double Share(int part) => 100 * counts[part] / counts.Sum();
    }

    /// <summary>
    /// Pictures, for the match notes, the kits that players saw, the pairs judged at the bound, and the closest pairs
    /// that the rule calls apart and alike, side by side as the match camera shows them.
    /// </summary>
    [Fact]
    public void TheClosestPairsSideBySide()
    {
        using var j = new Journey("kits-from-afar").Offline();
        var kits = new MatchKits(ItemTable.Instance.itemList);
        var all = ItemTable
            .Instance.itemList.Where(item => item.Type is Conf.ItemType.Jersey or Conf.ItemType.Gkjersey)
            .Select(item => item.Id)
            .ToList();
        // One pair of each two looks: some items share a look.
        string Look(uint kit) => string.Join(" ", ItemTable.Instance.GetItemData(kit)!.Additional.Skip(1));
        var pairs = all.SelectMany(a => all.Where(b => a < b).Select(b => (a, b)))
            .DistinctBy(pair => string.Join('|', new[] { Look(pair.a), Look(pair.b) }.Order()))
            .ToList();
        (uint, uint)[] closest =
        [
            .. pairs
                .Where(pair => kits.AreApart(pair.a, pair.b))
                .OrderBy(pair => kits.Distance(pair.a, pair.b))
                .Take(3),
            .. pairs
                .Where(pair => !kits.AreApart(pair.a, pair.b))
                .OrderByDescending(pair => kits.Distance(pair.a, pair.b))
                .Take(3),
        ];
        var stage = Pitch(j, grey: false);
        using var sheet = new ContactSheet(2, 320);
        foreach (var (a, b) in Seen.Concat(Judged).Concat(closest.Except(Judged)))
        {
            (uint Kit, float X, float Yaw)[] places = [(a, -3.6f, 20), (a, -1.2f, 200), (b, 1.2f, 160), (b, 3.6f, 340)];
            var bodies = places
                .Select(
                    (place, i) =>
                    {
                        var body = Footballer(stage, new(place.X, 0, 0), place.Yaw, i / 4f);
                        body.DrawHair(i, i % 3);
                        body.SetCloth(place.Kit);
                        return body;
                    }
                )
                .ToList();
            j.Step();
            using var frame = Frame.Capture();
            bool apart = kits.AreApart(a, b);
            string shown = Shown(kits.Distance(a, b));
            // A figure that reads as the bound must not stand beside both verdicts.
            Assert.Equal(apart, double.Parse(shown, CultureInfo.InvariantCulture) >= MatchKits.Apart);
            sheet.Add(
                $"{a} and {b}: {(apart ? "apart" : "alike")}, {shown}",
                frame.Subset(SKRectI.Create(110, 420, 320, 100))
            );
            bodies.ForEach(body => body.Rig.DestroyNow());
        }
        string picture = Path.Combine(Repository.Root, "artifacts", "shots", "kits-from-afar", "pairs");
        sheet.Save(picture + ".png");
        // Small enough to keep beside the notes.
        using var saved = SKBitmap.Decode(picture + ".png");
        using var file = File.Create(picture + ".jpg");
        saved.Encode(file, SKEncodedImageFormat.Jpeg, 82);
        stage.DestroyNow();
    }

    // A distance to one decimal, cut down rather than rounded, so that one just short of the bound never reads as it.
    static string Shown(double distance) =>
        (Math.Floor(distance * 10) / 10).ToString("0.0", CultureInfo.InvariantCulture);

    // The part of the kit that a pixel shows, by its hue, or null for what is grey, dark or the background.
    static int? PartOf(SKColor pixel)
    {
        int most = Math.Max(pixel.Red, Math.Max(pixel.Green, pixel.Blue));
        int least = Math.Min(pixel.Red, Math.Min(pixel.Green, pixel.Blue));
        if (most < 40 || most - least < most / 2)
            return null;
        float Hue(byte channel) => (channel - least) / (float)(most - least);
        return Marks
            .Index()
            .MinBy(mark =>
                Math.Abs(Hue(pixel.Red) - mark.Item.Red / 255f)
                + Math.Abs(Hue(pixel.Green) - mark.Item.Green / 255f)
                + Math.Abs(Hue(pixel.Blue) - mark.Item.Blue / 255f)
            )
            .Index;
    }

    static PlayerBody Footballer(Node stage, Vector3 place, float yaw, float stride)
    {
        var body = Layouts.Create<PlayerBody>();
        body.DrawFace(0);
        body.DrawHair(0, 1);
        body.DrawSkin(1);
        body.meshRender_num.Active = false;
        body.meshRender_icon.Active = false;
        body.PlayBodyAnimation("run");
        body.body_animation.SetSpeed("run", 0);
        body.body_animation.SetTime("run", stride);
        body.Rig.Placed(place, yaw).Under(stage);
        return body;
    }

    // The match camera over the centre spot, as in the first half, in the match's light.
    static Node Pitch(Journey j, bool grey)
    {
        var camera = new Camera
        {
            FieldOfView = MatchCameraController.MatchFieldOfView,
            Near = 1,
            Sky = grey ? Sky.Flat(Color.Hex("#808080")) : Surroundings.Sky,
            ShadowDistance = 70,
            Position = MatchCameraController.MatchOffset,
        };
        camera.LookAt(default);
        var stage = new Node().Add(camera, new Sun { Saturation = 0.18f });
        if (!grey)
        {
            var field = Layouts.Create<MatchField>();
            stage.Add(field);
            field.DesignateField(1, isReplay: false);
            field.ChangeFieldInside();
        }
        stage.Under(Vantor.Engine.Scenes.Stage.Current);
        j.Step();
        return stage;
    }
}
