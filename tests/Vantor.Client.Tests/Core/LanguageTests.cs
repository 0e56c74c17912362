/*
 * Checks how texts are looked up by their Chinese key, translated and formatted. Labels must
 * follow both the text table and the chosen language, a translated format must suit the name put
 * into it, and a number must be written into a caller's buffer without allocating. The tests first
 * load a table or rely on the built-in texts, then choose the language, then read the result.
 */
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
        // Loading the table must refresh a label that is already showing: its text goes from the
        // built-in "Moedas" to the table's "Ouro" with no call on the label.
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
        // Starting from Portuguese makes each case a real change of language.
        GlobalData.GameSelectLanguage = SystemLanguage.Portuguese;
        var label = new Label("金币").Under(Stage.Persistent);
        var localiser = label.Attach(new LanguageUtils { IsToUpper = true, FontSize_en = 18 });
        GlobalData.GameSelectLanguage = language;
        // The English size of 18 applies to English alone. Traditional Chinese gets the
        // upper-cased English text but keeps the label's size of 22.
        localiser.Refresh();
        Assert.Equal((text, size), (label.Text, label.FontSize));
    }

    /// <summary>
    /// The ending is checked without regard to case, as MARES shows, and past a closing colour tag,
    /// as in "Moss&lt;/color&gt;'".
    /// </summary>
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

    // A count that a label writes into its own letters reads as the text that the format would make, in each language,
    // and boxes nothing, whatever its type: the runtime's own writing boxed a uint or a long (24 bytes each time). A
    // format of another shape is written as the runtime writes it.
    [Theory]
    [InlineData("训练度+{0}", SystemLanguage.English, "Training +21", true)]
    [InlineData("训练度+{0}", SystemLanguage.Portuguese, "Treino +21", true)]
    [InlineData("训练度+{0}", SystemLanguage.Chinese, "训练度+21", true)]
    [InlineData("{0:000} left", SystemLanguage.English, "021 left", false)]
    [InlineData("{0}", SystemLanguage.English, "21", false)]
    [InlineData("{0} of {0}", SystemLanguage.English, "21 of 21", false)]
    [InlineData("{{{0}}}", SystemLanguage.English, "{21}", false)]
    [InlineData("{0,4}", SystemLanguage.English, "  21", false)]
    public void A_count_is_written_as_its_format_reads_allocating_nothing(
        string source,
        SystemLanguage language,
        string expected,
        bool isMeasured
    )
    {
        TableManager.Instance.InitBuiltIn();
        GlobalData.GameSelectLanguage = language;
        Assert.Equal(expected, LanguageManager.Format(source, 21));
        Span<char> room = stackalloc char[32];
        long spent = 0;
        // The first pass only warms up, so that one-time allocations are not counted. The second
        // is measured, and only for formats marked as such; for the others spent stays 0.
        for (int pass = 0; pass < 2; pass++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Assert.True(LanguageManager.TryFormat(room, source, 21u, out int written));
            Assert.Equal(expected, room[..written]);
            Assert.True(LanguageManager.TryFormat(room, source, 21L, out written));
            Assert.Equal(expected, room[..written]);
            spent += pass == 0 || !isMeasured ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, spent);
        // Three characters cannot hold the eight digits of 21,000,000, so the call must report
        // failure instead of throwing or cutting the number short.
        Assert.False(LanguageManager.TryFormat(room[..3], source, 21_000_000L, out _));
    }
}
