/*
 * Builds the node tree of the training page and keeps the widgets that the page's logic changes
 * later. The fields marked null! are filled in Build, so nothing may touch them earlier, while the
 * bars, level items and coach talk exist from construction. The help popup, the guide button and
 * the coach's talk are laid beside the page itself as separate layers, so each can be shown or
 * hidden alone.
 */
namespace Vantor.Client.Training;

partial class PageTrain
{
    readonly TouchlineTalk coachTalk = Layouts.Create(new TouchlineTalk(Layouts.Create<MatchCoach>(), "助理教练"));
    /// <summary>
    /// Range takes a start and a count, so this gives levels 1 to 5; refresh compares these levels
    /// with the club's.
    /// </summary>
    readonly List<TrainLevelItem> items =
    [
        .. Enumerable.Range(1, 5).Select(level => Layouts.Create(new TrainLevelItem((uint)level))),
    ];
    readonly ProgressBarGreen level_bar = Layouts.Create<ProgressBarGreen>();
    readonly ProgressBarGreen exp_bar = Layouts.Create<ProgressBarGreen>();
    /// <summary>
    /// Anchored to the top of a narrow strip beside the level items, so a larger Height makes it
    /// reach further down along them.
    /// </summary>
    Widget img_tall_bar = null!;
    Label text_level = null!;
    Label text_progress = null!;
    Widget panel_help = null!;
    Widget panel_guide = null!;

    protected override Node Build()
    {
        var page = Kit.Page(
            Kit.Header(Kit.Title("训练场"), Close, Kit.IconButton(Glyph.HelpCircleOutline, OnClick_help)),
            Kit.Content(
                Kit.Banner(
                        "img_stadium_2",
                        Kit.Line(
                                new Widget(
                                    Kit.Image("imgae_other_8", 96),
                                    text_level = Kit.Display().Outlined().Centered()
                                ).Sized(96),
                                new Column(
                                    Kit.Strong("训练等级").Outlined(),
                                    exp_bar,
                                    text_progress = Kit.Caption().OneLine().Outlined()
                                )
                                    .Gap(6)
                                    .Grow()
                            )
                            .Pad(Theme.Loose)
                            .Dock(Anchor.Bottom)
                    )
                    .Height(220),
                Kit.Section("等级奖励", level_bar.Widget.Width(220)),
                Kit.Line(
                        new Widget(img_tall_bar = new Box(Theme.Go, 3).Width(6).At(Anchor.Top))
                            .Width(6)
                            .Height(Widget.Auto),
                        Kit.Scroll(items.Select(item => item.Node))
                    )
                    .Grow()
            ),
            Kit.Footer(Kit.Buttons(Kit.Primary("去训练", OnClick_goTrain).WithIcon(Glyph.Whistle)))
        );
        panel_help = Kit.Modal(
            Kit.Popup(
                    "训练说明",
                    OnClick_closeHelp,
                    Kit.Body("快速训练可以提升训练等级，领取相应的<color=#ff8800>额外奖励和训练加成</color>。"),
                    Kit.Body("每次快速训练消耗球员10%体力，训练等级越高，训练加成越多。")
                )
                .At(Anchor.Center)
        );
        // Fills the whole page, so while active it takes taps anywhere and passes them to
        // OnClick_guide; it shows no tap feedback.
        panel_guide = new Button(OnClick_guide, Kit.Modal()) { ShowsFeedback = false }.Fill();
        return new Widget(page, panel_help, panel_guide, coachTalk).Fill().Clipped();
    }
}
