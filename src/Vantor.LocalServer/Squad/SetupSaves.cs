namespace Vantor.LocalServer.Squad;

/// <summary>Saves a line-up, or hands it to the match that it is meant for.</summary>
static class SetupSaves
{
    [Handles(Proto.Types.SquadSetupSaveReq)]
    static Proto.SquadSetupSaveResponse Save(Call call, Proto.SquadSetupSaveRequest request)
    {
        if (request.MatchId != "")
            return MatchOrders.Change(call, request);

        var roster = call.State<Roster>();
        call.Require(request.Index >= 0 && request.Index < roster.Setups.Count, Codes.BadRequest);
        if (request.Setup is { } setup)
        {
            var numbers = roster.Players.Select(player => player.Number);
            call.Require(
                setup is { Formation: not null, Tactics: not null } && IsSound(setup, numbers),
                Codes.BadRequest
            );
            setup.Index = request.Index;
            roster.Setups[request.Index] = setup;
        }
        roster.CurrentIndex = request.Index;
        return new();
    }

    /// <summary>Whether a line-up fills a known formation with footballers of the given shirt numbers, each once.</summary>
    public static bool IsSound(Proto.Squad.Types.Setup setup, IEnumerable<uint> numbers)
    {
        var starters = setup.Formation.Players.Where(number => number != 0).ToList();
        return MatchGenerator.BuiltIn.Formations.GetValueOrDefault(setup.Formation.Type)?.Length
                == setup.Formation.Players.Count
            && starters.Intersect(numbers).Count() == starters.Count;
    }
}
