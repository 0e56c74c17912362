namespace Vantor.Client.Match;

/// <summary>Presents both sides' takers before a shoot-out.</summary>
public sealed class event_penaltyShootoutInfo() : LineUps(rows: 5)
{
    const float PopSeconds = 0.3f;

    Widget panel_tip = null!;
    Widget img_tip_bg = null!;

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
    }

    protected override Node Build() =>
        base.Build()
            .Add(
                panel_tip = new Widget(
                    img_tip_bg = Kit.Radiance(Tone.Reward, 200),
                    Kit.Plate(Kit.Image(GameImage.img_32, 48), Kit.Title("点球出场顺序").Toned(Tone.Reward).OneLine())
                )
                    .At(0, 330)
                    .Hidden()
            );

    void playTipEffect()
    {
        if (panel_tip.Active)
            return;
        panel_tip.Active = true;
        new Sequence(this)
            .Then(panel_tip.Scaled(0).ScaleTo(1, PopSeconds))
            .Then(img_tip_bg.Faded(1).FadeTo(0, 2))
            .With(img_tip_bg.Scaled(1).ScaleTo(3, PopSeconds))
            .OnComplete(() => panel_tip.Active = false);
    }
}
