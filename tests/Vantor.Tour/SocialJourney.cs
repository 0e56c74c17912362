using Vantor.Client.Social;
using Vantor.LocalServer.GameData;
using Vantor.LocalServer.Shop;
using Vantor.LocalServer.Social;

namespace Vantor.Tour;

public class SocialJourney
{
    static PageManager Pages => PageManager.Instance;

    static void OpenFromMenu(Journey j, string entry)
    {
        Pages.CloseAllPage_main();
        j.Tap("btn_menu");
        j.Tap(entry, within: Pages.GetOpenPage<PageRightMenu>(), settle: 1);
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void MailIsReadCollectedAndTidiedOnce(string language)
    {
        using var j = new Journey("social", language).EnterClub();
        j.Step(
            "post a second mail with rewards and one with odd parameters",
            () =>
                j.Arrange(call =>
                {
                    Mailbox.Send(
                        call,
                        Conf.MailID.SponsorBonus,
                        ["<size=200>Big</size>"],
                        Rewards.Shown(ItemIds.Coins, 30)
                    );
                    Mailbox.Send(call, Conf.MailID.PlayerSold, ["Ada"]);
                })
        );
        j.Step("open the mailbox", () => OpenFromMenu(j, "邮件"));
        j.Shoot("mails");
        var welcome = MailManager.Instance.mailList.First(mail => mail.ConfigId == (uint)Conf.MailID.WelcomeNewBoss);
        j.Step(
            "open the welcome mail",
            () => j.Tap(Autopilot.All<ItemMails>().First(row => row.Mail == welcome).Node, settle: 1)
        );
        j.Shoot("mail-read");
        long coins = GameItemManager.Instance.GetItemNum(ItemIds.Coins);
        j.Step("collect its rewards", () => j.Tap("Btn_OK", settle: 1.5f));
        j.Shoot("mail-collected");
        Assert.Equal(MailManager.Collected, welcome.Status);
        Assert.Equal(coins + 100, GameItemManager.Instance.GetItemNum(ItemIds.Coins));
        j.Step("close the presents", () => j.Tap("确定", settle: 1));
        j.Step("delete the mail", () => j.Tap("Btn_Delete", settle: 1));
        Assert.DoesNotContain(MailManager.Instance.mailList, mail => mail.Id == welcome.Id);

        j.Step("collect all", () => j.Tap("Btn_get", settle: 1));
        j.Shoot("mails-collect-all");
        j.Step("confirm", () => j.Tap("确定", settle: 1.5f));
        j.Step("close the presents", () => j.Tap("确定", settle: 1));
        j.Step("delete all that is read", () => j.Tap("Btn_delete", settle: 1));
        j.Shoot("mails-delete-all");
        j.Step("confirm", () => j.Tap("确定", settle: 1.5f));
        j.Shoot("mails-empty");
        Assert.Empty(MailManager.Instance.mailList);

        j.Quit().EnterClub();
        Assert.Empty(MailManager.Instance.mailList);
        Assert.Equal(coins + 130, GameItemManager.Instance.GetItemNum(ItemIds.Coins));
    }
}
