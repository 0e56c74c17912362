namespace Vantor.Client.Match;

/// <summary>The mark of one kick: not taken, scored or missed.</summary>
public sealed class PenaltyShootoutItem : View
{
    Picture img_dot = null!;

    public void SetState(int state)
    {
        (var glyph, img_dot.Color) = state switch
        {
            MatchPlayback.KickScored => (Glyph.CheckCircle, Theme.Go),
            MatchPlayback.KickMissed => (Glyph.CloseCircle, Theme.Danger),
            _ => (Glyph.Circle, Theme.Neutral),
        };
        img_dot.Sprite = Glyphs.Get(glyph);
    }

    protected override Node Build() => img_dot = Kit.Image(36);
}
