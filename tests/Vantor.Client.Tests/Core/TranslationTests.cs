using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Vantor.Protocol;

namespace Vantor.Client.Tests.Core;

/// <summary>
/// Every Chinese text of the code and the game data has an English and a Portuguese form. Exempt are the texts of log
/// calls and exceptions, and those of a statement, member or type under an "// Untranslated: why" comment.
/// </summary>
public partial class TranslationTests
{
    const string Exemption = "// Untranslated";

    static readonly string Root = RepositoryRoot();

    [Fact]
    public void Every_Chinese_text_is_translated_with_the_same_placeholders_and_tags()
    {
        var rows = GameDataDocument.Parse(GameDataFiles.Join(Path.Combine(Root, "content"))).MsgText;
        var known = rows.Select(row => row.ZhCn).Concat(GameText.StartupTexts.Keys).ToHashSet();
        var missing = TextsOfCode()
            .Concat(TextsOfData())
            .Where(found => !known.Contains(found.Text))
            .DistinctBy(found => found.Text);

        string[] faults =
        [
            .. missing
                .GroupBy(found => found.File, found => OneLine(found.Text) + "\t\t")
                .Select(file =>
                    $"--- Add to content/text/<feature>.tsv, for {Path.GetRelativePath(Root, file.Key)}:\n{string.Join('\n', file)}"
                ),
            .. rows.Where(row => !Mirrors(row.ZhCn, row.EnUs) || !Mirrors(row.ZhCn, row.PtPt))
                .Select(row =>
                    $"--- Empty, still Chinese, or with other placeholders or tags:\n{OneLine($"{row.ZhCn}\t{row.EnUs}\t{row.PtPt}")}"
                ),
        ];
        Assert.True(faults.Length == 0, "\n" + string.Join('\n', faults));
    }

    // Each language writes a thing one way on every page: a count of days or hours as the clocks do ("7d", "5h").
    [Theory]
    [InlineData("en", @"\{\d+\}(</?[^<>]+>)*\s[dh]\b")]
    [InlineData("pt", @"\{\d+\}(</?[^<>]+>)*\s[dh]\b")]
    // Chinese sets full-width colons, commas and brackets beside its words, and full-width marks of question and
    // exclamation anywhere.
    [InlineData("zh", @"\p{IsCJKUnifiedIdeographs}\s*[:,()]|[,()]\s*\p{IsCJKUnifiedIdeographs}")]
    [InlineData("zh", @"(?s)^(?=.*\p{IsCJKUnifiedIdeographs}).*[?!]")]
    // A Latin word stands beside Chinese words with no space between, as in "欢迎来到Vantor！".
    [InlineData("zh", @"\p{IsCJKUnifiedIdeographs} [A-Za-z]{2}|[A-Za-z]{2} \p{IsCJKUnifiedIdeographs}")]
    // Portuguese is Brazil's: a screen, a file, a user, the settings, a team, a goal and a skip as Brazil says them.
    [InlineData(
        "pt",
        @"(?i)\b(registos?|ecrãs?|ficheiros?|utilizador(es)?|definições|telemóve(l|is)|controlo|equipas?|golos?|guarda-redes|adeptos?|autocarros?|palavra-passe)\b|^Saltar\b"
    )]
    // Words stand one space apart.
    [InlineData("en", "  ")]
    [InlineData("pt", "  ")]
    [InlineData("zh", "  ")]
    public void Every_text_writes_as_the_rest_of_its_language(string language, string unlike)
    {
        var rows = GameDataDocument.Parse(GameDataFiles.Join(Path.Combine(Root, "content"))).MsgText;
        var texts = rows.Select(row => (Zh: row.ZhCn, En: row.EnUs, Pt: row.PtPt))
            .Concat(
                GameText.StartupTexts.Select(text => (Zh: text.Key, En: text.Value.English, Pt: text.Value.Portuguese))
            );
        string[] faults =
        [
            .. from row in texts
            let text = language switch
            {
                "en" => row.En,
                "pt" => row.Pt,
                _ => row.Zh,
            }
            where Regex.IsMatch(text, unlike)
            select OneLine(text),
        ];
        Assert.True(faults.Length == 0, "\n" + string.Join('\n', faults));
    }

    // The words that Chinese lines keep whole are the game's own: each of two Chinese letters or more, listed once, and
    // standing in one of its texts, so that a word goes from the list with the last text that held it.
    [Fact]
    public void Every_word_kept_whole_is_a_word_of_the_games_Chinese_texts()
    {
        var content = Path.Combine(Root, "content");
        string texts = string.Join(
            '\n',
            Directory
                .EnumerateFiles(content, "*.*", SearchOption.AllDirectories)
                .Where(file => Path.GetExtension(file) is ".json" or ".tsv")
                .Select(File.ReadAllText)
                .Concat(GameText.StartupTexts.Keys)
        );
        var words = LanguageManager.ReadWords(Path.Combine(content, "text", "zh-words.txt")).ToList();
        string[] faults =
        [
            .. words.Where(word => !ChineseWord().IsMatch(word)).Select(word => $"not a Chinese word: {word}"),
            .. words
                .Where(word => !texts.Contains(word, StringComparison.Ordinal))
                .Select(word => $"in no text: {word}"),
            .. words.GroupBy(word => word).Where(same => same.Count() > 1).Select(same => $"twice: {same.Key}"),
        ];
        Assert.True(words.Count > 0 && faults.Length == 0, "\n" + string.Join('\n', faults));
    }

    [GeneratedRegex(@"^\p{IsCJKUnifiedIdeographs}{2,}$")]
    private static partial Regex ChineseWord();

    [Fact]
    public void Every_line_for_the_log_is_written_in_English()
    {
        string[] faults =
        [
            .. from file in Directory.EnumerateFiles(Path.Combine(Root, "src"), "*.cs", SearchOption.AllDirectories)
            where !file.Split(Path.DirectorySeparatorChar).Contains("obj")
            let code = File.ReadAllText(file)
            where LanguageTable.HasChinese(code)
            from call in CSharpSyntaxTree
                .ParseText(code)
                .GetRoot()
                .DescendantNodes()
                .OfType<InvocationExpressionSyntax>()
            where call.Expression.ToString().StartsWith("Log.", StringComparison.Ordinal)
            from token in call.DescendantTokens()
            where token.Value is string text && LanguageTable.HasChinese(text) && !IsEnglishLine(token)
            select $"{Path.GetRelativePath(Root, file)}: {call}",
        ];
        Assert.True(
            faults.Length == 0,
            "Write these through LogText.Of, with an English form:\n" + string.Join('\n', faults)
        );
    }

    // The line's Chinese form is the key of LogText.Of, which knows its English.
    static bool IsEnglishLine(SyntaxToken token) =>
        token.Parent is LiteralExpressionSyntax { Parent: ArgumentSyntax { Parent: ArgumentListSyntax list } argument }
        && list.Arguments[0] == argument
        && list.Parent is InvocationExpressionSyntax { Expression: var name }
        && name.ToString() == "LogText.Of"
        && LogText.Knows(token.ValueText);

    static bool Mirrors(string source, string translation) =>
        translation.Length > 0 == source.Length > 0
        && !LanguageTable.HasChinese(translation)
        && MarkupOf(source).SequenceEqual(MarkupOf(translation));

    static IEnumerable<string> MarkupOf(string text) => Markup().Matches(text).Select(match => match.Value).Order();

    static IEnumerable<(string File, string Text)> TextsOfCode() =>
        from file in Directory.EnumerateFiles(Path.Combine(Root, "src"), "*.cs", SearchOption.AllDirectories)
        where !file.Split(Path.DirectorySeparatorChar).Contains("obj")
        let code = File.ReadAllText(file)
        where LanguageTable.HasChinese(code)
        from token in CSharpSyntaxTree.ParseText(code).GetRoot().DescendantTokens()
        where
            !token.IsKind(SyntaxKind.IdentifierToken)
            && token.Value is string text
            && LanguageTable.HasChinese(text)
            && !token.Parent!.AncestorsAndSelf().Any(IsExempt)
        select (
            file,
            token.Parent is InterpolatedStringTextSyntax
                ? $"(use LanguageManager.Format) {token.Parent.Parent}"
                : token.ValueText
        );

    static bool IsExempt(SyntaxNode node) =>
        node is ThrowStatementSyntax or ThrowExpressionSyntax
        || (
            node is InvocationExpressionSyntax call
            && call.Expression.ToString().StartsWith("Log.", StringComparison.Ordinal)
        )
        || node.GetLeadingTrivia().ToString().Contains(Exemption);

    static IEnumerable<(string File, string Text)> TextsOfData() =>
        from file in Directory.EnumerateFiles(Path.Combine(Root, "content"), "*.json", SearchOption.AllDirectories)
        from text in Strings(JsonDocument.Parse(File.ReadAllText(file)).RootElement)
        where LanguageTable.HasChinese(text)
        select (file, text);

    // A "zh_cn" column has its translations beside it, remarks are for designers, and a setting's value may be a list.
    static IEnumerable<string> Strings(JsonElement json) =>
        json.ValueKind switch
        {
            JsonValueKind.String => [json.GetString()!],
            JsonValueKind.Array => json.EnumerateArray().SelectMany(Strings),
            JsonValueKind.Object => json.EnumerateObject()
                .Where(column => column.Name != "remarks" && !column.Name.StartsWith("zh_cn", StringComparison.Ordinal))
                .SelectMany(column =>
                    column.Name == "value"
                        ? Strings(column.Value).SelectMany(list => list.Split(','))
                        : Strings(column.Value)
                ),
            _ => [],
        };

    static string OneLine(string text) => text.Replace("\n", "\\n");

    static string RepositoryRoot([CallerFilePath] string thisFile = "") => Path.GetFullPath("../../../..", thisFile);

    [GeneratedRegex(@"\{[^{}]*\}|</?[a-z]+(=[^<>]*)?>")]
    private static partial Regex Markup();
}
