/*
 * Builds the celebration page: a title, the 3D figure, the name plate, a band with four result
 * blocks and the confirm button. The blocks share the band, and ShowBlock activates the one that
 * fits the kind of result. The star items and the figure are placed here at rest, but recovery
 * moves them to their starting state before each fly-in.
 */
namespace Vantor.Client.Squad;

partial class PagePlayerStarUp
{
    const float StarSize = 36;

    /// <summary>
    /// Holds the model, while playerImage is the view around it that the fly-in scales and fades.
    /// </summary>
    readonly FootballPlayer_UI player3D = Layouts.Create<FootballPlayer_UI>();
    readonly PlayerStarItem starItem_old = Layouts.Create(new PlayerStarItem(StarSize));
    readonly PlayerStarItem starItem_new = Layouts.Create(new PlayerStarItem(StarSize));
    readonly MoraleSign moraleSign1 = Layouts.Create<MoraleSign>();
    readonly MoraleSign moraleSign2 = Layouts.Create<MoraleSign>();
    readonly IconPlace iconPlace = Layouts.Create<IconPlace>();
    WorldView playerImage = null!;
    /// <summary>
    /// This and the next three are the result blocks; ShowBlock sets all four together, so at most
    /// one is active.
    /// </summary>
    Widget obj_starUp = null!;
    Widget obj_attrUp = null!;
    Widget obj_pos = null!;
    Widget Obj_morale = null!;
    Label text_player_name = null!;
    Label text_number = null!;
    Label text_attr_value = null!;
    /// <summary>
    /// The word for the morale before the change, beside moraleSign1; the second pair shows the
    /// morale after it.
    /// </summary>
    Label Text_morale1 = null!;
    Label Text_morale2 = null!;

    public override bool IsPopup => false;

    /// <summary>
    /// The old stars pivot on their right side and the new ones on their left, so their final
    /// offsets of -30 and 30 leave room for the arrow in the middle, however wide the star rows
    /// are.
    /// </summary>
    protected override Node Build() =>
        new Widget(
            Kit.Radiance(Tone.Reward).Nudged(0, 110),
            Kit.Display("球员提升").Tint(Theme.Star).Outlined().Centered().Width(600).At(0, 460),
            playerImage = TrainingParts.FigureView(player3D).Sized(480, 580).At(0, 120).Untouchable(),
            TrainingParts.NamePlate(out text_number, out text_player_name).At(0, -170),
            Kit.Band(
                    Tone.Reward,
                    obj_starUp = new Widget(
                        starItem_old.Widget.At(Anchor.Center).Pivot(Anchor.Right),
                        TrainingParts.Arrow().At(Anchor.Center),
                        starItem_new.Widget.At(Anchor.Center).Pivot(Anchor.Left)
                    ),
                    obj_attrUp = Kit.Line(
                            Kit.Icon(Glyph.ChevronTripleUp, 56).Toned(Tone.Go),
                            text_attr_value = Kit.Title()
                        )
                        .Middle()
                        .Pad(Theme.Margin, 0),
                    obj_pos = Kit.Line(Kit.Heading("学会新位置"), iconPlace.Widget.Sized(72, 44)).Middle(),
                    Obj_morale = Kit.Line(
                            moraleSign1.Widget.Sized(56),
                            Text_morale1 = Kit.Heading(),
                            TrainingParts.Arrow(),
                            moraleSign2.Widget.Sized(56),
                            Text_morale2 = Kit.Heading()
                        )
                        .Middle()
                )
                .Height(130)
                .Across(-295),
            Kit.Hero("确定", OnClick_ok).At(0, -450)
        )
            .Skin(Theme.Page)
            .Fill();
}
