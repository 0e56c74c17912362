/*
 * Lays out the forecast plate as a button with a crest on either side of the competition and the
 * rival, and the time label rt above it; it starts hidden until Show.
 */
namespace Vantor.Client.Hud;

partial class MatchForecast
{
    readonly Label text_msg = Kit.Caption().Tint(Theme.Text);
    readonly Label text_competition = Kit.Caption("下一场比赛").OneLine().Centered();
    readonly Label text_rival = Kit.Heading().OneLine().Elided().Centered();
    readonly Picture ownCrest = Kit.Image(64);
    readonly Picture rivalCrest = Kit.Image(64);
    Widget rt = null!;

    protected override Node Build()
    {
        rt = Kit.Pill(text_msg).Pad(16, 0).Height(44).At(Anchor.Top, 0, Theme.Tight).Pivot(Anchor.Bottom);
        // Folded flat in X, to match isShow being false at the start; Fold scales X between 0 and
        // 1.
        rt.LocalScale = new(0, 1, 1);
        return new Button(
            OnClick,
            Kit.Line(ownCrest, new Column(text_competition, text_rival.Height(48)).Grow(), rivalCrest),
            rt
        )
            .Skin(Theme.Plate)
            .Pad(Theme.Margin, 0)
            .Hidden();
    }
}
