/*
 * Builds the node trees of the explaining layers: a character's figure behind the top of a dialog
 * card, in a modal that starts hidden. Build fills the fields that the Open methods then type into
 * and animate, so it must have run before a layer is opened. The two subclasses of
 * GuideExplainLayer add only a title and a figure to a shared tree, while GuideLayer_friendMatch
 * builds its own, with the opponent's details and no button.
 */
namespace Vantor.Client.Tutorial;

partial class GuideExplainLayer
{
    protected Label text_talk = null!;
    protected WorldView player3D = null!;
    protected Widget btn_ok = null!;

    /// <summary>
    /// Read while Build is still making the tree, so an override cannot rely on text_talk or
    /// btn_ok.
    /// </summary>
    protected abstract string Title { get; }

    /// <summary>
    /// The figure's model must carry the character that the same class's PlayClip looks up;
    /// otherwise the lookup gives null and no clip plays.
    /// </summary>
    protected abstract WorldView Figure();

    protected override Node Build() =>
        Kit.Modal(
                Behind(
                        player3D = Figure(),
                        Card(
                            Kit.Title(Title).Centered(),
                            Kit.Divider(),
                            text_talk = Kit.Heading().MinHeight(120).Named("text_talk"),
                            btn_ok = Kit.Primary("知道了", OnClick_ok).Named("btn_ok")
                        )
                    )
                    .At(Anchor.Center, 0, -60)
            )
            .Hidden();
}

partial class GuidrLayer_leagueDesc
{
    protected override string Title => "联赛说明";

    protected override WorldView Figure() => Portrait<Hinter>();
}

partial class GuideLayer_strengthAndTrain
{
    protected override string Title => "实力与训练";

    protected override WorldView Figure() => Portrait<NPCZJ>();
}

partial class GuideLayer_friendMatch
{
    Label text_oppoName = null!;
    Picture img_teamIcon = null!;
    PlayerStarItem starItem = null!;
    Label text_talk = null!;
    WorldView player3D = null!;
    /// <summary>
    /// Its Active flag is also state: HintShows reads it, and OnClick ignores taps until the typing
    /// has ended and switched it on.
    /// </summary>
    Widget text_goon = null!;

    protected override Node Build()
    {
        var card = Behind(
                player3D = Portrait<Hinter>(),
                Card(
                    Kit.Title("友谊赛即将开始").Centered(),
                    Kit.Card(
                            Kit.Line(
                                img_teamIcon = Kit.Image(88),
                                new Column(
                                    Kit.Caption("对手"),
                                    text_oppoName = Kit.Name().Named("text_oppoName"),
                                    starItem = Layouts.Create(new PlayerStarItem(24))
                                )
                                    .Gap(Theme.Tight)
                                    .Grow()
                            )
                        )
                        .Named("panel_opponent"),
                    text_talk = Kit.Heading().MinHeight(96).Named("text_talk"),
                    text_goon = new Row(Kit.Caption("点击继续"), Kit.Icon(Glyph.ChevronDoubleDown, 28).Toned(Tone.Info))
                        .Gap(Theme.Tight)
                        .AlignSelf(Align.End)
                        .With(new BreatheEffec())
                        .Named("text_goon")
                )
            )
            .At(Anchor.Center, 0, -60);
        var layer = Kit.Modal(card);
        // The whole layer takes the tap, as the card has no button of its own.
        layer.Clicked += OnClick;
        return layer.Hidden();
    }
}
