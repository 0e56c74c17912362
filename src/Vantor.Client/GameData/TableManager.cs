using System.Reflection;
using Vantor.Protocol;

namespace Vantor.Client.GameData;

/// <summary>Loads the game-data document into every table, and the built-in copy when that fails.</summary>
public class TableManager : Singleton<TableManager>
{
    // Untranslated: lines of the log.
    const string Loaded = "-------配置表转Config完成------------",
        Unreadable = "-------配置表转Config错误------------:",
        FellBack = "-------配置表转Config错误,使用本地的配置表------------";

    bool filled;

    public static bool IsInit => Instance.filled;

    /// <summary>The text of the built-in copy.</summary>
    public static string GetJson() => GameDataFiles.BuiltInText;

    /// <summary>Fills the tables from the text. True when it was bad and the built-in copy was used instead.</summary>
    public bool Init(string conf)
    {
        try
        {
            initTable(conf == GetJson() ? GameDataFiles.BuiltIn : GameDataDocument.Parse(conf));
            Log.Info(Loaded);
            return false;
        }
        catch (Exception error)
        {
            Log.Error(Unreadable + error.Message);
            InitBuiltIn();
            Log.Info(FellBack);
            return true;
        }
    }

    /// <summary>Only checks the text. True when it is bad.</summary>
    public bool TryInit(string conf)
    {
        try
        {
            GameDataDocument.Parse(conf);
            Log.Info(Loaded);
            return false;
        }
        catch (InvalidDataException error)
        {
            Log.Error(Unreadable + error.Message);
            return true;
        }
    }

    /// <summary>Fills the tables from the built-in copy, which is parsed only once a process.</summary>
    public void InitBuiltIn() => initTable(GameDataFiles.BuiltIn);

    /// <summary>
    /// Fills a copy of every table from the built-in data on another thread and throws the copies away, so that the
    /// filling that counts later finds its types loaded and its code compiled: a tenth of the time. The tables that
    /// the game reads are not touched.
    /// </summary>
    public static Task Rehearse() =>
        Task.Run(static () =>
        {
            try
            {
                var config = GameDataFiles.BuiltIn;
                foreach (var type in Catalog.Implementing<ITable>())
                    ((ITable)Activator.CreateInstance(type)!).Initialize(config);
            }
            catch (Exception)
            {
                // Bad rows fail again, and are reported, when the tables are filled.
            }
        });

    public void initTable(Conf.Config config)
    {
        // No table reads another while it is filled, so their order does not matter.
        foreach (var type in Catalog.Implementing<ITable>())
            InstanceOf(type).Initialize(config);
        filled = true;
        LanguageManager.RefreshLabels();
    }

    static ITable InstanceOf(Type table)
    {
        const BindingFlags inherited = BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy;
        return (ITable)table.GetProperty(nameof(Instance), inherited)!.GetValue(null)!;
    }
}
