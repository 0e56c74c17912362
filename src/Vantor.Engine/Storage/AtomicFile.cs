namespace Vantor.Engine.Storage;

/// <summary>Replaces files so that a crash leaves either the old content or the new, never a part.</summary>
public static class AtomicFile
{
    /// <summary>With <paramref name="isPrivate"/>, only this user may read the file.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content, bool isPrivate = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string draft = path + ".part";
        using (var file = File.Create(draft))
        {
            if (isPrivate && !OperatingSystem.IsWindows())
                File.SetUnixFileMode(file.SafeFileHandle, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            file.Write(content);
            file.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }
}
