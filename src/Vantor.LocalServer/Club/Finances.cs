namespace Vantor.LocalServer.Club;

/// <summary>The money that a club has earned and spent, by kind, since it was founded.</summary>
public sealed class Ledger
{
    public SortedDictionary<int, long> Totals { get; } = [];
}

/// <summary>Writes the ledger where money moves, and shows it.</summary>
public static class Finances
{
    public static void Record(Call call, Conf.FinanceRecordType kind, long amount) =>
        RecordFor(call, call.Uid, kind, amount);

    public static void RecordFor(Call call, ulong uid, Conf.FinanceRecordType kind, long amount)
    {
        if (amount <= 0)
            return;
        var totals = call.StateOf<Ledger>(uid).Totals;
        totals[(int)kind] = totals.GetValueOrDefault((int)kind) + amount;
    }

    /// <summary>Books the cash among what a match or the reward for one paid as the club's match prizes.</summary>
    public static List<Proto.Item> Prizes(Call call, List<Proto.Item> paid)
    {
        Record(
            call,
            Conf.FinanceRecordType.MatchPrize,
            paid.Where(item => item.ItemId == ItemIds.Cash).Sum(item => item.AddCount)
        );
        return paid;
    }

    [Handles(Proto.Types.FinanceInfoReq)]
    static Proto.FinanceInfoResponse Info(Call call) => new() { Records = { call.State<Ledger>().Totals } };
}
