/*
 * Answers what is cached from an index in memory, not from the disk. Open fills the index by
 * hashing the folder's files, Store adds to it and KeepOnly removes from it, so files left on disk
 * count as missing until Open has run.
 */
using System.Collections.Concurrent;
using Vantor.Engine.Storage;

namespace Vantor.Engine.Packages;

/// <summary>A folder of downloaded files, each named by its hash. Safe on any thread.</summary>
sealed class PackageCache(string folder)
{
    readonly ConcurrentDictionary<string, long> verifiedSizes = [];

    /// <summary>
    /// A listing with a known hash but another size counts as missing.
    /// </summary>
    public bool Has(PackageFile file) => verifiedSizes.TryGetValue(file.Sha256, out long size) && size == file.Size;

    /// <summary>Checks every file, and deletes those that are damaged or were left half written.</summary>
    public void Open()
    {
        foreach (var file in Directory.CreateDirectory(folder).GetFiles())
        {
            if (PackageFile.HashOf(File.ReadAllBytes(file.FullName)) == file.Name)
                verifiedSizes[file.Name] = file.Length;
            else
                file.Delete();
        }
    }

    public void Store(PackageFile file, byte[] content)
    {
        // Mismatched content throws before anything is written, and the index learns of the file
        // only after the write.
        AtomicFile.Write(PathOf(file.Sha256), Checked(file, content));
        verifiedSizes[file.Sha256] = file.Size;
    }

    /// <summary>
    /// Hashes the content again, so a file altered since it was indexed throws instead of being
    /// returned.
    /// </summary>
    public byte[] Read(PackageFile file) =>
        Has(file)
            ? Checked(file, File.ReadAllBytes(PathOf(file.Sha256)))
            : throw new FileNotFoundException($"\"{file.Name}\" has not been downloaded.");

    /// <summary>Returns how many files it deleted.</summary>
    public int KeepOnly(IEnumerable<PackageFile> files)
    {
        // With a, b and c indexed and b and d listed, a and c go and the result is 2.
        var unused = verifiedSizes.Keys.Except(files.Select(file => file.Sha256)).ToList();
        foreach (string hash in unused)
        {
            verifiedSizes.TryRemove(hash, out _);
            File.Delete(PathOf(hash));
        }
        return unused.Count;
    }

    static byte[] Checked(PackageFile file, byte[] content) =>
        file.Matches(content)
            ? content
            : throw new InvalidDataException($"\"{file.Name}\" does not match the manifest.");

    string PathOf(string hash) => Path.Combine(folder, hash);
}
