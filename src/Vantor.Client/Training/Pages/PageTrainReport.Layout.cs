/*
 * Lays out the report popup: a tappable training level row, the privilege chips, the list of
 * improved footballers and the closing buttons. Build fills the null! fields, and the page's logic
 * then only changes texts, bars and visibility. Several widgets come in pairs of which the logic
 * shows one, such as the two chips and the two buttons.
 */
namespace Vantor.Client.Training;

partial class PageTrainReport
{
    internal readonly ProgressBarGreen exp_bar = Layouts.Create<ProgressBarGreen>();
    Label text_level = null!;
    Label text_level_effect = null!;
    /// <summary>
    /// Kept apart from text_max so that the count can roll here while the "/500" part beside it
    /// stands still.
    /// </summary>
    internal Label text_cur = null!;
    internal Label text_max = null!;
    Label text_bonus = null!;
    ScrollView list = null!;
    /// <summary>
    /// Shares one box with the list and is shown when BuildRows has made no row.
    /// </summary>
    Widget text_no_tip = null!;
    Widget img_star_flash = null!;
    Sparkles particles = null!;
    /// <summary>
    /// Shares its place with btn_hosp; ShowButtons sets the two to opposite states, so one of them
    /// is on show.
    /// </summary>
    TextButton btn_quick = null!;
    TextButton btn_hosp = null!;
    Widget img_privilege = null!;
    Widget img_no_privilege = null!;

    protected override Node Build()
    {
        // Built with emission off; sparks come only from the burst that PlayFlashEffect asks for
        // through Emit.
        particles = new Sparkles(
            new(Glyphs.Get(Glyph.Star))
            {
                Colors = [Theme.Star, Color.White],
                Direction = (0, 360),
                Speed = (120, 320),
            }
        )
        {
            IsEmitting = false,
        };
        // The sparkles fill the level badge inside a button, so they must let touches through to
        // it.
        particles.Untouchable();
        return Kit.Popup(
            "训练报告",
            OnClickClose,
            new Button(
                OnClick_trainLevel,
                Kit.ListRow(
                    new Widget(
                        img_star_flash = Kit.Glow(200),
                        Kit.Image("imgae_other_8", 88),
                        text_level = Kit.Display().Outlined().Centered(),
                        particles.Fill()
                    ).Sized(88),
                    new Column(
                        // The experience is written as the rows write it, "49/500", with nothing between its parts.
                        Kit.Line(
                                Kit.Strong("训练等级").Grow(),
                                text_cur = Kit.Strong().Toned(Tone.Go),
                                text_max = Kit.Caption()
                            )
                            .Gap(0),
                        exp_bar,
                        Kit.Line(
                                Kit.Caption("训练加成").Grow(),
                                Kit.Strong("+").Toned(Tone.Reward),
                                text_bonus = Kit.Strong().Toned(Tone.Reward),
                                Kit.Strong("%").Toned(Tone.Reward)
                            )
                            .Gap(0),
                        text_level_effect = Kit.Caption().Toned(Tone.Reward).OneLine()
                    ).Gap(6).Grow(),
                    Kit.Icon(Glyph.ChevronRight).Toned(Tone.Info)
                )
            ),
            Kit.Line(
                img_privilege = Kit.Chip(Tone.Reward, "特权卡加成中"),
                img_no_privilege = Kit.Chip(Tone.Neutral, "开通特权卡可获得更多训练收益")
            ),
            // The list is as tall as its rows, up to a height past which it scrolls.
            new Widget(
                list = Kit.Scroll(),
                text_no_tip = Kit.Empty(Glyph.Whistle, "本次训练没有球员获得提升")
            ).MaxHeight(480),
            new Widget(
                btn_quick = Kit.Primary("再次训练", OnClick_quickTrain).WithIcon(Glyph.Whistle),
                btn_hosp = Kit.Button(Tone.Info, "前往队医中心", OnClick_goHosp).WithIcon(Glyph.MedicalBag)
            ).Height(Theme.TapHeight)
        );
    }
}
