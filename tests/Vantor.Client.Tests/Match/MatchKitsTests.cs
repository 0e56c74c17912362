using System.Globalization;
using SkiaSharp;
using Vantor.LocalServer;
using Vantor.LocalServer.Club;
using Vantor.Protocol;
using ItemType = Conf.ItemType;

namespace Vantor.Client.Tests.Match;

public class MatchKitsTests
{
    static readonly Conf.Config Data = GameDataFiles.BuiltIn;
    static readonly MatchKits Kits = new(Data.Item);

    static List<uint> Items(ItemType type) => [.. Data.Item.Where(row => row.Type == type).Select(row => row.Id)];

    [Theory]
    [InlineData(2002, 2042, false, "red over black shorts, black with a red sash over black shorts, both in red socks")]
    [InlineData(2009, 2042, false, "red and navy halves, black with a red sash")]
    [InlineData(2001, 2034, false, "blue, blue and white stripes")]
    [InlineData(2001, 2004, false, "blue, navy hoops on sky blue")]
    [InlineData(2002, 2016, false, "red, red and white stripes")]
    [InlineData(2008, 2101, false, "yellow with navy, the keepers' yellow with black")]
    [InlineData(2003, 2101, false, "black and yellow stripes, the keepers' yellow over black shorts")]
    [InlineData(2012, 2103, false, "orange with black, in two patterns")]
    [InlineData(2011, 2042, false, "two black shirts")]
    [InlineData(2018, 2031, false, "two white shirts over navy shorts")]
    [InlineData(2023, 2031, false, "pale grey, white")]
    [InlineData(2011, 2025, false, "black, navy")]
    [InlineData(2004, 2011, false, "navy with sky blue, black with white")]
    [InlineData(2006, 2042, false, "maroon with cream sleeves, black with a red sash: dark red against dark red")]
    [InlineData(2101, 2103, false, "the keepers' yellow, the keepers' orange over orange shorts")]
    [InlineData(2001, 2042, true, "blue, black")]
    [InlineData(2002, 2035, true, "red, green and black")]
    [InlineData(2018, 2035, true, "white, green and black")]
    [InlineData(2001, 2018, true, "blue over white shorts, white over navy shorts")]
    [InlineData(2002, 2019, true, "red, white with a red yoke")]
    [InlineData(2011, 2031, true, "black, white")]
    [InlineData(2003, 2004, true, "black and yellow, navy and sky blue")]
    [InlineData(2042, 2101, true, "black and red, the keepers' yellow")]
    [InlineData(2005, 2026, true, "purple, yellow")]
    [InlineData(2019, 2024, true, "white with a red yoke, orange with a white yoke, over the same white shorts")]
    [InlineData(2004, 2042, true, "navy with sky blue hoops, black with a red sash: blue against dark red")]
    [InlineData(2008, 2010, true, "yellow with a navy band, green with a yellow sash")]
    public void KitsAreApartByHowTheirShirtsLookFromTheMatchCamera(uint a, uint b, bool apart, string why)
    {
        Assert.True(Kits.AreApart(a, b) == apart, $"{why}: {Kits.Distance(a, b):0.0}");
        Assert.Equal(Kits.Distance(a, b), Kits.Distance(b, a));
    }

    [Fact]
    public void AShirtIsJudgedAsTheMatchCameraShowsIt()
    {
        const string White = "#F4F7FC",
            Black = "#252A36",
            Red = "#E03445",
            Orange = "#FF7F24",
            Maroon = "#8C1F3F";
        var kits = new MatchKits([
            Kit(1, White, Red, "26", Red, White, White),
            Kit(2, Orange, White, "26", White, White, Orange),
            Kit(3, White, Red, "26", Red, Black, Red),
            Kit(4, Red, Black, "50", Red, Black, Red),
            Kit(5, Black, Red, "50", Red, White, White),
            Kit(6, Maroon, Maroon, "0", Maroon, White, Maroon),
            Kit(7, Black, Black, "0", Black, White, Maroon),
            Kit(8, White, White, "0", White, Black, Black),
        ]);
        // What is worn below the shirt tells no side from another, alike or unlike.
        Assert.Equal(0, kits.Distance(1, 3), 9);
        Assert.True(kits.AreApart(1, 2), $"white and orange shirts over white shorts: {kits.Distance(1, 2):0.0}");
        // A front is seen half mixed: halves of red and black read alike whichever colour is called the main one.
        Assert.False(kits.AreApart(4, 5), $"red and black halves: {kits.Distance(4, 5):0.0}");
        // Dark against dark reads alike, and against white as far apart as anything.
        Assert.False(kits.AreApart(6, 7), $"maroon and black: {kits.Distance(6, 7):0.0}");
        Assert.Equal(70, kits.Distance(7, 8), 0.5);

        static Conf.ItemDefine Kit(uint id, params string[] colours) =>
            new()
            {
                Id = id,
                Type = ItemType.Jersey,
                Additional = { "QF001", colours },
            };
    }

    [Fact]
    public void AKitLooksAsTheGameDataDescribesIt()
    {
        var kits = Data.Item.Where(row => row.Type is ItemType.Jersey or ItemType.Gkjersey).ToList();
        Assert.NotEmpty(kits);
        Assert.All(
            kits,
            row =>
            {
                var design = Jerseys.Find(row.Additional[0]);
                Assert.NotNull(design);
                Assert.Equal(
                    [design.Shirt, design.Second, design.Sleeves, design.Shorts, design.Socks],
                    row.Additional.Where((_, i) => i is 1 or 2 or 4 or 5 or 6).Select(Color.Hex)
                );
                var painted = SecondShare(design);
                var given = double.Parse(row.Additional[3], CultureInfo.InvariantCulture);
                Assert.True(Math.Abs(painted - given) <= 1, $"{row.Id} paints {painted:0.0}% in its second colour");
                Assert.True(Kits.HasLook(row.Id), $"item {row.Id}");
            }
        );
    }

    // The share of the shirt's front, in percent, that is painted nearer its second colour than its main one.
    static double SecondShare(JerseyDesign design)
    {
        const int Size = 200;
        using var bitmap = new SKBitmap(Size, Size);
        using (var canvas = new SKCanvas(bitmap))
            design.PaintPattern(canvas, new(0, 0, Size, Size));
        var (main, second) = ((SKColor)design.Shirt, (SKColor)design.Second);
        int count = bitmap.Pixels.Count(pixel => Near(pixel, second) < Near(pixel, main));
        return 100.0 * count / (Size * Size);

        static int Near(SKColor a, SKColor b) =>
            Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);
    }

    [Fact]
    public void AKitWithoutColoursStandsApartFromAnyButItself()
    {
        var plain = new MatchKits([
            new Conf.ItemDefine
            {
                Id = 1,
                Type = ItemType.Jersey,
                Additional = { "QF001" },
            },
            new Conf.ItemDefine
            {
                Id = 2,
                Type = ItemType.Jersey,
                Additional = { "QF002", "#E03445", "not a colour" },
            },
        ]);
        Assert.Equal(double.PositiveInfinity, plain.Distance(1, 2));
        Assert.Equal(0, plain.Distance(1, 1));
        Assert.False(plain.HasLook(2));
    }

    /// <summary>
    /// A club may wear any kit of the game data at home and away, with any keeper's kit, and meet any other; rivals
    /// come in the kits that the server founds or draws them in, and the tutorial's opponent in its own.
    /// </summary>
    [Fact]
    public void EveryTwoSidesThatCanMeetAreToldApartAndSoAreTheirKeepers()
    {
        var (outfield, keepers) = (Items(ItemType.Jersey), Items(ItemType.Gkjersey));
        var hosts = (from jersey in outfield from keeper in keepers select new SideKit(jersey, keeper)).ToList();
        var wardrobes = (
            from away in outfield
            from home in outfield
            from keeper in keepers
            select (IReadOnlyList<SideKit>)[new(away, keeper), new(home, keeper)]
        ).ToList();
        wardrobes.AddRange(Data.Npc.Select(npc => RivalWardrobe(Teams.Of(Opponent(npc)))));
        wardrobes.AddRange(Data.EmblemSuit.Select(SuitWardrobe));
        wardrobes.Add(LocalPVEHandle.OpponentKits);

        List<string> faults = [];
        foreach (var visitors in wardrobes)
        foreach (var host in hosts)
        {
            var (worn, visiting) = Kits.Choose(host, visitors);
            var wanted = visitors.FirstOrDefault(kit => Kits.AreApart(kit.Jersey, host.Jersey)).Jersey;
            string[] wrong =
            [
                .. Fault(worn.Jersey == host.Jersey, "the hosts left their home kit"),
                .. Fault(wanted == 0 || visiting.Jersey == wanted, "the visitors passed over a kit of theirs"),
                .. Fault(Kits.AreApart(worn.Jersey, visiting.Jersey), "the sides look alike"),
                .. Fault(Kits.AreApart(worn.Keeper, worn.Jersey), "the hosts' keeper looks like his side"),
                .. Fault(Kits.AreApart(worn.Keeper, visiting.Jersey), "the hosts' keeper looks like the visitors"),
                .. Fault(Kits.AreApart(visiting.Keeper, visiting.Jersey), "the visitors' keeper looks like his side"),
                .. Fault(Kits.AreApart(visiting.Keeper, worn.Jersey), "the visitors' keeper looks like the hosts"),
                .. Fault(Kits.AreApart(visiting.Keeper, worn.Keeper), "the keepers look alike"),
            ];
            if (wrong.Length > 0 && faults.Count < 10)
                faults.Add($"{host} against {string.Join(", ", visitors)}: {string.Join("; ", wrong)}");
        }
        Assert.Empty(faults);

        static IEnumerable<string> Fault(bool holds, string what) => holds ? [] : [what];
    }

    [Fact]
    public void ARivalWithOneKitHasAChangeKitApartFromIt()
    {
        Assert.All(
            Data.Npc,
            npc =>
            {
                var kits = RivalWardrobe(Teams.Of(Opponent(npc)));
                Assert.Equal(npc.Jersey, kits[1].Jersey);
                Assert.Contains(kits, kit => Kits.AreApart(kit.Jersey, npc.Jersey));
                Assert.Equal(kits, RivalWardrobe(Teams.Of(Opponent(npc))));
            }
        );
    }

    static Proto.Opponent Opponent(Conf.NpcDefine npc) =>
        new()
        {
            Id = npc.Id.ToString(CultureInfo.InvariantCulture),
            Name = npc.ClubName,
            StarInfo = new(),
        };

    // As a visitor: the away kit first, then the home kit, then a change kit.
    static List<SideKit> RivalWardrobe(Proto.BattleTeam team)
    {
        var pairs = team.Jerseys.Chunk(2).Select(pair => new SideKit(pair[0], pair[1])).ToList();
        return [pairs[1], pairs[0], .. pairs.Skip(2)];
    }

    static IReadOnlyList<SideKit> SuitWardrobe(Conf.EmblemSuitDefine suit)
    {
        var profile = new Profile();
        profile.Found(new Proto.UserInfo(), suit);
        var (home, away) = (profile.Club.HomeKit, profile.Club.AwayKit);
        return [new(away.Jersey, away.GkJersey), new(home.Jersey, home.GkJersey)];
    }
}
