/*
 * Builds the widgets of a skill slot and keeps references to those that the logic changes later.
 * The locked and the unlocked layer are both built once, and SetData shows one of them by whether
 * the slot has a skill. The fields are assigned inside the Build expression, so nothing may touch
 * them before Build has run.
 */
namespace Vantor.Client.Squad;

partial class GrowUpItem
{
    /// <summary>
    /// Number of sparks that one unlock or level-up effect emits.
    /// </summary>
    const int SparksPerEffect = 28;
    /// <summary>
    /// Shared by the lock's well, the skill icon and the spark area, so that the sparks cover the
    /// icon in either layer.
    /// </summary>
    const float IconSize = 88;

    Picture img_bg = null!;
    Picture img_lock = null!;
    Picture img_icon_exp = null!;
    Widget img_light = null!;
    Widget layer_lock = null!;
    Widget layer_unlock = null!;
    Widget Obj_good = null!;
    /// <summary>
    /// Replaces the experience bar when the skill has no next level.
    /// </summary>
    Widget panel_unlock_max = null!;
    /// <summary>
    /// Hidden for a footballer of another club, so below the top level neither this nor the chip
    /// above shows for him.
    /// </summary>
    Widget panel_unlock_moMax = null!;
    Label text_task_desc = null!;
    Label text_preogress_lock = null!;
    Label text_skill_name = null!;
    Label text_skill_desc = null!;
    Label progress_unlock = null!;
    ProgressBar pregressBar_lock = null!;
    ProgressBar progressBar_unlock = null!;
    PlayerSkillItem item_skill_icon = null!;
    TextButton btn_unlock = null!;
    TextButton btn_addExp = null!;
    Button btn_refresh = null!;
    /// <summary>
    /// Starts with an empty key; SetData points it at the footballer and slot through Follow.
    /// </summary>
    RedDot redDot_skillUnlock = null!;
    Sparkles addExpEffect = null!;

    /// <summary>
    /// The 16 of padding on both layers matches the 16 at which the sparks are anchored from the
    /// left; change them together or the sparks drift off the icon. The sparks are untouchable, so
    /// they do not take taps meant for what lies under them.
    /// </summary>
    protected override Node Build() =>
        new Widget(
            img_bg = new Picture().Tint(Theme.Muted).Fill(),
            layer_lock = Kit.Line(
                    new Widget(img_lock = Kit.Image(64)).Skin(Theme.Well).Sized(IconSize),
                    Kit.Stack(
                            text_task_desc = Kit.Body().Lines(2),
                            pregressBar_lock = Kit.Bar(Tone.Reward, text_preogress_lock = Kit.Small())
                        )
                        .Grow(),
                    btn_unlock = Kit.Button(Tone.Reward, "解锁", OnClick_unlock)
                        .Compact()
                        .Add(redDot_skillUnlock = RedDot.For("", dotOnly: true))
                )
                .Pad(16, 0),
            layer_unlock = Kit.Line(
                    item_skill_icon = Layouts.Create(new PlayerSkillItem(IconSize)),
                    new Column(
                        Kit.Line(text_skill_name = Kit.Strong(), Obj_good = Marks.Round(Tone.Go, Glyph.ThumbUp)),
                        text_skill_desc = Kit.Caption().Tint(Theme.Text).Lines(2),
                        panel_unlock_moMax = Kit.Line(
                                img_icon_exp = Kit.Image(30),
                                progressBar_unlock = Kit.Bar(Tone.Go, progress_unlock = Kit.Small()).Grow()
                            )
                            .Gap(4),
                        panel_unlock_max = Kit.Chip(Tone.Reward, "已满级").AlignSelf(Align.Start)
                    )
                        .Gap(4)
                        .Grow(),
                    btn_addExp = CardParts.PileButton(OnClick_add),
                    btn_refresh = Kit.IconButton(Glyph.Autorenew, OnClick_refresh, Tone.Info)
                )
                .Pad(16, 0),
            img_light = Kit.Highlight(),
            addExpEffect = new Sparkles(
                new(Glyphs.Get(Glyph.StarFourPoints)) { Colors = [Theme.Star, Theme.Text], EndScale = 0 }
            )
                .Sized(IconSize)
                .At(Anchor.Left, 16)
                .Untouchable()
        )
            .MinHeight(136)
            .Grow();
}
