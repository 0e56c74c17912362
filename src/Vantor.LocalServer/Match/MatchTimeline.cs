namespace Vantor.LocalServer.Match;

/// <summary>Lays a match's frames out in real time: the match clock plus the holds in which the client stops it.</summary>
public sealed class MatchTimeline
{
    const int GoalHold = 10_000;
    const int NoticeHold = 2_800;

    readonly List<Beat> beats = [];

    public MatchTimeline(PlayedMatch match)
    {
        var (held, celebration) = (0L, 0);
        foreach (var (batch, frames) in match.Batches.Index())
        foreach (var frame in frames)
        {
            var hold = Hold(frame, match);

            // A goal is celebrated when play next stops.
            if (frame.IsStop())
                (hold, celebration) = (hold + celebration, 0);
            else if (frame.PlayerStates.Any(entry => entry.Action.Shoot?.Result == (int)ShotResult.Goal))
                celebration = GoalHold;
            beats.Add(new(frame, batch, frame.Time + held, frame.Time + held + hold));
            held += hold;
        }
    }

    /// <summary>Real milliseconds from the kick-off to the final whistle.</summary>
    public long Length => beats.Count == 0 ? 0 : beats[^1].Released;

    /// <summary>Real milliseconds from the kick-off until a batch's last frame has been played.</summary>
    public long EndOf(int batch) => beats.FindLast(beat => beat.Batch == batch).Released;

    /// <summary>Where the match stands so many real milliseconds after its kick-off.</summary>
    public MatchMoment At(long real)
    {
        if (real < 0 || beats.Count == 0)
            return default;
        var beat = beats.FindLast(beat => beat.Due <= real);
        var (frame, left) = (beat.Frame, beat.Released - real);
        if (frame.Type == FrameType.HaltTime)
            return new(frame.Time, Math.Max(0, frame.RemainingTime - left), beat.Batch, InBreak: true);
        var running = frame.Type == FrameType.End ? 0 : Math.Max(0, -left);
        return new(frame.Time + running, Math.Max(0, left), beat.Batch, InBreak: false);
    }

    /// <summary>The match time of the frame that opens a period, or 0 if the period has not begun by then.</summary>
    public long PeriodStart(FrameType opening, long real) =>
        beats.Find(beat => beat.Frame.Type == opening && beat.Released <= real).Frame?.Time ?? 0;

    static int Hold(Battle.MatchState frame, PlayedMatch match)
    {
        var staging = frame.Type switch
        {
            FrameType.Kickoff or FrameType.GoalKick => 3_000,
            FrameType.ThrowIn => 4_000,
            FrameType.CornerBall or FrameType.FreeKick or FrameType.PenaltyKick => 5_000,
            FrameType.HaltTime => (int)frame.RemainingTime,
            FrameType.ExtraTime or FrameType.ExtraTimeSecondHalf => 1_000,
            FrameType.PenaltyShootout => frame.PenaltyRound == 1 ? 12_000 : 7_000,
            _ => 0,
        };
        var injuries = frame.PlayerStates.Count(entry => entry.Action.Injured != null);
        var sidesChanging = frame.SubstitutionBoards.DistinctBy(board =>
            match.Red.Players.Any(player => player.Id == board.OutId)
        );
        return staging + NoticeHold * (injuries + sidesChanging.Count());
    }

    readonly record struct Beat(Battle.MatchState Frame, int Batch, long Due, long Released);
}

/// <summary>Where a live match stands.</summary>
/// <param name="Wait">Milliseconds left of a hold or, in the break, already over of it.</param>
public readonly record struct MatchMoment(long Clock, long Wait, int Batch, bool InBreak);
