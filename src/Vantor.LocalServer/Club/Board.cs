namespace Vantor.LocalServer.Club;

/// <summary>The board's offers that wait for the player's choice, by slot.</summary>
public sealed class BoardOffers
{
    public Dictionary<uint, Proto.Item> Waiting { get; } = [];
}

/// <summary>Today's applications to the board.</summary>
public sealed class BoardApplications : PeriodState
{
    public int Made { get; set; }
}

/// <summary>The board of directors.</summary>
public static class Board
{
    public const int ApplicationsPerDay = 3;
    public const long ApplicationCost = 10;

    [Handles(Proto.Types.DirectorateInfoReq)]
    static Proto.DirectorateInfoResponse Describe(Call call) =>
        new()
        {
            Rank = Leagues.OwnRank(call),
            RemainingCount = ApplicationsPerDay - call.Daily<BoardApplications>().Made,
            Cost = ApplicationCost,
            Items = { call.State<BoardOffers>().Waiting },
        };
}
