using System.Security.Cryptography;
using System.Text.Json;

namespace Vantor.Engine.Packages;

/// <summary>One asset of a package. The server and the cache both keep it under its hash, never under its name.</summary>
public sealed record PackageFile(string Name, long Size, string Sha256)
{
    public static string HashOf(ReadOnlySpan<byte> content) => Convert.ToHexStringLower(SHA256.HashData(content));

    internal bool Matches(ReadOnlySpan<byte> content) => content.Length == Size && HashOf(content) == Sha256;
}

/// <summary>The assets of one version of a package; docs/packages.md gives the format.</summary>
public sealed record PackageManifest(IReadOnlyList<PackageFile> Files)
{
    static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    internal static PackageManifest Parse(byte[] json)
    {
        var manifest = JsonSerializer.Deserialize<PackageManifest>(json, Format);
        return manifest?.Files.All(IsSound) == true
            ? manifest
            : throw new InvalidDataException("The manifest is malformed.");
    }

    // The hash becomes a file name, so this check is what keeps a manifest inside the cache.
    static bool IsSound(PackageFile? file) =>
        file is { Size: >= 0, Sha256.Length: SHA256.HashSizeInBytes * 2 } && file.Sha256.All(char.IsAsciiHexDigitLower);
}
