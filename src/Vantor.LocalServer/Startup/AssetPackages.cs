/*
 * Answers a client's download in three steps that hang on one hash. The .version file gives the
 * hash, the manifest named after it lists the data's size and checksum, and the file named by the
 * hash alone holds the bytes.
 */
using System.Net;
using System.Security.Cryptography;
using Vantor.Protocol;

namespace Vantor.LocalServer.Startup;

/// <summary>Serves the game data as an asset package, to every client version. Its hash is also its version.</summary>
static class AssetPackages
{
    const string Package = "DefaultPackage";

    /// <summary>
    /// Built on the first request and then reused, so the bytes and the hash stay in step.
    /// </summary>
    static readonly Lazy<(byte[] Bytes, string Hash)> GameData = new(() =>
    {
        var bytes = GameDataFiles.BuiltInUtf8;
        return (bytes, Convert.ToHexStringLower(SHA256.HashData(bytes)));
    });

    [Serves("GET", "/CDN/PC/v*")]
    static HttpReply Get(HttpCall http)
    {
        var (bytes, hash) = GameData.Value;
        // Expects exactly two segments and ignores the first; any other shape gives an empty name,
        // which ends in NotFound.
        var file = http.Rest.Split('/') is [_, var name] ? name : "";
        if (file == $"{Package}.version")
            return HttpReply.Text(hash);
        if (file == $"{Package}_{hash}.json")
            return HttpReply.Json(
                new
                {
                    files = new[]
                    {
                        new
                        {
                            name = "gamedata",
                            size = bytes.Length,
                            sha256 = hash,
                        },
                    },
                }
            );
        return file == hash ? HttpReply.Bytes(bytes) : HttpReply.Empty(HttpStatusCode.NotFound);
    }
}
