namespace Vantor.Client.Tests.Core;

public class LanguageTests : CoreTest
{
    // Before the game data have come, a label reads the texts that ship with the build; then the data's own.
    [Fact]
    public void Labels_follow_the_table_and_the_chosen_language()
    {
        var label = new Label { Key = "金币" }.Under(Stage.Persistent);
        GlobalData.GameSelectLanguage = SystemLanguage.Portuguese;
        Assert.Equal(("Moedas", "Baixado"), (label.Text, GameText.GetLanguage("已下载")));
        var data = new Conf.Config();
        data.MsgText.Add(
            new Conf.MsgTextDefine
            {
                ZhCn = "金币",
                EnUs = "Gold",
                PtPt = "Ouro",
            }
        );
        TableManager.Instance.initTable(data);
        Assert.Equal("Ouro", label.Text);
        GlobalData.GameSelectLanguage = SystemLanguage.Chinese;
        Assert.Equal("金币", label.Text);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "COINS", 18)]
    [InlineData(SystemLanguage.ChineseTraditional, "COINS", 22)]
    [InlineData(SystemLanguage.ChineseSimplified, "金币", 22)]
    public void Traditional_Chinese_takes_English_texts_at_Chinese_sizes(
        SystemLanguage language,
        string text,
        float size
    )
    {
        TableManager.Instance.InitBuiltIn();
        GlobalData.GameSelectLanguage = SystemLanguage.Portuguese;
        var label = new Label("金币").Under(Stage.Persistent);
        var localiser = label.Attach(new LanguageUtils { IsToUpper = true, FontSize_en = 18 });
        GlobalData.GameSelectLanguage = language;
        localiser.Refresh();
        Assert.Equal((text, size), (label.Text, label.FontSize));
    }

    [Theory]
    [InlineData("{0}的奖杯", "Harbour Town", "Harbour Town's trophies")]
    [InlineData("{0}的奖杯", "Westvale Rovers", "Westvale Rovers' trophies")]
    [InlineData("{0}的常用阵型", "ATLETICO MARES", "ATLETICO MARES' usual formation")]
    [InlineData(
        "<color=#ff8800>{0}</color>率领的球队<color=#ff8800>{1}</color>将在友谊赛中挑战<color=#ff8800>{2}</color>执教的球队<color=#ff8800>{3}</color>，比赛将在<color=#ff8800>{4}</color>举行，这将是一次很好的热身机会。",
        "Alex Moss",
        "<color=#ff8800>Alex Moss</color>' <color=#ff8800>Harbour Town</color> will take on"
    )]
    public void A_name_that_ends_in_s_takes_the_apostrophe_alone(string format, string name, string start)
    {
        TableManager.Instance.InitBuiltIn();
        GlobalData.GameSelectLanguage = SystemLanguage.English;
        Assert.StartsWith(start, LanguageManager.Format(format, name, "Harbour Town", "", "", ""));
    }
}
