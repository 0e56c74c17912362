/*
 * Covers what the client asks of its platform: purchases, video ads, the device record and the
 * opening of links. The managers are called as a page would call them; Play then lets time pass
 * for dialogs, countdowns and videos, and the tests read the result from callbacks, the message
 * box or GlobalData. A purchase is checked in stages: an unknown product fails, one beyond the
 * balance asks nothing, and an affordable one shows a question with its goods.
 */
namespace Vantor.Client.Tests.Platform;

public class PlatformTests : ManagerTest
{
    /// <summary>
    /// No number, a negative number, one too large for 32 bits, and a number that no product has.
    /// </summary>
    [Theory]
    [InlineData("coins")]
    [InlineData("-1001")]
    [InlineData("99999999999")]
    [InlineData("7")]
    public void An_unknown_product_fails_without_a_question(string id)
    {
        bool failed = false;
        PlatformPurchaseManager.Instance.PayBuyItem(id, null, () => failed = true, null);

        // Checked without Play in between, so the failure has to be reported within the call
        // itself.
        Assert.True(failed);
        Assert.False(MsgBoxManager.Instance.IsShowing);
    }

    [Fact]
    public void A_purchase_beyond_the_balance_asks_nothing_and_blocks_the_buttons_for_a_second()
    {
        // No credits are given in this test, so the first offer on the paid list already costs
        // more than the balance.
        PlatformPurchaseManager.Instance.Buy(ShopTables.Instance.ShopPaidList[0].Id);
        Assert.False(MsgBoxManager.Instance.IsShowing);
        Assert.True(PlatformPurchaseManager.payCDTime > 0);

        Play(1.1f);
        // The countdown must stop at exactly 0, although 1.1 seconds have passed, and not run
        // below it.
        Assert.Equal(0, PlatformPurchaseManager.payCDTime);
    }

    // The question names what the credits buy: the card, pass, pack, footballer or stadium by its name, then each item
    // of the offer, under the balance that pays for it.
    [Theory]
    [InlineData(1001u, new string[0], new uint[] { 1 }, new long[] { 60 })]
    [InlineData(1101u, new[] { "新手礼包" }, new uint[] { 1, 2, 4 }, new long[] { 120, 500_000, 20 })]
    [InlineData(1011u, new[] { "月卡" }, new uint[] { 1 }, new long[] { 380 })]
    [InlineData(1012u, new[] { "特权月卡" }, new uint[0], new long[0])]
    [InlineData(1300u, new[] { "高级通行证" }, new uint[0], new long[0])]
    [InlineData(1202u, new[] { "新球员" }, new uint[] { 1, 11 }, new long[] { 400, 5 })]
    [InlineData(1401u, new[] { "星穹体育场" }, new uint[] { 1, 2 }, new long[] { 500, 1_000_000 })]
    public void A_purchase_with_credits_shows_each_good_it_gives(
        uint paid,
        string[] named,
        uint[] goods,
        long[] amounts
    )
    {
        // The balance of 1000 covers the price, without which no question would appear; the same
        // number is looked for in its text below.
        GameItemManager.Instance.AddOrRemoveItem_set(
            new Proto.Item { ItemId = ItemTable.Instance.GetItemID(Conf.ItemType.CreditPoint), Count = 1000 },
            false
        );
        PlatformPurchaseManager.Instance.Buy(paid);
        // Gives the message box time to build its rows before they are searched for.
        Play(0.5f);

        Assert.True(MsgBoxManager.Instance.IsShowing);
        // Rows whose node is no longer live are left out, so that they cannot be counted as goods.
        var shown = Vantor.Engine.Hosting.Autopilot.All<ItemValueItem>().Where(item => item.Node.IsLive).ToList();
        // A row with a goodName is a card, pass, pack, footballer or stadium; a row without one is
        // an item, known by its id and amount. Offer 1202 thus gives one named row, then item 1
        // with 400 and item 11 with 5.
        Assert.Equal(
            named.Select(LanguageManager.GetLanguageString),
            shown.Where(item => item.goodName is not null).Select(item => item.goodName)
        );
        Assert.Equal(
            goods.Zip(amounts),
            shown.Where(item => item.goodName is null).Select(item => (item.itemId, item.itemValue))
        );
        float price = ShopTables.Instance.GetPaidItemByConfigId(paid)!.Rmb;
        Assert.True(
            Vantor.Engine.Hosting.Autopilot.Locate(LanguageManager.Format("花费{0}兑换点，当前余额：{1}", price, 1000))
                is not null
        );
    }

    /// <summary>
    /// The slot is listed and unused, used up by its own count, blocked by the day's total, and,
    /// for slot 2, missing from the list.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, true)]
    [InlineData(1, 99, 0, false)]
    [InlineData(1, 0, 99, false)]
    [InlineData(2, 0, 0, false)]
    public void A_video_plays_only_in_a_listed_slot_within_both_limits(uint slot, int inSlot, int today, bool plays)
    {
        Receive(
            new Proto.AdListResponse
            {
                Count = today,
                List =
                {
                    new Proto.Ad { ConfigId = 1, Count = inSlot },
                },
            }
        );
        bool watched = false;
        PlatformAdVideoManager.Instance.ViewVideo(slot, () => watched = true);
        // Plays one second longer than the video, because the callback is due only when it has
        // ended.
        Play(VideoPlacard.Seconds + 1);

        Assert.Equal(plays, watched);
    }

    [Fact]
    public void A_device_record_that_cannot_be_read_still_names_the_device()
    {
        // The JSON breaks off after the model's key. The record must then be filled from the
        // machine and the settings, as later code reads the id and version from it.
        PlatformLoginManager.Instance.ReceiveDeviceInfo("{\"model\":");

        Assert.Equal(Device.Id, GlobalData.deviceInfo.DeviceId);
        Assert.Equal(ClientSettings.Current.Version, GlobalData.deviceInfo.AppVersion);
    }

    [Fact]
    public void This_machine_answers_for_the_device_with_a_whole_record()
    {
        AndroidAgent.GetDeviceInfo();

        var record = GlobalData.deviceInfo;
        Assert.Equal(Device.Id, record.DeviceId);
        Assert.Equal(Device.Locale, record.Area);
        // Os names the system that really runs, while Platform below is "Android" on whatever
        // machine the test runs.
        Assert.Equal(Environment.OSVersion.Platform.ToString(), record.Os);
        Assert.Equal(ClientSettings.Current.Version, record.AppVersion);
        Assert.Equal("Android", record.Platform);
    }

    /// <summary>
    /// The path matters as a case of its own: on Unix, .NET parses a rooted path as an absolute
    /// file address, so a check for an absolute address alone would let it through.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/terms", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/env", false)]
    [InlineData("example.org", false)]
    [InlineData(null, false)]
    public void Only_web_addresses_are_opened(string? link, bool isOpened)
    {
        string? opened = null;
        // Replaces the real opener, so no browser starts, and a refused link leaves the variable
        // null.
        Device.UrlOpener = address => opened = address;
        LinkOpener.Open(link);

        Assert.Equal(isOpened ? link : null, opened);
    }
}
