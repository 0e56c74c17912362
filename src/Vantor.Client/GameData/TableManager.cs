using System.Reflection;
using System.Text;
using Vantor.Protocol;

namespace Vantor.Client.GameData;

/// <summary>Loads the game-data document into every table, and the built-in copy when that fails.</summary>
public class TableManager : Singleton<TableManager>
{
    static Task<Dictionary<Type, ITable>?>? rehearsal;

    bool filled;

    static TableManager() => Runtime.Resetting += () => rehearsal = null;

    public static bool IsInit => Instance.filled;

    /// <summary>The text of the built-in copy.</summary>
    public static string GetJson() => GameDataFiles.BuiltInText;

    /// <summary>Fills the tables from the text. True when it was bad and the built-in copy was used instead.</summary>
    public bool Init(string conf) =>
        Fill(() => conf == GetJson() ? GameDataFiles.BuiltIn : GameDataDocument.Parse(conf));

    /// <summary>As <see cref="Init(string)"/>, from the text in UTF-8, which is decoded only if it is not the built-in copy.</summary>
    public bool Init(byte[] utf8) =>
        Fill(() =>
            utf8.AsSpan().SequenceEqual(GameDataFiles.BuiltInUtf8)
                ? GameDataFiles.BuiltIn
                : GameDataDocument.Parse(Encoding.UTF8.GetString(utf8))
        );

    bool Fill(Func<Conf.Config> config)
    {
        try
        {
            initTable(config());
            Log.Info(LogText.Of("配置表转Config完成"));
            return false;
        }
        catch (Exception error)
        {
            Log.Error(LogText.Of("配置表转Config错误:{0}", error.Message));
            InitBuiltIn();
            Log.Info(LogText.Of("配置表转Config错误,使用本地的配置表"));
            return true;
        }
    }

    /// <summary>Only checks the text. True when it is bad.</summary>
    public bool TryInit(string conf)
    {
        try
        {
            GameDataDocument.Parse(conf);
            Log.Info(LogText.Of("配置表转Config完成"));
            return false;
        }
        catch (InvalidDataException error)
        {
            Log.Error(LogText.Of("配置表转Config错误:{0}", error.Message));
            return true;
        }
    }

    /// <summary>Fills the tables from the built-in copy, which is parsed only once a process.</summary>
    public void InitBuiltIn() => initTable(GameDataFiles.BuiltIn);

    /// <summary>
    /// Fills a copy of every table from the built-in data on another thread and keeps the copies aside. The next
    /// filling takes them as the tables, if it fills from the built-in data and they are ready by then; any other
    /// finds its types loaded and its code compiled, and takes a tenth of the time. The tables that the game reads
    /// are not touched.
    /// </summary>
    public static Task Rehearse() =>
        rehearsal = Task.Run(static () =>
        {
            try
            {
                var config = GameDataFiles.BuiltIn;
                var copies = new Dictionary<Type, ITable>();
                foreach (var type in Catalog.Implementing<ITable>())
                    (copies[type] = (ITable)Activator.CreateInstance(type)!).Initialize(config);
                return copies;
            }
            catch (Exception)
            {
                // Bad rows fail again, and are reported, when the tables are filled.
                return null;
            }
        });

    public void initTable(Conf.Config config)
    {
        var copies = TakeRehearsal(config);
        // No table reads another while it is filled, so their order does not matter.
        foreach (var type in Catalog.Implementing<ITable>())
        {
            if (copies?.GetValueOrDefault(type)?.BecomeInstance() != true)
                InstanceOf(type).Initialize(config);
        }
        filled = true;
        LanguageManager.RefreshLabels();
    }

    // A copy filled from the same data is what filling the table would make, but only a table not made yet takes it.
    static Dictionary<Type, ITable>? TakeRehearsal(Conf.Config config)
    {
        var rehearsed = Interlocked.Exchange(ref rehearsal, null);
        return config == GameDataFiles.BuiltIn && rehearsed is { IsCompletedSuccessfully: true }
            ? rehearsed.Result
            : null;
    }

    static ITable InstanceOf(Type table)
    {
        const BindingFlags inherited = BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy;
        return (ITable)table.GetProperty(nameof(Instance), inherited)!.GetValue(null)!;
    }
}
