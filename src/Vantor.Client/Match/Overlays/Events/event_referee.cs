namespace Vantor.Client.Match;

/// <summary>The referee, whistling or showing a card, with the footballer whom it concerns.</summary>
public sealed class event_referee : event_base
{
    /// <summary>Seconds more in which to read who it was.</summary>
    const float time_supplement = 1;

    readonly MatchReferee referee = Layouts.Create<MatchReferee>();
    readonly FootballerPlate panel_talk = Layouts.Create<FootballerPlate>();

    Widget panel_refree = null!;
    Widget panel_official = null!;
    Label text_refereeName = null!;

    // His gestures, made once, in the order of RefereeGesture.
    Action[] gestures = [];

    public void ShowNormal(Action? callback, float time, RefereeGesture type) => show(false, callback, time, type);

    public void ShowPlayer(GPlayerBase player, string icon, Action? callback, float time, RefereeGesture type)
    {
        panel_talk.Show(player.myTeam.team, player.player, icon);
        Unfold(panel_talk.Widget, showTime);
        show(true, callback, time + time_supplement, type);
    }

    /// <summary>
    /// Adds the steps that paint the referee's strip ahead with the footballer's plate for each side and with each icon,
    /// while it is not shown.
    /// </summary>
    internal void Ready(List<Action> steps, Battle.Team red, Battle.Team blue, IReadOnlyList<string> icons)
    {
        foreach (var (team, icon) in icons.Select(icon => (red, icon)).Append((blue, icons[0])))
            steps.Add(() =>
            {
                if (Active)
                    return;
                panel_talk.Show(team, null, icon);
                Painter.PaintAhead(panel_refree);
            });
    }

    protected override Tween Leave()
    {
        ScaleXTo(panel_talk.Widget, 0, closeTime);
        return SlideOut(panel_refree, OffScreen, closeTime);
    }

    protected override Node Build()
    {
        gestures = [referee.PlayWhistle, referee.PlayCard_yellow, referee.PlayCard_red, referee.PlayCard_yellow2red];
        return Root(
            panel_refree = Kit.Band(
                    Tone.Info,
                    panel_official = new Column(
                        Kit.Muted("主裁判"),
                        text_refereeName = Kit.Title().Lines(2).ReserveLetters(LongestName)
                    )
                        .Width(340)
                        .At(Anchor.Left, Theme.Loose),
                    Ready(panel_talk.Widget).At(Anchor.Left, Theme.Margin),
                    Portrait(referee)
                )
                .Height(StripHeight)
                .Across(StripY)
        );
    }

    void show(bool isShowPoao, Action? callback, float time, RefereeGesture type)
    {
        (panel_talk.Active, panel_official.Active) = (isShowPoao, !isShowPoao);
        text_refereeName.Key = RefereeTable.Instance.GetRefereeInfo(Playback.MatchReferee)?.Name;
        referee.SetBody(Playback.MatchReferee);
        Open(
            SlideIn(panel_refree, Active ? panel_refree.Offset.X : OffScreen, showTime),
            time,
            callback,
            (uint)type < gestures.Length ? gestures[(int)type] : gestures[0]
        );
    }
}
