/*
 * Follows an account from its first sign-in: founding a club, loading it again from copied
 * database files, the rules for names, the squad it is given and the daily reset; one test checks
 * the table of result texts instead. xUnit makes a new instance for each test case, so each has a
 * server of its own, which Dispose ends. LoadAll sends the load requests in a fixed order, so that
 * two of its results compare as lists and show whether anything changed between them.
 */
using Google.Protobuf;
using Vantor.Tests;

namespace Vantor.LocalServer.Tests;

public sealed class FoundingTests : IDisposable
{
    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void AnAccountFoundsOneClubAndEveryLoadSucceeds()
    {
        var client = server.SignIn();
        Assert.Null(client.Ask<Proto.StartGameResponse>(new Proto.StartGameRequest()).UserInfo);

        var user = client.Ask<Proto.CreateUserResponse>(ClubRequests.NewClub()).UserInfo;
        Assert.Single(client.Received);
        Assert.Equal((client.Uid, "Harbour Town", 1u), (user.ID, user.ClubName, user.TrainingLevelInfo.Level));
        var loads = LoadAll(client);
        // The replies are of different message types, so the code is read through each descriptor
        // by its field name; a reply type without a field of that name would fail here.
        Assert.All(loads, reply => Assert.Equal(0, reply.Descriptor.FindFieldByName("code").Accessor.GetValue(reply)));
        // Counts reply types, not replies, so two loads answered with the same type would show. A
        // load added with a new reply type changes this number.
        Assert.Equal(25, loads.DistinctBy(reply => reply.GetType()).Count());

        // A second founding is answered with the club that exists, and the new name is ignored:
        // the reply equals the first one, and so do all the loads after it.
        Assert.Equal(user, client.Ask<Proto.CreateUserResponse>(ClubRequests.NewClub("Second Try")).UserInfo);
        Assert.Equal(loads, LoadAll(client));
    }

    [Fact]
    public void TheSameClubLoadsFromTheFilesThatAKilledServerLeaves()
    {
        var client = server.FoundClub();
        client.Ask<Proto.ChangeUsernameResponse>(new Proto.ChangeUsernameRequest { Name = "Sam Reed" });
        var before = LoadAll(client);

        using var heir = new TestServer(options =>
        {
            // The first server is held, not stopped, while its database files are copied, so that
            // they stay still and miss whatever a clean stop would have written.
            using (server.Game.Hold())
                HeldFiles.Copy(options.DataFolder, Directory.GetFiles(server.Game.Options.DataFolder, "server.db*"));
            // With another seed, equal replies must come from the copied files and not from the
            // same club being generated again.
            return options with { Seed = 2 };
        });
        var returning = heir.SignIn();
        Assert.Equal("Sam Reed", returning.Ask<Proto.StartGameResponse>(new Proto.StartGameRequest()).UserInfo.Name);
        Assert.Equal(before, LoadAll(returning));
    }

    /// <summary>
    /// The length rule is no plain count of characters: "abc" is refused where the two characters
    /// of "海港" pass. The names that are taken differ from the first club's only in case, full-width
    /// letters or spacing, so names are compared with those differences removed. A soft hyphen in
    /// place of the space is forbidden before it can count as a different name.
    /// </summary>
    [Theory]
    [InlineData("abc", ClubCodes.NameLength)]
    [InlineData("一二三四五六七八九", ClubCodes.NameLength)]
    [InlineData("<size=99>FC", ClubCodes.NameForbidden)]
    [InlineData("    ", ClubCodes.NameForbidden)]
    [InlineData("fc FIRST", ClubCodes.NameTaken)]
    [InlineData("ＦＣ First", ClubCodes.NameTaken)]
    [InlineData("FC \u3000 first ", ClubCodes.NameTaken)]
    [InlineData("FC\u00ADfirst", ClubCodes.NameForbidden)]
    [InlineData("海港", 0)]
    public void BothRequestsCheckTheClubName(string name, int code)
    {
        server.FoundClub("first");
        var client = server.SignIn("second");
        Assert.Equal(
            code,
            client.Ask<Proto.CheckNameResponse>(new Proto.CheckNameRequest { UserName = "Alex", ClubName = name }).Code
        );
        Assert.Equal(code, client.Ask<Proto.CreateUserResponse>(ClubRequests.NewClub(name)).Code);
        // Only an accepted name leaves the account with a club. That it is accepted here also
        // shows that the check just before did not use it up.
        Assert.Equal(code == 0, server.Game.Run(client.Uid, call => call.HasClub));
    }

    /// <summary>
    /// Each mark is set inside a plain name, so that trimming the ends would not remove it. The
    /// last one lies beyond U+FFFF and takes two UTF-16 units, so a check that looks at single
    /// chars would see only surrogates.
    /// </summary>
    [Theory]
    [InlineData("\u200B")]
    [InlineData("\u200D")]
    [InlineData("\u2060")]
    [InlineData("\u00AD")]
    [InlineData("\u202E")]
    [InlineData("\U000E0041")]
    public void NoNameMayHoldAnInvisibleOrATurningCharacter(string mark)
    {
        var client = server.FoundClub();
        // A known balance, so that the last line can show that the refused renaming of a
        // footballer cost nothing.
        server.SetHeld(client, ItemIds.Coins, 1000);
        var (name, keeper) = (
            $"Har{mark}bour",
            client.Ask<Proto.SquadInfoResponse>(Proto.Types.SquadInfoReq).Players[0]
        );
        Assert.Equal(
            [ClubCodes.NameForbidden, ClubCodes.NameForbidden, ClubCodes.NameForbidden, ClubCodes.NameForbidden],
            new[]
            {
                client
                    .Ask<Proto.CheckNameResponse>(new Proto.CheckNameRequest { UserName = name, ClubName = "Fine" })
                    .Code,
                client
                    .Ask<Proto.CheckNameResponse>(new Proto.CheckNameRequest { UserName = "Alex", ClubName = name })
                    .Code,
                client.Ask<Proto.ChangeUsernameResponse>(new Proto.ChangeUsernameRequest { Name = name }).Code,
                client.Ask<Proto.ChangeStadiumNameResponse>(new Proto.ChangeStadiumNameRequest { Name = name }).Code,
            }
        );
        var rename = new Proto.ChangePlayerNameRequest
        {
            Id = keeper.Id,
            FirstName = name,
            LastName = "Lee",
        };
        // A footballer's name is refused with a code of its own, unlike the four requests above.
        Assert.Equal(TrainingCodes.UnfitName, client.Ask<Proto.ChangePlayerNameResponse>(rename).Code);
        Assert.Equal(1000, server.Held(client, ItemIds.Coins));
    }

    [Fact]
    public void EveryNewSquadHasTwoLegalSetupsAndAFootballerInEachState()
    {
        // Several clubs are founded on one server, so that a single fortunate squad cannot pass
        // the test.
        for (var club = 0; club < 8; club++)
        {
            var squad = server.FoundClub($"club{club}").Ask<Proto.SquadInfoResponse>(Proto.Types.SquadInfoReq);
            // ToDictionary throws on a repeated key, so this also checks that no two footballers
            // of a squad share a number.
            var byNumber = squad.Players.ToDictionary(player => player.Number);
            Assert.DoesNotContain(0u, byNumber.Keys);
            Assert.Equal([0, 1], squad.Setups.Select(setup => setup.Index));
            foreach (var setup in squad.Setups)
            {
                var named = setup.Formation.Players.Concat(setup.BenchPlayers).ToList();
                // Distinct numbers over the eleven and the bench together: a short line-up and a
                // footballer named twice both make the count too low.
                Assert.Equal(11 + LineUps.BenchSize, named.Distinct().Count());
                Assert.All(named, number => Assert.True(Footballers.CanPlay(byNumber[number])));
                // Counts the set-piece places whose taker is in the eleven, not different takers:
                // one footballer may hold several.
                Assert.Equal(8, setup.SetPieceTakers.Count(setup.Formation.Players.Contains));
            }
            // Only the first setup has to put every footballer in one of his own roles.
            var first = squad.Setups[0].Formation;
            Assert.All(
                first.Players.Select(number => byNumber[number]),
                player => Assert.Contains(LineUps.PlaceOf(player, first), player.Roles)
            );
            Assert.Contains(squad.Players, player => player.InjuryDays > 0);
            Assert.Contains(squad.Players, player => player.Talents.Count > 0);
            Assert.Contains(squad.Players, player => player is { Talents.Count: 0, TalentProgress: 0 });
            // A slot that is still locked though its experience already equals what its task asks
            // for.
            Assert.Contains(
                squad.Players,
                player => player.SkillSlots.Any(slot => !slot.Unlocked && slot.Exp == Skills.TaskOf(slot).Value)
            );
        }
    }

    [Fact]
    public void ANewDayIsAnnouncedOnceAndLiftsTheDailyLimits()
    {
        var client = server.FoundClub();
        var placement = Tables.All.AdReward.First(row => row.Enable != 0);
        int Watch() => client.Ask<Proto.AdRewardResponse>(new Proto.AdRewardRequest { ConfigId = placement.Id }).Code;
        for (var view = 0; view < placement.Limit; view++)
            Assert.Equal(0, Watch());
        Assert.Equal(ShopCodes.DailyLimit, Watch());

        // A whole day passes a reset whatever hour the clock starts from. Assert.Single then
        // requires that both advances together brought one notice and no more.
        server.Advance(TimeSpan.FromDays(1));
        server.Advance(TimeSpan.FromSeconds(1));
        client.Sync();
        Assert.NotNull(Assert.Single(client.Pushed<Proto.DailyResetNotify>()).TrainingLevelInfo);
        Assert.Equal(0, Watch());
    }

    /// <summary>
    /// Reflection finds the codes: public constants of the types whose names end in "Codes", so a
    /// new class of codes is covered only if it keeps to that ending. Each must be an int, or the
    /// unboxing throws. Codes from Kicked to Restarted, both included, are left out. A code's text
    /// has the code plus 10,000 as its id: code 25 would need text 10025.
    /// </summary>
    [Fact]
    public void EveryResultCodeIsUniqueAndHasItsTextInThreeLanguages()
    {
        var codes = typeof(Codes)
            .Assembly.GetTypes()
            .Where(type => type.Name.EndsWith("Codes", StringComparison.Ordinal))
            .SelectMany(type => type.GetFields().Where(field => field.IsLiteral))
            .Select(field => (int)field.GetRawConstantValue()!)
            .Where(code => code is < Codes.Kicked or > Codes.Restarted)
            .ToList();
        Assert.Distinct(codes);
        Assert.All(
            codes,
            code =>
                Assert.Contains(
                    Tables.All.MsgText,
                    text => text.Id == code + 10_000 && text is { ZhCn: not "", EnUs: not "", PtPt: not "" }
                )
        );
    }

    /// <summary>
    /// Protobuf messages compare by value, so lists from two calls are equal when every reply has
    /// the same content in the same place.
    /// </summary>
    static List<IMessage> LoadAll(TestClient client) => [.. ClubRequests.Loads.Select(client.Load)];
}
