namespace Vantor.Client.Platform;

/// <summary>Reports what the player does, and leads to customer service and the review page.</summary>
[GlobalManager]
public sealed class PlatformReportManager : SingletonComponent<PlatformReportManager>
{
    readonly PlatformReportAgentBase agent = new PlatformReportAgent_store();

    /// <summary>The activation has been reported from this device.</summary>
    public bool IsReportActivation
    {
        get => LocalSave.LoadData_bool(ActivationKey);
        private set => LocalSave.SaveData_bool(ActivationKey, value);
    }

    static string ActivationKey => "VANTOR_IsReportActivation_" + GlobalData.DeviceIdentifier;

    public void Init() => agent.Init();

    public void ReportActivation()
    {
        if (IsReportActivation)
            return;
        agent.ReportActivation();
        IsReportActivation = true;
    }

    public void ReprotExtendEvents(string topic, Dictionary<string, object>? map = null) =>
        agent.ReprotExtendEvents(topic, map ?? []);

    public void ReportTutorialCompletion() => agent.ReportTutorialCompletion();

    public void ToCustomerService() => agent.ToCustomerService();

    public void ToScoring() => agent.ToScoring();

    /// <summary>Every spending of currency passes here; no event is defined for it.</summary>
    public void ReportSpendCoins(string typ, long count) { }

    /// <summary>Every story level reached passes here; no event is defined for it.</summary>
    public void ReportChallengeStory(uint level) { }
}
