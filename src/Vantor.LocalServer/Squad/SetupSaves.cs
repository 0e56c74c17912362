/*
 * Stores a line-up in the caller's roster and makes it the current one, unless the request names a
 * match, in which case MatchOrders takes over. A line-up is checked in full before it replaces the
 * old one: its formation and starters, its bench and set-piece takers, then its tactics. These
 * checks compare shirt numbers with those of the squad.
 */
namespace Vantor.LocalServer.Squad;

/// <summary>Saves a line-up, or hands it to the match that it is meant for.</summary>
static class SetupSaves
{
    const int TakerSlots = 8;

    [Handles(Proto.Types.SquadSetupSaveReq)]
    static Proto.SquadSetupSaveResponse Save(Call call, Proto.SquadSetupSaveRequest request)
    {
        if (request.MatchId != "")
            return MatchOrders.Change(call, request);

        var roster = call.State<Roster>();
        call.Require(request.Index >= 0 && request.Index < roster.Setups.Count, Codes.BadRequest);
        // Without a setup the request only switches to the line-up already stored at that index.
        if (request.Setup is { } setup)
        {
            var numbers = roster.Players.Select(player => player.Number).ToList();
            // Must come first, since the checks below read Formation and Tactics without testing
            // for null.
            call.Require(setup is { Formation: not null, Tactics: not null }, Codes.BadRequest);
            call.Require(IsSound(setup, numbers) && HasSoundBenchAndTakers(setup, numbers), SquadCodes.InvalidLineUp);
            call.Require(HasSoundTactics(setup.Tactics), Codes.BadRequest);
            // The request's index overrides the one inside the setup, keeping each setup at the
            // position of its index.
            setup.Index = request.Index;
            roster.Setups[request.Index] = setup;
        }
        roster.CurrentIndex = request.Index;
        return new();
    }

    /// <summary>Whether a line-up fills a known formation with footballers of the given shirt numbers, each once.</summary>
    public static bool IsSound(Proto.Squad.Types.Setup setup, IEnumerable<uint> numbers)
    {
        // A 0 is an empty place, so it counts towards the formation's length but not as a
        // footballer.
        var starters = setup.Formation.Players.Where(number => number != 0).ToList();
        // An unknown formation gives a null length, which equals no count. Intersect drops
        // duplicates, so starters 7, 7 yield 1 against 2 and fail, as does a number outside the
        // squad.
        return MatchGenerator.BuiltIn.Formations.GetValueOrDefault(setup.Formation.Type)?.Length
                == setup.Formation.Players.Count
            && starters.Intersect(numbers).Count() == starters.Count;
    }

    /// <summary>Whether every tactic is one that the match knows, each passing direction at most once.</summary>
    public static bool HasSoundTactics(Proto.Tactics tactics) =>
        Enum.IsDefined(tactics.Mentality)
        && Enum.IsDefined(tactics.PassingStyle)
        && Enum.IsDefined(tactics.TacklingStyle)
        && tactics.FocusPassing.All(Enum.IsDefined)
        && tactics.FocusPassing.Distinct().Count() == tactics.FocusPassing.Count;

    /// <summary>
    /// Bench numbers must be distinct and not among the starters. Takers may repeat, be 0 or come
    /// from anywhere in the squad.
    /// </summary>
    static bool HasSoundBenchAndTakers(Proto.Squad.Types.Setup setup, List<uint> numbers) =>
        setup.BenchPlayers.Count <= LineUps.BenchSize
        && setup.BenchPlayers.Intersect(numbers.Except(setup.Formation.Players)).Count() == setup.BenchPlayers.Count
        && setup.SetPieceTakers.Count <= TakerSlots
        && setup.SetPieceTakers.All(number => number == 0 || numbers.Contains(number));
}
