/*
 * Lays out the quick-training page as four layers: the bottom sheet, a modal guide panel, the
 * coach's talk and a pointing hand. The sheet holds the coach, his line, the training level and
 * two buttons in one place, of which the page's logic shows one at a time. The fields assigned
 * here are what that logic fills, shows and moves.
 */
namespace Vantor.Client.Training;

partial class PageCoachQuickTraining
{
    readonly MatchCoach coach = Layouts.Create<MatchCoach>();
    /// <summary>
    /// Has a MatchCoach of its own, apart from the one in the sheet, because the guide's talk is a
    /// separate layer over it.
    /// </summary>
    readonly TouchlineTalk coachTalk = Layouts.Create(new TouchlineTalk(Layouts.Create<MatchCoach>(), "助理教练"));
    readonly ProgressBarGreen exp_bar = Layouts.Create<ProgressBarGreen>();
    Widget sheet = null!;
    Label text_name = null!;
    Label text_talk = null!;
    Label text_level = null!;
    Label text_progress = null!;
    /// <summary>
    /// Shares one slot with btn_hosp. ShowCanTrain always switches the two together, so they never
    /// overlap.
    /// </summary>
    TextButton btn_quick = null!;
    TextButton btn_hosp = null!;
    Widget img_privilege = null!;
    Widget img_no_privilege = null!;
    Picture img_hand = null!;
    /// <summary>
    /// Covers the sheet while the guide talks, so taps reach OnClick_guide instead of the buttons
    /// beneath.
    /// </summary>
    Widget panel_guide = null!;

    protected override Node Build()
    {
        // Docked at the bottom, which makes offset 0 the open position; the page slides it in from
        // below and out again.
        sheet = Kit.Sheet(
                Kit.Line(
                    new WorldView(coach)
                    {
                        Focus = new(0, 1.45f, 0),
                        ViewHeight = 2.1f,
                        ModelAngles = new(0, 160, 0),
                    }.Sized(220, 260),
                    new Column(
                        Kit.Line(text_name = Kit.Heading().Grow(), Kit.CloseButton(OnClickClose)),
                        Kit.LightCard(text_talk = Kit.Body().Tint(Theme.Ink)).Grow()
                    )
                        .Gap(Theme.Gap)
                        .Grow()
                ),
                new Button(
                    OnClick_viewTrain,
                    Kit.ListRow(
                        new Widget(
                            Kit.Image("imgae_other_8", 64),
                            text_level = Kit.Heading().Outlined().Centered()
                        ).Sized(64),
                        new Column(
                            Kit.Line(Kit.Strong("训练等级").Grow(), text_progress = Kit.Caption().OneLine()),
                            exp_bar
                        )
                            .Gap(6)
                            .Grow(),
                        Kit.Icon(Glyph.ChevronRight).Toned(Tone.Info)
                    )
                ),
                Kit.Line(
                    img_privilege = Kit.Chip(Tone.Reward, "特权卡加成中"),
                    img_no_privilege = Kit.Chip(Tone.Neutral, "开通特权卡可获得更多训练收益")
                ),
                new Widget(
                    btn_quick = Kit.Primary("快速训练", OnClick_quick).WithIcon(Glyph.Whistle),
                    btn_hosp = Kit.Button(Tone.Info, "前往队医中心", OnClick_goHosp).WithIcon(Glyph.MedicalBag)
                ).Height(Theme.TapHeight)
            )
            .Dock(Anchor.Bottom);
        panel_guide = new Button(OnClick_guide, Kit.Modal()) { ShowsFeedback = false }.Fill();
        // The hand stands over the whole page, so that it can point at the button from wherever it stays whole.
        img_hand = GuideLayer_hand.NewHand();
        // Later layers lie over earlier ones, so this order matters. The hand takes no touches, so
        // a tap on it still reaches the button it points at.
        return new Widget(sheet, panel_guide, coachTalk, img_hand.Untouchable()).Fill().Clipped();
    }
}
