namespace Vantor.Client.Match;

/// <summary>
/// The event layer of a live match. The referee, the substitution board and the injury panel take turns, and most of
/// their openings hold the clock.
/// </summary>
public sealed partial class Canvas_event : EventLayer
{
    const float LongKeep = time_keep + 1;

    // Room for several: the first wait then allocates nothing.
    readonly Queue<Opening> PageQueue = new(8);
    readonly SwitchTitle?[] switchTitles = new SwitchTitle?[2];

    // Those whom a side's substitutions name as its actors: nobody, made with the layer.
    readonly GPlayerBase[] nobody = [];

    bool isHaveActiveEventbase => e_referee.Active || e_referee_switch.Active || e_wounder.Active;

    static MatchUIController Ui => MatchUIController.Instance;

    public override void ShowEvent(enMatchEvent ee, Action? callback, params GPlayerBase[] args)
    {
        if (Announcement.Of(ee) is not { } what)
            return;
        if (ee == enMatchEvent.match_end)
            PageQueue.Clear();
        else if (Playback.IsOver)
            return; // It could take the referee from the final whistle, whose callback leads to the result.

        if (ee != enMatchEvent.match_end && what.Text is not null && isHaveActiveEventbase)
            PageQueue.Enqueue(new(what, callback, args, null, null));
        else
            Open(what, callback, args);
    }

    public void ShowEventForSwitch_pvp(IReadOnlyList<SwitchPlayerInfoPVP> infos, Action? callback)
    {
        if (isHaveActiveEventbase)
            PageQueue.Enqueue(new(null, callback, nobody, infos, null));
        else
            OpenSwitch(infos, callback);
    }

    public void ShowEventForWound_pvp(Battle.Player player, Battle.Player? switchPlayer, Action? callback, bool isWait)
    {
        var wound = new Wound(player, switchPlayer, isWait);
        if (isHaveActiveEventbase)
            PageQueue.Enqueue(new(null, callback, nobody, null, wound));
        else
            OpenWound(wound, callback);
    }

    public void ShowWait(bool isShowReferee) => panel_wait.Show(isShowReferee);

    public void CloseWait() => panel_wait.Close();

    public void ShowTempWait() => panel_matchTempWait.Active = true;

    public void CloseTempWait() => ClosingShield.Hide(panel_matchTempWait);

    public void ShowMatchError() => panel_matchError.Active = true;

    public void CloseMatchError() => panel_matchError.Close();

    public void ShowOffline() => panel_offline.Active = true;

    public void CloseOffline() => ClosingShield.Hide(panel_offline);

    public void ShowMatchBreak() => panel_matchBreak.Active = true;

    public void CloseMatchBreak() => ClosingShield.Hide(panel_matchBreak);

    public void ShowMVP(GPlayerBase player, Action? closeCallback)
    {
        ClosePenaltyShootout();
        panel_mvp.Show(player, closeCallback);
    }

    public void ClosePVP() => panel_mvp.Close();

    public void ShowWatchMatch(Action? closeCallback) => panel_watchMatch.Show(closeCallback);

    public void InitMinMap() => e_dribble.InitMinMap();

    protected override void OnWake() =>
        e_referee.closeCallback = e_referee_switch.closeCallback = e_wounder.closeCallback = OnHandleClosePage;

    protected override void OnStep()
    {
        if (!TeamManager.IsInViewMatching() || Playback.curMatchState is not { } frame)
            return;
        if (frame.Type is FrameType.Running or FrameType.InjuryTime && Playback.ball.owner is { } owner)
            e_dribble.ShowPlayerItem(owner);
        else
            e_dribble.ClosePlayerItem();
    }

    static void OnClick_ReturnTrainSceneForBreak() => MatchController.Instance.ReturnTrainSceneForBreak();

    void OpenSwitch(IReadOnlyList<SwitchPlayerInfoPVP> infos, Action? callback)
    {
        if (infos.Count == 0)
            return;
        Ui.isPopup_event = true;
        e_match.Show(TitleOfSwitch(infos[0].team), null, LongKeep);
        e_referee_switch.ShowChangePlayer(infos, callback, LongKeep);
    }

    /// <summary>Makes the substitution board's titles for the sides, and what the coach may say of an injury.</summary>
    public void ReadySwitchTitles(Battle.Team red, Battle.Team blue)
    {
        TitleOfSwitch(red);
        TitleOfSwitch(blue);
        e_wounder.ReadyTalks(red, blue);
    }

    // A side's title, made again only for another name or language.
    string TitleOfSwitch(Battle.Team team)
    {
        var (name, language) = (NameOf(team), GlobalData.GameSelectLanguage);
        int slot = team == Playback.team_red.team ? 0 : 1;
        if (switchTitles[slot] is not { } made || made.Name != name || made.Language != language)
            switchTitles[slot] = made = new(
                name,
                language,
                LanguageManager.Format("{0}队换人！", RichText.Escape(name))
            );
        return made.Title;
    }

    void Open(Announcement what, Action? callback, GPlayerBase[] args)
    {
        Ui.isPopup_event |= what.HoldsClock;
        if (what.StopsPlayers)
            Playback.pause_popupEvent();
        Announce(what, callback, args);
    }

    void OpenWound(Wound wound, Action? callback)
    {
        Ui.isPopup_event |= wound.HoldsClock;
        e_match.Show(LanguageManager.GetLanguageString("球员受伤！"), null, LongKeep);
        e_wounder.ShowPVP(wound.Injured, wound.Substitute, callback, LongKeep);
    }

    // The closed panel's callback may have opened another, and an opening may show nothing.
    void OnHandleClosePage()
    {
        while (!isHaveActiveEventbase)
        {
            Ui.isPopup_event = false;
            if (!PageQueue.TryDequeue(out var opening))
                return;
            if (opening.Wound is { } wound)
                OpenWound(wound, opening.Callback);
            else if (opening.Substitutions is { } infos)
                OpenSwitch(infos, opening.Callback);
            else
                Open(opening.What!, opening.Callback, opening.Args);
        }
    }
}

/// <summary>A panel that waits for its turn, without a closure: an event's announcement, a side's substitutions or an injury.</summary>
readonly record struct Opening(
    Announcement? What,
    Action? Callback,
    GPlayerBase[] Args,
    IReadOnlyList<SwitchPlayerInfoPVP>? Substitutions,
    Wound? Wound
);

/// <summary>An injured footballer, who replaces him if anyone does, and whether the panel holds the clock.</summary>
readonly record struct Wound(Battle.Player Injured, Battle.Player? Substitute, bool HoldsClock);

/// <summary>The substitution board's title for a side, in a language.</summary>
readonly record struct SwitchTitle(string Name, SystemLanguage Language, string Title);
