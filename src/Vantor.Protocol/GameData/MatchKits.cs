using System.Globalization;

namespace Vantor.Protocol;

/// <summary>One side's outfield kit and keeper's kit, as item ids.</summary>
public readonly record struct SideKit(uint Jersey, uint Keeper);

/// <summary>
/// What each side wears in a match, chosen so that the two sides and the two keepers are told apart at a glance. A kit
/// looks like a footballer who wears it: its item row gives, after the kit's name, the colours of the shirt's front
/// ("#RRGGBB", the main one and the second), the share in percent of the front that the second covers, and the colours
/// of the sleeves, the shorts and the socks.
/// </summary>
public sealed class MatchKits
{
    /// <summary>
    /// How far apart the looks of two kits in one match stay: the colour change, in steps of CIE L*a*b* (white to
    /// black is 100), averaged over the whole footballer.
    /// </summary>
    public const double Apart = 45;

    /// <summary>Two colours this far apart are simply different: a larger step counts no more to the eye.</summary>
    const double Different = 80;

    // How much of a footballer on the pitch each part of the kit covers, in hundredths: the shirt's front and back, its
    // sleeves, the shorts, the socks. Skin, boots and trim are alike on every side.
    const double Front = 55;
    const double Sleeves = 10;
    const double Shorts = 20;
    const double Socks = 15;

    readonly Dictionary<uint, Look> looks = [];
    readonly Dictionary<(uint, uint), double> distances = [];
    readonly List<uint> outfield = [];
    readonly List<uint> keepers = [];

    /// <summary>The kits of the item table, outfield and keepers' in table order.</summary>
    public MatchKits(IEnumerable<Conf.ItemDefine> items)
    {
        foreach (var row in items.Where(row => row.Type is Conf.ItemType.Jersey or Conf.ItemType.Gkjersey))
        {
            if (Look.Parse(row.Additional) is { } look)
                looks.TryAdd(row.Id, look);
            (row.Type == Conf.ItemType.Jersey ? outfield : keepers).Add(row.Id);
        }
        foreach (var (a, x) in looks)
        foreach (var (b, y) in looks)
            if (a < b)
                distances[(a, b)] = Look.LeastChange(x, y);
    }

    /// <summary>The outfield kits, in table order.</summary>
    public IReadOnlyList<uint> Outfield => outfield;

    /// <summary>Whether the item is a kit whose look is known.</summary>
    public bool HasLook(uint kit) => looks.ContainsKey(kit);

    /// <summary>
    /// How unlike two kits look: the least colour change, over the whole footballer, that turns one into the other.
    /// Colours may trade places, so a shirt whose colours are another's swapped is as close as what it shows of each. A
    /// kit whose look is not known is taken to be unlike any other.
    /// </summary>
    public double Distance(uint a, uint b) =>
        a == b ? 0
        : distances.TryGetValue(a < b ? (a, b) : (b, a), out var distance) ? distance
        : double.PositiveInfinity;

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

    /// <summary>The colours that a footballer in the kit shows, each with the share of him that it covers.</summary>
    sealed record Look(Lab[] Colours, double[] Shares)
    {
        public static Look? Parse(IList<string> row)
        {
            if (
                row is not [_, var main, var second, var percent, var sleeves, var shorts, var socks, ..]
                || !double.TryParse(percent, NumberStyles.Float, CultureInfo.InvariantCulture, out var share)
                || share is < 0 or > 100
            )
                return null;
            List<(string Hex, double Share)> parts =
            [
                (main, Front * (100 - share) / 100),
                (second, Front * share / 100),
                (sleeves, Sleeves),
                (shorts, Shorts),
                (socks, Socks),
            ];
            var merged = parts
                .GroupBy(part => part.Hex.ToUpperInvariant())
                .Select(group => (Colour: Lab.Parse(group.Key), Share: group.Sum(part => part.Share) / 100))
                .Where(part => part.Share > 0)
                .ToList();
            if (merged.Any(part => part.Colour is null))
                return null;
            return new([.. merged.Select(part => part.Colour!.Value)], [.. merged.Select(part => part.Share)]);
        }

        /// <summary>
        /// The cheapest way to move the shares of one look's colours onto the other's, each unit of share costing the
        /// step between its two colours: the shortest path from a colour with share left to one that still wants some
        /// is taken, again and again, where a path may send back share sent before.
        /// </summary>
        public static double LeastChange(Look x, Look y)
        {
            var (n, m) = (x.Colours.Length, y.Colours.Length);
            var cost = new double[n, m];
            for (int i = 0; i < n; i++)
            for (int j = 0; j < m; j++)
                cost[i, j] = Math.Min(Different, Lab.Delta(x.Colours[i], y.Colours[j]));
            var (left, wanted, sent) = (x.Shares.ToArray(), y.Shares.ToArray(), new double[n, m]);
            var total = 0.0;
            const double Nothing = 1e-9;
            while (left.Any(share => share > Nothing) && wanted.Any(share => share > Nothing))
            {
                // Nodes 0..n-1 are x's colours, n..n+m-1 are y's.
                var way = Enumerable.Repeat(double.PositiveInfinity, n + m).ToArray();
                var from = Enumerable.Repeat(-1, n + m).ToArray();
                for (int i = 0; i < n; i++)
                    if (left[i] > Nothing)
                        way[i] = 0;
                for (bool shorter = true; shorter; )
                {
                    shorter = false;
                    for (int i = 0; i < n; i++)
                    for (int j = 0; j < m; j++)
                    {
                        if (way[i] + cost[i, j] < way[n + j] - Nothing)
                            (way[n + j], from[n + j], shorter) = (way[i] + cost[i, j], i, true);
                        if (sent[i, j] > Nothing && way[n + j] - cost[i, j] < way[i] - Nothing)
                            (way[i], from[i], shorter) = (way[n + j] - cost[i, j], n + j, true);
                    }
                }
                var end = Enumerable.Range(0, m).Where(j => wanted[j] > Nothing).MinBy(j => way[n + j]);
                var path = new List<int> { n + end };
                while (from[path[^1]] >= 0)
                    path.Add(from[path[^1]]);
                path.Reverse();
                var amount = Math.Min(left[path[0]], wanted[end]);
                for (int k = 0; k + 1 < path.Count; k++)
                    if (path[k] >= n)
                        amount = Math.Min(amount, sent[path[k + 1], path[k] - n]);
                for (int k = 0; k + 1 < path.Count; k++)
                {
                    if (path[k] < n)
                        sent[path[k], path[k + 1] - n] += amount;
                    else
                        sent[path[k + 1], path[k] - n] -= amount;
                }
                left[path[0]] -= amount;
                wanted[end] -= amount;
            }
            for (int i = 0; i < n; i++)
            for (int j = 0; j < m; j++)
                total += sent[i, j] * cost[i, j];
            return total;
        }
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
