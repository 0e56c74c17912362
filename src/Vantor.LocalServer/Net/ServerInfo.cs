using System.Buffers;
using System.Net;
using System.Text.Json;

namespace Vantor.LocalServer.Net;

/// <summary>The document from which a client learns every other address.</summary>
static class ServerInfo
{
    public const string Path = "/server-info";

    // Written field by field: the serializer's first look at a type cost this reply, which the title screen waits
    // for, a tenth of a second.
    [Serves("GET", Path)]
    static HttpReply Get(HttpCall http)
    {
        var server = http.Server;
        var (chinese, english, portuguese) = server.SendNotice();
        var document = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(document))
        {
            json.WriteStartObject();
            json.WriteStartObject("notice");
            json.WriteString("zh_cn", chinese);
            json.WriteString("en_us", english);
            json.WriteString("pt_pt", portuguese);
            json.WriteEndObject();
            json.WriteStartArray("servers");
            json.WriteStartObject();
            json.WriteString("name", "Local");
            json.WriteString("addr", server.LoginUrl);
            json.WriteEndObject();
            json.WriteEndArray();
            json.WriteString("cdn_url", server.BaseUrl + "/");
            json.WriteString("version", server.ClientVersion);
            json.WriteString("spectator_addr", server.BaseUrl);
            json.WriteString("log_upload_url", "");
            json.WriteEndObject();
        }
        return new(HttpStatusCode.OK, document.WrittenSpan.ToArray(), HttpReply.JsonType);
    }
}
