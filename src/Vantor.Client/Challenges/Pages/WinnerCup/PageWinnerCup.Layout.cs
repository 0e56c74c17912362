/*
 * Builds the winner cup page and holds the widgets that the rest of the class fills in. The page
 * shows the cup, the two teams, the path with its markers, the tries left and the countdown, with
 * the start button and the result panel below. Build creates the widgets and assigns the fields,
 * so it must have run before Open or Refresh touches them. The guide lies beside the page in an
 * outer widget, not inside its content.
 */
namespace Vantor.Client.Challenges;

partial class PageWinnerCup
{
    /// <summary>
    /// Four markers, numbered from 1, because Refresh compares their numbers with the progress,
    /// which also runs from 1 to 4.
    /// </summary>
    readonly WinnerCup_progressItem[] grogressItems = [.. Enumerable.Range(1, Stages).Select(Marker)];
    readonly PlayerStarItem starItem_left = Layouts.Create(new PlayerStarItem(24));
    readonly PlayerStarItem starItem_right = Layouts.Create(new PlayerStarItem(24));
    readonly TouchlineTalk panel_talk = Layouts.Create(new TouchlineTalk(Layouts.Create<Hinter>(), "助理"));
    /// <summary>
    /// Empty until Build fills it, and Refresh takes its count from the length.
    /// </summary>
    Widget[] whistles = [];
    ProgressBar img_progressBar = null!;
    Widget img_starLight = null!;
    Label text_time = null!;
    Picture img_teamIcon_left = null!;
    Picture img_teamIcon_right = null!;
    Label text_teamName_left = null!;
    Label text_teamName_right = null!;
    Widget panel_normal = null!;
    Widget panel_result = null!;
    Label text_result = null!;
    Widget panel_guide = null!;

    /// <summary>
    /// Static because a field initializer uses it, and those can't refer to instance members.
    /// </summary>
    static WinnerCup_progressItem Marker(int step) => Layouts.Create(new WinnerCup_progressItem(step));

    /// <summary>
    /// In the path card the bar is 480 wide and the marker row 540, both centred, so the row
    /// reaches 30 past the bar at each end. Change the two widths together. panel_result starts
    /// hidden, and Refresh decides between it and panel_normal.
    /// </summary>
    protected override Node Build()
    {
        // One icon for each daily try. The order matters: Refresh dims them from the end, and the
        // icon named with k sits at index k - 1.
        whistles =
        [
            .. Enumerable
                .Range(1, 3)
                .Select(k => Kit.Icon(Glyph.Whistle, 44).Toned(Tone.Reward).Named($"img_shao_{k}")),
        ];
        // Fills the whole page so that a tap anywhere on it answers the talk. It stays hidden
        // until Open finds that this user hasn't seen the guide.
        panel_guide = new Widget(panel_talk).Fill().Hidden();
        panel_guide.Clicked += OnClick_closrGuide;
        return new Widget(
            Kit.Page(
                Kit.Header(
                    Kit.Title(GameText.GetLeagueName(Proto.MatchType.WinnerCup)),
                    OnClickClose,
                    Kit.IconButton(Glyph.Help, OnClick_help).Named("Btn_help")
                ),
                Kit.Content(
                    new Widget(
                        img_starLight = Kit.Radiance(Tone.Reward, 300).At(Anchor.Center),
                        Kit.Image("image_cup_6", 180).At(Anchor.Center)
                    )
                        .Height(220)
                        .Clipped(),
                    Kit.Card(
                        Kit.Line(
                                ChallengeSides.Side(
                                    img_teamIcon_left = Kit.Image(110),
                                    text_teamName_left = Kit.Name(),
                                    starItem_left
                                ),
                                Kit.Versus(),
                                ChallengeSides.Side(
                                    img_teamIcon_right = Kit.Image(110),
                                    text_teamName_right = Kit.Name(),
                                    starItem_right
                                )
                            )
                            .Middle()
                    ),
                    Kit.Card(
                        Kit.Section("晋级之路"),
                        new Widget(
                            img_progressBar = Kit.Bar(Tone.Reward).At(Anchor.Center).Width(480).Height(12),
                            Kit.Line(grogressItems.Select(item => (Node)item))
                                .Justify(Justify.Between)
                                .Width(540)
                                .At(Anchor.Center)
                        ).Height(64),
                        Kit.Stat("剩余机会", whistles),
                        Kit.Stat("重置倒计时", text_time = Kit.Strong())
                    ),
                    new Spacer(),
                    panel_normal = ChallengeStartLook.On(Kit.Hero("挑战", OnClick_begin)).Named("btn_begin"),
                    panel_result = Kit.Well(text_result = Kit.Title().Centered()).Hidden()
                )
            ),
            panel_guide
        ).Fill();
    }
}
