namespace Vantor.Client.Match;

/// <summary>Presents both sides' takers before a shoot-out.</summary>
public sealed class event_penaltyShootoutInfo() : LineUps(rows: 5)
{
    const float PopSeconds = 0.3f;

    Widget panel_tip = null!;
    Widget img_tip_bg = null!;
    Sequence tipPop = null!;
    Action hideTip = null!;

    public void Open(Action? callback)
    {
        PlayShowEffect(callback);
        playTipEffect();
    }

    public void Close() => Active = false;

    protected override void SetData()
    {
        panel_red.SetData_penaltyShootout(Playback.team_red);
        panel_blue.SetData_penaltyShootout(Playback.team_blue);
        TellApart();
    }

    protected override Node Build()
    {
        var root = base.Build()
            .Add(
                panel_tip = new Widget(
                    img_tip_bg = Kit.Radiance(Tone.Reward, 200),
                    Kit.Plate(Kit.Image(GameImage.img_32, 48), Kit.Title("点球出场顺序").Toned(Tone.Reward).OneLine())
                )
                    .At(0, 330)
                    .Hidden()
            );
        // The tip's pop is made with the panel and played again at each shoot-out; it waits till then.
        hideTip = () => panel_tip.Active = false;
        (tipPop = MakeTipPop()).Stop();
        // Laid out once now, hidden: its letters are shaped and its lists of children made before it first shows.
        ((Widget)root).LayoutNow();
        return root;
    }

    Sequence MakeTipPop() =>
        new Sequence(this)
            .Then(panel_tip.ScaleTo(1, PopSeconds))
            .Then(img_tip_bg.FadeTo(0, 2))
            .With(img_tip_bg.ScaleTo(3, PopSeconds));

    void playTipEffect()
    {
        if (panel_tip.Active)
            return;
        panel_tip.Active = true;
        panel_tip.Scaled(0);
        img_tip_bg.Faded(1).Scaled(1);
        (tipPop.IsFree ? tipPop.Again(this) : MakeTipPop()).OnComplete(hideTip);
    }
}
