/*
 * Builds the widget tree of a talking guide: a dimmer over the layer, and on it a panel with the
 * figure, the speaker's name, the text and the continue hint. Subclasses supply the name, figure
 * and side, which Build reads once. The tree starts hidden, and Open later fills, places and shows
 * it through the fields set here, so Build must run first.
 */
namespace Vantor.Client.Tutorial;

partial class GuideTalkLayer
{
    protected Widget img_bg = null!;
    protected Widget panel_talk = null!;
    protected Label text_talk = null!;
    protected WorldView player3D = null!;
    /// <summary>
    /// The same widget as player3D: setting its Alpha to 0 in Open hides the figure until its clip
    /// starts.
    /// </summary>
    protected Widget img_3D = null!;
    protected Widget text_goon = null!;

    /// <summary>Who speaks, shown over the text.</summary>
    protected abstract string Speaker { get; }

    /// <summary>The figure stands at the left of the text, or at its right.</summary>
    protected virtual bool StandsLeft => true;

    /// <summary>
    /// Runs before Build has set any widget field, so an override must not use them.
    /// </summary>
    protected abstract WorldView Figure();

    protected override Node Build()
    {
        img_3D = player3D = Figure();
        panel_talk = new Widget(
            player3D.At(StandsLeft ? Anchor.TopLeft : Anchor.TopRight, StandsLeft ? -20 : 20, 300),
            new Column(
                Kit.Pill(Kit.Strong(Speaker).OneLine()).AlignSelf(StandsLeft ? Align.End : Align.Start),
                text_talk = Kit.Heading().Tint(Theme.Ink).MinHeight(96).Named("text_talk"),
                text_goon = new Row(
                    Kit.Caption("点击继续").Tint(Theme.Ink),
                    Kit.Icon(Glyph.ChevronDoubleDown, 28).Toned(Tone.Info)
                )
                    .Gap(Theme.Tight)
                    .AlignSelf(Align.End)
                    .With(new BreatheEffec())
                    .Named("text_goon")
            )
                .Gap(Theme.Gap)
                .Pad(Theme.Loose)
                .Skin(Theme.LightCard)
                .Width(600)
        )
            .Width(600)
            .At(Anchor.Bottom, 0, 320)
            .Named("panel_talk");
        // Panel and backdrop share one handler, which ignores taps until the continue hint shows.
        panel_talk.Clicked += OnClick;
        img_bg = new Widget(Kit.Dimmer(), panel_talk).Fill().Named("img_bg");
        img_bg.Clicked += OnClick;
        return new Widget(img_bg).Fill().Hidden();
    }
}

partial class GuidrLayer_xiaomei
{
    protected override string Speaker => "助理小美";

    /// <summary>
    /// PlayClip looks up this same type on the model; finding none, it plays nothing.
    /// </summary>
    protected override WorldView Figure() => Portrait<Hinter>();
}

partial class GuidrLayer_jiaolian
{
    protected override string Speaker => "助理教练";

    /// <summary>
    /// Mirrors the layout: the figure anchors top right, offset 20 instead of -20, and the name
    /// aligns to the start.
    /// </summary>
    protected override bool StandsLeft => false;

    protected override WorldView Figure() => Portrait<NPCZJ>();
}

partial class GuidrLayer_zuxie
{
    protected override string Speaker => "足协代表";

    protected override WorldView Figure() => Portrait<Leader>();
}
