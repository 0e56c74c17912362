namespace Vantor.Client.Match;

/// <summary>The mark of one kick: not taken, scored or missed.</summary>
public sealed class PenaltyShootoutItem : View
{
    Picture img_dot = null!;

    // The marks' pictures are found when the item is built, not in the frame of a kick's first result.
    Sprite waiting = null!;
    Sprite scored = null!;
    Sprite missed = null!;

    public void SetState(int state) =>
        (img_dot.Sprite, img_dot.Color) = state switch
        {
            MatchPlayback.KickScored => (scored, Theme.Go),
            MatchPlayback.KickMissed => (missed, Theme.Danger),
            _ => (waiting, Theme.Neutral),
        };

    protected override Node Build()
    {
        (waiting, scored, missed) = (
            Glyphs.Get(Glyph.Circle),
            Glyphs.Get(Glyph.CheckCircle),
            Glyphs.Get(Glyph.CloseCircle)
        );
        return img_dot = Kit.Image(36);
    }
}
