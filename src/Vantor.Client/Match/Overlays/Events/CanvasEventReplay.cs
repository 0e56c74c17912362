namespace Vantor.Client.Match;

/// <summary>The event panels of a goal replay: nothing is queued, and nothing holds play.</summary>
public sealed class CanvasEventReplay : EventLayer
{
    public override void ShowEvent(enMatchEvent ee, Action? callback, params GPlayerBase[] args)
    {
        // Of a foul that leads to a kick, only the kick is of interest here.
        if (ee != enMatchEvent.referee_yellowCard_jiashuai && Announcement.Of(ee) is { } what)
            Announce(what.Line is null ? what : what with { Text = null }, callback, args);
    }

    protected override Node Build() => new Widget(Panels).Fill();
}
