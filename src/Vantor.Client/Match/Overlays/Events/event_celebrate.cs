namespace Vantor.Client.Match;

/// <summary>A call to join in a goal's celebration.</summary>
public sealed class event_celebrate : View
{
    public void Show() => Active = true;

    public void Close() => Active = false;

    protected override Node Build() =>
        Kit.Plate(Kit.IconTile(Tone.Reward, Glyph.Bullhorn, 56), Kit.Heading("球进啦！"))
            .At(Anchor.Bottom, 0, Canvas_bottom.Reach)
            .Hidden();
}
