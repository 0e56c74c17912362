/*
 * Lets a player name the one who invited them, once, and rewards both sides. A code is the
 * inviter's uid in hexadecimal, made by CodeOf and read back by UidOf, so no codes are stored.
 * Bind records the link in both clubs' states, grants the caller's items at once and has Advance
 * count up the inviter's task, whose rewards wait for Collect.
 */
namespace Vantor.LocalServer.Social;

/// <summary>Who invited the player, and what the player has earned by inviting others.</summary>
public sealed class Invitations
{
    /// <summary>
    /// Stays 0 until Bind sets it, and Bind refuses once it is set.
    /// </summary>
    public ulong Inviter { get; set; }
    public List<ulong> Invited { get; } = [];
    public List<Proto.InviteTask> Tasks { get; } = [];

    /// <summary>
    /// Pads to five digits and grows beyond them when needed: uid 26 gives VT0001A.
    /// </summary>
    public static string CodeOf(ulong uid) => $"VT{uid:X5}";

    [Handles(Proto.Types.InviteInfoReq)]
    static Proto.InviteInfoResponse Describe(Call call)
    {
        var state = call.State<Invitations>();
        return new()
        {
            InviteCode = CodeOf(call.Uid),
            InviteCount = state.Invited.Count,
            Tasks = { state.Tasks },
            InviterUid = state.Inviter,
        };
    }

    /// <summary>The uid that an invitation code names, or 0 when it is not one: "VT" and hexadecimal digits, in any case,
    /// with spaces around it.</summary>
    public static ulong UidOf(string code)
    {
        code = code.Trim();
        if (code.Length < 3 || !code.StartsWith("VT", StringComparison.OrdinalIgnoreCase))
            return 0;
        // Signs, inner spaces and numbers too large for a ulong make TryParse fail, and so give 0
        // instead of an exception.
        return ulong.TryParse(
            code[2..],
            System.Globalization.NumberStyles.AllowHexSpecifier,
            System.Globalization.CultureInfo.InvariantCulture,
            out ulong uid
        )
            ? uid
            : 0;
    }

    [Handles(Proto.Types.InviteBindReq)]
    static Proto.InviteBindResponse Bind(Call call, Proto.InviteBindRequest request)
    {
        ulong inviter = UidOf(request.InviteCode);
        call.Require(inviter != 0, InviteCodes.Malformed);
        call.Require(inviter != call.Uid, InviteCodes.OwnCode);
        // Clubs run by the computer are not in call.Clubs, so their codes are refused.
        call.Require(call.Clubs.Contains(inviter), InviteCodes.NoSuchCode);
        var own = call.State<Invitations>();
        call.Require(own.Inviter == 0, InviteCodes.AlreadyBound);
        // Keeps two players from being each other's inviter.
        call.Require(!own.Invited.Contains(inviter), InviteCodes.InvitedByYou);
        own.Inviter = inviter;
        var items = Holdings.Grant(call, BindingRewards());

        var theirs = call.StateOf<Invitations>(inviter);
        theirs.Invited.Add(call.Uid);
        call.PushTo(
            inviter,
            new Proto.InviteCountNotify
            {
                Count = theirs.Invited.Count,
                InvitedUid = call.Uid,
                Inviter = inviter,
            }
        );
        Advance(call, inviter, FirstTask);
        return new() { InviterUid = inviter, Items = { items } };
    }

    [Handles(Proto.Types.InviteTaskCollectReq)]
    static Proto.InviteTaskCollectResponse Collect(Call call, Proto.InviteTaskCollectRequest request)
    {
        var row = Tables.All.InviteTask.FirstOrDefault(task => task.Id == request.ConfigId);
        call.Require(row is not null, InviteCodes.NoSuchTask);
        var task = call.State<Invitations>().Tasks.Find(task => task.ConfigId == request.ConfigId);
        call.Require(task is not null && task.CollectedCount < task.Count, InviteCodes.NothingToCollect);
        // Pays all uncollected steps at once: a count of 5 with 2 collected grants the rewards
        // three times. Raising CollectedCount to Count makes a repeated request find nothing.
        int times = task!.Count - task.CollectedCount;
        task.CollectedCount = task.Count;
        var items = Holdings.Grant(call, row!.Rewards.Select(reward => (reward.Id, reward.Count * times)));
        return new() { ConfigId = request.ConfigId, Items = { items } };
    }

    const uint FirstTask = 1;

    /// <summary>Counts one more towards an inviter's task, up to its limit.</summary>
    public static void Advance(Call call, ulong inviter, uint taskId)
    {
        var row = Tables.All.InviteTask.FirstOrDefault(task => task.Id == taskId);
        if (row is null)
            return;
        var tasks = call.StateOf<Invitations>(inviter).Tasks;
        var task = tasks.Find(task => task.ConfigId == taskId);
        if (task is null)
            tasks.Add(task = new() { ConfigId = taskId });
        // At the limit the count stands still and no notice is sent, so Collect cannot pay more
        // often than the row allows.
        if (task.Count >= row.Limit)
            return;
        task.Count++;
        call.PushTo(inviter, new Proto.InviteTaskNotify { Task = task });
    }

    /// <summary>
    /// Reads a list such as 5:100,7:2 as 100 of item 5 and 2 of item 7. Pairs that do not parse are
    /// skipped, and a missing row gives no rewards.
    /// </summary>
    static IEnumerable<(uint Item, long Count)> BindingRewards() =>
        (Tables.All.InviteMisc.FirstOrDefault(row => row.Key == "bindingRewards")?.Value ?? "")
            .Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split(':'))
            .Where(pair => pair.Length == 2 && uint.TryParse(pair[0], out _) && long.TryParse(pair[1], out _))
            .Select(pair => (uint.Parse(pair[0]), long.Parse(pair[1])));
}

/// <summary>The refusals of invitations.</summary>
public static class InviteCodes
{
    public const int Malformed = 285;
    public const int OwnCode = 286;
    public const int NoSuchCode = 287;
    public const int AlreadyBound = 288;
    public const int InvitedByYou = 289;
    public const int NoSuchTask = 290;
    public const int NothingToCollect = 291;
}
