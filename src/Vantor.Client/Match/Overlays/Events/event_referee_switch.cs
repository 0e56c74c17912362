namespace Vantor.Client.Match;

/// <summary>The board with one team's substitutions, beside the referee.</summary>
public sealed class event_referee_switch : event_base
{
    const float BoardX = -100;

    readonly MatchReferee referee = Layouts.Create<MatchReferee>();
    readonly Action whistle;

    Widget panel_referee = null!;
    Widget panel_switch = null!;
    Widget content_switchItem = null!;

    public event_referee_switch() => whistle = referee.PlayWhistle;

    public void ShowChangePlayer(IReadOnlyList<SwitchPlayerInfoPVP> infos, Action? callback, float time)
    {
        cleatSwitchItem();
        for (int i = 0; i < infos.Count; i++)
            Pool.Take<SwitchPlayerItem>(content_switchItem).SetData(infos[i]);
        referee.SetBody(Playback.MatchReferee);
        SlideIn(panel_switch, -OffScreen, showTime, BoardX);
        Open(SlideIn(panel_referee, OffScreen, showTime), time, callback, whistle);
    }

    protected override Tween Leave()
    {
        SlideOut(panel_switch, -OffScreen, closeTime);
        return SlideOut(panel_referee, OffScreen, closeTime);
    }

    protected override Node Build()
    {
        // A side's substitutions of one stoppage, made with the panel and shelved.
        const int KeptItems = 3;
        var root = Root(
            panel_referee = Kit.Band(Tone.Info, Portrait(referee)).Height(StripHeight).Across(StripY),
            panel_switch = Kit.Card(
                    Kit.Line(Kit.Image("img_substitution", 40), Kit.Heading("换人")),
                    content_switchItem = Kit.Stack().Gap(Theme.Tight)
                )
                .Width(400)
                .At(BoardX, StripY)
        );
        for (int i = 0; i < KeptItems; i++)
            Pool.Take<SwitchPlayerItem>(content_switchItem);
        // Laid out once with the items in it, so that their lists of children are made too.
        root.LayoutNow();
        cleatSwitchItem();
        return root;
    }

    void cleatSwitchItem() => Pool.ReturnChildren(content_switchItem);
}
