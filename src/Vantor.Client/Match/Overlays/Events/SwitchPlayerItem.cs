/*
 * Lays out one substitution as two rows, the footballer coming on above the one going off. The
 * labels and crests are made with the object, so SetData and Build share them: SetData fills them
 * and Build only arranges them.
 */
namespace Vantor.Client.Match;

/// <summary>One substitution: who comes on, above who goes off.</summary>
public sealed class SwitchPlayerItem : Overlay
{
    /// <summary>
    /// Stands in for a missing name in either row and for the missing number of the one coming on;
    /// a missing number in the lower row is left blank.
    /// </summary>
    const string Nobody = "------";

    readonly Label text_up_number = Kit.Heading().ReserveLetters(2);
    readonly Label text_up_name = Kit.Name().ReserveLetters(LongestName);
    readonly Label text_down_number = Kit.Heading().ReserveLetters(2);
    readonly Label text_down_name = Kit.Name().ReserveLetters(LongestName);
    readonly Picture img_team_icon_1 = Kit.Image(36);
    readonly Picture img_team_icon_2 = Kit.Image(36);

    public void SetData(SwitchPlayerInfoPVP info)
    {
        // Both rows carry the same crest, as a substitution stays within one side.
        ShowCrest(img_team_icon_1, info.team);
        ShowCrest(img_team_icon_2, info.team);
        (text_up_number.Text, text_up_name.Text) = (
            info.inPlayer is { } comesOn ? ShirtView.Digits(comesOn.Number) : Nobody,
            info.inPlayer?.LastName ?? Nobody
        );
        (text_down_number.Text, text_down_name.Text) = (
            info.outPlayer is { } goesOff ? ShirtView.Digits(goesOff.Number) : "",
            info.outPlayer?.LastName ?? Nobody
        );
    }

    protected override Node Build() =>
        Kit.Well(
                Half(Tone.Go, Glyph.ArrowUpBold, text_up_number, text_up_name, img_team_icon_1),
                Half(Tone.Danger, Glyph.ArrowDownBold, text_down_number, text_down_name, img_team_icon_2)
            )
            .Gap(4);

    /// <summary>
    /// The least width holds the number's column when it is blank or has one digit; the growing
    /// name pushes the crest to the end.
    /// </summary>
    static Row Half(Tone tone, Glyph arrow, Label number, Label name, Picture crest) =>
        Kit.Line(Kit.Icon(arrow).Toned(tone), number.Toned(tone).Centered().OneLine().MinWidth(40), name.Grow(), crest);
}
