namespace Vantor.Client.Match;

/// <summary>
/// Both sides' goals. A goal counts from the kick that the server says will score, so that the break's talk, a skip
/// to the end and the result read it whatever becomes of its ball; the score bar shows it once the ball is over the
/// line, so that the bar never tells a goal before the pitch does.
/// </summary>
public sealed class MatchScore
{
    int redOnTheWay;
    int blueOnTheWay;

    /// <summary>Red's goals, counting one whose ball is still on its way.</summary>
    public int Red { get; private set; }

    /// <summary>Blue's goals, counting one whose ball is still on its way.</summary>
    public int Blue { get; private set; }

    /// <summary>Red's goals whose ball has crossed the line: what the bar shows.</summary>
    public int ShownRed => Red - redOnTheWay;

    /// <summary>Blue's goals whose ball has crossed the line.</summary>
    public int ShownBlue => Blue - blueOnTheWay;

    /// <summary>A scoring shot has left the boot: the goal counts, and shows once <see cref="Crossed"/>.</summary>
    public void Kicked(enTeamSide side)
    {
        if (side == enTeamSide.team_red)
            (Red, redOnTheWay) = (Red + 1, redOnTheWay + 1);
        else
            (Blue, blueOnTheWay) = (Blue + 1, blueOnTheWay + 1);
    }

    /// <summary>The ball of a goal kicked by this side is over the line. A second call for the same ball does nothing.</summary>
    public void Crossed(enTeamSide side)
    {
        if (side == enTeamSide.team_red)
            redOnTheWay = Math.Max(redOnTheWay - 1, 0);
        else
            blueOnTheWay = Math.Max(blueOnTheWay - 1, 0);
    }

    /// <summary>A goal of a frame that is not acted out, as a late joiner's or a skip's: it counts and shows at once.</summary>
    public void Kept(enTeamSide side)
    {
        if (side == enTeamSide.team_red)
            Red++;
        else
            Blue++;
    }

    /// <summary>
    /// Every goal still on its way shows: play stopped for the celebration, the match ended or was skipped, or the
    /// pitch was placed anew before its ball came down.
    /// </summary>
    public void Landed() => (redOnTheWay, blueOnTheWay) = (0, 0);

    /// <summary>The score as a report or a replay's opening gives it, with nothing on its way.</summary>
    public void Set(int red, int blue) => (Red, Blue, redOnTheWay, blueOnTheWay) = (red, blue, 0, 0);

    public override string ToString() => $"{Red}:{Blue} (shown {ShownRed}:{ShownBlue})";
}
