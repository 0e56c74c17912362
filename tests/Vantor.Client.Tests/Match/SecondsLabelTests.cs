/*
 * Checks that a countdown label builds its texts ahead, so that ticking allocates nothing, and
 * builds them again for a higher count or another language. CountDown plays the ticks and collects
 * each new text by reference.
 */
using Vantor.Art;
using Vantor.Client.Match;
using Vantor.Client.Tests.Core;

namespace Vantor.Client.Tests.Match;

public class SecondsLabelTests : CoreTest
{
    [Theory]
    [InlineData(SystemLanguage.English, "You can skip in 14 s", "You can skip in 1 s")]
    [InlineData(SystemLanguage.Portuguese, "Pode pular em 14 s", "Pode pular em 1 s")]
    [InlineData(SystemLanguage.Chinese, "14秒后可跳过比赛", "1秒后可跳过比赛")]
    public void A_countdown_makes_its_texts_at_its_first_count_and_nothing_as_it_ticks(
        SystemLanguage language,
        string early,
        string late
    )
    {
        TableManager.Instance.InitBuiltIn();
        GlobalData.GameSelectLanguage = language;
        var shown = new List<string>(16);
        // A first run on another label keeps one-off allocations out of the measured one. Clearing
        // the list keeps its capacity of 16, enough for the 15 texts.
        CountDown(new SecondsLabel("{0}秒后可跳过比赛", Theme.Small).Under(Stage.Persistent), shown);
        shown.Clear();
        var label = new SecondsLabel("{0}秒后可跳过比赛", Theme.Small).Under(Stage.Persistent);
        label.Show(15);
        long before = GC.GetAllocatedBytesForCurrentThread();
        CountDown(label, shown);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Seconds round up: 14.5 shows 15, so shown[1] is 14, and the last tick of 0.25 shows 1.
        Assert.Equal((15, early, late), (shown.Count, shown[1], shown[^1]));
    }

    [Fact]
    public void A_count_above_those_made_and_a_change_of_language_make_the_texts_again()
    {
        TableManager.Instance.InitBuiltIn();
        GlobalData.GameSelectLanguage = SystemLanguage.English;
        var label = new SecondsLabel("{0}秒后自动关闭", Theme.Body).Under(Stage.Persistent);
        label.Show(3);
        label.Show(40);
        Assert.Equal("Closing in 40 s", label.Text);
        GlobalData.GameSelectLanguage = SystemLanguage.Portuguese;
        // 39 is below the 40 already made, so only the change of language can renew the text.
        label.Show(39);
        Assert.Equal("Fechando em 39 s", label.Text);
        label.Show(0);
        Assert.Equal("Fechando em 0 s", label.Text);
    }

    static void CountDown(SecondsLabel label, List<string> shown)
    {
        for (float seconds = 14.5f; seconds > 0; seconds -= 0.25f)
        {
            label.Show(seconds);
            // Comparing references allocates nothing and would also count a text that was
            // needlessly made again within the same second.
            if (shown.Count == 0 || !ReferenceEquals(shown[^1], label.Text))
                shown.Add(label.Text);
        }
    }
}
