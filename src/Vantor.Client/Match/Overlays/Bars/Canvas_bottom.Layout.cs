/*
 * Builds the bottom bar's widgets and places them. The left end is one slot, shared by the return
 * button, the skip button and the countdown; the rest of the width belongs to the page buttons or
 * to the spectator's plate. Slot and Beside keep these two areas apart by the same SlotWidth.
 */
namespace Vantor.Client.Match;

partial class Canvas_bottom
{
    /// <summary>How much of the screen the bar takes, from the bottom.</summary>
    public const float Reach = 120;

    /// <summary>
    /// Width kept free at the left end, gap included: a slot's content is one Theme.Gap narrower,
    /// and Beside pads its own content past the whole of it.
    /// </summary>
    const float SlotWidth = 110;

    readonly SecondsLabel text_jumpCountdown = new("{0}秒后可跳过比赛", Theme.Small);

    MainButton button_event = null!;
    MainButton button_tactics = null!;
    MainButton button_reward = null!;
    Widget panel = null!;
    Widget btn_jump = null!;
    Widget btn_returnMainScene = null!;
    Widget panel_jumpCountdown = null!;
    Widget panel_watchMatch = null!;
    Picture img_support = null!;
    Label text_supportTip = null!;

    public MainButton button_formation { get; private set; } = null!;

    /// <summary>The button at the bar's left end.</summary>
    public static Widget Exit(Tone tone, Glyph glyph, string key, Action onClick) =>
        Slot(
            new Button(
                onClick,
                new Column(Kit.Icon(glyph, 44).Tint(Theme.On(tone)), Kit.Small(key).OneLine().Tint(Theme.On(tone)))
                    .Gap(4)
                    .Middle()
            ).Skin(Theme.Face(tone))
        );

    protected override Node Build()
    {
        // The page name serves twice: the click handler opens that page, and the button looks it
        // up to show itself pressed.
        button_event = Page(Tone.Info, Glyph.FormatListBulleted, "事件", PageConfig.PageMatchEvent, OnClick_event);
        button_tactics = Page(Tone.Special, Glyph.Strategy, "战术", PageConfig.PageMatchTactics, OnClick_tactics);
        button_formation = Page(Tone.Go, Glyph.SoccerField, "阵型", PageConfig.PageMatchFormation, OnClick_formation);
        button_reward = Page(Tone.Reward, Glyph.LightningBolt, "加成", PageConfig.PageMatchReward, OnClick_reward);
        // The page buttons start parked at ParkedY, from where Show slides them to 0. The others
        // start hidden. Those that share a place would overlap if shown together, so whoever shows
        // one must see to the rest.
        return new Widget(
            panel = Beside(
                    Kit.Plate(button_event, button_tactics, button_formation, button_reward).Gap(0).Pad(Theme.Tight)
                )
                .Nudged(0, ParkedY),
            panel_watchMatch = Beside(
                    Kit.Plate(
                        Kit.IconTile(Tone.Danger, Glyph.Bullhorn, 52),
                        text_supportTip = Kit.Strong().Lines(2).Elided().Grow(),
                        img_support = Kit.Image(64)
                    )
                )
                .Hidden(),
            btn_returnMainScene = Exit(Tone.Neutral, Glyph.ExitRun, "返回", OnClick_returnMainScene).Hidden(),
            btn_jump = Exit(Tone.Go, Glyph.FastForward, "跳过", OnClick_jump).Hidden(),
            panel_jumpCountdown = Slot(new Widget(text_jumpCountdown.Centered()).Pad(6).Skin(Theme.Plate)).Hidden()
        ).Fill();
    }

    static MainButton Page(Tone tone, Glyph glyph, string key, string pageName, Action onClick) =>
        Layouts.Create(new MainButton(tone, glyph, key, pageName, onClick));

    /// <summary>
    /// The height is Reach less a gap below and a gap above, so the content stays inside the bar.
    /// </summary>
    static Widget Slot(Widget content) =>
        content.Sized(SlotWidth - Theme.Gap, Reach - 2 * Theme.Gap).At(Anchor.BottomLeft, Theme.Gap, Theme.Gap);

    static Widget Beside(Widget content) =>
        new Widget(content)
            .Pad(SlotWidth + Theme.Tight, Theme.Gap, Theme.Gap, Theme.Gap)
            .Height(Reach)
            .Dock(Anchor.Bottom);
}
