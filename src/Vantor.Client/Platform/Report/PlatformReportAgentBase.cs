namespace Vantor.Client.Platform;

/// <summary>An analytics service, with the help desk and the review page that come with it. This one does nothing.</summary>
public class PlatformReportAgentBase
{
    public virtual void Init() { }

    public virtual void ReportActivation() { }

    public virtual void ReportTutorialCompletion() { }

    public virtual void ReprotExtendEvents(string topic, Dictionary<string, object> map) { }

    public virtual void ToCustomerService() { }

    public virtual void ToScoring() { }
}
