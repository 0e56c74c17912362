namespace Vantor.LocalServer.Match;

/// <summary>A manager's changes of line-up and tactics during a live match.</summary>
public static class MatchOrders
{
    /// <summary>Takes a change for the first batch that nobody has seen; a frame of that batch confirms or cancels it.</summary>
    public static Proto.SquadSetupSaveResponse Change(Call call, Proto.SquadSetupSaveRequest request)
    {
        var match = Matches.Get(call, request.MatchId);
        call.Require(match.Owner == call.Uid, MatchCodes.UnknownMatch);
        call.Require(match.IsCalledUp(call), MatchCodes.NotStarted);

        var view = new MatchView(call, match);
        var red = match.PlaysRed(call.Uid) ?? throw new Refusal(MatchCodes.UnknownMatch);
        var batch = Math.Max(match.BatchesSent, view.Now.Batch + 1);
        call.Require(!view.IsOver && batch < view.Played.Batches.Count, MatchCodes.TooLateToChange);
        var numbers = (red ? view.Played.Red : view.Played.Blue).Players.Select(player => player.Number);
        call.Require(request.Setup != null, Codes.BadRequest);
        call.Require(request.Setup.Formation == null || SetupSaves.IsSound(request.Setup, numbers), Codes.BadRequest);

        match.Plan.Changes.Add(new(batch, red, request.Setup));
        // The squad's setup is the one that its matches use, so a change of tactics holds beyond this match.
        if (request.Setup.Tactics is { } tactics && call.State<Roster>() is { Setups.Count: > 0 } roster)
            roster.Current.Tactics = tactics.Clone();
        Matches.NoteEnd(call, match);
        return new()
        {
            MatchId = match.Id,
            RemainingSubstitutions = new MatchView(call, match).SubstitutionsLeft(red, batch),
        };
    }
}
