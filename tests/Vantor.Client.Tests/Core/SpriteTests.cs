/*
 * Checks that the sprite names used by the game lead to something visible, and that the glyph
 * outlines kept in the code match the icon library. Names are gathered from constants, from
 * methods called with table ids and fixed ranges, from the tables' JSON and from the sprite list
 * itself. Glyph names are also searched for in the source text. A sprite counts as drawn when its
 * rendered pixels are not all zero.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Material.Icons;
using Vantor.Art;
using Vantor.Client.GameData;

namespace Vantor.Client.Tests.Core;

public sealed partial class SpriteTests : CoreTest
{
    const int Pixels = 32;
    const string IconFamily = "icon_";

    [Fact]
    public void EverySpriteThatTheCodeOrTheDataNamesDrawsSomething()
    {
        TableManager.Instance.InitBuiltIn();
        var names = Constants()
            .Concat(Computed())
            .Concat(InData())
            .Concat(Sprites.Names)
            .Where(name => name != "")
            .ToHashSet();

        // Find returns null for an unknown name, so unknown and blank sprites end in one list of
        // names.
        Assert.Empty(names.Where(name => Sprites.Find(name) is not { } sprite || IsBlank(sprite)).ToList());
        Assert.Empty(Errors);
    }

    [Fact]
    public void EveryGlyphThatTheGameNamesHasTheLibrarysOutlineAtHand()
    {
        TableManager.Instance.InitBuiltIn();
        // "icon_Soccer" becomes "Soccer", the same form as the names that GlyphsInCode finds.
        var named = Constants()
            .Concat(Computed())
            .Concat(InData())
            .Concat(Sprites.Names)
            .Where(name => name.StartsWith(IconFamily, StringComparison.Ordinal))
            .Select(name => name[IconFamily.Length..])
            .Concat(GlyphsInCode());
        // TryParse also accepts digits, so IsDefined rejects numbers without a member. Names that
        // are no glyph become null and are dropped by OfType. The rest, if not kept, become lines
        // ready to paste into the table of outlines.
        var missing = named
            .Select(name =>
                Enum.TryParse(name, out MaterialIconKind glyph) && Enum.IsDefined(glyph)
                    ? glyph
                    : (MaterialIconKind?)null
            )
            .OfType<MaterialIconKind>()
            .Where(glyph => !GlyphOutlines.Kept.ContainsKey(glyph))
            .Distinct()
            .Select(glyph => $"[Glyph.{glyph}] = \"{MaterialIconDataProvider.GetData(glyph)}\",");

        Assert.Empty(missing);
        // Catches a kept outline that no longer equals the library's, for instance after the
        // package changes.
        Assert.All(GlyphOutlines.Kept, kept => Assert.Equal(MaterialIconDataProvider.GetData(kept.Key), kept.Value));
    }

    [Theory]
    [InlineData("no_such_sprite")]
    [InlineData("icon_NoSuchGlyph")]
    [InlineData("img_star_level_-1")]
    public void AnUnknownNameIsReportedAndGivesAPlaceholder(string name)
    {
        // Get must draw a placeholder and report the name exactly once, where Find only returns
        // null.
        Assert.False(IsBlank(Sprites.Get(name)));
        Assert.Contains(name, Assert.Single(Errors));
    }

    [Fact]
    public void ASpriteIsMadeOnceAndServesEveryLanguage()
    {
        Assert.Same(Sprites.Get("icon_Soccer"), Sprites.Get("icon_Soccer"));
        // A language ending leads to the sprite of the plain name when the picture is the same.
        Assert.Same(Sprites.Get("img_cup_logo_3_w"), Sprites.Get("img_cup_logo_3_w_pt"));
    }

    /// <summary>
    /// Reflection picks up a new constant by itself. Names that end in an underscore are skipped
    /// because they are only beginnings.
    /// </summary>
    static IEnumerable<string> Constants() =>
        typeof(GameImage)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => field.GetValue(null))
            .OfType<string>()
            .Where(name => !name.EndsWith('_'));

    /// <summary>
    /// Table rows and match types are followed as they grow, but the fixed ranges must be widened
    /// by hand. Range takes a start and a count, so the badges run from 0 to 140 in tens, and five
    /// items with seven places give 35 shop icons.
    /// </summary>
    static IEnumerable<string> Computed()
    {
        var tables = Vantor.Protocol.GameDataFiles.BuiltIn;
        return
        [
            .. Enum.GetValues<Proto.MatchType>()
                .SelectMany(type =>
                    new[]
                    {
                        GameImage.GetCupImage(type),
                        GameImage.GetMatchImageBg(type),
                        GameImage.GetMatchLogo(type, true),
                        GameImage.GetMatchLogo(type, false),
                    }
                ),
            .. Enumerable
                .Range(0, 5)
                .SelectMany(offer =>
                    new[] { GameImage.GetSpecialOfferBgImage(offer), GameImage.GetGetSpecialOfferBgImageEx(offer) }
                ),
            .. Enumerable.Range(0, 15).Select(tens => GameImage.GetStarBadgeImage(tens * 10)),
            .. Enumerable.Range(1, 10).Select(ribbon => $"caidai{ribbon}"),
            .. Enumerable
                .Range(1, 5)
                .SelectMany(item => Enumerable.Range(1, 7).Select(place => ShopManager.GetShopIcon(item, place))),
            .. tables.Item.SelectMany(item =>
                new[] { GameImage.GetRewardIcon((uint)item.Id), GameImage.GetMorePropIcon((uint)item.Id) }
            ),
            .. tables.Stadium.SelectMany(stadium =>
                new[]
                {
                    GameImage.GetStadiumTexture(stadium.Id),
                    $"img_stadiumban_{stadium.Id}",
                    $"img_stadiumWin_{stadium.Id}",
                }
            ),
            .. tables.BusinessActivity.Select(activity => GameImage.GetBusinessActivityImage((long)activity.Type)),
            .. tables.Instance.Select(stage => $"img_challenge_story{stage.Chapter}"),
        ];
    }

    /// <summary>
    /// The first ".." removes the file name and the next three climb from Core to the repository.
    /// The sources must therefore still be where they were compiled.
    /// </summary>
    static IEnumerable<string> GlyphsInCode() =>
        Directory
            .EnumerateFiles(Path.GetFullPath("../../../../src", ThisFile()), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => GlyphNamed().Matches(File.ReadAllText(file)))
            .Select(match => match.Groups["name"].Value);

    /// <summary>
    /// The compiler fills in the path of the calling file, so callers pass nothing.
    /// </summary>
    static string ThisFile([CallerFilePath] string path = "") => path;

    static IEnumerable<string> InData() =>
        SpriteColumn().Matches(TableManager.GetJson()).Select(match => match.Groups["name"].Value);

    static bool IsBlank(Sprite sprite)
    {
        using var image = sprite.Render(Pixels, Pixels);
        using var pixels = image.PeekPixels();
        return !pixels.GetPixelSpan().ContainsAnyExcept((byte)0);
    }

    /// <summary>
    /// Takes the value of a column named image or beginning with icon, whatever its form, so
    /// "icon": "coin" gives coin. Elsewhere it takes quoted words that begin with img_, icon_ or
    /// flag_. Empty values do not match.
    /// </summary>
    [GeneratedRegex(
        """
            "(icon\w*|image)":\s*"(?<name>\w+)"|"(?<name>(img|icon|flag)_\w+)"
            """
    )]
    private static partial Regex SpriteColumn();

    [GeneratedRegex(@"\bGlyph\.(?<name>[A-Z]\w*)")]
    private static partial Regex GlyphNamed();
}
