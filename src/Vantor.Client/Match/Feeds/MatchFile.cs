namespace Vantor.Client.Match;

/// <summary>A whole match stored as JSON: the tutorial's, or one that a developer has put in the data folder.</summary>
public static class MatchFile
{
    static string SavedPath => Path.Combine(Runtime.DataFolder, "Bundled", "save.log");

    /// <summary>Null, with a warning, if the file is missing or is not a match.</summary>
    public static Proto.BattleReport? Read(string path)
    {
        try
        {
            return Proto.BattleReport.Parser.ParseJson(File.ReadAllText(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The match file cannot be read: {error.Message}");
            return null;
        }
    }

    public static Proto.BattleReport? readMatch() => Read(SavedPath);

    public static void clearSave()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SavedPath)!);
        File.WriteAllText(SavedPath, "");
    }
}
