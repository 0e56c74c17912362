namespace Vantor.Client.Match;

/// <summary>The event panels that a live match and a goal replay both have.</summary>
public abstract class EventLayer : Overlay
{
    /// <summary>Seconds for which a banner or the referee stays up.</summary>
    protected const float time_keep = 1.5f;

    const float RestartDelay = 0.1f;
    const int CountedKicks = 32;

    readonly event_matchEx e_matchEx = Layouts.Create<event_matchEx>();
    readonly event_penaltyShootoutInfo e_penaltyShootoutInfo = Layouts.Create<event_penaltyShootoutInfo>();
    readonly event_penaltyShootout e_penaltyShootout = Layouts.Create<event_penaltyShootout>();

    // A shoot-out's counted lines, one for each kick, in the language that they were made in.
    readonly string[] kickLines = new string[CountedKicks];
    string? kickLinesOf;
    SystemLanguage kickLinesIn;

    // The announcements are made with the layer, not at its first event, and so are the lines of a shoot-out's kicks.
    protected EventLayer()
    {
        if (Announcement.Of(enMatchEvent.match_PenaltyShootout_step)?.Line is { } kick)
            KickLine(kick, 0);
    }

    public event_dribble e_dribble { get; } = Layouts.Create<event_dribble>();

    public event_coach e_coach { get; } = Layouts.Create<event_coach>();

    protected event_match e_match { get; } = Layouts.Create<event_match>();

    protected event_referee e_referee { get; } = Layouts.Create<event_referee>();

    /// <summary>From back to front.</summary>
    protected IEnumerable<Node?> Panels =>
        [e_dribble, e_penaltyShootout, e_match, e_matchEx, e_referee, e_coach, e_penaltyShootoutInfo];

    /// <summary>
    /// Paints once, out of sight, what the panels of play show of the sides, one a frame: the banners, with each of
    /// the referee's icons; the footballer's plate with each side's crest and shirt and with each call's icon; and the
    /// card of the footballer on the ball, in each side's shirt. A match's first call, restart and touch then paint
    /// none of their pictures in the frame that shows them. A panel that shows meanwhile is left as it is.
    /// </summary>
    public void ReadyPanels(Battle.Team red, Battle.Team blue)
    {
        if (!Painter.CanPaintAhead)
            return;
        // Every step is made now, so that taking them in frames of play allocates nothing more.
        List<Action> steps = [];
        e_match.Ready(steps);
        if (Announcement.Of(enMatchEvent.match_corner)?.Line is { } corner)
            e_matchEx.Ready(steps, LanguageManager.GetLanguageString(corner));
        e_referee.Ready(steps, red, blue, Announcement.FootballersIcons);
        e_dribble.Ready(steps, red, blue);
        Run(OneAFrame(steps));
    }

    static IEnumerator<Wait> OneAFrame(List<Action> steps)
    {
        foreach (var step in steps)
        {
            step();
            yield return Wait.Frame;
        }
    }

    /// <summary>The callback runs when the referee has gone, and never for an event that he does not announce.</summary>
    public abstract void ShowEvent(enMatchEvent ee, Action? callback, params GPlayerBase[] args);

    public void ShowPenaltyShootoutInfo(Action? callback) => e_penaltyShootoutInfo.Open(callback);

    public void ShowPenaltyShootout()
    {
        e_penaltyShootoutInfo.Close();
        e_penaltyShootout.Open();
    }

    public void RefreshPenaltyShootout() => e_penaltyShootout.refresh();

    public void ClosePenaltyShootout() => e_penaltyShootout.Close();

    protected void Announce(Announcement what, Action? callback, GPlayerBase[] actors)
    {
        if (what.Text is not null)
        {
            e_match.Show(LanguageManager.GetLanguageString(what.Text), null, time_keep, what.Gesture);
            if (what.Icon is not null && actors is [var actor, ..])
                e_referee.ShowPlayer(actor, what.Icon, callback, time_keep, what.Gesture);
            else
                e_referee.ShowNormal(callback, time_keep, what.Gesture);
        }
        if (what.Line is not null)
        {
            float delay = what.Icon is null ? 0 : RestartDelay;
            // Only a shoot-out's kick is counted in its line; any other is shown as it is translated, not made anew.
            string line = LanguageManager.GetLanguageString(what.Line);
            if (line.Contains('{'))
                line = KickLine(what.Line, Playback.curPenaltyShootoutStep);
            e_matchEx.Show(line, time_keep, delay);
        }
        if (what.Sound is { } sound)
            SoundController.Instance.PlaySoundForMatchScene(sound);
    }

    string KickLine(string key, int kick)
    {
        if (kick is < 0 or >= CountedKicks)
            return LanguageManager.Format(key, kick + 1);
        if (!ReferenceEquals(kickLinesOf, key) || kickLinesIn != GlobalData.GameSelectLanguage)
        {
            (kickLinesOf, kickLinesIn) = (key, GlobalData.GameSelectLanguage);
            for (int i = 0; i < CountedKicks; i++)
                kickLines[i] = LanguageManager.Format(key, i + 1);
        }
        return kickLines[kick];
    }
}
