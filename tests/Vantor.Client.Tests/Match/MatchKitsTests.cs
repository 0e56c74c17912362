using System.Globalization;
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
    [InlineData(2001, 2034, false, "the same two colours in another pattern")]
    [InlineData(2002, 2019, false, "a red shirt trimmed in white, a white one with a red yoke")]
    [InlineData(2009, 2042, false, "red and navy halves, black with a red sash")]
    [InlineData(2008, 2101, false, "yellow with navy, the keepers' yellow with black")]
    [InlineData(2012, 2103, false, "orange with black, in two patterns")]
    [InlineData(2001, 2042, true, "blue, black")]
    [InlineData(2002, 2036, true, "red, green")]
    [InlineData(2018, 2035, true, "white, green and black")]
    [InlineData(2004, 2011, false, "navy with sky blue, black with white")]
    public void KitsAreApartByTheColoursOfTheirShirts(uint a, uint b, bool apart, string why)
    {
        Assert.True(Kits.AreApart(a, b) == apart, $"{why}: {Kits.Distance(a, b):0.0}");
        Assert.Equal(Kits.Distance(a, b), Kits.Distance(b, a));
    }

    [Fact]
    public void AKitIsPaintedInTheColoursThatTheGameDataGivesIt()
    {
        var kits = Data.Item.Where(row => row.Type is ItemType.Jersey or ItemType.Gkjersey).ToList();
        Assert.NotEmpty(kits);
        Assert.All(
            kits,
            row =>
            {
                var design = Jerseys.Find(row.Additional[0]);
                Assert.NotNull(design);
                Assert.Equal([design.Shirt, design.Second], row.Additional.Skip(1).Take(2).Select(Color.Hex));
                Assert.True(Kits.HasLook(row.Id), $"item {row.Id}");
            }
        );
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
