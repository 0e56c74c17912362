namespace Vantor.Client.Match;

/// <summary>The look of the panels that say why the match cannot go on.</summary>
static class MatchTrouble
{
    public static Widget Panel(Glyph glyph, string title, Label message, TextButton wayOut) =>
        Kit.Modal(Kit.Popup(title, null, Kit.IconTile(Tone.Danger, glyph, 96), message.Centered(), wayOut)).Hidden();
}
