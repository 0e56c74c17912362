namespace Vantor.LocalServer.Match;

/// <summary>A match played out, and where it stands at the time of a call.</summary>
sealed class MatchView
{
    public MatchView(Call call, MatchRecord record)
    {
        Record = record;
        Played = MatchGenerator.BuiltIn.Play(record.Plan);
        Timeline = new(Played);

        // An on-demand match has no clock of its own: its viewer always finds it at the kick-off.
        Real = record.IsOnDemand ? -1 : call.Time.ToUnixTimeMilliseconds() - record.StartTime * 1000;
        Now = Timeline.At(Real);
    }

    public MatchRecord Record { get; }
    public PlayedMatch Played { get; }
    public MatchTimeline Timeline { get; }

    /// <summary>Real milliseconds since the kick-off.</summary>
    public long Real { get; }
    public MatchMoment Now { get; }

    /// <summary>Real seconds from the kick-off to the final whistle, rounded up.</summary>
    public long Seconds => (Timeline.Length + 999) / 1000;

    public bool IsOver => Record.Settled != null || Real >= Timeline.Length;

    /// <summary>A side's substitutions that are left once the given batch has begun.</summary>
    public int SubstitutionsLeft(bool red, int batch)
    {
        var team = red ? Played.Red : Played.Blue;
        var made = Played
            .Batches.Take(batch + 1)
            .SelectMany(
                (frames, index) =>
                    frames.TakeWhile(frame => index < batch || frame.Time <= Math.Max(frames[0].Time, Now.Clock))
            )
            .SelectMany(frame => frame.SubstitutionBoards)
            .Count(board => team.Players.Any(player => player.Id == board.InPlayer?.Id));
        return team.RemainingSubstitutions - made;
    }
}
