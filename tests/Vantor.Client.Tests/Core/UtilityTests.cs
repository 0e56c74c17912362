/*
 * Checks the static helpers for number, bracket and score text, version comparison, score bands,
 * shuffling, word masking, the binary codec and the network test. Each test passes in literal
 * input and compares the result with a literal answer, so the data rows are the specification.
 * Several helpers read static state instead of taking an argument: the selected language, the word
 * map, the random seed and the client settings. A test therefore sets that state before the call,
 * and the network test also puts the old settings back.
 */
namespace Vantor.Client.Tests.Core;

public class UtilityTests : CoreTest
{
    /// <summary>
    /// Three figures are kept after rounding, with halves going away from zero: 1005 is 1.005
    /// thousand and gives 1.01K. The unit is settled after rounding, so 999,999 becomes 1M and not
    /// 1000K. Past the billions the unit is KB, a thousand billions, and the figure then grows
    /// freely. long.MinValue is listed because its negation does not fit in a long.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(1005, "1.01K")]
    [InlineData(-2500, "-2.5K")]
    [InlineData(12_345, "12.3K")]
    [InlineData(99_950, "100K")]
    [InlineData(152_950, "153K")]
    [InlineData(284_130, "284K")]
    [InlineData(693_000, "693K")]
    [InlineData(999_499, "999K")]
    [InlineData(999_999, "1M")]
    [InlineData(1_234_567, "1.23M")]
    [InlineData(2_500_000_000, "2.5B")]
    [InlineData(999_999_999_999, "1KB")]
    [InlineData(long.MinValue, "-9223372KB")]
    public void Large_numbers_are_abbreviated_to_three_figures(long number, string expected) =>
        Assert.Equal(expected, GeneralUtils.ToKMB(number));

    /// <summary>
    /// Simplified Chinese takes full-width brackets and traditional Chinese plain ones without a
    /// space, while English and Portuguese put a space in front.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, " (Today)")]
    [InlineData(SystemLanguage.Portuguese, " (Today)")]
    [InlineData(SystemLanguage.ChineseSimplified, "（Today）")]
    [InlineData(SystemLanguage.ChineseTraditional, "(Today)")]
    public void A_note_in_brackets_is_set_as_its_language_sets_them(SystemLanguage language, string expected)
    {
        // InBrackets takes no language argument and reads this static, so it must be set first.
        GlobalData.GameSelectLanguage = language;
        Assert.Equal(expected, GeneralUtils.InBrackets("Today"));
    }

    /// <summary>
    /// Parts are compared as numbers from the left, and the first that differs decides: 1.10 is
    /// later than 1.2, and 1.0.6 is not later than 2.0.5. A change in the fourth part alone offers
    /// nothing, nor does an empty version. Only a rise in the first part counts as major.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", "1.2.4", true, false)]
    [InlineData("1.2.3", "2.0.0", true, true)]
    [InlineData("1.2", "1.10", true, false)]
    [InlineData("2.0.0", "1.5.0", false, false)]
    [InlineData("2.0.5", "1.0.6", false, false)]
    [InlineData("1.2.3.4", "1.2.3.5", false, false)]
    [InlineData("1.0.0", "", false, false)]
    public void Only_a_later_version_is_offered(string installed, string offered, bool isNewer, bool isMajor) =>
        Assert.Equal((isNewer, isMajor), GeneralUtils.GetUpdatePackageResult(installed, offered));

    [Fact]
    public void Scores_are_banded_against_the_league_average()
    {
        // With an average of 50, a score of 30 (60%) still belongs to band 1 and 31 starts band 2;
        // likewise 90 (180%) ends band 5 and 91 starts band 6.
        Assert.Equal(
            [1, 2, 2, 3, 4, 5, 6],
            ((long[])[30, 31, 50, 60, 80, 90, 91]).Select(score => GeneralUtils.GetPlayerAbilityStage(score, 50))
        );
        Color grey = new(0.5f, 0.5f, 0.5f),
            orange = new(1, 0.5f, 0),
            red = new(1, 0, 0);
        // Orange covers 80% to 120% of the average with both ends included, here 40 to 60.
        Assert.Equal(
            [grey, orange, orange, red],
            ((long[])[39, 40, 60, 61]).Select(value => GeneralUtils.GetAttrColor(value, 50))
        );
    }

    [Fact]
    public void A_shuffle_gives_every_order_equally_often()
    {
        // A fixed seed makes the counts repeatable, so the range check below cannot fail by chance
        // on some runs.
        Rng.Seed(1);
        var orders = Enumerable.Range(0, 6000).CountBy(_ => string.Concat(GeneralUtils.RandomListSort("abc"))).ToList();
        Assert.Equal(6, orders.Count);
        // Three letters have six orders, so 6000 shuffles should give about 1000 each; the limits
        // leave 120 either way, roughly four standard deviations.
        Assert.All(orders, order => Assert.InRange(order.Value, 880, 1120));
    }

    /// <summary>
    /// The shorter listed word wins, so "abc" loses only "ab". Punctuation and spaces do not break
    /// a match and are masked with it: " a!b" becomes four stars. Case and full-width letters must
    /// match exactly, and the start of a listed word, such as "xy", is left alone.
    /// </summary>
    [Theory]
    [InlineData("abc", "**c")]
    [InlineData("1 a!b", "1****")]
    [InlineData("abb!", "****")]
    [InlineData("AB ａｂ xy", "AB ａｂ xy")]
    [InlineData("qr", "qr")]
    [InlineData("你是坏蛋吗", "你是**吗")]
    public void Listed_words_are_masked(string typed, string shown)
    {
        // The empty entry must neither match everywhere nor upset the building of the map.
        FilterWord.InitFilterWordMap(["ab", "abc", "xyz", "", "qr!", "坏蛋"]);
        // The second value returned tells whether the text was changed.
        Assert.Equal((shown, shown != typed), FilterWord.ReplaceFilterWordsEx(typed));
    }

    [Fact]
    public void The_shipped_word_list_is_found()
    {
        FilterWord.InitFilterWordMap();
        Assert.Equal("*****FC", FilterWord.ReplaceFilterWords("MerdaFC"));
    }

    [Fact]
    public void The_codec_is_big_endian_and_refuses_what_it_cannot_count()
    {
        var stream = new MemoryStream();
        var writer = new BinaryWriter(stream);
        Converter.WriteInt(writer, -2);
        Converter.WriteFloat(writer, 1);
        Converter.WriteJavaString(writer, "球");
        // The character takes three bytes in UTF-8, so 22,000 of them need 66,000, more than the
        // 65,535 a two-byte length can hold.
        Assert.Throws<ArgumentException>(() => Converter.WriteJavaString(writer, new string('球', 22_000)));
        // Four bytes for -2, four for 1.0, then the length 0003 and the three bytes of the
        // character. As the refused string came before this check, it also proves that the refusal
        // wrote nothing.
        Assert.Equal("FFFFFFFE3F8000000003E79083", Convert.ToHexString(stream.ToArray()));

        stream.Position = 0;
        var reader = new BinaryReader(stream);
        Assert.Equal(
            (-2, 1f, "球"),
            (Converter.ReadInt(reader), Converter.ReadFloat(reader), Converter.ReadJavaString(reader))
        );
        // The prefix promises three bytes but only one follows.
        Assert.Throws<EndOfStreamException>(() => Converter.fromJavaString([0, 3, 65]));
    }

    [Fact]
    public void Scores_show_extra_time_and_shoot_outs()
    {
        // Goals in extra time are added to the score: 2 + 1 against 1 + 0 gives 3:1.
        Assert.Equal("3:1<color=#ff8800>(E)</color>", GameText.GetMatchScoreString(2, 1, 0, 1, 0, 0, true, false, 0));
        // Shoot-out goals are added as well, 1 + 0 + 4 against 1 + 0 + 3, and repeated on a second
        // line. With both flags set, the (P) mark replaces the (E).
        Assert.Equal(
            "<size=30><color=#ff0000>5</color>:<color=#0000ff>4</color><color=#ff8800>(P)</color></size>\n<color=#ff8800><size=24>(4:3)</size></color>",
            GameText.GetMatchScoreStringEx("ff0000", 1, 0, 4, "0000ff", 1, 0, 3, true, true, 24, 30)
        );
    }

    /// <summary>
    /// A null expectation means that the answer is whatever Device.HasNetwork says, since a remote
    /// host cannot be judged from its address alone.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("http://127.0.0.1:8080/serverinfo", true)]
    [InlineData("http://localhost/serverinfo", true)]
    [InlineData("https://games.example.net/serverinfo", null)]
    public void Servers_on_this_machine_are_in_reach_and_asking_again_makes_nothing(string url, bool? reached)
    {
        var before = ClientSettings.Current;
        ClientSettings.Current = new() { ServerInfoUrl = url };
        try
        {
            Assert.Equal(reached ?? Device.HasNetwork, GeneralUtils.IsNetwork());
            // The counter starts after a first call, so one-time set-up is not measured; it counts
            // this thread only.
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            bool again = GeneralUtils.IsNetwork();
            if (reached is not null)
                Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - bytes);
            Assert.Equal(reached ?? Device.HasNetwork, again);
        }
        finally
        {
            // The settings are static, so they are restored even when an assertion throws, or
            // later tests would see this address.
            ClientSettings.Current = before;
        }
    }
}
