/*
 * Checks what the client reads back from storage, from the device's locale and from the server's
 * JSON. A restart is played by calling Restart twice on one folder and loading the state again.
 * Damaged or missing values must give defaults instead of exceptions.
 */
namespace Vantor.Client.Tests.Core;

public class StoredStateTests : CoreTest
{
    [Fact]
    public void Settings_language_and_accounts_survive_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory();
        Restart(folder.FullName);
        GameSetup.IsMusic = false;
        GlobalData.GameSelectLanguage = SystemLanguage.Portuguese;
        // The second "ana" must add no account but make her the last login, which differs from the
        // order of the list.
        foreach (string name in (string[])["ana", "bo", "ana"])
            GlobalData.loginData.AddUser(new() { user = name });
        GlobalData.SaveLoginData();
        string installId = GlobalData.UserID;

        Restart(folder.FullName);
        GlobalData.Init();
        GlobalData.LoadLoginData();
        GameSetup.Load();

        // Sound was never changed, so it shows that an unsaved setting keeps its default of true.
        Assert.Equal((false, true), (GameSetup.IsMusic, GameSetup.IsSound));
        Assert.Equal((SystemLanguage.Portuguese, installId), (GlobalData.GameSelectLanguage, GlobalData.UserID));
        Assert.Equal(["ana", "bo"], GlobalData.loginData.loginUsers.Select(account => account.user));
        Assert.Equal("ana", GlobalData.loginData.lastLoginUser.user);
        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_corrupt_value_is_reported_and_gives_the_default()
    {
        // The cut-off JSON is neither a number nor an object, so both reads report one error, two
        // in all.
        LocalSave.SaveData_string("key", "{\"loginUsers\": [");
        Assert.Equal(7, LocalSave.LoadData_long("key", 7));
        Assert.Null(LocalSave.LoadData_object<LoginData>("key"));
        Assert.Equal(2, Errors.Count);
    }

    /// <summary>
    /// Only zh-CN of these gets Chinese. zh-TW falls back to English, as French does.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", "")]
    [InlineData("zh-TW", "_en")]
    [InlineData("pt-BR", "_pt")]
    [InlineData("fr", "_en")]
    public void The_first_language_is_the_devices(string locale, string suffix)
    {
        Device.Locale = locale;
        GlobalData.Init();
        Assert.Equal(suffix, GeneralUtils.GetLanguageSuffix(GlobalData.GameSelectLanguage));
    }

    [Fact]
    public void Server_information_tolerates_gaps_and_extras_but_not_rubbish()
    {
        var data = ServerData.Parse("""{"servers":[{"addr":"ws://a"}],"cdn_url":null,"extra":1}""")!;
        // A missing field and a null both become an empty string, and an unknown field is ignored.
        Assert.Equal(new ServerAddr("", "ws://a"), data.servers.Single());
        Assert.Equal(("", ""), (data.cdn_url, data.notice.In(SystemLanguage.English)));
        Assert.Null(ServerData.Parse("<html>"));
    }
}
