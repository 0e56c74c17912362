using Vantor.Client.Match;
using Vantor.Client.Tests.Core;
using ClockTexts = Vantor.Client.Match.MatchPlayback.ClockTexts;

namespace Vantor.Client.Tests.Match;

public class ClockTextTests : CoreTest
{
    // The score bar asks for the clock's text twice a frame all match long: the period's name is looked up in the
    // language table once, and again only for another language or when the table takes new rows.
    [Fact]
    public void The_clock_looks_its_period_up_once_and_again_only_for_another_language_or_new_rows()
    {
        TableManager.Instance.InitBuiltIn();
        GlobalData.GameSelectLanguage = SystemLanguage.English;
        ClockTexts.Prepare();
        int looked = ClockTexts.Translations;
        var shown = Enumerable.Range(0, 300).Select(frame => ClockTexts.During("上半场", 31_000 + frame * 17)).ToList();
        Assert.Equal(looked, ClockTexts.Translations);
        Assert.Equal("15:30 (1st half)", shown[0]);

        List<(SystemLanguage, string)> texts = [];
        foreach (var language in new[] { SystemLanguage.Portuguese, SystemLanguage.Chinese })
        {
            GlobalData.GameSelectLanguage = language;
            texts.Add((language, ClockTexts.During("下半场", 100_000)));
            ClockTexts.During("下半场", 100_100);
        }
        TableManager.Instance.InitBuiltIn();
        texts.Add((SystemLanguage.Chinese, ClockTexts.During("下半场", 100_000)));
        Assert.Equal(looked + 3, ClockTexts.Translations);
        Assert.Equal(
            [
                (SystemLanguage.Portuguese, "50:00 (2º tempo)"),
                (SystemLanguage.Chinese, "50:00（下半场）"),
                (SystemLanguage.Chinese, "50:00（下半场）"),
            ],
            texts
        );
    }
}
