using Vantor.Protocol;

namespace Vantor.Client.GameData;

/// <summary>Every text in every language, and the names that are proposed for clubs and managers.</summary>
public class LanguageTable : Table<LanguageTable>
{
    // What is shown before the game data have come, as the developer console opened while the start checks for
    // updates, reads the texts that ship with the build, read once a process.
    static readonly Lazy<Dictionary<string, Conf.MsgTextDefine>> shipped = new(ReadShipped);

    readonly Dictionary<uint, Conf.MsgTextDefine> languageDict_id = [];
    readonly Dictionary<string, Conf.MsgTextDefine> languageDict_cn = [];

    public IReadOnlyList<Conf.MsgTextDefine> MsgTextDefinesList { get; private set; } = [];
    public IReadOnlyList<Conf.ClubNameDefine> ClubNameDefineList { get; private set; } = [];
    public IReadOnlyList<Conf.ManagerNameDefine> ManagerNameDefineList { get; private set; } = [];

    /// <summary>Goes up whenever the table takes new rows: what was translated from the rows before may have changed.</summary>
    public int Revision { get; private set; }

    public override void Initialize(Conf.Config config)
    {
        Revision++;
        (MsgTextDefinesList, ClubNameDefineList) = (config.MsgText, config.ClubName);
        ManagerNameDefineList = config.ManagerName;
        languageDict_id.Clear();
        languageDict_cn.Clear();
        foreach (var row in MsgTextDefinesList)
            languageDict_id[row.Id] = languageDict_cn[row.ZhCn] = row;
    }

    /// <summary>The numbered text in the display language, or "".</summary>
    public string GetLanguageString(uint id) =>
        languageDict_id.TryGetValue(id, out var row) ? In(GlobalData.GameSelectLanguage, row) : "";

    public string GetLanguageString(string? cn) => GetLanguageString(cn, GlobalData.GameSelectLanguage);

    /// <summary>The translation, even an empty one; the text itself when it has no row.</summary>
    public string GetLanguageString(string? cn, SystemLanguage language)
    {
        if (string.IsNullOrEmpty(cn) || language.IsChinese())
            return cn ?? "";
        if (languageDict_cn.TryGetValue(cn, out var row))
            return In(language, row);
        if (languageDict_cn.Count == 0 && shipped.Value.TryGetValue(cn, out row))
            return In(language, row);
        if (languageDict_cn.Count > 0 && HasChinese(cn))
            Log.Missing("translation", cn);
        return cn;
    }

    public bool Knows(string cn) => languageDict_cn.ContainsKey(cn);

    public string GetRandomManagerName()
    {
        if (ManagerNameDefineList.Count == 0)
            return "";
        var (first, last) = (Rng.Pick(ManagerNameDefineList), Rng.Pick(ManagerNameDefineList));
        return GlobalData.GameSelectLanguage.IsChinese()
            ? first.ZhCnFirstname + last.ZhCnLastname
            : $"{first.EnUsFirstname} {last.EnUsLastname}";
    }

    public string GetRandomClubName()
    {
        if (ClubNameDefineList.Count == 0)
            return "";
        var row = Rng.Pick(ClubNameDefineList);
        return GlobalData.GameSelectLanguage.IsChinese() ? row.ZhCn : row.EnUs;
    }

    /// <summary>Reads the shipped texts on another thread, so that the first text asked for before the game data waits less.</summary>
    public static void ReadShippedAhead() => _ = Task.Run(static () => shipped.Value);

    // As the client takes them from the game data: a key's last row.
    static Dictionary<string, Conf.MsgTextDefine> ReadShipped()
    {
        var rows = new Dictionary<string, Conf.MsgTextDefine>();
        foreach (var row in GameDataFiles.ReadTranslations(GameDataFiles.ContentFolder))
            rows[row.ZhCn] = row;
        return rows;
    }

    public static bool HasChinese(string text) => text.AsSpan().ContainsAnyInRange('\u4E00', '\u9FFF');

    static string In(SystemLanguage language, Conf.MsgTextDefine row) => language.Pick(row.ZhCn, row.EnUs, row.PtPt);
}
