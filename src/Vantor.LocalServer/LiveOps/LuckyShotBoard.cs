/*
 * Plays a season's board of card levels, where each opened slot costs a ball and reveals a random
 * card. Handlers get the board through Of, which makes sure that level 1 exists. Open draws a
 * card, pays it and, when it is the football card, adds the next level; Reset starts again from
 * level 1 once the last level's football has been found. A slot has no card until it is opened, so
 * the stored items are the sole record of what was drawn.
 */
namespace Vantor.LocalServer.LiveOps;

/// <summary>This season's lucky-shot board.</summary>
public sealed class LuckyShotBoard : PeriodState
{
    /// <summary>The levels reached, with what has been opened on them; level 1 is added on first use.</summary>
    // Not filled in its initialiser: a stored board is read into the list, which would then hold level 1 twice.
    public List<Proto.LuckyShotLevel> Levels { get; } = [];

    /// <summary>
    /// Counts down over the season; Reset clears the levels but does not refill this.
    /// </summary>
    public int ResetsLeft { get; set; } = 2;

    const int Slots = 12;
    const uint LastLevel = 6;

    [Handles(Proto.Types.LuckyShotInfoReq)]
    static Proto.LuckyShotInfoResponse Describe(Call call)
    {
        var board = Of(call);
        return new()
        {
            Levels = { board.Levels },
            ResetCount = board.ResetsLeft,
            EndTime = call.State<Season>().EndTime,
        };
    }

    [Handles(Proto.Types.LuckyShotOpenReq)]
    static Proto.LuckyShotOpenResponse Open(Call call, Proto.LuckyShotOpenRequest request)
    {
        var board = Of(call);
        call.Require(request.Idx is >= 0 and < Slots, Codes.BadRequest);
        // Levels already passed stay on the board, so their remaining slots can still be opened.
        var level = board.Levels.Named(level => level.Level == request.Level, RewardCodes.NotEarned);
        call.Require(level.Items.All(slot => slot.Idx != request.Idx), RewardCodes.AlreadyOpened);
        var opened = level.Items.Select(slot => slot.Id).ToHashSet();
        // The chosen slot does not affect the draw: any card of the level not yet opened can come
        // up, so none comes twice.
        var hidden = Cards(level.Level).Where(row => !opened.Contains(row.Id)).ToList();
        call.Require(hidden.Count > 0, RewardCodes.AlreadyOpened);
        // Charged after the checks above, so a refused opening costs no ball.
        Holdings.Charge(call, ItemIds.LuckyShotBalls, 1);
        var card = call.Random.Pick(hidden);
        // The cards turned after the level's double card pay twice.
        var doubled = card.Double == 0 && Cards(level.Level).Any(row => row.Double != 0 && opened.Contains(row.Id));
        // The doubling is stored with the slot, so that Describe can show it later. A doubled card
        // with 5 of an item pays 10.
        level.Items.Add(
            new Proto.LuckyShotItem
            {
                Idx = request.Idx,
                Id = card.Id,
                Double = doubled,
            }
        );
        TaskProgress.Add(call, Conf.TaskType.LuckyShot1);
        var reply = new Proto.LuckyShotOpenResponse
        {
            Idx = request.Idx,
            Id = card.Id,
            Items =
            {
                Rewards.Grant(
                    call,
                    card.Items.Select(item => doubled ? new Conf.Item(item) { Count = item.Count * 2 } : item)
                ),
            },
        };
        // The last level opens nothing further, and the search for an existing entry keeps each
        // level on the board once.
        if (card.Football != 0 && level.Level < LastLevel && board.Levels.All(other => other.Level != level.Level + 1))
        {
            var next = new Proto.LuckyShotLevel { Level = level.Level + 1 };
            board.Levels.Add(next);
            reply.NextLevel = next;
        }
        return reply;
    }

    [Handles(Proto.Types.LuckyShotResetReq)]
    static Proto.LuckyShotResetResponse Reset(Call call)
    {
        var board = Of(call);
        var last = board.Levels.FirstOrDefault(level => level.Level == LastLevel);
        var goal = Cards(LastLevel).FirstOrDefault(row => row.Football != 0)?.Id;
        // If the table had no football card for the last level, goal would be null, match no slot
        // and refuse the reset.
        call.Require(last != null && last.Items.Any(slot => slot.Id == goal), RewardCodes.NotEarned);
        call.Require(board.ResetsLeft > 0, RewardCodes.NoResetsLeft);
        board.ResetsLeft--;
        board.Levels.Clear();
        board.Levels.Add(new Proto.LuckyShotLevel { Level = 1 });
        return new() { Levels = { board.Levels } };
    }

    static LuckyShotBoard Of(Call call)
    {
        var board = call.Seasonal<LuckyShotBoard>();
        if (board.Levels.Count == 0)
            board.Levels.Add(new() { Level = 1 });
        return board;
    }

    static IEnumerable<Conf.LuckyShotDefine> Cards(uint level) => Tables.All.LuckyShot.Where(row => row.Level == level);
}
