/*
 * Wraps `Preferences` in typed save and load methods. Ints, floats and strings go in as they are,
 * bools as 1 or 0, longs and doubles as text, and objects as JSON. A key must be loaded as the
 * kind it was saved as. Numbers and objects whose text cannot be parsed are logged as errors and
 * read as the default.
 */
using System.Globalization;
using System.Text.Json;
using Vantor.Engine.Storage;

namespace Vantor.Client.Core;

/// <summary>Settings and small records that outlast the process. Every save reaches the disk at once.</summary>
public static class LocalSave
{
    /// <summary>
    /// Saving and loading share these options: the serializer skips fields by default, so without
    /// `IncludeFields` they would be lost. Settable properties are stored too.
    /// </summary>
    static readonly JsonSerializerOptions PublicFields = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
    };

    public static void SaveData_bool(string key, bool value) => Preferences.Set(key, value ? 1 : 0);

    public static void SaveData_int(string key, int value) => Preferences.Set(key, value);

    /// <summary>
    /// Keeps the bits, not the value: 4294967295 is stored as -1, so the reader must cast the
    /// loaded int back to uint.
    /// </summary>
    public static void SaveData_int(string key, uint value) => Preferences.Set(key, unchecked((int)value));

    public static void SaveData_long(string key, long value) =>
        Preferences.Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SaveData_float(string key, float value) => Preferences.Set(key, value);

    /// <summary>
    /// The invariant culture, used again on loading, keeps 1.5 from becoming "1,5" under another
    /// locale.
    /// </summary>
    public static void SaveData_double(string key, double value) =>
        Preferences.Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SaveData_string(string key, string value) => Preferences.Set(key, value);

    /// <summary>Stores the object's public fields as JSON; null deletes the key.</summary>
    public static void SaveData_object(string key, object? jsonData)
    {
        if (jsonData is null)
            Preferences.Delete(key);
        else
            Preferences.Set(key, JsonSerializer.Serialize(jsonData, PublicFields));
    }

    /// <summary>
    /// Only a stored 1 reads as true; any other number is false, whatever the default.
    /// </summary>
    public static bool LoadData_bool(string key, bool defult = false) => LoadData_int(key, defult ? 1 : 0) == 1;

    public static int LoadData_int(string key, int defult = 0) =>
        Preferences.Has(key) ? Preferences.GetInt(key) : defult;

    public static long LoadData_long(string key, long defult = 0) => LoadNumber(key, defult);

    public static float LoadData_float(string key, float defult = 0) =>
        Preferences.Has(key) ? Preferences.GetFloat(key) : defult;

    public static double LoadData_double(string key, double defult = 0) => LoadNumber(key, defult);

    public static string LoadData_string(string key, string defult = "") =>
        Preferences.Has(key) ? Preferences.GetString(key) : defult;

    public static T? LoadData_object<T>(string key)
    {
        string json = Preferences.GetString(key);
        try
        {
            return json.Length == 0 ? default : JsonSerializer.Deserialize<T>(json, PublicFields);
        }
        catch (JsonException)
        {
            return Corrupt<T?>(key, default);
        }
    }

    /// <summary>
    /// A missing key gives the default silently, while text such as "abc" also logs an error. The
    /// bad text stays stored, so each later load logs again until a save replaces it.
    /// </summary>
    static T LoadNumber<T>(string key, T defult)
        where T : struct, IParsable<T> =>
        !Preferences.Has(key) ? defult
        : T.TryParse(Preferences.GetString(key), CultureInfo.InvariantCulture, out var number) ? number
        : Corrupt(key, defult);

    static T Corrupt<T>(string key, T defult)
    {
        Log.Error($"The stored value of \"{key}\" is corrupt; the default is used.");
        return defult;
    }
}
