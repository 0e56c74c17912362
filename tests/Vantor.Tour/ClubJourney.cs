/*
 * Plays one club's setup through the game's own pages and then restarts the game, to show that the
 * changes are held by the server and not just by the running client. The test picks item ids that
 * differ from what the club wears, grants them on the server, and taps through manager, club,
 * picture, kits, emblem, posters, music and referee. Each stage depends on the page that the one
 * before left open, so the steps can't be reordered freely. The client's singletons are read after
 * each save and again after the second login, where the same values must come back.
 */
using Vantor.Client.Competitions;
using Vantor.LocalServer.Club;
using Vantor.LocalServer.Competitions;
using Vantor.LocalServer.GameData;
using Vantor.LocalServer.Shop;

namespace Vantor.Tour;

public class ClubJourney
{
    /// <summary>
    /// Takes the ids from the item table in the table's order, whether or not the club holds such
    /// an item. Whatever the test picks from here it must therefore grant before a page can offer
    /// it.
    /// </summary>
    static uint[] Owned(Conf.ItemType type) => [.. ItemTable.Instance.GetItemDatas(type).Select(row => row.Id)];

    /// <summary>
    /// Opens the office's menu as a player would. Open pages are closed first, since one of them
    /// would take the tap meant for the building.
    /// </summary>
    static void TapOffice(Journey j)
    {
        PageManager.Instance.CloseAllPage_main();
        var point = BuildingController.Instance.getBuildItemById(BuildingKind.Office)!.Node.Position;
        j.LookAt(point);
        // The building's canvas position is worked out after LookAt has moved the camera; worked
        // out earlier, it would be the place where the office stood before the move.
        j.TapAt(MainScene.Instance.mainSceneCamera.ToCanvas(point), settle: 1.2f);
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void IdentityAndHomeSetupSurviveARestart(string language)
    {
        using var j = new Journey("club", language).EnterClub();
        var club = GameDataManager.Instance.clubData;
        uint home = club.HomeKit.Jersey;
        // Differs from both kits in use, so the later check of the away kit can't pass unless the
        // tap on the away button took effect.
        uint spareKit = Owned(Conf.ItemType.Jersey).First(id => id != home && id != club.AwayKit.Jersey);
        uint spareEmblem = Owned(Conf.ItemType.Emblem).First(id => id != club.Emblem);
        uint[] flags = Owned(Conf.ItemType.Flags);
        uint[] tracks = Owned(Conf.ItemType.CelebrationMusic);
        uint picture = Owned(Conf.ItemType.Avatar).First(id => id != GameDataManager.Instance.userData.Avatar);
        // The first flag and the first track are left out of the grant; the test works with the
        // entries at index 1 and 2.
        j.Step(
            "grant coins, a spare kit and emblem, two flags, tracks and a picture",
            () =>
                j.Arrange(call =>
                    Holdings.Grant(
                        call,
                        (ItemIds.Coins, 5_000),
                        (spareKit, 1),
                        (spareEmblem, 1),
                        (flags[1], 1),
                        (flags[2], 1),
                        (tracks[1], 1),
                        (tracks[2], 1),
                        (picture, 1)
                    )
                )
        );

        // As the league's fixtures end while the game runs: the hub shows what the server holds, not the login's copy.
        j.Arrange(call =>
        {
            // Three results are noted, so the hub must show three live marks. They are written to
            // the server's state after the login, which leaves the client's own copy behind.
            var form = call.State<Profile>().Club.Form;
            Results.NoteForm(form, 1);
            Results.NoteForm(form, 2);
            Results.NoteForm(form, 0);
        });
        j.Step("open the club setup from the office", () => TapOffice(j));
        j.Step("tap the club setup", () => j.Tap("俱乐部设置", settle: 1));
        j.Step(
            "read the recent form",
            () =>
            {
                var hub = j.Await<PageClubSetup>();
                Assert.Equal(3, hub.Node.GetBelow<WinOrLoseItem>().Count(mark => mark.Node.IsLive));
            }
        );
        j.Shoot("hub");
        Assert.True(
            Journey.ShowsAlone("攻守均衡") && Journey.ShowsAlone("常规拼抢"),
            "the manager's two styles stand apart"
        );
        j.Step("rename the manager", () => j.Tap("btn_manager", settle: 0.6f));
        j.Step("type his name", () => j.Type("input_name", "Nora Lind"));
        j.Shoot("manager-name");
        j.Step("save his name", () => j.Tap("btn_save", settle: 1));
        j.Step("rename the club", () => j.Tap("btn_team", settle: 0.6f));
        j.Step("type its name", () => j.Type("input_name", "Quay United"));
        j.Step("open the countries", () => j.Tap("btn_country", settle: 0.5f));
        j.Shoot("club-name");
        // A country other than the present one, so that saving the club carries a real change.
        var country = Autopilot.All<CountryItem>().First(row => row.id != GameDataManager.Instance.userData.Country);
        j.Step("choose a country", () => j.Tap(country.Node, settle: 0.4f));
        j.Step("save the club", () => j.Tap("btn_save", settle: 1));
        Assert.Equal(
            ("Nora Lind", "Quay United"),
            (GameDataManager.Instance.userData.Name, GameDataManager.Instance.userData.ClubName)
        );

        j.Step("choose a picture", () => j.Tap("btn_profilePicture", settle: 1));
        j.Shoot("pictures");
        // The tile is found by the granted picture's id, and First throws if the page does not
        // list it.
        var tile = Autopilot.All<ProfilePictureItem>().First(item => item.itemDefine?.Id == picture);
        j.Step("tap the new picture", () => j.Tap(tile.Node, settle: 0.4f));
        j.Step("save the picture", () => j.Tap("btn_save", settle: 1));
        Assert.Equal(picture, GameDataManager.Instance.userData.Avatar);

        j.Step("open the kits", () => j.Tap("btn_cloth", settle: 1));
        j.Shoot("kits");
        var kit = Autopilot.All<ClothItem>().First(item => item.id == spareKit);
        j.Step("open the spare kit", () => j.Tap(kit.Node, settle: 0.6f));
        j.Shoot("kit");
        j.Step("wear it away", () => j.Tap("btn_away", settle: 1));
        Assert.Equal(spareKit, GameDataManager.Instance.clubData.AwayKit.Jersey);
        var emblem = Autopilot.All<TeamIconItem>().First(item => item.id == spareEmblem);
        j.Step("open the spare emblem", () => j.Tap(emblem.Node, settle: 0.6f));
        j.Shoot("emblem");
        j.Step("sell it", () => j.Tap("btn_sell", settle: 0.6f));
        j.Shoot("sell");
        j.Step("confirm the sale", () => j.Tap("btn_sell_ok", settle: 1));
        // One emblem was granted and one is sold, so nothing of it may remain in the client's
        // holdings.
        Assert.Null(GameItemManager.Instance.GetItem(spareEmblem));
        j.Step("back to the hub", () => j.Tap("back", settle: 0.6f));
        j.Shoot("hub-changed");

        j.Step("open the home setup from the office", () => TapOffice(j));
        j.Step("tap the home setup", () => j.Tap("主场设置", settle: 1));
        j.Shoot("home");
        j.Step("open the posters", () => j.Tap("btn_flag", settle: 1));
        j.Shoot("flags");
        var flag = Autopilot.All<FlagItem>().First(item => item.id == flags[1]);
        j.Step("open a poster", () => j.Tap(flag.Node, settle: 0.6f));
        j.Shoot("flag");
        j.Step("hang it", () => j.Tap("btn_set", settle: 1));
        j.Step("back to the home setup", () => j.Tap("back", settle: 0.6f));

        j.Step("open the music", () => j.Tap("btn_music", settle: 1));
        // The rows are listed once and kept. Their isSelect is read again after each tap, so the
        // same objects tell what the tap changed.
        var rows = Autopilot.All<MusicItem>().ToList();
        j.Step("choose a second track", () => j.Tap(rows.First(row => !row.isSelect).Node, settle: 0.3f));
        // After the tap, a selected row other than the first track is taken to be the one just
        // chosen.
        var previewed = rows.First(row => row.isSelect && row.musicId != tracks[0]);
        // Both taps must stay with the preview button. If the second reached the row beneath, it
        // would toggle the choice off, which the assertion after it would catch.
        j.Step("preview it with a double tap", () => j.TapTwice("btn_play", previewed.Node, settle: 0.5f));
        Assert.True(previewed.isSelect, "A double tap on a track's preview chose it no longer");
        j.Shoot("music");
        j.Step("save the tracks", () => j.Tap("btn_save", settle: 1));

        j.Step("open the referees", () => j.Tap("btn_referee", settle: 1));
        j.Shoot("referee");
        j.Step("next referee", () => j.Tap("btn_right", settle: 0.6f));
        j.Step("sign him", () => j.Tap("btn_sign", settle: 0.4f));
        j.Shoot("referee-sign");
        j.Step("confirm the contract", () => j.Tap("btn_msgOk", settle: 1));
        j.Shoot("referee-signed");
        j.Step("make him the home referee", () => j.Tap("btn_set", settle: 1));
        j.Shoot("home-changed");
        // A copy taken before the restart, to be compared as a whole with the setup that the next
        // login loads. Its two tracks are the selection there was before plus the one added above.
        var setup = GameDataManager.Instance.matchSetupInfo.Setup.Clone();
        Assert.Equal(flags[1], setup.Flag);
        Assert.Equal(2, setup.Musics.Count);
        Assert.NotEqual(0u, setup.Referee);

        // The game starts again within the same journey. From here the values are read through
        // GameDataManager.Instance again, not through the club variable taken at the first login.
        j.Quit().EnterClub();
        Assert.Equal(
            ("Nora Lind", "Quay United", picture),
            (
                GameDataManager.Instance.userData.Name,
                GameDataManager.Instance.userData.ClubName,
                GameDataManager.Instance.userData.Avatar
            )
        );
        Assert.Equal(spareKit, GameDataManager.Instance.clubData.AwayKit.Jersey);
        Assert.Equal(setup, GameDataManager.Instance.matchSetupInfo.Setup);
    }
}
