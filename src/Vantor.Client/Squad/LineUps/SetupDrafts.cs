namespace Vantor.Client.Squad;

/// <summary>A page's working copies of the club's two setups. They are refilled in place, so editors may hold on to them.</summary>
public sealed class SetupDrafts
{
    public SetupDrafts() => curPlayerSetSave = curPlayerSetSave_1;

    public TeamSetupData curPlayerSetSave_1 { get; } = new();
    public TeamSetupData curPlayerSetSave_2 { get; } = new();

    /// <summary>The copy of the setup that the club plays with.</summary>
    public TeamSetupData curPlayerSetSave { get; private set; }

    /// <summary>While true, the squad's setups are half updated: a refill would lose what is still on its way.</summary>
    public bool IsSaving { get; private set; }

    public bool HasChanges => Differs(curPlayerSetSave_1) || Differs(curPlayerSetSave_2);

    static TeamPlayersData Squad => TeamManager.Instance.teamPlayerDataSelf;

    public void updatePlayerSetSave()
    {
        IsSaving = false;
        curPlayerSetSave_1.Clone(StoredFor(curPlayerSetSave_1) ?? Squad.curTeamSetData);
        curPlayerSetSave_2.Clone(StoredFor(curPlayerSetSave_2) ?? curPlayerSetSave_1);
        if (StoredFor(curPlayerSetSave_2) is null)
            curPlayerSetSave_2.index = 1;
        curPlayerSetSave =
            Squad.curTeamSetData.index == curPlayerSetSave_1.index ? curPlayerSetSave_1 : curPlayerSetSave_2;
    }

    /// <summary>
    /// Sends what has changed, ending with the chosen copy, which so becomes the club's current setup. The callback runs
    /// after the last reply and hears whether all were accepted; the copies are never touched.
    /// </summary>
    public void Send(TeamSetupData chosen, Action<bool> done)
    {
        if (!HasChanges)
        {
            done(true);
            return;
        }
        var other = chosen == curPlayerSetSave_1 ? curPlayerSetSave_2 : curPlayerSetSave_1;
        if (StoredFor(chosen) is null)
            (chosen, other) = (other, chosen);
        bool allAccepted = IsSaving = true;
        if (Differs(other))
            Save(other, accepted => allAccepted = accepted);
        Save(
            chosen,
            accepted =>
            {
                IsSaving = false;
                done(allAccepted && accepted);
            }
        );
    }

    void Save(TeamSetupData copy, Action<bool> answered)
    {
        var switches = (copy.IsDef_counterattack, copy.IsOffside_trap);
        TeamManager.Instance.RequestSquadSetupSave(
            copy.index,
            Differs(copy) ? copy.GetSetup() : null,
            matchID: "",
            _ =>
            {
                if (StoredFor(copy) is { } stored)
                    (stored.IsDef_counterattack, stored.IsOffside_trap) = switches;
                answered(true);
            },
            () => answered(false)
        );
    }

    bool Differs(TeamSetupData copy) => StoredFor(copy) is { } stored && !copy.CompareTo(stored);

    TeamSetupData? StoredFor(TeamSetupData copy) =>
        Squad.teamSetDatas.ElementAtOrDefault(copy == curPlayerSetSave_1 ? 0 : 1);
}
