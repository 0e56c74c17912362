using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantor.Client.Core;

/// <summary>The server-information document. Members are named as its JSON keys; what it leaves out reads as empty.</summary>
public sealed record ServerData
{
    public Notice notice
    {
        get;
        init => field = value ?? new();
    } = new();

    public List<ServerAddr> servers
    {
        get;
        init => field = value?.FindAll(server => server is not null) ?? [];
    } = [];

    /// <summary>The base address of the asset server.</summary>
    public string cdn_url
    {
        get;
        init => field = value ?? "";
    } = "";

    /// <summary>The newest client version.</summary>
    public string version
    {
        get;
        init => field = value ?? "";
    } = "";

    /// <summary>The base address of the match service.</summary>
    public string spectator_addr
    {
        get;
        init => field = value ?? "";
    } = "";

    /// <summary>Where error reports go; none are sent while it is empty.</summary>
    public string log_upload_url
    {
        get;
        init => field = value ?? "";
    } = "";

    /// <summary>Null when the text is not such a document.</summary>
    public static ServerData? Parse(string json)
    {
        try
        {
            return JsonSerializer.Deserialize(json, ServerDataJson.Default.ServerData);
        }
        catch (JsonException error)
        {
            Log.Warning($"The server information cannot be read: {error.Message}");
            return null;
        }
    }
}

/// <summary>The notice board's text in each language.</summary>
public sealed record Notice(string? zh_cn = "", string? en_us = "", string? pt_pt = "")
{
    public string In(SystemLanguage language) => language.Pick(zh_cn, en_us, pt_pt) ?? "";
}

/// <summary>A login server: its display name and WebSocket address.</summary>
public sealed record ServerAddr(string name = "", string addr = "");

// Its reader is made as the client is built: the title screen reads this document as it opens, and the serializer's
// first look at a type costs a frame.
[JsonSerializable(typeof(ServerData))]
sealed partial class ServerDataJson : JsonSerializerContext;
