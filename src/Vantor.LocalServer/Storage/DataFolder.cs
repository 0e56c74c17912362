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
            throw new DataFolderException(Explain(folder, path, failure), failure);
        }
    }

    static string Explain(string folder, string lockPath, Exception failure)
    {
        if (Directory.Exists(folder) && WriteRefusal(folder) is { } reason)
            return $"The data folder {folder} cannot be written: {reason}";
        return failure is IOException && File.Exists(lockPath)
            ? $"Vantor is already running on the data folder {folder}."
            : $"Cannot use the data folder {folder}: {failure.Message}";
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
public sealed class DataFolderException(string message, Exception inner) : IOException(message, inner);
