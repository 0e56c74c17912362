namespace Vantor.LocalServer.Club;

/// <summary>The end of each sponsor contract that the club has signed.</summary>
public sealed class SponsorContracts
{
    public Dictionary<uint, long> SignedUntil { get; } = [];
}

/// <summary>The sponsors' contracts as they stand for the club.</summary>
public static class Sponsors
{
    public static Proto.SponsorContract Describe(Call call, Conf.ContractDetailDefine row)
    {
        var until = call.State<SponsorContracts>().SignedUntil.GetValueOrDefault(row.Id);
        var contract = new Proto.SponsorContract { ConfigId = row.Id };
        if (until > call.Now)
            (contract.State, contract.ExpireTime) = (Proto.SponsorContract.Types.ContractState.ContractSigned, until);
        else if (row.UnlockedLevel > BusinessActivities.Level(call, BusinessActivities.UnlocksSponsors))
            contract.State = Proto.SponsorContract.Types.ContractState.ContractNotUnlock;
        return contract;
    }

    [Handles(Proto.Types.SponsorInfoGetReq)]
    static Proto.SponsorInfoGetResponse List(Call call) =>
        new() { Contracts = { Tables.All.ContractDetail.Select(row => Describe(call, row)) } };
}
