/*
 * Tests requests about contracts, sales and skill experience on a founded club's squad. One test
 * sends a table of forbidden requests and compares the squad before and after; the other gives a
 * skill more experience than its next level needs. Renewal and Experience build requests with a
 * single entry, while SquadOf and ExpItemOf look up what those requests are aimed at.
 */
using Google.Protobuf;

namespace Vantor.LocalServer.Tests.Squad;

public class ContractTests
{
    /// <summary>
    /// Shirt numbers that the founded squad must contain, as the cases below pick their footballers
    /// by them.
    /// </summary>
    const uint LastYear = 7;
    const uint Star = 10;
    const uint Veteran = 12;

    [Fact]
    public void WhatTheRulesForbidIsRefusedAndChangesNothing()
    {
        using var server = new TestServer();
        var club = server.FoundClub();
        var before = SquadOf(club);
        var star = before.Players.Single(player => player.Number == Star);
        uint expItem = ExpItemOf(star);
        // One unit of each is held on purpose: too little for the two-season renewal or for two
        // experience items, but enough for one item, so the refusal for slot 2 is about the skill
        // and not the stock.
        server.SetHeld(club, ItemIds.Cash, 1);
        server.SetHeld(club, expItem, 1);
        (IMessage Request, int Code)[] cases =
        [
            (Renewal(LastYear, 2), ShopCodes.NotEnoughCash),
            (Renewal(LastYear, 3), Codes.BadRequest),
            (Renewal(LastYear, -1), Codes.BadRequest),
            (Renewal(Veteran, 1), SquadCodes.WillNotRenew),
            (Renewal(98, 1), SquadCodes.NoSuchFootballer),
            (new Proto.ClubSellPlayerRequest { FootballerId = "stranger" }, SquadCodes.NoSuchFootballer),
            (new Proto.ClubSellPlayerRequest { FootballerId = star.Id }, SquadCodes.NotForSale),
            (new Proto.LoanPlayerTerminateRequest { Id = star.Id }, Codes.BadRequest),
            (new Proto.AuctionCancelRequest { Id = star.Id }, SquadCodes.NotWithdrawable),
            (new Proto.UnlockTalentRequest { Id = star.Id }, Codes.BadRequest),
            (Experience(star, 0, expItem, 2), ShopCodes.NotEnoughItems),
            (Experience(star, 0, ItemIds.Cash, 1), Codes.BadRequest),
            (Experience(star, 2, expItem, 1), SquadCodes.SkillCannotGrow),
        ];
        foreach (var (request, code) in cases)
        {
            // The replies have different types, so the code is read through the message descriptor
            // by its field name.
            var reply = club.Ask<IMessage>(request);
            // The request stands on both sides so that a failure shows which case it was.
            Assert.Equal(
                (request, code),
                (request, (int)reply.Descriptor.FindFieldByName("code").Accessor.GetValue(reply))
            );
        }
        Assert.Equal(before, SquadOf(club));
    }

    [Fact]
    public void SurplusExperienceCarriesOverToTheNextLevel()
    {
        using var server = new TestServer();
        var club = server.FoundClub();
        var star = SquadOf(club).Players.Single(player => player.Number == Star);
        var skill = Tables.All.Skill.Single(row => row.Id == star.SkillSlots[0].Id);
        long each = Tables.All.Item.Single(row => row.Id == skill.ExpItem).ItemEffect[0];
        // Whole division plus one always leaves a surplus. With 100 needed and 30 per item it
        // gives 4 items and 20 over; with 90 needed it also gives 4, and 30 over.
        uint count = (uint)(skill.Exp / each + 1);
        server.SetHeld(club, skill.ExpItem, count);

        var slot = club.Ask<Proto.UseSkillExpItemResponse>(Experience(star, 0, skill.ExpItem, count)).Slots.Single();

        // The skill has moved on to its successor, which starts with the surplus, and all the
        // items are used up.
        Assert.Equal(
            (skill.NextID, count * each - skill.Exp, 0L),
            (slot.Id, (long)slot.Exp, server.Held(club, skill.ExpItem))
        );
    }

    static Proto.SquadInfoResponse SquadOf(TestClient club) =>
        club.Ask<Proto.SquadInfoResponse>(Proto.Types.SquadInfoReq);

    static uint ExpItemOf(Proto.Player player) =>
        Tables.All.Skill.Single(row => row.Id == player.SkillSlots[0].Id).ExpItem;

    static Proto.RenewContractRequest Renewal(uint shirt, int seasons) =>
        new()
        {
            Contracts =
            {
                new Proto.Contract { Number = shirt, Time = seasons },
            },
        };

    static Proto.UseSkillExpItemRequest Experience(Proto.Player player, uint slot, uint item, uint count) =>
        new()
        {
            Id = player.Id,
            Items =
            {
                new Proto.SkillSlotItem
                {
                    SlotIdx = slot,
                    ItemId = item,
                    Count = count,
                },
            },
        };
}
