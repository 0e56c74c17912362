/*
 * Shows a footballer's appearances, goals, assists, best-player awards and cards in one
 * competition, with his recent form beside the title. Build makes the six counters through Count,
 * which hands back the label of each, and SetData later writes the figures into those labels. The
 * trophy picture is fixed at construction, while the title comes with the data.
 */
namespace Vantor.Client.Squad;

/// <summary>A footballer's figures in one competition.</summary>
public sealed class PlayerStatsItem(string trophy) : View
{
    Label text_title = null!;
    Label text_chuchang = null!;
    Label text_goal = null!;
    Label text_help = null!;
    Label text_mvp = null!;
    Label text_yellowCard = null!;
    Label text_redCard = null!;
    PayerRecentlyBar recentlyBar = null!;

    /// <summary>
    /// Needs a stats object that is not null; a competition without one goes through SetDefult.
    /// </summary>
    public void SetData(Proto.Player.Types.Stats stats, string title)
    {
        text_title.Text = title;
        recentlyBar.SetData(stats.Form);
        (text_chuchang.Text, text_goal.Text) = ($"{stats.MatchesPlayed}", $"{stats.Goals}");
        (text_help.Text, text_mvp.Text) = ($"{stats.Assists}", $"{stats.MvpCount}");
        (text_yellowCard.Text, text_redCard.Text) = ($"{stats.YellowCards}", $"{stats.RedCards}");
    }

    /// <summary>
    /// An empty stats message has zero for its numbers, so the six counters read 0 and no figures
    /// of a previous footballer remain.
    /// </summary>
    public void SetDefult(string title) => SetData(new(), title);

    protected override Node Build() =>
        Kit.Card(
                Kit.Line(
                    Kit.Image(trophy, 48),
                    text_title = Kit.Heading().OneLine().Grow(),
                    recentlyBar = Layouts.Create<PayerRecentlyBar>()
                ),
                Kit.Grid(
                        6,
                        Count(Kit.Icon(Glyph.TshirtCrew).Toned(Tone.Info), "出场", out text_chuchang),
                        Count(Kit.Icon(Glyph.Soccer), "进球", out text_goal),
                        Count(Kit.Icon(Glyph.ShoeCleat).Toned(Tone.Go), "助攻", out text_help),
                        Count(Kit.Icon(Glyph.Medal).Toned(Tone.Reward), "最佳", out text_mvp),
                        Count(Kit.Image("img_21", 28), "黄牌", out text_yellowCard),
                        Count(Kit.Image("img_20", 28), "红牌", out text_redCard)
                    )
                    .Gap(4)
            )
            .Pad(Theme.Gap)
            .Gap(Theme.Tight)
            .Justify(Justify.Center)
            .Grow();

    /// <summary>
    /// Builds a counter with its sign and figure above the caption. The figure comes back as an out
    /// parameter, so that Build can store the label in a field while the counter itself goes
    /// straight into the grid. The caption has a fixed height for two lines, so the wells stay
    /// level when one wraps.
    /// </summary>
    static Widget Count(Picture sign, string key, out Label figure) =>
        Kit.Well(
                new Row(sign.Sized(28), figure = Kit.Heading().OneLine()).Gap(4).Middle(),
                Kit.Small(key).Tint(Theme.Muted).Centered().Lines(2).Height(38)
            )
            .Gap(4)
            .Pad(0, Theme.Tight);
}
