namespace Vantor.Client.Squad;

/// <summary>One line of the readiness checklist: a verdict with a tick, or with the button that fixes it and its price.</summary>
public sealed class ReadinessCheck(Glyph glyph, string fine, string wanting, Action fix, uint itemId = 0) : View
{
    Widget tile = null!;
    Label text_verdict = null!;
    Label text_num = null!;
    Picture img_item = null!;
    Picture img_ok = null!;

    public TextButton btn_fix { get; private set; } = null!;

    /// <summary>How many starters fall short, and how many items would restore them.</summary>
    public void SetData(int faults, int items = 0)
    {
        btn_fix.Active = !(img_ok.Active = faults == 0);
        tile.Skin = Theme.Face(faults == 0 ? Tone.Go : Tone.Danger);
        text_verdict.Text = LanguageManager.Format(faults == 0 ? fine : wanting, faults);
        text_num.Text = $"{items}";
        if (itemId != 0)
            GameImage.SetImageByItem(img_item, itemId);
    }

    protected override Node Build()
    {
        (img_item, text_num) = (Kit.Image(36), Kit.Strong());
        btn_fix = Kit.Button(Tone.Info, itemId == 0 ? "前往" : "", fix).Compact().MinWidth(120);
        if (itemId != 0)
            btn_fix.WithCost(img_item, text_num).Label.Hidden();
        return Kit.ListRow(
            tile = Kit.IconTile(Tone.Go, glyph, 52),
            text_verdict = Kit.Body().Lines(2).Grow(),
            img_ok = Kit.Icon(Glyph.CheckBold, 40).Toned(Tone.Go),
            btn_fix
        );
    }
}
