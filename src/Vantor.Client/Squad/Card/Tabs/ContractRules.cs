namespace Vantor.Client.Squad;

/// <summary>How a footballer can be sold.</summary>
public enum SaleOffer
{
    Auction,
    BeforeRetirement,
    Immediate,
}

/// <summary>What may be done with a contract, by the footballer's age and the league matches played this season.</summary>
public static class ContractRules
{
    const int PeakAge = 30;
    const int LastSeasonAge = 34;
    const int RetirementAge = 36;
    const int LateInSeason = 11;

    public static bool IsEnding(int seasonsLeft) => seasonsLeft <= 1;

    public static bool WouldRenew(int age, int played) => age < LastSeasonAge && played < LateInSeason;

    public static int RenewalYears(int age, int seasonsLeft, int longest) =>
        Math.Min(LastSeasonAge - age, longest - seasonsLeft);

    public static SaleOffer SaleOf(int age, int played) =>
        age <= PeakAge ? SaleOffer.Auction
        : age >= RetirementAge || played >= LateInSeason ? SaleOffer.Immediate
        : age >= LastSeasonAge ? SaleOffer.BeforeRetirement
        : SaleOffer.Auction;
}
