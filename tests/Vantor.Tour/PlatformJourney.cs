/*
 * Plays one session per language through the platform's services: a shop purchase, a video watched
 * twice, customer service, and then the event log on disk. The purchase and the videos report into
 * one list of heard callbacks, so the steps must run in this order for its comparison to hold.
 */
namespace Vantor.Tour;

public class PlatformJourney
{
    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void Paying_watching_and_asking_for_help(string language)
    {
        using var j = new Journey("platform", language).EnterClub();
        List<string> heard = [];
        var item = ShopTables.Instance.ShopPaidList[0];
        var points = GameItemManager.Instance.GetCreditPoint();
        PlatformPurchaseManager.Instance.Buy(item.Id, Hear("paid"), Hear("failed"), Hear("credited"));
        j.Wait(0.5f);
        j.Shoot("purchase");
        // The price reads in credits, as the shop's tiles give it to a player whose credits cover it.
        Assert.True(language == "zh" || !j.Shows("¥"), "The confirmation shows a price in yuan");
        j.Tap("确定");
        // The balance was read before Buy, so the difference must be exactly one item's Rmb.
        Assert.Equal(points - item.Rmb, GameItemManager.Instance.GetCreditPoint());

        var videos = PlatformAdVideoManager.Instance;
        videos.ViewVideo(1, Hear("watched"), Hear("skipped"));
        j.Wait(1);
        j.Shoot("video");
        // Closing the placard early gives "skipped"; the second view runs a second past
        // VideoPlacard.Seconds and gives "watched".
        j.Tap("close", within: j.Await<VideoPlacard>());
        videos.ViewVideo(1, Hear("watched"), Hear("skipped"));
        j.Wait(VideoPlacard.Seconds + 1);
        Assert.Equal(["paid", "credited", "skipped", "watched"], heard);

        PlatformReportManager.Instance.ToCustomerService();
        j.Wait(0.5f);
        j.Shoot("customer-service");

        string events = File.ReadAllText(Path.Combine(Runtime.DataFolder, PlatformReportAgent_store.FileName));
        // (?s) lets the dot cross line breaks, so only the order of the events counts, not what
        // stands between them.
        Assert.Matches("(?s)account_login.*role_login.*create_role.*gift_buy.*gfit_id", events);

        Action Hear(string what) => () => heard.Add(what);
    }
}
