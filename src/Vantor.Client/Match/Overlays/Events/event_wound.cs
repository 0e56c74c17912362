namespace Vantor.Client.Match;

/// <summary>The injured footballer, and the coach on what happens next.</summary>
public sealed class event_wound : event_coach
{
    const uint MinorInjury = 1;

    readonly FootballerPlate panel_wounder = Layouts.Create<FootballerPlate>();

    public void ShowPVP(Battle.Player outPlayer, Battle.Player? inPlayer, Action? callback, float time)
    {
        var side = Playback.GetTeamForPlayerId(outPlayer.Id);
        panel_wounder.Active = side is not null;
        if (side is not null)
            panel_wounder.Show(
                side.team,
                outPlayer,
                outPlayer.Injury == 0 ? null : GameImage.GetInjuryIcon(outPlayer.Injury)
            );
        Show(getTalk_pvp(outPlayer, inPlayer), callback, time);
    }

    protected override Tween Enter(Widget strip) => SlideIn(strip, OffScreen / 2, showTime);

    protected override Tween Leave()
    {
        panel_wounder.Active = false;
        return base.Leave();
    }

    protected override Node Build() => base.Build().Add(panel_wounder.Widget.At(Anchor.Left, Theme.Margin, 60));

    static string getTalk_pvp(Battle.Player injured, Battle.Player? replacement) =>
        replacement is not null
            ? LanguageManager.Format(
                "{0}受重伤无法继续比赛，助理教练已安排替补球员{1}上场！",
                injured.LastName,
                replacement.LastName
            )
        : injured.Injury == MinorInjury
            ? LanguageManager.Format("{0}受轻伤导致能力值下降，建议立即调整阵型！", injured.LastName)
        : LanguageManager.Format("{0}受重伤无法继续比赛!但已经没有换人名额，建议调整战术！", injured.LastName);
}
