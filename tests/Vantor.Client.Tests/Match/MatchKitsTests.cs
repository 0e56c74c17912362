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
    }

    static int Near(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);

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

    [Fact]
    public void EveryTwoSidesThatCanMeetAreToldApartAndSoAreTheirKeepers()
    {
        List<string> faults = [];
        foreach (var (host, visitors, (worn, visiting)) in Meetings())
        {
            var wanted = visitors.FirstOrDefault(kit => Kits.AreApart(kit.Jersey, host.Jersey)).Jersey;
            string[] wrong =
            [
                .. Fault(worn.Jersey == host.Jersey, "the hosts left their home kit"),
                .. Fault(wanted == 0 || visiting.Jersey == wanted, "the visitors passed over a kit of theirs"),
                .. Unlike(Kits, worn, visiting),
            ];
            if (wrong.Length > 0 && faults.Count < 10)
                faults.Add($"{host} against {string.Join(", ", visitors)}: {string.Join("; ", wrong)}");
        }
        Assert.Empty(faults);
    }

    /// <summary>
    /// The mini-map marks each footballer with the kit that he wears: the colour of its sleeves round the front of its
    /// shirt, as much of the one as the match camera shows of the other. Read from its picture as a shirt is read from
    /// its kit's row (its front's two colours, the share of the second, the sleeves' colour), every two sides that can
    /// meet, and their keepers, are told apart on the map by the rule that tells their shirts apart on the pitch. The
    /// front is held to its row's share within the point that a shirt's painting is allowed.
    /// </summary>
    [Fact]
    public void EveryTwoSidesThatCanMeetAreToldApartOnTheMiniMapAndSoAreTheirKeepers()
    {
        var kits = Data.Item.Where(row => row.Type is ItemType.Jersey or ItemType.Gkjersey).ToList();
        var marks = new MatchKits(kits.Select(MarkAsShown));
        Assert.All(kits, row => Assert.True(marks.HasLook(row.Id), $"the mark of {row.Id}"));
        List<string> faults = [];
        foreach (var (worn, visiting) in Meetings().Select(meeting => meeting.Worn).Distinct())
        {
            string[] wrong = Unlike(marks, worn, visiting);
            if (wrong.Length > 0 && faults.Count < 10)
                faults.Add($"{worn} against {visiting}: {string.Join("; ", wrong)}");
        }
        Assert.Empty(faults);
    }

    // The mark as the mini-map shows it, in the form of its kit's row: the colours that most of its front is painted
    // in, nearer the main and nearer the second, the share nearer the second (its row's where it is within a point of
    // it), and the colour that most of the rim is painted in for the sleeves'.
    static Conf.ItemDefine MarkAsShown(Conf.ItemDefine row)
    {
        const int Size = 400;
        var design = Jerseys.Find(row.Additional[0])!;
        using var image = Vantor.Art.Sprites.Get(GameImage.img_teamMark_ + design.Name).Render(Size, Size);
        using var bitmap = SKBitmap.FromImage(image);
        var (main, second) = ((SKColor)design.Shirt, (SKColor)design.Second);
        List<SKColor> mains = [],
            seconds = [],
            rim = [];
        // The front is the square in the middle; the sleeves' colour is read from the middle of each side round it.
        const float Front = 0.74f,
            Rim = 0.88f;
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
        {
            var pixel = bitmap.GetPixel(x, y);
            var off = Vector2.Abs(new Vector2(x + 0.5f, y + 0.5f) - new Vector2(Size / 2f)) / (Size / 2f);
            var (far, near) = (MathF.Max(off.X, off.Y), MathF.Min(off.X, off.Y));
            if (far < Front)
                (Near(pixel, second) < Near(pixel, main) ? seconds : mains).Add(pixel);
            else if (far > Front + 0.02f && far < Rim - 0.02f && near < 0.4f)
                rim.Add(pixel);
        }
        double share = 100.0 * seconds.Count / (mains.Count + seconds.Count);
        double given = double.Parse(row.Additional[3], CultureInfo.InvariantCulture);
        return new()
        {
            Id = row.Id,
            Type = row.Type,
            Additional =
            {
                design.Name,
                Mostly(mains, design.Shirt),
                Mostly(seconds, design.Second),
                (Math.Abs(share - given) <= 1 ? given : share).ToString(CultureInfo.InvariantCulture),
                Mostly(rim, design.Shirt),
                row.Additional[5],
                row.Additional[6],
            },
        };

        static string Mostly(List<SKColor> pixels, Color none)
        {
            if (pixels.Count == 0)
                return none.ToHex();
            var most = pixels.CountBy(pixel => pixel).MaxBy(count => count.Value).Key;
            return new Color(most.Red / 255f, most.Green / 255f, most.Blue / 255f).ToHex();
        }
    }

    // What the two sides and their keepers wear, against what must stand apart.
    static string[] Unlike(MatchKits kits, SideKit hosts, SideKit visitors) =>
        [
            .. Fault(kits.AreApart(hosts.Jersey, visitors.Jersey), "the sides look alike"),
            .. Fault(kits.AreApart(hosts.Keeper, hosts.Jersey), "the hosts' keeper looks like his side"),
            .. Fault(kits.AreApart(hosts.Keeper, visitors.Jersey), "the hosts' keeper looks like the visitors"),
            .. Fault(kits.AreApart(visitors.Keeper, visitors.Jersey), "the visitors' keeper looks like his side"),
            .. Fault(kits.AreApart(visitors.Keeper, hosts.Jersey), "the visitors' keeper looks like the hosts"),
            .. Fault(kits.AreApart(visitors.Keeper, hosts.Keeper), "the keepers look alike"),
        ];

    static IEnumerable<string> Fault(bool holds, string what) => holds ? [] : [what];

    /// <summary>
    /// A club may wear any kit of the game data at home and away, with any keeper's kit, and meet any other; rivals
    /// come in the kits that the server founds or draws them in, and the tutorial's opponent in its own. Each meeting
    /// with the kits that the two sides and their keepers then wear.
    /// </summary>
    static IEnumerable<(SideKit Host, IReadOnlyList<SideKit> Visitors, (SideKit, SideKit) Worn)> Meetings()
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
        foreach (var visitors in wardrobes)
        foreach (var host in hosts)
            yield return (host, visitors, Kits.Choose(host, visitors));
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
