using System.Text.Json;

namespace Vantor.Engine.Storage;

/// <summary>Small typed values that outlast the process, in one file of the data folder. Main thread only.</summary>
public static partial class Preferences
{
    public const string FileName = "preferences.json";

    static Dictionary<string, Value>? loaded;

    // Null while there is no data folder, or when an unreadable file could not be moved out of the way.
    static string? path;

    static Preferences() => Runtime.Resetting += () => (loaded, path) = (null, null);

    static Dictionary<string, Value> Values => loaded ??= Load();

    public static bool Has(string key) => Values.ContainsKey(key);

    /// <summary>0 when the key is absent or holds another type.</summary>
    public static int GetInt(string key) => Values.GetValueOrDefault(key).Int ?? 0;

    /// <inheritdoc cref="GetInt"/>
    public static float GetFloat(string key) => Values.GetValueOrDefault(key).Float ?? 0;

    /// <summary>Empty when the key is absent or holds another type.</summary>
    public static string GetString(string key) => Values.GetValueOrDefault(key).Text ?? "";

    public static void Set(string key, int value) => Set(key, new Value(Int: value));

    public static void Set(string key, float value) => Set(key, new Value(Float: value));

    public static void Set(string key, string value) => Set(key, new Value(Text: value));

    public static void Delete(string key)
    {
        if (Values.Remove(key))
            Save();
    }

    static void Set(string key, Value value)
    {
        Values[key] = value;
        Save();
    }

    static void Save()
    {
        if (path is null)
            return;
        try
        {
            AtomicFile.Write(path, Encode(Values));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be saved: {error.Message}");
        }
    }

    static Dictionary<string, Value> Load()
    {
        path = Runtime.HasDataFolder ? Path.Combine(Runtime.DataFolder, FileName) : null;
        if (!File.Exists(path))
            return [];
        try
        {
            return Decode(File.ReadAllBytes(path));
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be read ({error.Message}); {SetAside(path)}.");
            return [];
        }
    }

    static string SetAside(string file)
    {
        string aside = Enumerable
            .Range(1, int.MaxValue)
            .Select(n => $"{file}.bad{n}")
            .First(name => !File.Exists(name));
        try
        {
            File.Move(file, aside);
            return $"the file was kept as {Path.GetFileName(aside)}";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            path = null;
            return "changes will not be saved";
        }
    }
}
