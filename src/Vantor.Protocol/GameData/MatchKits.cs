using System.Globalization;

namespace Vantor.Protocol;

/// <summary>One side's outfield kit and keeper's kit, as item ids.</summary>
public readonly record struct SideKit(uint Jersey, uint Keeper);

/// <summary>
/// What each side wears in a match, chosen so that the two sides and the two keepers are told apart at a glance. A kit
/// is judged as the match camera shows it, by its shirt: its item row gives, after the kit's name, the colours of the
/// shirt's front ("#RRGGBB", the main one and the second), the share in percent of the front that the second covers,
/// and the colours of the sleeves, the shorts and the socks.
/// </summary>
public sealed class MatchKits
{
    /// <summary>
    /// How far apart the shirts of two kits in one match stay: the colour change, in steps of CIE L*a*b* lightness (white
    /// to black is 100), averaged over the shirt as the match camera shows it. Drawn side by side from that camera, the
    /// pairs just above it read apart (navy with sky blue hoops against black with a red sash, 41.8; yellow with a navy
    /// band against green with a yellow sash, 41.8), and the closest pairs held alike score 39.7 and 39.4.
    /// </summary>
    public const double Apart = 41.5;

    /// <summary>
    /// How much of a footballer's shirt, in hundredths of his kit, the match camera shows: its front and back, and its
    /// sleeves. The shorts and the socks show the rest, 18 and 17, and tell no side from another: two sides whose shirts
    /// read alike are alike whatever they wear below them, and two whose shirts are unlike are apart over the same
    /// shorts.
    /// </summary>
    public const double Front = 50,
        Sleeves = 15;

    /// <summary>Two colours this far apart are simply different: a larger step counts no more to the eye.</summary>
    const double Different = 70;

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
                distances[(a, b)] = Look.Change(x, y);
    }

    /// <summary>The outfield kits, in table order.</summary>
    public IReadOnlyList<uint> Outfield => outfield;

    /// <summary>Whether the item is a kit whose look is known.</summary>
    public bool HasLook(uint kit) => looks.ContainsKey(kit);

    /// <summary>
    /// How unlike two kits look from the match camera: the colour change, over the shirt, that turns one into the
    /// other. A kit whose look is not known is taken to be unlike any other.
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

    /// <summary>
    /// The shirt as the match camera shows it. A footballer on the centre spot stands 57 pixels tall on a screen 960
    /// high, and his shirt's stripes, hoops or sash are two to four pixels wide: each colour of the front is seen
    /// halfway to the mix of the two.
    /// </summary>
    sealed record Look(Lab Main, Lab Second, double Share, Lab Sleeve)
    {
        const double Mixed = 0.5;

        public static Look? Parse(IList<string> row)
        {
            if (
                row is not [_, var main, var second, var percent, var sleeves, var shorts, var socks, ..]
                || !double.TryParse(percent, NumberStyles.Float, CultureInfo.InvariantCulture, out var share)
                || share is < 0 or > 100
                || Rgb.Parse(main) is not { } m
                || Rgb.Parse(second) is not { } n
                || Rgb.Parse(sleeves) is not { } sleeve
                || Rgb.Parse(shorts) is null
                || Rgb.Parse(socks) is null
            )
                return null;
            share /= 100;
            var mix = m * (1 - share) + n * share;
            return new(
                Lab.Of(m * (1 - Mixed) + mix * Mixed),
                Lab.Of(n * (1 - Mixed) + mix * Mixed),
                share,
                Lab.Of(sleeve)
            );
        }

        /// <summary>
        /// The colour change over the shirt, each part by the share of it that the camera shows. Two fronts lie one
        /// over the other: main colour over main colour and second over second as far as both reach, and the rest of
        /// the one's main colour over the other's second, so that a white shirt with a red yoke and an orange one with a
        /// white yoke differ by their bodies.
        /// </summary>
        public static double Change(Look x, Look y)
        {
            var (mains, seconds) = (Math.Min(1 - x.Share, 1 - y.Share), Math.Min(x.Share, y.Share));
            var across =
                x.Share > y.Share
                    ? (x.Share - y.Share) * Step(x.Second, y.Main)
                    : (y.Share - x.Share) * Step(x.Main, y.Second);
            var front = mains * Step(x.Main, y.Main) + seconds * Step(x.Second, y.Second) + across;
            return (Front * front + Sleeves * Step(x.Sleeve, y.Sleeve)) / (Front + Sleeves);
        }

        static double Step(Lab x, Lab y) => Math.Min(Different, Lab.Delta(x, y));
    }

    /// <summary>A colour in linear light, from 0 to 1 in each channel.</summary>
    readonly record struct Rgb(double R, double G, double B)
    {
        public static Rgb operator *(Rgb c, double k) => new(c.R * k, c.G * k, c.B * k);

        public static Rgb operator +(Rgb x, Rgb y) => new(x.R + y.R, x.G + y.G, x.B + y.B);

        public static Rgb? Parse(string hex)
        {
            if (
                hex is not ['#', .. var digits]
                || digits.Length != 6
                || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgb)
            )
                return null;
            return new(Linear(rgb >> 16), Linear(rgb >> 8), Linear(rgb));

            static double Linear(uint channel)
            {
                var c = (channel & 0xFF) / 255.0;
                return c > 0.04045 ? Math.Pow((c + 0.055) / 1.055, 2.4) : c / 12.92;
            }
        }
    }

    /// <summary>
    /// A colour in CIE L*a*b*, under daylight, as it reads from afar: a dark colour shows its hue in proportion to its
    /// lightness, so that dark against dark reads alike.
    /// </summary>
    readonly record struct Lab(double L, double A, double B)
    {
        /// <summary>The lightness from which a colour shows its hue in full.</summary>
        const double HueShows = 30;

        /// <summary>How much less a step of chroma counts between strong colours, for each step of their chroma.</summary>
        const double Strong = 0.02;

        double Chroma => Math.Sqrt(A * A + B * B);

        /// <summary>
        /// The step between two colours as the eye weighs it: lightness in full, and chroma and hue for less between
        /// strong colours, so that yellow and orange, both strong, stand closer than white and orange.
        /// </summary>
        public static double Delta(Lab x, Lab y)
        {
            var (lightness, chroma) = (x.L - y.L, x.Chroma - y.Chroma);
            var (a, b) = (x.A - y.A, x.B - y.B);
            var hueSquared = Math.Max(0, a * a + b * b - chroma * chroma);
            var strength = Math.Sqrt(x.Chroma * y.Chroma);
            var (chromaScale, hueScale) = (1 + Strong * strength, 1 + Strong / 3 * strength);
            return Math.Sqrt(
                lightness * lightness
                    + chroma * chroma / (chromaScale * chromaScale)
                    + hueSquared / (hueScale * hueScale)
            );
        }

        public static Lab Of(Rgb c)
        {
            var x = (0.4124 * c.R + 0.3576 * c.G + 0.1805 * c.B) / 0.95047;
            var y = 0.2126 * c.R + 0.7152 * c.G + 0.0722 * c.B;
            var z = (0.0193 * c.R + 0.1192 * c.G + 0.9505 * c.B) / 1.08883;
            var l = 116 * F(y) - 16;
            var hue = Math.Min(1, l / HueShows);
            return new(l, 500 * (F(x) - F(y)) * hue, 200 * (F(y) - F(z)) * hue);

            static double F(double t) => t > 0.008856 ? Math.Cbrt(t) : 7.787 * t + 16.0 / 116;
        }
    }
}
