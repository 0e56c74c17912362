namespace Vantor.Client.Tests.Core;

public class LanguageTests : CoreTest
{
    [Fact]
    public void Labels_follow_the_table_and_the_chosen_language()
    {
        var label = new Label { Key = "金币" }.Under(Stage.Persistent);
        GlobalData.GameSelectLanguage = SystemLanguage.Portuguese;
        Assert.Equal(("金币", "Baixado"), (label.Text, GameText.GetLanguage("已下载")));
        TableManager.Instance.InitBuiltIn();
        Assert.Equal("Moedas", label.Text);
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
}
