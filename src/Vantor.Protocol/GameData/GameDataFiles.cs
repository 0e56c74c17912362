using System.Text;

namespace Vantor.Protocol;

/// <summary>Joins the table files and the translation files of a content folder into the game-data document.</summary>
public static class GameDataFiles
{
    private const string TextTable = "MsgText";

    // Translations are found by their Chinese text; their ids only have to keep clear of the numbered texts.
    private const uint FirstTranslationId = 1_000_000;

    // Kept as UTF-8, half the size of the text, which is made only for the few who ask for it.
    private static readonly Lazy<byte[]> ShippedBytes = new(() => Encoding.UTF8.GetBytes(Join(ContentFolder)));
    private static readonly Lazy<Conf.Config> Shipped = new(() => GameDataDocument.Parse(BuiltInText));

    /// <summary>The content that ships beside the binaries.</summary>
    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The document that <see cref="BuiltIn"/> was parsed from, made afresh at each call.</summary>
    public static string BuiltInText => Encoding.UTF8.GetString(ShippedBytes.Value);

    /// <summary>The same document in UTF-8, shared: read it, never change it.</summary>
    public static byte[] BuiltInUtf8 => ShippedBytes.Value;

    /// <summary>The shipped tables, parsed once and shared: read them, never change them.</summary>
    public static Conf.Config BuiltIn => Shipped.Value;

    /// <summary>Each gamedata/Name.json becomes the table "Name"; the lines of text/*.tsv are added to MsgText.</summary>
    public static string Join(string contentFolder)
    {
        var tables = Files(contentFolder, "gamedata", "*.json")
            .ToDictionary(file => Path.GetFileNameWithoutExtension(file), File.ReadAllText);
        tables[TextTable] = WithTranslations(tables.GetValueOrDefault(TextTable, "[]"), contentFolder);
        return $"{{\n{string.Join(",\n", tables.Select(table => $"\"{table.Key}\": {table.Value}"))}}}";
    }

    /// <summary>The lines of text/*.tsv. A key may be in several files; the client takes its last row.</summary>
    public static IEnumerable<Conf.MsgTextDefine> ReadTranslations(string contentFolder)
    {
        var id = FirstTranslationId;
        foreach (var file in Files(contentFolder, "text", "*.tsv"))
        {
            foreach (var (index, line) in File.ReadLines(file).Index())
            {
                if (line.Length == 0)
                    continue;
                if (line.Replace("\\n", "\n").Split('\t') is not [var chinese, var english, var portuguese])
                    throw new InvalidDataException($"{Path.GetFileName(file)}, line {index + 1}: needs three columns");
                yield return new Conf.MsgTextDefine
                {
                    Id = id++,
                    ZhCn = chinese,
                    EnUs = english,
                    PtPt = portuguese,
                };
            }
        }
    }

    private static string WithTranslations(string numberedTexts, string contentFolder)
    {
        var rows = numberedTexts.TrimEnd().TrimEnd(']').TrimEnd();
        var json = new StringBuilder(rows);
        var separator = rows.EndsWith('[') ? "\n" : ",\n";
        foreach (var text in ReadTranslations(contentFolder))
        {
            json.Append($"{separator}{{\"id\":{text.Id},\"zh_cn\":\"{Escape(text.ZhCn)}\",");
            json.Append($"\"en_us\":\"{Escape(text.EnUs)}\",\"pt_pt\":\"{Escape(text.PtPt)}\"}}");
            separator = ",\n";
        }
        return json.Append("\n]\n").ToString();
    }

    private static string Escape(string text) => text.Replace("\\", "\\\\").Replace("\"", "\\\"").Replace("\n", "\\n");

    private static IEnumerable<string> Files(string contentFolder, string subfolder, string pattern)
    {
        var folder = Path.Combine(contentFolder, subfolder);
        return Directory.Exists(folder) ? Directory.GetFiles(folder, pattern).Order(StringComparer.Ordinal) : [];
    }
}
