namespace Vantor.LocalServer.Social;

/// <summary>Who invited the player, and what the player has earned by inviting others.</summary>
public sealed class Invitations
{
    public ulong Inviter { get; set; }
    public List<ulong> Invited { get; } = [];
    public List<Proto.InviteTask> Tasks { get; } = [];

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
}
