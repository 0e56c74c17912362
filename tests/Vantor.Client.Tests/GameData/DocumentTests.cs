/*
 * Checks how game data JSON becomes a typed configuration, and how loose table and translation
 * files are merged into such JSON. GameDataDocument.Parse is fed literals, first for the accepted
 * spellings and then for refusals, whose message must begin with the place of the fault. The last
 * test writes files into a temporary directory, joins them with GameDataFiles.Join and parses the
 * result, so it covers both steps together.
 */
using Vantor.Protocol;

namespace Vantor.Client.Tests.GameData;

public class DocumentTests
{
    [Fact]
    public void A_row_is_read_by_schema_names_and_by_JSON_names()
    {
        var config = GameDataDocument.Parse(
            """
            {
              "MsgText": [{"id": 7, "zh_cn": "a", "enUs": "b"}],
              "MatchIncome": [{"typ": 7, "championRewards": [{"Id": 2, "Count": "5000000000"}]}],
              "Weather": [{"typ": "Rainy", "affectedAttrTypes": ["Pass", 7, 77]}],
              "GrandPrix": null
            }
            """
        );

        Assert.Equal(("a", "b"), (config.MsgText[0].ZhCn, config.MsgText[0].EnUs));
        Assert.Equal(5_000_000_000, config.MatchIncome[0].ChampionRewards[0].Count);
        // An enum entry may be a name or a number: 7 reads as Dribble, and 77 is kept as a bare
        // number instead of being refused.
        Assert.Equal(
            [Conf.AttrType.Pass, Conf.AttrType.Dribble, (Conf.AttrType)77],
            config.Weather[0].AffectedAttrTypes
        );
        Assert.Empty(config.GrandPrix);
    }

    /// <summary>
    /// Rows count from 1, so a sound first row moves the place to row 2. Text cut off inside a row
    /// still names that row, while a fault outside any table is placed at "Game data".
    /// </summary>
    [Theory]
    [InlineData("""{"Item": [{"id": 1}, {"colour": 2}]}""", "Item, row 2: ")]
    [InlineData("""{"Mail": [], "Item": [{"type": "Silver"}]}""", "Item, row 1: ")]
    [InlineData("""{"Item": [{"id": 1}, {"id": -1}]}""", "Item, row 2: ")]
    [InlineData("""{"Item": [{"id": 1}, null]}""", "Item, row 2: ")]
    [InlineData("""{"Item": [{"id": 1}, {"id": """, "Item, row 2: ")]
    [InlineData("""{"Items": []}""", "Items: ")]
    [InlineData("""{"Item": {}}""", "Item: ")]
    [InlineData("{} {}", "Game data: ")]
    [InlineData("", "Game data: ")]
    public void A_bad_document_is_refused_with_its_table_and_row(string json, string place) =>
        Assert.StartsWith(place, Assert.Throws<InvalidDataException>(() => GameDataDocument.Parse(json)).Message);

    [Fact]
    public void Table_files_and_translation_files_join_into_one_document()
    {
        var content = Directory.CreateTempSubdirectory();
        try
        {
            Write("gamedata/Country.json", """[{"id": 3}]""");
            Write("gamedata/MsgText.json", """[{"id": 10001, "zh_cn": "x"}]""");
            // The file holds a backslash and an n, which must become a line break, while the
            // backslash in a\b must survive. The carriage return and the blank line must leave no
            // trace in the rows.
            Write("text/a.tsv", "key \tsay \"hi\"\\nagain\ta\\b\r\n\n");
            Write("text/b.tsv", "key \tsecond\tsegundo\n");

            var config = GameDataDocument.Parse(GameDataFiles.Join(content.FullName));

            Assert.Equal(3u, config.Country.Single().Id);
            // Rows of the table file come first, then a.tsv and b.tsv. The shared key gives two
            // rows, and its trailing space is kept.
            Assert.Equal(["x", "key ", "key "], config.MsgText.Select(row => row.ZhCn));
            Assert.Equal(("say \"hi\"\nagain", "a\\b"), (config.MsgText[1].EnUs, config.MsgText[1].PtPt));
            Assert.DoesNotContain(config.MsgText, row => row.Id == 0);

            // Two columns where three are needed stop the join itself, before anything is parsed.
            Write("text/c.tsv", "a\tb\tc\nonly\ttwo\n");
            var error = Assert.Throws<InvalidDataException>(() => GameDataFiles.Join(content.FullName));
            Assert.StartsWith("c.tsv, line 2", error.Message);
        }
        finally
        {
            content.Delete(recursive: true);
        }

        void Write(string name, string text)
        {
            var file = new FileInfo(Path.Combine(content.FullName, name));
            file.Directory!.Create();
            File.WriteAllText(file.FullName, text);
        }
    }
}
