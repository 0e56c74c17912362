using Kind = Proto.MatchReport.Types.Income.Types.Type;

namespace Vantor.LocalServer.Competitions;

/// <summary>What a competitive match earns the club. Cash grows with the league level.</summary>
public static class MatchPay
{
    public const uint LeagueRow = 1;

    /// <summary>Pays by a row of the income table, and lists each income in the report.</summary>
    public static void Grant(Call call, MatchRecord match, Proto.MatchReport report, uint row)
    {
        var pay = Tables.All.MatchIncome.First(income => income.Typ == row);
        var team = Results.OwnSide(call, report);
        var outcome = Results.OutcomeOf(team);
        if (report.Understaffed && outcome == Outcome.Loss)
            return;
        var sponsors = call.State<SponsorContracts>().SignedUntil.Values.Count(until => until > match.StartTime);
        (Kind Kind, IEnumerable<Conf.Item> Items, bool Earned)[] incomes =
        [
            // The client titles the result's row "you won", so a draw's pay is added to the match income's row.
            (Kind.EventIncome, outcome == Outcome.Draw ? [.. pay.Event, .. pay.Draw] : pay.Event, true),
            (Kind.TicketIncome, pay.Ticket, team == report.Red),
            (Kind.WatchGame, pay.Watch, match.BatchesSent > 0),
            (Kind.WinGame, pay.Win, outcome == Outcome.Win),
            (Kind.Sponsor, Enumerable.Repeat(pay.Sponsor, sponsors).SelectMany(items => items), sponsors > 0),
        ];
        foreach (var (kind, items, _) in incomes.Where(income => income.Earned))
            team.Incomes.Add(
                new Proto.MatchReport.Types.Income { Typ = kind, Items = { AtLevel(call, items).ToDictionary() } }
            );
        Holdings.Grant(call, team.Incomes.SelectMany(income => income.Items).Select(item => (item.Key, item.Value)));
        foreach (var income in team.Incomes)
            Finances.Record(call, LedgerKind(income.Typ), income.Items.GetValueOrDefault(ItemIds.Cash));
    }

    static Conf.FinanceRecordType LedgerKind(Kind kind) =>
        kind switch
        {
            Kind.TicketIncome => Conf.FinanceRecordType.TicketSales,
            Kind.Sponsor => Conf.FinanceRecordType.Sponsorship,
            _ => Conf.FinanceRecordType.MatchPrize,
        };

    /// <summary>The sum of each item, with cash multiplied by the club's league level.</summary>
    public static IEnumerable<(uint Item, long Count)> AtLevel(Call call, IEnumerable<Conf.Item> entries) =>
        from gain in Rewards.Items(call, entries)
        group gain.Count by gain.Item into counts
        select (counts.Key, counts.Sum() * (counts.Key == ItemIds.Cash ? call.State<Profile>().User.Level : 1));
}
