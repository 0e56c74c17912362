using Vantor.Client.Core;

namespace Vantor.Tour;

/// <summary>
/// A find of the collision check that is known and not mended yet, named whole in every language: the journey and its
/// picture, the toast by its text's key, and what it covers, by the part of the page that holds it (the rows of a
/// list, a card) and the kinds of marks in it. Another toast, or the same one over anything else, is a new find.
/// </summary>
public sealed record KnownOverlap(
    string Feature,
    string Shot,
    string Toast,
    string Covers,
    params Overlaps.Kind[] Kinds
)
{
    /// <summary>Whether this excuses a find on a picture, or with no picture named, in any frame of the journey.</summary>
    public bool Excuses(string feature, string? shot, Overlaps.Finding finding) =>
        feature == Feature
        && (shot is null || shot == Shot)
        && finding is { Toast: { } toast, Covered: { } covered }
        && toast.Widget.GetBelow<Label>().FirstOrDefault()?.Text == LanguageManager.GetLanguageString(Toast)
        && Kinds.Contains(covered.Kind)
        && covered.Widget.Path.Split('/').Contains(Covers);
}
