/*
 * Draws one formation as a toned button with a highlight and a tick for the selected state.
 * SetData gives it its formation, text and tone, and a click hands the button itself to
 * clickCallback, so one handler can serve many buttons and read teamFormation from the sender.
 */
using static Vantor.Client.GameData.enTeamFormation;

namespace Vantor.Client.Squad;

/// <summary>A formation in the chooser, coloured by how adventurous it is.</summary>
public sealed class ButtonTeamFormation : View
{
    public Action<ButtonTeamFormation>? clickCallback;

    TextButton button = null!;
    Widget img_select = null!;
    Widget img_gou = null!;

    public enTeamFormation teamFormation { get; private set; }

    public bool IsSelect
    {
        // Reads the highlight alone, which suffices because the setter switches highlight and tick
        // together.
        get => img_select.Active;
        set => img_select.Active = img_gou.Active = value;
    }

    public void SetData(enTeamFormation t)
    {
        (teamFormation, button.Label.Text) = (t, TeamManager.GetTeamFormationText(t));
        // For example, a433 gets Special, a532 gets Info, and a formation in neither list gets
        // Neutral.
        button.Tone = t switch
        {
            a343 or a352 or b352 or a361 or a433 or b433 or c433 or b343 => Tone.Special,
            a442 or b442 or c442 or a532 or c352 or b361 => Tone.Info,
            _ => Tone.Neutral,
        };
    }

    protected override Node Build() =>
        button = Kit.Secondary("", () => clickCallback?.Invoke(this))
            .MinWidth(0)
            .Pad(4, 0)
            .Height(56)
            .Add(img_select = Kit.Highlight(), img_gou = Marks.Round(Tone.Reward, Glyph.CheckBold).At(Anchor.TopRight));
}
