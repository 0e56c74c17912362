namespace Vantor.Client.Grounds;

/// <summary>The training field's equipment, and who holds which of its drill spots.</summary>
public sealed partial class TrainInfo : View
{
    public const int NoSpot = -1;

    /// <summary>Added to a partner slot to give its id, and to a number of spots to make them partner spots.</summary>
    public const int Partner = 100;

    const int RegularSlots = 24;
    const int PartnerSlots = 8;

    readonly TrainPointScript[] enterPoint = new TrainPointScript[RegularSlots];
    readonly TrainBehaviourScript?[] enterPointTaken = new TrainBehaviourScript?[RegularSlots];
    readonly TrainPointScript[] primenterPoint = new TrainPointScript[PartnerSlots];
    readonly TrainBehaviourScript?[] primenterPointTaken = new TrainBehaviourScript?[PartnerSlots];
    int enterCount;
    int primenterCount;
    int partnerWait = NoSpot;

    public void ActiveTrain(int locationL, enTrainType projectP) =>
        TrainObject[(int)projectP].Node.Parent!.Placed(TrainPosition[locationL]).Active = true;

    public void ClearTrain()
    {
        ClearEnterPoint();
        foreach (var first in TrainObject)
            first.Node.Parent!.Active = false;
    }

    /// <summary>Registers spots along the ring of a point; those beyond the slots are dropped.</summary>
    public void InitEnterPoint(TrainPointScript at, int t)
    {
        var (slots, spots) = t < Partner ? (enterPoint, t) : (primenterPoint, t - Partner);
        ref int count = ref t < Partner ? ref enterCount : ref primenterCount;
        for (; spots > 0 && count < slots.Length; spots--, at = at.Linker)
            slots[count++] = at;
    }

    /// <summary>Sends everybody off his drill, and leaves the lap of the pitch in every regular slot.</summary>
    public void ClearEnterPoint()
    {
        foreach (var occupant in primenterPointTaken.Concat(enterPointTaken))
            occupant?.ExitTrain();
        Array.Fill(enterPoint, defaultPoint);
        enterCount = primenterCount = 0;
    }

    /// <summary>Takes a spot, one of a pair first if that is allowed; <see cref="NoSpot"/> when all are taken.</summary>
    public int GetEnterID(TrainBehaviourScript at, bool doPrim)
    {
        if (doPrim && TakePartnerSlot(at) is int paired and not NoSpot)
            return Partner + paired;
        int slot = Array.IndexOf(enterPointTaken, null);
        if (slot != NoSpot)
            enterPointTaken[slot] = at;
        return slot;
    }

    public TrainPointScript? GetEnterPoint(int id) =>
        id >= Partner ? primenterPoint[id - Partner] : enterPoint.ElementAtOrDefault(id);

    public void GiveEnterPoint(int id)
    {
        if (id < Partner)
            enterPointTaken[id] = null;
        else
            primenterPointTaken[id - Partner] = null;
        if (partnerWait != NoSpot && id == Partner + partnerWait)
            partnerWait = NoSpot;
    }

    public TrainBehaviourScript? AskForPartner() => Array.FindLast(enterPointTaken, occupant => occupant is not null);

    /// <summary>Where a figure starts: those who share a point queue behind it.</summary>
    public Vector3 GetEnterPos(int id)
    {
        const float QueueGap = 3;
        var point = GetEnterPoint(id)!;
        float ahead =
            id >= Partner
                ? (id % 2 == 0 ? 1 : QueueGap)
                : -QueueGap * enterPoint.Take(id + 1).Reverse().TakeWhile(other => other == point).Count();
        return point.Node.Position + point.Node.Forward * ahead;
    }

    /// <summary>The drill that begins at the point: <c>run</c> for any other point, <c>none</c> without one.</summary>
    public enTrainType GetTrainID(TrainPointScript? enterP) =>
        enterP is null ? enTrainType.none : (enTrainType)Array.IndexOf(TrainObject, enterP);

    int TakePartnerSlot(TrainBehaviourScript at)
    {
        if (partnerWait != NoSpot)
        {
            var (waiting, slot) = (primenterPointTaken[partnerWait]!, partnerWait ^ 1);
            (primenterPointTaken[slot], at.partner, waiting.partner, partnerWait) = (at, waiting, at, NoSpot);
            return slot;
        }
        for (int slot = 0; slot < primenterCount; slot++)
        {
            // One who has just lost his partner still stands on his half of the pair.
            if (primenterPointTaken[slot] is not null || primenterPointTaken[slot ^ 1] is not null)
                continue;
            primenterPointTaken[slot] = at;
            return partnerWait = slot;
        }
        return NoSpot;
    }
}
