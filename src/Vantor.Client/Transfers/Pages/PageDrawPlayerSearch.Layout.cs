/*
 * Builds the page shown while a scout searches the map, and holds the map positions it needs.
 * Build turns each entry of Regions into a group of small point widgets through Group, which also
 * records every point in indexToV3List. A region's index in Regions is therefore its index in
 * Obj_PointParentList and its key in indexToV3List, so reordering the regions shifts all three
 * together.
 */
using System.Numerics;

namespace Vantor.Client.Transfers;

partial class PageDrawPlayerSearch
{
    // Where the countries lie on the map, from its centre, by region; each point is named by its country's id.
    static readonly (uint Country, float X, float Y)[][] Regions =
    [
        [
            (4, -8, 114),
            (6, 0, 98),
            (7, 18, 110),
            (8, 22, 85),
            (5, -16, 82),
            (3, -26, 80),
            (10, 7, 118),
            (12, 25, 132),
            (14, 38, 114),
        ],
        [(2, -110, -70), (9, -130, -130), (19, -135, -25), (20, -142, -120)],
        [(18, -190, 60)],
        [(1, 170, 70), (17, 230, 80)],
        [(21, 5, -5), (22, -17, 20), (23, -2, -10), (24, -8, 50)],
    ];

    Widget[] Obj_PointParentList = [];
    /// <summary>
    /// The points by region index, each with its position, country id and widget. Country 18, for
    /// example, is the only entry under key 2.
    /// </summary>
    readonly Dictionary<int, List<DrawV3AndCountryId>> indexToV3List = [];
    Widget RT_find = null!;
    Widget Obj_find2 = null!;
    Label Text_tip2 = null!;
    PlayerStarItem CurPlayerStars = null!;
    Widget Obj_Good1 = null!;
    Widget Obj_Good2 = null!;

    protected override Node Build()
    {
        // Runs before the tree is put together, because the groups are spread into the map widget
        // below. The spread runs Group for every region at once, so indexToV3List is complete from
        // here on.
        Obj_PointParentList = [.. Regions.Select((region, index) => Group(index, region))];
        CurPlayerStars = Layouts.Create(new PlayerStarItem(40));
        return new Widget(
            new Widget().Skin(Theme.Page).Fill(),
            new Column(
                new Row(Kit.Title("球探正在寻找球员"), Text_tip2 = Kit.Title().Width(40)).Justify(Justify.Center),
                new Widget([
                    Kit.Banner("img_scout_map").Fill(),
                    .. Obj_PointParentList,
                    RT_find = new Widget(
                        Obj_find2 = Kit.IconTile(Tone.Info, Glyph.Magnify, 56),
                        Kit.Icon(Glyph.MapMarker, 44).Tint(Theme.Danger)
                    ).Sized(60),
                ]).Sized(600, 360),
                CurPlayerStars.Widget.Height(48),
                new Widget(
                    Obj_Good1 = Kit.Band(Tone.Reward, Kit.Title("发现优秀球员！").Outlined()).Height(110).Hidden(),
                    Obj_Good2 = Kit.Band(Tone.Danger, Kit.Title("发现顶级球星！").Outlined()).Height(110).Hidden()
                ).Height(120),
                Kit.Secondary("跳过", OnClickNext).Named("Btn_next")
            )
                .Gap(Theme.Loose)
                .Middle()
                .Fill()
        ).Fill();
    }

    Widget Group(int index, (uint Country, float X, float Y)[] points)
    {
        var group = new Widget().Fill().Untouchable();
        // Starts a fresh list, so building again replaces the region's points instead of adding
        // them twice.
        indexToV3List[index] = [];
        foreach (var (country, x, y) in points)
        {
            var point = new Widget().Sized(8).At(x, y).Named($"{country}").Under(group);
            // Stores the same coordinates the widget was placed at, so a position changed in
            // Regions moves both.
            indexToV3List[index].Add(new(new Vector2(x, y), country, point));
        }
        return group;
    }
}
