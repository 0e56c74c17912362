namespace Vantor.LocalServer.Match;

/// <summary>The kinds of frame that the client tells apart.</summary>
public static class FrameKinds
{
    /// <summary>Play does not run on through this frame.</summary>
    public static bool IsStop(this Battle.MatchState frame) =>
        frame.Type is not (FrameType.Running or FrameType.InjuryTime or FrameType.GoalkeeperKickoff);

    /// <summary>A kick-off or a set piece, which places everybody anew.</summary>
    public static bool IsRestart(this Battle.MatchState frame) =>
        frame.Type is FrameType.Kickoff or (>= FrameType.GoalKick and <= FrameType.ThrowIn);
}
