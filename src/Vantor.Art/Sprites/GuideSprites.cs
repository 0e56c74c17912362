using static Vantor.Art.Palette;

namespace Vantor.Art;

/// <summary>The tutorial's pointing hand, in three frames of a tap: it lifts, touches, and the touch ripples out.</summary>
static class GuideSprites
{
    // Where the fingertip is in each frame; the hand's picture is placed by this point.
    const float TipX = 50;
    const float TipY = 30;

    [SpriteSet]
    static void Hand(SpriteTable table)
    {
        table.Add("guide_hand_1", s => Finger(s, 8, 0));
        table.Add("guide_hand_2", s => Finger(s.Ring(TipX, TipY, 12, Color.White.WithAlpha(0.8f), 4), 0, 1));
        table.Add("guide_hand_3", s => Finger(s.Ring(TipX, TipY, 22, Color.White.WithAlpha(0.4f), 3), 0, 2));
    }

    // The icon's fingertip sits a little left of its middle and near its top.
    static Sketch Finger(Sketch s, float lift, int ripple) =>
        s.Glow(TipX, TipY, 18 + 6 * ripple, Gold.WithAlpha(0.5f))
            .Emboss(Glyph.HandPointingUp, TipX + 6, TipY + 36 + lift, 78, (Color.White, Silver));
}
