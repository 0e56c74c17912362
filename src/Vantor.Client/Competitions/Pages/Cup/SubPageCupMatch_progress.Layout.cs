/*
 * Lays out the club's cup progress page: the cup panel, a notice panel and an effect. The cup
 * panel and the notice take turns, and so do the finals and normal items within the cup panel, all
 * switched through Active. From top to bottom the cup panel holds the cup picture, the stage and
 * round texts, the tie, the prizes and a closing line.
 */
namespace Vantor.Client.Competitions;

partial class SubPageCupMatch_progress
{
    /// <summary>
    /// Highlight colours the stage text for the final and for going through, Faded for being
    /// knocked out or losing the final.
    /// </summary>
    static readonly Color Highlight = Theme.Star;
    static readonly Color Faded = Theme.Muted;

    Widget panel_cupMatch = null!;
    Widget panel_noOpen = null!;
    Label text_noTip = null!;
    /// <summary>
    /// Shown together with img_sun only when the own club has won the finished final; panel_normal
    /// is hidden then.
    /// </summary>
    Widget panel_champion = null!;
    Picture img_sun = null!;
    FlyEffectEx effect = null!;
    Widget panel_normal = null!;
    Label text_stage = null!;
    Picture img_cup = null!;
    Widget panel_finalsItems = null!;
    FinalsTeamItem finalItem = null!;
    /// <summary>
    /// Like icon_up, it is anchored at the top centre; only its X changes later, towards the
    /// winning side, while the height set in Build is kept.
    /// </summary>
    Widget icon_champion = null!;
    Widget panel_normalItems = null!;
    KnockoutTeamGroup1 knockoutItem = null!;
    Widget icon_up = null!;
    /// <summary>
    /// Its Active flag also steers setData, which fills the prizes only while the panel is on.
    /// </summary>
    Widget panel_reward = null!;
    /// <summary>
    /// The two slots are filled by position from the round's prize items, and a slot without an
    /// item is hidden.
    /// </summary>
    Widget panel_reward_1 = null!;
    Picture img_reward_1 = null!;
    Label text_reward_1 = null!;
    Widget panel_reward_2 = null!;
    Picture img_reward_2 = null!;
    Label text_reward_2 = null!;
    Label text_bottom_info = null!;
    Label text_matchStage = null!;

    /// <summary>
    /// The notice has a label of its own, text_noTip, so that ShowNotice can set its text by key.
    /// </summary>
    protected override Node Build() =>
        new Widget(
            panel_cupMatch = new Column(
                new Widget(
                    img_sun = Kit.Image("img_cup_sun", 320),
                    img_cup = Kit.Image("image_cup_5", 200),
                    panel_champion = Kit.Chip(Tone.Reward, "我们获得了冠军！").At(Anchor.Bottom, 0, 0),
                    panel_normal = new Widget().Untouchable()
                ).Height(240),
                text_stage = Kit.Title().Centered(),
                text_matchStage = Kit.Caption().Centered(),
                new Widget(
                    panel_finalsItems = new Widget(
                        finalItem = Layouts.Create<FinalsTeamItem>(),
                        icon_champion = Kit.Icon(Glyph.Crown, 40).At(Anchor.Top, 0, -8)
                    ),
                    panel_normalItems = new Widget(
                        knockoutItem = Layouts.Create<KnockoutTeamGroup1>(),
                        icon_up = Kit.Icon(Glyph.ArrowUpBold, 32).At(Anchor.Top, 0, -34)
                    )
                ),
                panel_reward = Kit.Well(
                        Kit.Caption("晋级奖励").Centered(),
                        new Row(
                            panel_reward_1 = new Row(img_reward_1 = Kit.Image(48), text_reward_1 = Kit.Strong()).Gap(
                                Theme.Tight
                            ),
                            panel_reward_2 = new Row(img_reward_2 = Kit.Image(48), text_reward_2 = Kit.Strong()).Gap(
                                Theme.Tight
                            )
                        )
                            .Gap(Theme.Loose)
                            .Middle()
                    )
                    .Width(420)
                    .AlignSelf(Align.Center),
                text_bottom_info = Kit.Heading().Centered()
            )
                .Gap(Theme.Gap)
                .Pad(0, Theme.Gap),
            panel_noOpen = Kit.Empty(Glyph.TrophyOutline, "").Add(text_noTip = Kit.Heading().Centered()).Fill(),
            effect = Layouts.Create<FlyEffectEx>()
        ).Grow();
}
