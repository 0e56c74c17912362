using Vantor.LocalServer.Net;
using Vantor.LocalServer.Social;

namespace Vantor.LocalServer.Startup;

/// <summary>Founds and reads a club that is never saved, so that the first player does not wait for code to compile.</summary>
static class Rehearsal
{
    const ulong Uid = 1;

    public static void Run(GameServer server)
    {
        var request = new Proto.CreateUserRequest
        {
            Name = "Rehearsal",
            ClubName = "Rehearsal XI",
            Country = Tables.All.Country.First(row => row.Selectable != 0).Id,
            Emblem = Tables.All.EmblemSuit.First(row => row.Selectable == 1).ItemId,
        };
        var call = new Call(server, Uid);
        // The boards read every club they hold once after a start: better here than in some player's first board.
        Step(() => FameBoards.Of(call));
        Step(() => Founding.Create(call, request));
        foreach (var handler in Endpoints.Handlers.Values.Where(handler => handler.Method.GetParameters().Length == 1))
            Step(() => handler.Answer(call, null));

        void Step(Action work)
        {
            try
            {
                Handler.Attempt(server, () => server.Exclusively(work));
            }
            catch (OperationCanceledException)
            {
                // The server was stopped first.
            }
        }
    }
}
