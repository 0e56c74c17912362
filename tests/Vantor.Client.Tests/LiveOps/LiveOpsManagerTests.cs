/*
 * Feeds server replies and pushes to the managers of the market, mails, friends, notices, events,
 * sponsors and activities, and checks what each then keeps, sends or announces. The managers are
 * reached through their Instance, and a test builds up their state by the order in which it
 * delivers messages. A refused reply has a Code other than zero and must leave what is held as it
 * was. Whatever runs out does so as Play moves the clock on.
 */
using Vantor.Client.Club;
using Vantor.Client.LiveOps;
using Vantor.Client.Shop;
using Vantor.Client.Social;
using Vantor.Client.Squad;
using Vantor.Client.Transfers;
using static Vantor.Protocol.GameDataFiles;

namespace Vantor.Client.Tests.LiveOps;

public class LiveOpsManagerTests : ManagerTest
{
    /// <summary>
    /// A reply built without a Code carries protobuf's default of 0 and counts as accepted.
    /// </summary>
    const int Refused = 4;

    /// <summary>
    /// A new bid needs a free place: 27 footballers and two bids make 29 and it is sent, 28 and two
    /// make 30 and it is not. Three running bids bar a fourth even with 20 footballers. Auctions
    /// "0" and "1" already have a bid of his, so bidding on them again takes no further place and
    /// is sent even with a squad of 30.
    /// </summary>
    [Theory]
    [InlineData(20, 3, "other", false)]
    [InlineData(20, 3, "0", true)]
    [InlineData(28, 2, "other", false)]
    [InlineData(30, 2, "1", true)]
    [InlineData(27, 2, "other", true)]
    public void EachRunningBidKeepsAPlaceInTheSquad(int squad, int bids, string auction, bool sent)
    {
        TeamManager.Instance.teamPlayerDataSelf.allPlayer.AddRange(
            Enumerable.Range(0, squad).Select(_ => new PlayerData())
        );
        Receive(
            new Proto.AuctionListResponse
            {
                List =
                {
                    Enumerable.Range(0, bids).Select(i => new Proto.AuctionItem { Id = $"{i}", IsBidding = true }),
                },
            }
        );
        TransferManager.Instance.RequestAuctionBid(auction, null);
        Assert.Equal(sent, Sent<Proto.AuctionBidRequest>().Any());
    }

    [Fact]
    public void ARefusedListEmptiesNeitherTheMarketNorTheNotices()
    {
        Receive(new Proto.AuctionListResponse { List = { new Proto.AuctionItem { Id = "a" } } });
        Receive(new Proto.MessageSystemGetAllResponse { InfoList = { new Proto.SingleMessageInfo { Id = "n" } } });
        bool loaded = false;
        // The routine must be waiting before the refusal arrives. That loaded turns true shows
        // that a refused reply ends the wait too, so a caller is not left hanging.
        NotiveManager.Instance.Run(Load());
        Receive(new Proto.AuctionListResponse { Code = Refused });
        Receive(new Proto.MessageSystemGetAllResponse { Code = Refused });
        Play(0.25f);
        Assert.Equal(
            (1, 1, true),
            (TransferManager.Instance.AllTransferDic.Count, NotiveManager.Instance.GetMessageCount(), loaded)
        );

        IEnumerator<Wait> Load()
        {
            yield return Wait.For(NotiveManager.Instance.asyncRequestMessageSystemGetAll(null));
            loaded = true;
        }
    }

    [Fact]
    public void SpecialScoutsAndFoundFootballersRunOutButNormalScoutsStay()
    {
        Proto.BallScout normal = new()
        {
            ConfigId = 1,
            Type = 1,
            SigningRemainingTime = 2,
            AuctionList = { new Proto.AuctionItem() },
        };
        Receive(
            new Proto.BallScoutListResponse
            {
                List =
                {
                    new Proto.BallScout
                    {
                        ConfigId = 3,
                        Type = 3,
                        RemainingTime = 1,
                    },
                    normal,
                },
            }
        );
        var market = TransferManager.Instance;
        // After one second the special scout's time is up, while the normal scout's footballer has
        // one of his two seconds left. The next second removes that find, and the scout himself
        // remains.
        Play(1);
        Assert.Equal((0, 1), (market.GetSPDrawList().Count, market.GetAuctionListByBallScoutId(1)?.Count));
        Play(1);
        Assert.Null(market.GetAuctionListByBallScoutId(1));
        Assert.NotNull(market.GetNormalDraw().First);
    }

    [Fact]
    public void MailsChangeOnlyWhenTheServerAgrees()
    {
        Proto.Mail reward = new()
        {
            Id = "gift",
            Time = 1,
            Items =
            {
                new Proto.Item { ItemId = 1, Count = 5 },
            },
        };
        Receive(
            new Proto.MailListResponse
            {
                Mails =
                {
                    reward,
                    new Proto.Mail { Id = "letter", Time = 2 },
                },
            }
        );
        var mails = MailManager.Instance;
        // Both requests are open together, and the replies below refuse the first and accept the
        // second. The gift stays unread despite the accepted reading, because a mail with items
        // changes only when they are collected.
        Assert.True(mails.ClickGetAllAward() && mails.ClickReadAllMail());
        Receive(new Proto.MailCollectResponse { Code = Refused });
        Receive(new Proto.MailReadResponse());
        Assert.Equal([("gift", 0), ("letter", 1)], mails.mailList.Select(mail => (mail.Id, mail.Status)));

        // Only mails already read are deleted, so the gift with its uncollected reward must
        // survive.
        Assert.True(mails.ClickAllReadDelete());
        Receive(new Proto.MailDeleteResponse());
        Assert.Equal("gift", Assert.Single(mails.mailList).Id);
    }

    [Fact]
    public void RepeatedPushesListNobodyTwice()
    {
        uint kind = (uint)BuiltIn.Notice.First(row => row.OpenMegType >= Conf.OpenType.ShowNoopen).Id;
        // The second round brings the same Uids and the same message Id, so a list that merely
        // appended would hold two of each.
        for (int repeat = 0; repeat < 2; repeat++)
        {
            Receive(new Proto.FriendApplyNotify { Info = new() { Uid = 7 } });
            Receive(new Proto.FriendNewNotify { Info = new() { Uid = 8 } });
            Receive(
                new Proto.MessageSystemListUpdateNotify
                {
                    InfoList =
                    {
                        new Proto.SingleMessageInfo { Id = "n", ConfigId = kind },
                    },
                }
            );
        }
        Assert.Single(FriendManager.Instance.GetPendingFriendList());
        Assert.Single(FriendManager.Instance.GetMyFriendList());
        Assert.Single(NotiveManager.Instance.messageInfoList);
    }

    /// <summary>
    /// The interview is dropped once 120 seconds or fewer remain. With 122 it is there at first and
    /// gone after 3.5 seconds, when 118.5 remain; with 120 it is never counted. The ceremony does
    /// not follow this rule and stays even though its time ran out five seconds ago.
    /// </summary>
    [Theory]
    [InlineData(Conf.EventID.PreMatchInterview, 122, 1, 0)]
    [InlineData(Conf.EventID.PreMatchInterview, 120, 0, 0)]
    [InlineData(Conf.EventID.WelcomeCeremony, -5, 1, 1)]
    public void AMatchEventGoesTwoMinutesBeforeItExpires(Conf.EventID kind, int expiresIn, int atFirst, int later)
    {
        Receive(
            new Proto.EventNotify
            {
                Events =
                {
                    new Proto.Event { ConfId = (uint)kind, ExpireTime = GlobalData.ServerNow + expiresIn },
                },
            }
        );
        Assert.Equal(atFirst, PlayerEventManager.Instance.GetPlayerEventNum());
        Play(3.5f);
        Assert.Equal(later, PlayerEventManager.Instance.GetPlayerEventNum());
    }

    [Fact]
    public void ATaskIsJudgedByTheTableOfItsOwnType()
    {
        // The daily row with the highest count is used, so that one short of it is a demanding
        // case: a smaller count read from another table would already call the task done. Reaching
        // the count exactly is enough.
        var row = BuiltIn.DailyTask.MaxBy(daily => daily.Cond.Count)!;
        Proto.Task task = new()
        {
            Type = Proto.Task.Types.Type.Daily,
            ConfId = row.Id,
            Progress = row.Cond.Count - 1,
        };
        Assert.False(TaskManager.CheckIsHaveRP(task));
        task.Progress++;
        Assert.True(TaskManager.CheckIsHaveRP(task));
    }

    [Fact]
    public void ALaterReplyAddsANewContractOfAKnownType()
    {
        // Both rows share one type and arrive in separate replies, so the second must join the
        // first under that key, neither replacing it nor being skipped because the type is known.
        var rows = SponsorTable.Instance.itemList.Where(row => row.Type == Conf.SponsorType.OtherSponsor).Take(2);
        foreach (var row in rows)
            Receive(
                new Proto.SponsorInfoGetResponse { Contracts = { new Proto.SponsorContract { ConfigId = row.Id } } }
            );
        Assert.Equal(2, SponsorManager.Instance.SponsorDic[Conf.SponsorType.OtherSponsor].Count);
    }

    [Theory]
    [InlineData(false, 30)]
    [InlineData(true, 25)]
    public void AnActivityCreditsItsRewardAtTheEndUnlessALaterTotalHoldsIt(bool totalArrives, long coins)
    {
        uint id = BusinessActivityTable.Instance.defineList[0].Id;
        BusinessActivityManager.Instance.RequestBusinessActivityStart(id, null);
        Receive(
            new Proto.BusinessActivityStartResponse
            {
                Activity = new() { ConfigId = id },
                Items =
                {
                    new Proto.Item
                    {
                        ItemId = 1,
                        Count = 30,
                        AddCount = 30,
                    },
                },
            }
        );
        // The reward is held back while the activity runs, so after nine seconds there are still
        // no coins; the activity ends within the next second and a half.
        Play(9);
        Assert.Equal(0, GameItemManager.Instance.GetCoin());
        // An inventory reply carries a total, not a gain, and one that arrives after the start
        // already includes the reward. Crediting the 30 on top of its 25 would give 55.
        if (totalArrives)
            Receive(
                new Proto.InventoryResponse
                {
                    Items =
                    {
                        new Proto.Item { ItemId = 1, Count = 25 },
                    },
                }
            );
        Play(1.5f);
        Assert.Equal(
            (coins, 0u),
            (GameItemManager.Instance.GetCoin(), BusinessActivityManager.Instance.curBusinessActivityId)
        );
    }

    // An activity runs from its first second to the one before its end, as the server counts it: one that starts in
    // the very second of the login is announced as running, and one that has ended is not announced at all.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 2)]
    [InlineData(-1, 2)]
    [InlineData(-100, null)]
    public void AnActivityIsAnnouncedAsRunningFromItsFirstSecondToItsEnd(int startsIn, int? announcedAs)
    {
        long now = Calendar.GetUtcNow().ToUnixTimeSeconds();
        GlobalData.SetServerTime(now, 0);
        Receive(
            new Proto.ChallengeActivityInfoResponse
            {
                Instances =
                {
                    new Proto.ActivityInstance
                    {
                        MatchType = Proto.MatchType.Brightvale,
                        ActivityId = 1,
                        StartTime = now + startsIn,
                        EndTime = now + startsIn + 100,
                    },
                },
            }
        );
        var queued = PageManager.Instance.GetPage_name(PageConfig.PageBrightvaleTip)?.GetCurArgs();
        // The second page argument tells the kind: 1 for an activity still to start, 2 for one
        // that is running. With no page queued the pattern does not match and gives null. That is
        // the case for a start 100 seconds ago, whose end falls exactly on the present second and
        // so counts as over.
        Assert.Equal(announcedAs, queued is [_, int kind] ? kind : null);
    }

    [Fact]
    public void ADoublingCardDoublesOnlyTheRevealsAfterIt()
    {
        // The level is taken from a row that doubles, so that the card and a plain row can be
        // drawn from the same level.
        var level = LuckyShootTable.Instance.GetConfigListByLevel(
            BuiltIn.LuckyShot.First(row => row.Double == 1).Level
        );
        var (card, plain) = (level.First(row => row.Double == 1).Id, level.First(row => row.Double == 0).Id);
        // The card is revealed first because doubling looks only forward: it is not doubled
        // itself, and the plain item opened after it is.
        Receive(new Proto.LuckyShotOpenResponse { Id = card, Idx = 0 });
        Receive(
            new Proto.LuckyShotOpenResponse
            {
                Id = plain,
                Idx = 1,
                NextLevel = new(),
            }
        );
        var board = LuckyShootManager.Instance;
        Assert.Equal((false, true, 1), (board.IsItemDouble(card), board.IsItemDouble(plain), board.GetMaxLevel()));
    }
}
