/*
 * Supplies what a test client sends to found a club, built from the game's own tables, and to load
 * it, as message types that Load can send one at a time, returning what is received next.
 */
using Google.Protobuf;
using Vantor.LocalServer.GameData;
using static Proto.Types;

namespace Vantor.LocalServer.Tests;

/// <summary>The requests with which a client founds its club and loads it.</summary>
public static class ClubRequests
{
    public static IReadOnlyList<Proto.Types> Loads { get; } =
    [
        ClubInfoReq,
        SeasonInfoReq,
        SquadInfoReq,
        InventoryReq,
        ActivityInfoReq,
        BuildingReq,
        MessageSystemGetAllReq,
        ShopItemListReq,
        SponsorInfoGetReq,
        MatchSetupInfoReq,
        DirectorateInfoReq,
        ChallengeActivityInfoReq,
        BallScoutListReq,
        TaskInfoReq,
        MailListReq,
        FriendInfoReq,
        EventListReq,
        BusinessActivityInfoReq,
        LuckyShotInfoReq,
        ClubHonorInfoReq,
        ChallengeInfoReq,
        BattlePassInfoReq,
        InviteInfoReq,
        WinnerCupInfoReq,
        AdListReq,
    ];

    /// <summary>
    /// Country and emblem are the first selectable rows, so First throws where a table has none. A
    /// Selectable of 2 would pass for a country but not for an emblem, which needs exactly 1.
    /// </summary>
    public static Proto.CreateUserRequest NewClub(string clubName = "Harbour Town") =>
        new()
        {
            Name = "Alex Moor",
            ClubName = clubName,
            Country = Tables.All.Country.First(row => row.Selectable != 0).Id,
            Emblem = Tables.All.EmblemSuit.First(row => row.Selectable == 1).ItemId,
            Language = "en-US",
        };

    public static IMessage Load(this TestClient client, Proto.Types request)
    {
        client.Send(request);
        // Nothing here matches the message to the request, so the caller must check its type.
        return client.Receive();
    }
}
