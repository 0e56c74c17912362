namespace Vantor.Client.Tests.Platform;

public class PlatformTests : ManagerTest
{
    [Theory]
    [InlineData("coins")]
    [InlineData("-1001")]
    [InlineData("99999999999")]
    [InlineData("7")]
    public void An_unknown_product_fails_without_a_question(string id)
    {
        bool failed = false;
        PlatformPurchaseManager.Instance.PayBuyItem(id, null, () => failed = true, null);

        Assert.True(failed);
        Assert.False(MsgBoxManager.Instance.IsShowing);
    }

    [Fact]
    public void A_purchase_beyond_the_balance_asks_nothing_and_blocks_the_buttons_for_a_second()
    {
        PlatformPurchaseManager.Instance.Buy(ShopTables.Instance.ShopPaidList[0].Id);
        Assert.False(MsgBoxManager.Instance.IsShowing);
        Assert.True(PlatformPurchaseManager.payCDTime > 0);

        Play(1.1f);
        Assert.Equal(0, PlatformPurchaseManager.payCDTime);
    }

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
        Play(VideoPlacard.Seconds + 1);

        Assert.Equal(plays, watched);
    }

    [Fact]
    public void A_device_record_that_cannot_be_read_still_names_the_device()
    {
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
        Assert.Equal(Environment.OSVersion.Platform.ToString(), record.Os);
        Assert.Equal(ClientSettings.Current.Version, record.AppVersion);
        Assert.Equal("Android", record.Platform);
    }

    [Theory]
    [InlineData("https://example.org/terms", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/env", false)]
    [InlineData("example.org", false)]
    [InlineData(null, false)]
    public void Only_web_addresses_are_opened(string? link, bool isOpened)
    {
        string? opened = null;
        Device.UrlOpener = address => opened = address;
        LinkOpener.Open(link);

        Assert.Equal(isOpened ? link : null, opened);
    }
}
