namespace Vantor.Client.Hud;

/// <summary>The gain in one attribute.</summary>
public sealed class UpItem : ScrBaseItemScript<KeyValuePair<uint, int>>
{
    readonly Label nameTxt = Kit.Caption().Centered().Lines(2);
    readonly Label numTxt = Kit.Strong().Centered().Toned(Tone.Go);

    public override void SetData(KeyValuePair<uint, int> data) =>
        (nameTxt.Text, numTxt.Text) = (GameText.AttrTypeToString((Conf.AttrType)data.Key), $"{data.Value:+0;-0}");

    protected override Node Build() => Kit.Well(numTxt, nameTxt).Gap(0).Pad(4, Theme.Tight).Untouchable();
}
