namespace Vantor.LocalServer.Club;

/// <summary>The interviews and talks that have come up for the manager, one of each kind at most.</summary>
public sealed class ClubEvents
{
    public List<Proto.Event> Raised { get; } = [];

    [Handles(Proto.Types.EventListReq)]
    static Proto.EventListResponse List(Call call) =>
        new()
        {
            Events =
            {
                call.State<ClubEvents>().Raised.Where(raised => !raised.Completed && raised.ExpireTime > call.Now),
            },
        };
}
