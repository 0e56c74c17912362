using System.Globalization;

namespace Vantor.Protocol;

/// <summary>One side's outfield kit and keeper's kit, as item ids.</summary>
public readonly record struct SideKit(uint Jersey, uint Keeper);

/// <summary>
/// What each side wears in a match, chosen so that the two sides and the two keepers are told apart at a glance. A kit
/// looks like its shirt's main and second colours, which its item row gives after the kit's name ("#RRGGBB").
/// </summary>
public sealed class MatchKits
{
    /// <summary>How far apart the looks of two kits in one match stay, in steps of CIE L*a*b* (white to black is 100).</summary>
    public const double Apart = 40;

    // Share of the shirt that the main colour covers, as the distance counts it: stripes and halves show both, most
    // shirts show the main one.
    const double MainShare = 2.0 / 3;

    readonly Dictionary<uint, (Lab Main, Lab Second)> looks = [];
    readonly List<uint> outfield = [];
    readonly List<uint> keepers = [];

    /// <summary>The kits of the item table, outfield and keepers' in table order.</summary>
    public MatchKits(IEnumerable<Conf.ItemDefine> items)
    {
        foreach (var row in items.Where(row => row.Type is Conf.ItemType.Jersey or Conf.ItemType.Gkjersey))
        {
            if (
                row.Additional is [_, var main, var second, ..]
                && Lab.Parse(main) is { } m
                && Lab.Parse(second) is { } s
            )
                looks.TryAdd(row.Id, (m, s));
            (row.Type == Conf.ItemType.Jersey ? outfield : keepers).Add(row.Id);
        }
    }

    /// <summary>The outfield kits, in table order.</summary>
    public IReadOnlyList<uint> Outfield => outfield;

    /// <summary>Whether the item is a kit whose colours are known.</summary>
    public bool HasLook(uint kit) => looks.ContainsKey(kit);

    /// <summary>
    /// How unlike two kits look: the least colour change that turns one shirt into the other, the main colour covering
    /// two thirds of each. A kit without known colours is taken to be unlike any other.
    /// </summary>
    public double Distance(uint a, uint b)
    {
        if (a == b)
            return 0;
        if (!looks.TryGetValue(a, out var x) || !looks.TryGetValue(b, out var y))
            return double.PositiveInfinity;
        var straight = MainShare * Lab.Delta(x.Main, y.Main) + (1 - MainShare) * Lab.Delta(x.Second, y.Second);
        // The rest of the way: part of each main colour goes over to the other's second one.
        var crossed =
            (2 * MainShare - 1) * Lab.Delta(x.Main, y.Main)
            + (1 - MainShare) * (Lab.Delta(x.Main, y.Second) + Lab.Delta(x.Second, y.Main));
        return Math.Min(straight, crossed);
    }

    public bool AreApart(uint a, uint b) => Distance(a, b) >= Apart;

    /// <summary>
    /// The hosts wear their first kit. The visitors wear the first of theirs, in their order, that stands apart from
    /// it, and otherwise the outfield kit that stands farthest from it. Each keeper wears his own kit where it stands
    /// apart from both sides and from the other keeper, and otherwise the first keeper's kit, or else outfield kit,
    /// that does.
    /// </summary>
    public (SideKit Hosts, SideKit Visitors) Choose(SideKit hosts, IReadOnlyList<SideKit> visitors)
    {
        var worn = Visitors(hosts.Jersey, visitors);
        var hostsKeeper = Keeper(hosts.Keeper, hosts.Jersey, worn.Jersey);
        var visitorsKeeper = Keeper(worn.Keeper, hosts.Jersey, worn.Jersey, hostsKeeper);
        return (hosts with { Keeper = hostsKeeper }, new(worn.Jersey, visitorsKeeper));
    }

    SideKit Visitors(uint hostsJersey, IReadOnlyList<SideKit> visitors)
    {
        foreach (var kit in visitors)
            if (AreApart(kit.Jersey, hostsJersey))
                return kit;
        var keeper = visitors.Count > 0 ? visitors[0].Keeper : 0;
        return new(Farthest(outfield, hostsJersey), keeper);
    }

    uint Keeper(uint own, params ReadOnlySpan<uint> others)
    {
        if (ApartFromAll(own, others))
            return own;
        foreach (var kit in keepers)
            if (ApartFromAll(kit, others))
                return kit;
        foreach (var kit in outfield)
            if (ApartFromAll(kit, others))
                return kit;
        return own;
    }

    bool ApartFromAll(uint kit, ReadOnlySpan<uint> others)
    {
        if (!looks.ContainsKey(kit))
            return false;
        foreach (var other in others)
            if (!AreApart(kit, other))
                return false;
        return true;
    }

    uint Farthest(IEnumerable<uint> kits, uint from)
    {
        var (best, distance) = (from, -1.0);
        foreach (var kit in kits.Where(looks.ContainsKey))
            if (Distance(kit, from) is var d && d > distance && !double.IsInfinity(d))
                (best, distance) = (kit, d);
        return best;
    }

    /// <summary>A colour in CIE L*a*b*, under daylight.</summary>
    readonly record struct Lab(double L, double A, double B)
    {
        public static double Delta(Lab x, Lab y) =>
            Math.Sqrt((x.L - y.L) * (x.L - y.L) + (x.A - y.A) * (x.A - y.A) + (x.B - y.B) * (x.B - y.B));

        public static Lab? Parse(string hex)
        {
            if (
                hex is not ['#', .. var digits]
                || digits.Length != 6
                || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgb)
            )
                return null;
            var (r, g, b) = (Linear(rgb >> 16), Linear(rgb >> 8), Linear(rgb));
            var x = (0.4124 * r + 0.3576 * g + 0.1805 * b) / 0.95047;
            var y = 0.2126 * r + 0.7152 * g + 0.0722 * b;
            var z = (0.0193 * r + 0.1192 * g + 0.9505 * b) / 1.08883;
            return new(116 * F(y) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));

            static double Linear(uint channel)
            {
                var c = (channel & 0xFF) / 255.0;
                return c > 0.04045 ? Math.Pow((c + 0.055) / 1.055, 2.4) : c / 12.92;
            }

            static double F(double t) => t > 0.008856 ? Math.Cbrt(t) : 7.787 * t + 16.0 / 116;
        }
    }
}
