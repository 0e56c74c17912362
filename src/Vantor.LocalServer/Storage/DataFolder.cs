using System.Runtime.InteropServices;
using Vantor.Protocol;

namespace Vantor.LocalServer.Storage;

/// <summary>Claims a data folder for one process, and says plainly why it cannot.</summary>
public static partial class DataFolder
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
            {
                Directory.CreateDirectory(folder, Private);
                RefuseAnotherOwner(folder);
            }
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception failure)
            when (failure is IOException or UnauthorizedAccessException && failure is not DataFolderException)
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
            return (StartProblem.InUse, InUse(folder));
        // A folder that cannot be made is one that cannot be written to, as far as the player can mend it.
        return (
            failure is UnauthorizedAccessException ? StartProblem.Unwritable : StartProblem.Other,
            $"Cannot use the data folder {folder}: {failure.Message}"
        );
    }

    /// <summary>
    /// Holds a file of the folder for as long as the stream is open, or throws <see cref="DataFolderException"/> when
    /// another process holds it. The lock file can be deleted under a running process; the file that it guards cannot
    /// without taking what it holds along, so holding that too keeps a second process off whatever became of the lock.
    /// The hold is shared, as a program reading the file takes it: such a reader is waited for a while, as it is soon
    /// done, while another process of ours holds on for as long as it runs. Its probe opens and closes the file, so it
    /// is taken only through <see cref="DatabaseHold"/>, before SQLite has opened the file.
    /// </summary>
    internal static FileStream Hold(string folder, string path)
    {
        for (long since = Environment.TickCount64; ; Thread.Sleep(50))
        {
            try
            {
                // No other hold: neither another process of ours nor a reader.
                new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None).Dispose();
                return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            }
            catch (IOException failure) when (IsHeld(failure))
            {
                if (Environment.TickCount64 - since > ReaderTime)
                    throw new DataFolderException(HeldBy(folder, path), failure, StartProblem.InUse, folder);
            }
        }
    }

    // How long a reader may take before the file is taken for another process's.
    const int ReaderTime = 1000;

    // Held by another: the hold would block, as Linux (EAGAIN 11) and macOS (35) say, or Windows' sharing violations.
    static bool IsHeld(IOException failure) =>
        failure.GetType() == typeof(IOException)
        && failure.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    static string InUse(string folder) => $"Vantor is already running on the data folder {folder}.";

    // The lock file was ours to take, so whoever holds the database is a server whose lock file was deleted under it,
    // or any other program that opened it, which the hold cannot tell apart.
    static string HeldBy(string folder, string path) =>
        $"{path} is held open by another process: Vantor still running on the data folder {folder} after its "
        + "server.lock was deleted, or another program reading the database. Stop it, or wait until it is done, and "
        + "start again.";

    // Whoever owns the folder may rename or replace anything in it, whatever the modes of the files: the folder must be
    // the user's whose process this is, as one that it made is.
    static void RefuseAnotherOwner(string folder)
    {
        if (OwnerOf(folder) is not { } owner || owner == EffectiveUser())
            return;
        throw new DataFolderException(
            $"The data folder {folder} belongs to another user (user id {owner}), who could rename or replace what it "
                + "holds. Start Vantor as that user, or give the folder to your own user.",
            null,
            StartProblem.AnotherOwner,
            folder
        );
    }

    // The owner's user id, where the system can say: on Linux, whose statx(2) lays its answer out alike everywhere. A
    // folder whose owner cannot be told, as where a sandbox forbids the call, is not refused for it.
    static uint? OwnerOf(string folder)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        const int CurrentFolder = -100;
        const uint WantsOwner = 0x8;
        var status = new byte[256];
        if (Statx(CurrentFolder, folder, 0, WantsOwner, status) != 0)
            return null;
        // The mask of what the answer holds, then the owner's id at 20.
        return (BitConverter.ToUInt32(status, 0) & WantsOwner) != 0 ? BitConverter.ToUInt32(status, 20) : null;
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, byte[] status);

    [LibraryImport("libc", EntryPoint = "geteuid")]
    private static partial uint EffectiveUser();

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
public sealed class DataFolderException(string message, Exception? inner, StartProblem problem, string folder)
    : IOException(message, inner)
{
    public StartProblem Problem => problem;

    public string Folder => folder;
}
