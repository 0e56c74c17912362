namespace Vantor.LocalServer.Grounds;

/// <summary>The infirmary's beds. The injured take them in the order in which they came; the rest wait.</summary>
static class Ward
{
    /// <summary>Ends an injury, and sends the footballer home if he was in a bed or waiting for one.</summary>
    public static void Cure(Call call, Proto.Player player)
    {
        (player.Injury, player.InjuryDays, player.LeaveHospitalTime) = (0, 0, 0);
        if (InfirmaryOf(call).Occupants.Remove(player.Id))
            call.Push(new Proto.LeaveHospitalNotify { Id = player.Id });
    }

    static Plot InfirmaryOf(Call call) => call.State<Estate>().Of(Conf.BuildingBaseId.Infirmary);

    [Ticks]
    static void DoRounds(Call call)
    {
        var infirmary = InfirmaryOf(call);
        if (infirmary.Level == 0)
            return;
        var (patients, buff) = (infirmary.Occupants, Buildings.BuffOf(infirmary));
        var injured = call.State<Roster>()
            .Players.Where(player => player is { Injury: not 0, InjuryDays: > 0 })
            .ToDictionary(player => player.Id);
        patients.RemoveAll(id => !injured.ContainsKey(id));
        var newcomers = injured.Keys.Except(patients).ToList();
        patients.AddRange(newcomers);

        long freeBeds = buff.Cap - injured.Values.Count(player => player.LeaveHospitalTime > 0);
        foreach (var patient in patients.Select(id => injured[id]))
        {
            if (patient.LeaveHospitalTime == 0 && freeBeds-- > 0)
                GiveBed(call, patient, daysSaved: (int)buff.EffectValue);
            else if (!newcomers.Contains(patient.Id))
                continue;
            call.Push(new Proto.EnterHospitalNotify { Id = patient.Id, EndTime = patient.LeaveHospitalTime });
        }
    }

    // Injuries heal by a day at each midnight.
    static void GiveBed(Call call, Proto.Player patient, int daysSaved)
    {
        patient.InjuryDays = Math.Max(1, patient.InjuryDays - daysSaved);
        patient.LeaveHospitalTime = (call.Now / Periods.Day + patient.InjuryDays) * Periods.Day;
        call.Push(new Proto.FootballerUpdateNotify { PlayerInfo = { patient } });
    }
}
