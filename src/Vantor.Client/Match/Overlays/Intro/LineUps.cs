namespace Vantor.Client.Match;

/// <summary>Both sides' lists of footballers, sliding in side by side over a dimmed screen.</summary>
public abstract class LineUps(int rows) : IntroStep
{
    const float DimSeconds = 1.5f;
    const float HoldSeconds = 1.5f;
    const float VersusSeconds = 0.5f;

    Widget img_bg = null!;
    Widget img_vs = null!;
    Action holdThere = null!;
    Action complete = null!;

    protected TeamOnMatchPlayerPanel panel_red { get; } = Layouts.Create(new TeamOnMatchPlayerPanel(-1, rows));

    protected TeamOnMatchPlayerPanel panel_blue { get; } = Layouts.Create(new TeamOnMatchPlayerPanel(1, rows));

    /// <summary>Both sides' rows are named so that no two on the sheet read alike.</summary>
    protected void TellApart() => PlayerItem1.TellApart([.. panel_red.Rows, .. panel_blue.Rows]);

    protected override void ComeIn()
    {
        Dim(img_bg, true, DimSeconds);
        img_vs.Faded(0).FadeTo(1, VersusSeconds);
        panel_red.PlayShowEffect(null);
        panel_blue.PlayShowEffect(holdThere);
    }

    protected override void PlayCloseEffect()
    {
        Dim(img_bg, false, DimSeconds);
        img_vs.FadeTo(0, VersusSeconds);
        panel_red.PlayCloseEffect(null);
        panel_blue.PlayCloseEffect(complete);
    }

    protected override Node Build()
    {
        // What the last panel calls back with is made once, not at every showing.
        (holdThere, complete) = (() => Hold(HoldSeconds), Complete);
        return Root(
            img_bg = Dimmer(),
            Kit.Line(panel_red, panel_blue, img_vs = ReadyFade(Kit.Versus().At(Anchor.Top, 0, -30)))
                .Align(Align.Start)
                .At(Anchor.Center)
        );
    }
}
