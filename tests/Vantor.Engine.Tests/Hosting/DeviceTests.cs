/*
 * Checks that the message language comes from the first of LC_ALL, LC_MESSAGES and LANG that is
 * neither null nor empty.
 */
namespace Vantor.Engine.Tests.Hosting;

public sealed class DeviceTests
{
    /// <summary>
    /// Encoding and modifier are cut off and the underscore becomes a hyphen: pt_PT.UTF-8@euro
    /// gives pt-PT. C and POSIX count as set, so they give en even when LANG names another
    /// language; with nothing set the answer is null.
    /// </summary>
    [Theory]
    [InlineData("pt_BR.UTF-8", null, "en_US.UTF-8", "pt-BR")]
    [InlineData(null, "zh_CN.UTF-8", "en_GB.UTF-8", "zh-CN")]
    [InlineData("", "", "pt_PT.UTF-8@euro", "pt-PT")]
    [InlineData(null, null, "de_DE", "de-DE")]
    [InlineData("C", null, "pt_BR.UTF-8", "en")]
    [InlineData(null, "POSIX", null, "en")]
    [InlineData("C.UTF-8", null, null, "en")]
    [InlineData(null, null, null, null)]
    public void The_language_of_messages_follows_the_environment_in_its_order(
        string? all,
        string? messages,
        string? lang,
        string? expected
    )
    {
        Dictionary<string, string?> environment = new()
        {
            ["LC_ALL"] = all,
            ["LC_MESSAGES"] = messages,
            ["LANG"] = lang,
        };
        Assert.Equal(expected, Device.LocaleFromEnvironment(name => environment.GetValueOrDefault(name)));
    }
}
