/*
 * Tests what can be done to single footballers: renaming, looks, skill slots and level rewards.
 * xUnit makes a new instance for each test, so each has its own server and club, and Dispose ends
 * that server. Squad sends a request on each read: a value kept in a local shows the state before
 * later changes, and a new read shows their result. Where a state is hard to reach by requests,
 * tests set it through the server or call Skills directly.
 */
namespace Vantor.LocalServer.Tests.Squad;

public sealed class FootballerTrainingTests : IDisposable
{
    readonly TestServer server = new();
    readonly TestClient club;

    public FootballerTrainingTests()
    {
        club = server.FoundClub();
        server.SetHeld(club, ItemIds.Coins, 1000);
    }

    Proto.SquadInfoResponse Squad => club.Ask<Proto.SquadInfoResponse>(Proto.Types.SquadInfoReq);

    public void Dispose() => server.Dispose();

    [Fact]
    public void ATakenNumberIsSwappedInEveryLineUpAndZeroKeepsHisOwn()
    {
        var before = Squad;
        var (keeper, mate) = (before.Players[0], before.Players[^1]);
        Assert.Equal(TrainingCodes.UnfitName, Rename("<b>", 0).Code);
        Assert.Equal(Codes.BadRequest, Rename("Ana", 100).Code);
        // Zero asks for no new number, and the reply still gives the one he wears.
        Assert.Equal(keeper.Number, Rename("Ana", 0).Number);

        var swap = Rename("Ana", mate.Number);
        // The two trade numbers: if the keeper wears 1 and the mate 23, the mate is reported with
        // 1. The keeper's value comes from the earlier snapshot, so it is still his old number.
        Assert.Equal((mate.Id, keeper.Number), (swap.ReplaceTarget, swap.ReplaceNumber));
        Assert.Equal(Squad.Setups, swap.Setups);
        // The numbers in the line-ups change but the footballers behind them must not: a place
        // that held 1 now has to hold 23.
        Assert.Equal(Named(before), Named(Squad));

        Proto.ChangePlayerNameResponse Rename(string name, uint number) =>
            club.Ask<Proto.ChangePlayerNameResponse>(
                new Proto.ChangePlayerNameRequest
                {
                    Id = keeper.Id,
                    FirstName = name,
                    LastName = "Lee",
                    Number = number,
                }
            );

        // Resolves each line-up number through the same snapshot's players, giving null for a
        // number nobody wears. SingleOrDefault throws if two footballers share one.
        static IEnumerable<string?> Named(Proto.SquadInfoResponse squad) =>
            squad
                .Setups.SelectMany(setup =>
                    setup.Formation.Players.Concat(setup.BenchPlayers).Concat(setup.SetPieceTakers)
                )
                .Select(number => squad.Players.SingleOrDefault(player => player.Number == number)?.Id);
    }

    [Fact]
    public void ALookUsesUpItsItemAndKeepsTheRest()
    {
        var player = Squad.Players[0];
        var (suit, hair) = (Tables.Items(Conf.ItemType.Skin).First(), Tables.Items(Conf.ItemType.Hair).First());
        // A single hair item is held, so the refused requests must not use it up, and the second
        // successful use has to fail for want of items.
        server.SetHeld(club, hair, 1);
        Assert.Equal(Codes.BadRequest, Dress(ItemIds.Coins, 0).Code);
        Assert.Equal(Codes.BadRequest, Dress(hair, suit).Code);
        Assert.Equal(suit, Dress(0, suit).Skin);

        var look = Dress(hair, 0);
        // The face is untouched, while putting on hair without a skin takes off the suit worn just
        // before.
        Assert.Equal((player.Face, hair, 0u), (look.Face, look.Hair, look.Skin));
        Assert.Equal(ShopCodes.NotEnoughItems, Dress(hair, 0).Code);

        Proto.UseAvatarResponse Dress(uint hair, uint skin) =>
            club.Ask<Proto.UseAvatarResponse>(
                new Proto.UseAvatarRequest
                {
                    Id = player.Id,
                    Hair = hair,
                    Skin = skin,
                }
            );
    }

    [Fact]
    public void ASlotIsEarnedOrBoughtOnceAndTheSuperDrawFollowsFiveOthers()
    {
        // A locked slot without any progress is needed, so that the task route is refused and
        // buying is the way left.
        var player = Squad.Players.First(player => player.SkillSlots[^1] is { Unlocked: false, Exp: 0 });
        var slot = player.SkillSlots[^1];
        // Holds exactly the price of what should succeed: the unlocking, five ordinary draws at 50
        // and one super draw at 200. With an unlock cost of 300 that is 750. Ending at 0 shows
        // that none of the refused requests was charged.
        server.SetHeld(club, ItemIds.Coins, Skills.TaskOf(slot).UnlockCost + 5 * 50 + 200);
        Assert.Equal(Codes.BadRequest, Draw(0).Code);
        Assert.Equal(TrainingCodes.NotEarned, Unlock(isTask: true).Code);
        Assert.True(Unlock(isTask: false).Slot.Unlocked);
        Assert.Equal(Codes.BadRequest, Unlock(isTask: false).Code);

        for (uint count = 1; count <= 5; count++)
        {
            // The super draw is tried after 0, 1, 2, 3 and 4 ordinary draws and refused each time
            // without changing the count.
            Assert.Equal(TrainingCodes.NotEarned, Draw(1).Code);
            Assert.Equal(count, Draw(0).RefreshCount);
        }
        // After five draws it is allowed, and it does not raise the count itself.
        Assert.Equal(5u, Draw(1).RefreshCount);
        Assert.Equal(0, server.Held(club, ItemIds.Coins));
        Assert.Equal(ShopCodes.NotEnoughCoins, Draw(0).Code);

        Proto.UnlockSkillResponse Unlock(bool isTask) =>
            club.Ask<Proto.UnlockSkillResponse>(
                new Proto.UnlockSkillRequest
                {
                    Id = player.Id,
                    SlotIdx = slot.Idx,
                    IsTask = isTask,
                }
            );

        Proto.RefreshSkillResponse Draw(uint type) =>
            club.Ask<Proto.RefreshSkillResponse>(
                new Proto.RefreshSkillRequest
                {
                    Id = player.Id,
                    SlotIdx = slot.Idx,
                    Type = type,
                }
            );
    }

    [Fact]
    public void AnEarnedSlotCostsNothing()
    {
        // Needs a founded squad with a locked slot whose progress already meets its task; First
        // throws otherwise.
        var (id, earned) = Squad
            .Players.SelectMany(player => player.SkillSlots, (player, slot) => (player.Id, Slot: slot))
            .First(one => !one.Slot.Unlocked && one.Slot.Exp >= Skills.TaskOf(one.Slot).Value);
        // With no coins at all, the unlocking can succeed only if it is free.
        server.SetHeld(club, ItemIds.Coins, 0);
        var request = new Proto.UnlockSkillRequest
        {
            Id = id,
            SlotIdx = earned.Idx,
            IsTask = true,
        };
        Assert.True(club.Ask<Proto.UnlockSkillResponse>(request).Slot.Unlocked);
    }

    [Fact]
    public void AKeeperWithEverySlotOpenCanStillDraw()
    {
        var keeper = Squad.Players.First(Footballers.IsKeeper);
        // The first slot comes round again at the end, when the others are open. A new Random with
        // the same seed starts each draw on the same sequence, so the ids must differ by more than
        // chance.
        foreach (var slot in keeper.SkillSlots.Append(keeper.SkillSlots[0]))
            Skills.Unlock(keeper, slot, level: 1, new Random(1));
        Assert.Distinct(keeper.SkillSlots.Select(slot => slot.Id));
    }

    [Fact]
    public void ALevelRewardIsGivenOnceItsLevelIsReachedAndOnlyOnce()
    {
        var players = Squad.Players;
        var (young, old) = (players.MinBy(player => player.Age)!, players.MaxBy(player => player.Age)!);
        Assert.Equal(TrainingCodes.NotEarned, Give(young).Code);
        // Level 3 is set directly in the profile; the same request was refused as not earned just
        // before.
        server.Game.Run(club.Uid, call => call.State<Profile>().User.TrainingLevelInfo.Level = 3);
        Assert.Equal(TrainingCodes.CannotProfit, Give(old).Code);

        var (attr, gain) = Give(young).Attrs.Single();
        // The footballer kept in the local predates the reward, so his old value plus the gain,
        // say 40 and 2, must equal the 42 read anew.
        Assert.Equal(young.Attrs[attr] + gain, Squad.Players.Single(player => player.Id == young.Id).Attrs[attr]);
        Assert.Equal(TrainingCodes.AlreadyGiven, Give(young).Code);

        Proto.CollectTrainingLevelRewardResponse Give(Proto.Player player) =>
            club.Ask<Proto.CollectTrainingLevelRewardResponse>(
                new Proto.CollectTrainingLevelRewardRequest { Id = player.Id, Level = 3 }
            );
    }
}
