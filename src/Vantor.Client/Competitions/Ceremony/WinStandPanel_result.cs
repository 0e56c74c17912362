/*
 * Sums up the club's season with a headline, three figures and either the cup or an animated
 * footballer. SetData derives two flags, champion and cheerful, and most of the panel follows from
 * them. BuildContent creates both versions of the picture area, and SetData switches between them.
 * The button text follows the test WinStand uses to choose the next step, so the two must change
 * together.
 */
namespace Vantor.Client.Competitions;

/// <summary>The club's season in figures, under the trophy or a footballer who shows how it went.</summary>
public sealed class WinStandPanel_result : WinStandPanel
{
    readonly FootballPlayerPVP_UI player = Layouts.Create<FootballPlayerPVP_UI>();
    Widget img_bg_win = null!;
    Widget img_bg_fail = null!;
    Picture img_cup = null!;
    WorldView object3D = null!;
    Label text_result_tip = null!;
    Label text_result = null!;
    Label scoreItem_win = null!;
    Label scoreItem_goal = null!;
    Label scoreItem_rate = null!;

    protected override void SetData(Proto.SeasonEndNotify data)
    {
        bool champion = data.Rank == 1;
        // Winning the league is cheerful even without promotion, which IsCheerful alone does not
        // cover.
        bool cheerful = champion || SeasonOutcome.IsCheerful(data);
        (img_bg_win.Active, img_bg_fail.Active, img_cup.Active, object3D.Active) = (
            cheerful,
            !cheerful,
            champion,
            !champion
        );
        img_cup.SetSprite(GameImage.GetCupImage(data.Typ));
        (scoreItem_win.Text, scoreItem_goal.Text, scoreItem_rate.Text) = (
            $"{data.Wins}",
            $"{data.GoalsFor}",
            SeasonOutcome.WinRate(data.Wins, data.Losses)
        );
        text_result_tip.Key = cheerful ? "恭喜你！" : "很遗憾";
        text_result.Color = cheerful ? Theme.Star : Theme.Muted;
        // The cases go from special to general: a promoted champion reads as champion. In the last
        // one cheerful can only mean that the club is already at the top, since the other two
        // reasons are used up.
        text_result.Text =
            champion ? LanguageManager.Format("{0}冠军", GameText.GetLeagueName(data.Typ))
            : data.LevelUp > 0 ? LanguageManager.Format("{0}晋级", GameText.GetLeagueName(Proto.MatchType.League))
            : LanguageManager.GetLanguageString(cheerful ? "顶级联赛" : "未能晋级");
        // Tests IsCheerful and not the local flag: a champion who is neither promoted nor at the
        // top gets the bright picture, yet no panel follows.
        btn_next.Label.Key = SeasonOutcome.IsCheerful(data) ? "下一页" : "结束";
        // An empty team leaves the body as it was created; the animation is started in either
        // case.
        if (TeamManager.Instance.teamPlayerDataSelf.allPlayer is [var first, ..])
            player.SetData(first);
        player.PlayAnimation(cheerful ? PlayerArtConfig.win_jump : PlayerArtConfig.lose);
    }

    /// <summary>
    /// Both backgrounds, the cup and the 3D view lie in one widget, so they take the same space
    /// whichever is active.
    /// </summary>
    protected override Widget BuildContent() =>
        Kit.Stack(
                new Widget(
                    img_bg_win = Kit.Radiance(Tone.Reward),
                    img_bg_fail = Kit.Radiance(Tone.Neutral),
                    img_cup = Kit.Image(340),
                    object3D = new WorldView(player) { ModelAngles = new(0, 150, 0), ViewHeight = 3 }.Sized(400, 440)
                ).Height(440),
                text_result_tip = Kit.Heading().Centered(),
                text_result = Kit.Display().Centered().Outlined(),
                Kit.Card(
                    OwnClub(),
                    Kit.Grid(
                        3,
                        Figure("胜场", out scoreItem_win),
                        Figure("进球", out scoreItem_goal),
                        Figure("胜率", out scoreItem_rate)
                    )
                )
            )
            .Gap(Theme.Margin)
            .Justify(Justify.Center);

    /// <summary>
    /// Hands the value label out so that SetData can fill it later.
    /// </summary>
    static Column Figure(string key, out Label value) =>
        Kit.Well(value = Kit.Title().Centered().OneLine(), Kit.Caption(key).Centered()).Gap(0);
}
