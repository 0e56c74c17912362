namespace Vantor.LocalServer.Net;

/// <summary>The document from which a client learns every other address.</summary>
static class ServerInfo
{
    public const string Path = "/server-info";

    [Serves("GET", Path)]
    static HttpReply Get(HttpCall http)
    {
        var server = http.Server;
        var (chinese, english, portuguese) = server.Notice;
        return HttpReply.Json(
            new
            {
                notice = new
                {
                    zh_cn = chinese,
                    en_us = english,
                    pt_pt = portuguese,
                },
                servers = new[] { new { name = "Local", addr = server.LoginUrl } },
                cdn_url = server.BaseUrl + "/",
                version = server.ClientVersion,
                spectator_addr = server.BaseUrl,
                log_upload_url = "",
            }
        );
    }
}
