namespace Vantor.LocalServer.LiveOps;

/// <summary>This season's lucky-shot board.</summary>
public sealed class LuckyShotBoard : PeriodState
{
    /// <summary>The levels reached, with what has been opened on them.</summary>
    public List<Proto.LuckyShotLevel> Levels { get; } = [new() { Level = 1 }];

    public int ResetsLeft { get; set; } = 2;

    [Handles(Proto.Types.LuckyShotInfoReq)]
    static Proto.LuckyShotInfoResponse Describe(Call call)
    {
        var board = call.Seasonal<LuckyShotBoard>();
        return new()
        {
            Levels = { board.Levels },
            ResetCount = board.ResetsLeft,
            EndTime = call.State<Season>().EndTime,
        };
    }
}
