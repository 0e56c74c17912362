/*
 * Builds another club's reply by hand, makes its manager a friend and opens the club's page
 * offline, first on the club and then on its squad. The friend must be added before the page
 * opens, and both carry the uid 77, which ties the page to the friendship.
 */
using Vantor.Client.Social;
using static Conf.EnPlayerPlaceType;

namespace Vantor.Tour;

/// <summary>Another club's page alone, over a seeded reply and with no server: long names, a full squad, a friend.</summary>
public class ClubInfoScene
{
    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void AFriendsClubShowsItsFameFormationAndSquad(string language)
    {
        using var j = new Journey("club-info-scene", language).Offline();
        var emblems = ItemTable.Instance.emblemSuitList;
        // The squad is made by index: positions repeat every six footballers, so 0, 6, 12 and 18
        // are keepers, and every fourth has the long surname. Shirt numbers run from 1 to 22 and
        // ages from 17 to 38.
        var club = new Proto.ViewClubInfoResponse
        {
            Name = "Maximiliano Vasconcelos-Oyelaran",
            ClubName = "Sociedade Esportiva Vila Nova do Horizonte",
            Emblem = emblems[3].ItemId,
            Formation = "b352",
            Level = 12,
            Country = 1,
            CreateTime = 1_700_000_000,
            Fame = 250_000,
            Form = { 1, 1, 2, 3, 1 },
            Players =
            {
                Enumerable
                    .Range(0, 22)
                    .Select(i => new Proto.PlayerBase
                    {
                        Id = $"p{i}",
                        LastName = i % 4 == 0 ? "Wolanczyk-Abernathy" : $"Player {i}",
                        PosType = (int)new[] { Gk, Dc, Dl, Mc, Amc, St }[i % 6],
                        Roles = { (uint)new[] { Gk, Dc, Dl, Mc, Amc, St }[i % 6], (uint)Dmc },
                        Number = (uint)(i + 1),
                        Age = 17 + i,
                    }),
            },
        };
        j.Step(
            "befriend the club's manager and open his club",
            () =>
            {
                j.SeedManager();
                FriendManager.Instance.AddFriend(new Proto.Friend { Uid = 77, Name = club.Name });
                PageManager.Instance.Show(new PageClubInfo.Args(club, 77));
            }
        );
        j.Wait(0.6f);
        j.Shoot("friend-club");
        var page = PageManager.Instance.GetOpenPage<PageClubInfo>()!;
        // The friendly match is offered here to a friend's club, which rests on the AddFriend
        // above.
        Assert.True(page.subPage_club!.ShowsFriendlyMatch);
        // The search for the tab is kept to this page, so the same word elsewhere on the screen
        // cannot take the tap.
        j.Step("switch to the squad", () => j.Tap("阵容", page, settle: 1.5f));
        j.Shoot("friend-squad");
        Assert.Equal(22, page.subPage_team!.Players.Count);
    }
}
