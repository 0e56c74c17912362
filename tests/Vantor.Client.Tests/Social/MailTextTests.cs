/*
 * Checks how mail texts are filled from their parameters, which may be odd, missing or contain
 * markup. Each case builds a mail and compares the finished title or body.
 */
using Vantor.Client.Social;

namespace Vantor.Client.Tests.Social;

public class MailTextTests : ManagerTest
{
    static Proto.Mail Mail(Conf.MailID kind, params string[] body) =>
        new() { ConfigId = (uint)kind, ContentParams = { body } };

    /// <summary>
    /// A fee is shortened, so 1,500,000 reads 1.5M, while text that is not a number and an unknown
    /// injury code appear as they came. With too few parameters the placeholders stay visible.
    /// </summary>
    [Theory]
    [InlineData(Conf.MailID.PlayerSold, new[] { "Ada", "1500000" }, "Ada已经转会，转会费为1.5M。")]
    [InlineData(Conf.MailID.PlayerSold, new[] { "Ada", "9999999999999" }, "Ada已经转会，转会费为10KB。")]
    [InlineData(Conf.MailID.PlayerSold, new[] { "Ada", "a lot" }, "Ada已经转会，转会费为a lot。")]
    [InlineData(Conf.MailID.PlayerInjured, new[] { "Ada", "1" }, "Ada受伤了，诊断结果：肌肉酸痛。")]
    [InlineData(Conf.MailID.PlayerInjured, new[] { "Ada", "77777" }, "Ada受伤了，诊断结果：77777。")]
    [InlineData(Conf.MailID.PlayerSold, new[] { "Ada" }, "{0}已经转会，转会费为{1}。")]
    public void TheBodyShowsOddOrMissingParametersPlainly(Conf.MailID kind, string[] body, string shown) =>
        Assert.Equal(shown, MailText.Body(Mail(kind, body)));

    [Fact]
    public void MarkupInAParameterIsShownAsText()
    {
        string body = MailText.Body(Mail(Conf.MailID.PlayerSold, "<size=200>Ada", "5"));
        Assert.Equal(RichText.Escape("<size=200>Ada") + "已经转会，转会费为5。", body);
        // Without a config id, title and body come straight from the parameters, and the second
        // title parameter is not shown.
        var free = new Proto.Mail { TitleParams = { "<b>Hi", "ignored" }, ContentParams = { "Plain" } };
        Assert.Equal((RichText.Escape("<b>Hi"), "Plain"), (MailText.Title(free), MailText.Body(free)));
    }
}
