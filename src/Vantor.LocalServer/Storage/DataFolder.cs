using Vantor.Protocol;

namespace Vantor.LocalServer.Storage;

/// <summary>Claims a data folder for one process, and says plainly why it cannot.</summary>
public static class DataFolder
{
    /// <summary>Only this user may list or open what is in a folder made here.</summary>
    public const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>Holds the lock file for as long as the stream is open, or throws <see cref="DataFolderException"/>.</summary>
    public static FileStream Claim(string folder, string lockName)
    {
        var path = Path.Combine(folder, lockName);
        try
        {
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(folder);
            else
                Directory.CreateDirectory(folder, Private);
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            var (problem, message) = Explain(folder, path, failure);
            throw new DataFolderException(message, failure, problem, folder);
        }
    }

    static (StartProblem, string) Explain(string folder, string lockPath, Exception failure)
    {
        if (Directory.Exists(folder) && WriteRefusal(folder) is { } reason)
            return (StartProblem.Unwritable, $"The data folder {folder} cannot be written: {reason}");
        if (failure is IOException && File.Exists(lockPath))
            return (StartProblem.InUse, $"Vantor is already running on the data folder {folder}.");
        // A folder that cannot be made is one that cannot be written to, as far as the player can mend it.
        return (
            failure is UnauthorizedAccessException ? StartProblem.Unwritable : StartProblem.Other,
            $"Cannot use the data folder {folder}: {failure.Message}"
        );
    }

    // A read-only disk refuses the lock file as a running game would; a file of our own tells the two apart.
    static string? WriteRefusal(string folder)
    {
        try
        {
            using var probe = new FileStream(
                Path.Combine(folder, $".write-test-{Environment.ProcessId}"),
                FileMode.Create,
                FileAccess.Write,
                FileShare.None,
                1,
                FileOptions.DeleteOnClose
            );
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return failure.Message;
        }
    }
}

/// <summary>A data folder that cannot be claimed; the message says why, and where.</summary>
public sealed class DataFolderException(string message, Exception inner, StartProblem problem, string folder)
    : IOException(message, inner)
{
    public StartProblem Problem => problem;

    public string Folder => folder;
}
