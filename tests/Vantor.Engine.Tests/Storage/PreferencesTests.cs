/*
 * Checks that preferences survive a restart with their types, and what becomes of a store file
 * that cannot be read. Each test gets a temporary folder; Restart resets the engine, points it at
 * that folder and subscribes to the log again, so a test can write, restart and read back. The
 * constructor restarts once before a test body runs, so files written there are met by the first
 * call on Preferences.
 */
using Vantor.Engine.Storage;

namespace Vantor.Engine.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    readonly List<LogEntry> logged = [];

    public PreferencesTests() => Restart();

    string StoreFile => Path.Combine(folder.FullName, Preferences.FileName);

    public void Dispose()
    {
        Runtime.Reset();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void Values_keep_their_type_across_a_restart()
    {
        Preferences.Set("int", -3);
        Preferences.Set("float", float.PositiveInfinity);
        Preferences.Set("text", "7");
        Preferences.Set("gone", 1);
        Preferences.Delete("gone");
        Restart();

        Assert.Equal(
            (-3, float.PositiveInfinity, "7"),
            (Preferences.GetInt("int"), Preferences.GetFloat("float"), Preferences.GetString("text"))
        );
        // Types are not converted: the text "7" read as an int gives 0, and the int -3 read as a
        // float gives 0f.
        Assert.Equal(
            (0, 0f, false),
            (Preferences.GetInt("text"), Preferences.GetFloat("int"), Preferences.Has("gone"))
        );
    }

    [Fact]
    public void A_file_that_an_earlier_version_wrote_is_read()
    {
        // Infinity is held as a string, since JSON numbers cannot express it.
        File.WriteAllText(
            StoreFile,
            """{ "int": { "int": 4 }, "far": { "float": "-Infinity" }, "text": { "text": "a" } }"""
        );

        Assert.Equal(
            (4, float.NegativeInfinity, "a"),
            (Preferences.GetInt("int"), Preferences.GetFloat("far"), Preferences.GetString("text"))
        );
        Assert.Empty(logged);
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"a\": {\"int\": 1")]
    [InlineData("{\"a\": 1}")]
    public void An_unreadable_file_is_reported_and_set_aside(string content)
    {
        File.WriteAllText(StoreFile, content);
        // With .bad1 taken, the unreadable file must go to .bad2 and not overwrite it.
        File.WriteAllText(StoreFile + ".bad1", "from an earlier time");

        Preferences.Set("fresh", 1);
        Restart();

        Assert.Equal(1, Preferences.GetInt("fresh"));
        Assert.Equal(LogLevel.Error, logged.Single().Level);
        Assert.Equal(content, File.ReadAllText(StoreFile + ".bad2"));
    }

    void Restart()
    {
        Runtime.Reset();
        Runtime.DataFolder = folder.FullName;
        Log.Logged += logged.Add;
    }
}
