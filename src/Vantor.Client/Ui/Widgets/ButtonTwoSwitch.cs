/*
 * Builds one button per glyph and keeps the lit look, `curSelect` and the callback in step: a tap
 * on another choice goes through `SetData`, as does a selection made from code.
 */
namespace Vantor.Client.Ui;

/// <summary>Two or three icons side by side, of which one is lit.</summary>
public sealed class ButtonTwoSwitch(Action<int> selectCallback, params Glyph[] glyphs) : View
{
    readonly List<(Button Button, Picture Icon)> choices = [];

    public int curSelect { get; private set; }

    /// <summary>Lights a choice and reports it.</summary>
    public void SetData(int select)
    {
        // The cast turns a negative index into a huge one, so a single test covers both ends. With
        // an index out of range the lighting stays as it was, yet the value is still stored and
        // reported.
        if ((uint)select < choices.Count)
            Light(select);
        selectCallback(curSelect = select);
    }

    protected override Node Build()
    {
        foreach (var (index, glyph) in glyphs.Index())
        {
            var icon = Kit.Icon(glyph).At(Anchor.Center);
            choices.Add((new Button(() => OnClick(index), icon).Sized(68, 52).Named($"choice{index}"), icon));
        }
        // Matches the initial `curSelect` of 0 without calling back.
        Light(0);
        return new Row(choices.Select(choice => choice.Button)).Pad(4).Skin(Theme.Well with { Radius = Theme.Radius });
    }

    void OnClick(int index)
    {
        if (index != curSelect)
            SetData(index);
    }

    void Light(int lit)
    {
        foreach (var (index, (button, icon)) in choices.Index())
            (button.Skin, icon.Color) = index == lit ? (Theme.Face(Tone.Info), Theme.Text) : (null, Theme.Muted);
    }
}
