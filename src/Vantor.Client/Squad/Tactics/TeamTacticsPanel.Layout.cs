/*
 * Builds the panel's widget tree: the pitch preview, four rows of options and two switches. Build
 * fills the widget fields as it goes, by inline assignment and through out parameters, so nothing
 * may read them or load a setup before it has run. Each option row is given the onHandle method
 * that refreshes its caption, and the preview where it applies, after a tap.
 */
using static Proto.Tactics.Types;

namespace Vantor.Client.Squad;

partial class TeamTacticsPanel
{
    // By passing direction: left, middle, right.
    readonly Widget[] img_dirs = [Arrow(76), Arrow(0), Arrow(-76)];

    FormationPreview preview = null!;
    Label text_formation_style = null!;
    Label text_formationLine_msg = null!;
    Label text_passDir_msg = null!;
    Label text_passMode_msg = null!;
    Label text_tackleMode_msg = null!;
    Button_toggle_group buttonGroup_formationLine = null!;
    Button_toggle_group buttonGroup_passDir = null!;
    Button_toggle_group buttonGroup_passMode = null!;
    Button_toggle_group buttonGroup_tackleMode = null!;
    Button_onOrOff btn_onOrOff_fanji = null!;
    Button_onOrOff btn_onOrOff_yuewei = null!;

    /// <summary>
    /// The arrows in img_dirs come from a field initialiser, so they exist before this runs and can
    /// be handed to the preview, which lists them ahead of its dots.
    /// </summary>
    protected override Node Build() =>
        Kit.Scroll(
            Kit.Card(
                    text_formation_style = Kit.Strong().Centered(),
                    preview = Layouts.Create(new FormationPreview(w + 88, h + 16, img_dirs))
                )
                .Gap(Theme.Tight)
                .Pad(Theme.Gap),
            Setting(
                "比赛心态",
                out text_formationLine_msg,
                buttonGroup_formationLine = new(
                    isSingle: true,
                    onHandleFormationLineSelect,
                    new(Mentality.Defending, Glyph.Shield, "防守"),
                    new(Mentality.Normal, Glyph.ScaleBalance, "正常"),
                    new(Mentality.Attacking, Glyph.Sword, "进攻")
                )
            ),
            Setting(
                "传球方向",
                out text_passDir_msg,
                buttonGroup_passDir = new(
                    isSingle: false,
                    onHandlePassDirectionSelect,
                    new(FocusPassing.LeftFlank, Glyph.ArrowTopLeftThick, "左路"),
                    new(FocusPassing.Middle, Glyph.ArrowUpThick, "中路"),
                    new(FocusPassing.RightFlank, Glyph.ArrowTopRightThick, "右路")
                )
            ),
            Setting(
                "传球方式",
                out text_passMode_msg,
                buttonGroup_passMode = new(
                    isSingle: true,
                    onHandlePassModeSelect,
                    new(PassingStyle.Short, Glyph.VectorPolyline, "短传"),
                    new(PassingStyle.Mixed2, Glyph.ShuffleVariant, "混合"),
                    new(PassingStyle.Long, Glyph.Redo, "长传")
                )
            ),
            Setting(
                "抢断方式",
                out text_tackleMode_msg,
                buttonGroup_tackleMode = new(
                    isSingle: true,
                    onHandleTackleModeSelect,
                    new(TacklingStyle.Easy, Glyph.Feather, "温和"),
                    new(TacklingStyle.Normal2, Glyph.ShoeCleat, "正常"),
                    new(TacklingStyle.Hard, Glyph.Fire, "凶狠")
                )
            ),
            Kit.Card(Switch("防守反击", out btn_onOrOff_fanji), Switch("造越位", out btn_onOrOff_yuewei))
                .Gap(0)
                .Pad(16, 4)
        );

    /// <summary>
    /// Creating the group also builds its buttons and hooks up their clicks, so the row is ready
    /// for Init once this returns. The caption starts without text and goes out to the caller
    /// because the handlers rewrite it on each choice.
    /// </summary>
    static Column Setting(string key, out Label description, Button_toggle_group options) =>
        new Column(
            Kit.Line(Kit.Strong(key), description = Kit.Caption().OneLine().RightAligned().Grow()).Pad(4, 0),
            Layouts.Create(options)
        ).Gap(6);

    /// <summary>
    /// Flipping a switch only makes the click feedback; its state stays in isOn until save reads
    /// it.
    /// </summary>
    static Row Switch(string key, out Button_onOrOff toggle) =>
        Kit.Line(Kit.Strong(key).Grow(), toggle = Layouts.Create(new Button_onOrOff(_ => Feedback.Click())));

    /// <summary>
    /// Four chevrons, 84 wide with a gap of -48, overlap so that each starts 36 after the last, and
    /// the fade value climbs from 0.14 to 0.56. The left pivot matters: the pass-direction handler
    /// scales the arrow's width up from 0, and so it grows out of its tail.
    /// </summary>
    static Row Arrow(float y) =>
        new Row(Enumerable.Range(1, 4).Select(step => Kit.Icon(Glyph.ChevronRight, 84).Faded(0.14f * step)))
            .Gap(-48)
            .At(Anchor.Center, 70, y)
            .Pivot(Anchor.Left);
}
