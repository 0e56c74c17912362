/*
 * Sends the building requests to the server and leads each reply, push and refusal to its handler
 * in GBuildManager, keeping no building state itself. GBuildManager notes who is waiting before it
 * calls a sending method here, so the handlers registered in InitAddTocHandler find that entry
 * when the answer comes. Refusals are routed for the requests that wait in queues and for quick
 * training, so that their entries do not outlive the answer.
 */
namespace Vantor.Client.Grounds;

/// <summary>The messages of the buildings and of the footballers who use them.</summary>
public sealed class BuildingModel : BaseModel<BuildingModel>
{
    static GBuildManager Manager => GBuildManager.Instance;

    public void CToSAllBuildingsInfo() => SendTos(Proto.Types.BuildingReq);

    public void CToSUpgradeBuilding(string id, bool fast) =>
        SendTos(new Proto.UpgradeBuildingRequest { Id = id, Fast = fast });

    /// <summary>
    /// The building is named by the number of its kind, not by an id as for an upgrade, since it
    /// may have no record yet.
    /// </summary>
    public void CToSBuildBuildings(int baseId, bool fast) =>
        SendTos(new Proto.BuildBuildingsRequest { BaseId = baseId, Fast = fast });

    public void CToSGetOneBuildingInfo(string id) => SendTos(new Proto.GetOneBuildingInfoRequest { Id = id });

    public void CToSGetBuildingConfirmCompletionInfo(string id) =>
        SendTos(new Proto.BuildingConfirmCompletionRequest { BuildingId = id });

    public void CToCBuildingStartSimulationInfo() => SendTos(Proto.Types.BuildingStartSimulationReq);

    public void CToCBuildingTiming(string id) => SendTos(new Proto.BuildingTimingGetRequest { Id = id });

    public void CToSCoachQuickTraining() => SendTos(Proto.Types.CoachQuickTrainingReq);

    // One request, written over: it is encoded as it is sent, and the fans pay at the shops all day.
    readonly Proto.BuildingIncomeRequest visit = new();

    public void CToSFansLeaveBuilding(string id, int count)
    {
        (visit.BuildingId, visit.Count) = (id, count);
        SendTos(visit);
    }

    protected override void InitAddTocHandler()
    {
        OnPush<Proto.FootballerSelectBuildingNotify>(push => Manager.OnHandleFootballerSelectBuildingNotify(push));
        OnPush<Proto.BuildingIncomeNotify>(push => Manager.OnHandleBuildingIncomeNotify(push));
        OnReply<Proto.AllBuildingsInfoResponse>(reply => Manager.OnHandleAllBuildingsInfo(reply));
        OnReply<Proto.UpgradeBuildingResponse>(reply => Manager.OnHandleUpgradeBuilding(reply));
        OnReply<Proto.BuildBuildingsResponse>(reply => Manager.OnHandleBuildBuilding(reply));
        // The refusal matters to a building that asks at the end of its works: it sends no further
        // inquiry until this one has been answered or refused.
        OnReply<Proto.OneBuildingInfoResponse>(
            reply => Manager.OnHandleOneBuildingInfo(reply),
            refused: _ => Manager.OnOneBuildingInfoRefused()
        );
        OnReply<Proto.BuildingConfirmCompletionResponse>(reply => Manager.OnHandleBuildingConfirmCompletion(reply));
        OnPush<Proto.FootballerOnlineChangeNotify>(push => Manager.OnHandleFootballerOnlineChangeNotify(push));
        // The push is accepted and changes nothing.
        OnPush<Proto.BuildingStartSimulationResponse>(static _ => { });
        OnPush<Proto.FootballerVITChangeNotify>(push => Manager.OnHandleFootballerVITChangeNotify(push));
        // The manager takes the building's id from its own queue. An entry left behind by a
        // refusal would give the next reply's time to the wrong building.
        OnReply<Proto.BuildingTimingGetResponse>(
            reply => Manager.OnHandleBuildingTimingGet(reply),
            refused: _ => Manager.OnBuildingTimingGetRefused()
        );
        OnReply<Proto.CoachQuickTrainingResponse>(
            reply => Manager.OnHandleMessage(reply),
            _ => Manager.OnQuickTrainingRefused()
        );
        // Visits are matched to their replies through a queue too, so a refusal has to remove its
        // entry.
        OnReply<Proto.BuildingIncomeResponse>(
            reply => Manager.OnHandleMessage(reply),
            refused: _ => Manager.OnFansLeaveBuildingRefused()
        );
    }
}
