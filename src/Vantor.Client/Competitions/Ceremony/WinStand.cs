/*
 * Plays the season-end ceremony as one coroutine that shows a panel, waits for it to close and
 * goes on. Open takes the season from LeagueManager, and Proceed picks the steps by the presence
 * of a champion, promotion and unlocks. Both the normal end and an early stop go through
 * ForceClose, which removes the view, brings the global UI back, runs the end callback and may
 * open the coach's comment.
 */
namespace Vantor.Client.Competitions;

/// <summary>The season-end ceremony: a chain of panels, and the champions on their stand.</summary>
public sealed class WinStand : View, IPresentation
{
    readonly WinSrand_scene winStand_scene = Layouts.Create<WinSrand_scene>();
    readonly WinStandPanel_success panel_success = Layouts.Create<WinStandPanel_success>();
    readonly WinStandPanel_zige panel_zige = Layouts.Create<WinStandPanel_zige>();
    readonly WinStandPanel_result panel_result = Layouts.Create<WinStandPanel_result>();
    readonly WinStandPanel_up panel_up = Layouts.Create<WinStandPanel_up>();
    readonly WinStandPanel_new panel_new = Layouts.Create<WinStandPanel_new>();
    Canvas canvas_panel = null!;
    Action? endCallback;
    Proto.SeasonEndNotify? notify;

    /// <summary><paramref name="team"/> is the champion; without one there is no stand.</summary>
    public void Open(LeagueTeam? team, Action? ended)
    {
        (endCallback, notify) = (ended, LeagueManager.Instance.seasonEndInfo);
        // With no season to show, the ceremony closes at once, so the caller's callback still
        // runs.
        if (notify is null)
            ForceClose();
        else
            Run(Proceed(notify, team));
    }

    public void ForceClose()
    {
        // The season is kept in a local because the field is cleared first and the coach's line is
        // chosen last.
        var shown = notify;
        notify = null;
        ClosingShield.Hide(Node);
        Node.Destroy();
        // Needed here too, since closing during the stand would otherwise leave the global UI
        // hidden.
        PageManager.Instance.ShowAllGlobalUI();
        // Passed by reference so that a second close does not run the callback again.
        Callback.RunOnce(ref endCallback);
        if (shown is not null && SeasonOutcome.CoachLine(shown) is { } line)
            PageManager.Instance.ShowPage(PageConfig.PageBuildSuccessTalk, LanguageManager.GetLanguageString(line));
    }

    protected override Node Build() =>
        new Node().Add(
            winStand_scene,
            canvas_panel = new Canvas(
                CanvasOrder.Pages + 1,
                panel_success,
                panel_zige,
                panel_result,
                panel_up,
                panel_new
            ).Skin(Theme.Page)
        );

    /// <summary>
    /// A club promoted with unlocks sees success, result, up and new; one that stays below the top
    /// sees success and result only. The stand and panel_zige come after success when there are
    /// teams and a champion.
    /// </summary>
    IEnumerator<Wait> Proceed(Proto.SeasonEndNotify season, LeagueTeam? champion)
    {
        yield return panel_success.Show(season);
        if (season.Teams.Count > 0 && champion is not null)
        {
            // The panels' canvas would lie in the same layer as the stand's overlay, so it goes
            // off until the stand is done.
            canvas_panel.Active = false;
            PageManager.Instance.HideAllGlobalUI();
            yield return winStand_scene.Open(season, champion);
            canvas_panel.Active = true;
            PageManager.Instance.ShowAllGlobalUI();
            yield return panel_zige.Show(season);
        }
        yield return panel_result.Show(season);
        // A club that stays at the top also gets panel_up, though it was not promoted.
        if (SeasonOutcome.IsCheerful(season))
        {
            yield return panel_up.Show(season);
            if (SeasonOutcome.HasUnlocks(season))
                yield return panel_new.Show(season);
        }
        ForceClose();
    }
}
