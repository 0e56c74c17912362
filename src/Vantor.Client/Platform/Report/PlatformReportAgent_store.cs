/*
 * Appends each analytics event as one line of JSON to a local file, and leads to customer service
 * and the review page. Init chooses the path; until it has run with a data folder present, events
 * are dropped without a message. Activation and tutorial reports are ordinary events with fixed
 * names and empty values.
 */
using System.Text.Json;

namespace Vantor.Client.Platform;

/// <summary>Writes events to a file in the data folder, one JSON object a line. Nothing leaves this machine.</summary>
public sealed class PlatformReportAgent_store : PlatformReportAgentBase
{
    public const string FileName = "analytics.jsonl";

    const string ProductName = "Vantor";

    // Null until Init, which comes after the player's consent.
    string? file;

    static string AppKey => ClientSettings.Current.AnalyticsKey;

    public override void Init() => file = Runtime.HasDataFolder ? Path.Combine(Runtime.DataFolder, FileName) : null;

    public override void ReportActivation() => ReprotExtendEvents("frist_Activation", []);

    public override void ReportTutorialCompletion() => ReprotExtendEvents("tutorial_finish", []);

    public override void ReprotExtendEvents(string topic, Dictionary<string, object> map)
    {
        if (file is null)
            return;
        var entry = new
        {
            time = Clock.UtcNow,
            app = AppKey,
            name = topic,
            values = map,
        };
        // A disk or access error costs only this event and leaves a warning. Any other failure,
        // such as a value that cannot be serialized, still reaches the caller.
        try
        {
            File.AppendAllLines(file, [JsonSerializer.Serialize(entry)]);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The event {topic} was not recorded: {error.Message}");
        }
    }

    public override void ToCustomerService()
    {
        if (GameDataManager.Instance.userData is { } user)
            AndroidAgent.ToClientHint($"{user.ID}", user.Name, ProductName);
    }

    public override void ToScoring()
    {
        if (!LinkOpener.Open(ClientSettings.Current.ReviewUrl))
            Feedback.Toast("感谢你的支持！");
    }
}
