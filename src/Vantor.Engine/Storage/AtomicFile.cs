namespace Vantor.Engine.Storage;

/// <summary>Replaces files so that a crash leaves either the old content or the new, never a part.</summary>
static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string draft = path + ".part";
        using (var file = File.Create(draft))
        {
            file.Write(content);
            file.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }
}
