/*
 * Shows where the club stands with the board and lets the manager call a meeting. Open turns the
 * league rank into words and colours through Mood, then writes the points, the cost and the
 * applications left, and picks one of two buttons. Both buttons run Hold, which checks the
 * applications and then the points before it sends the request. The reply opens PageDirectorate
 * and closes this page.
 */
namespace Vantor.Client.Club;

/// <summary>The board's mood with the league position, today's applications left and what one costs.</summary>
[Layout(PageConfig.PageDirectorateInfo)]
public sealed class PageDirectorateInfo : PageBase<NoArgs>
{
    /// <summary>
    /// Item id whose held amount Hold compares with the cost of one application.
    /// </summary>
    const uint BusinessPoints = 14;
    static readonly Color colorGreen = new(0.1411765f, 1, 1, 1);
    static readonly Color colorRed = new(0.9725491f, 0.2745098f, 0.2745098f, 1);
    static readonly Color colorOrange = new(1, 0.6392157f, 0.003921569f, 1);

    Label Text_num = null!;
    Label Text_rank = null!;
    Label Text_tip1 = null!;
    Label Text_tip2 = null!;
    Label Text_limitNum = null!;
    Label Text_needNum = null!;
    Label Text_needNum2 = null!;
    Widget Btn_ok = null!;
    Widget Btn_ok2 = null!;

    static DirectorateManager Board => DirectorateManager.Instance;

    /// <summary>The rank's word, sentence, and the colours of the rank and of the word.</summary>
    public static (string Rank, string Word, string Sentence, Color RankColor, Color WordColor) Mood(int rank) =>
        rank switch
        {
            < 1 => ("暂无", "期待", "希望你在新赛季取得进步", colorGreen, colorGreen),
            1 => ("第{0}名", "满意", "觉得球队应该能拿下冠军", colorOrange, colorGreen),
            <= 4 => ("第{0}名", "欣喜", "对球队可能夺冠感到高兴", colorOrange, colorGreen),
            <= 8 => ("第{0}名", "认可", "认可球队当前取得的成绩", colorGreen, colorGreen),
            _ => ("第{0}名", "担忧", "对球队目前的排名感到不满", colorRed, colorRed),
        };

    protected override void Open(NoArgs args)
    {
        // Mood takes the first range that fits: rank 3 gives an orange rank with a green word,
        // rank 9 turns both red. Ranks below 1 count as unranked.
        var (rank, word, sentence, rankColor, wordColor) = Mood(Board.CurRank);
        // Rank 3 becomes "第3名". The unranked text has no placeholder, so the number passed along
        // is not shown.
        Text_rank.Text = LanguageManager.Format(rank, Board.CurRank);
        (Text_tip1.Key, Text_tip2.Key) = (word, sentence);
        (Text_rank.Color, Text_tip1.Color) = (rankColor, wordColor);
        ShowPoints();
        // Each button has its own price label, so the cost is written to both, whichever button is
        // visible.
        Text_needNum.Text = Text_needNum2.Text = $"{Board.OnceCost}";
        // The same count picks the button: one or more left shows Btn_ok, none left shows Btn_ok2.
        Text_limitNum.Text = LanguageManager.Format("今日剩余申请次数：{0}", Board.LimitCount);
        (Btn_ok.Active, Btn_ok2.Active) = (Board.LimitCount >= 1, Board.LimitCount < 1);
    }

    void Hold()
    {
        Feedback.Click();
        // Btn_ok2 is visible just when nothing is left and still leads here, so a press on it gets
        // this toast and sends no request.
        if (Board.LimitCount < 1)
        {
            Feedback.Toast("今日申请次数不足，请明天再试吧");
            return;
        }
        // Runs after the limit check, so a manager with no applications left hears about the limit
        // and not about his points.
        if (!GameItemManager.Instance.CheckItemEnough(BusinessPoints, Board.OnceCost))
            return;
        // This overload takes no slot: it starts the meeting, whereas PageDirectorate calls the
        // one with a slot to claim a reward.
        Board.RequestDirectorateMeeting(
            Feedback.Masked<Proto.DirectorateStartResponse>(_ =>
            {
                // PageDirectorate reads the reward dictionary as it opens, so it is shown from the
                // reply and not straight after the press.
                PageManager.Instance.Show<PageDirectorate>();
                Close();
            })
        );
    }

    protected override void OnWake() => ObserverConfig.change_heartPoints.ListenWhileShown(this, ShowPoints);

    void ShowPoints() => Text_num.Text = $"{GameItemManager.Instance.GetHeartPoints()}";

    protected override Node Build() =>
        Kit.Popup(
            "董事会",
            OnClickClose,
            Kit.Banner("directorate6").Height(200),
            Kit.Card(
                Kit.Stat("联赛排名", Text_rank = Kit.Strong()),
                Kit.Stat("董事会态度", Text_tip1 = Kit.Strong()),
                Text_tip2 = Kit.Body().Tint(Theme.Muted).Centered()
            ),
            Kit.Line(Kit.Image("img_public_1015", 30), Kit.Muted("经营点").Grow(), Text_num = Kit.Strong()),
            Text_limitNum = Kit.Caption().Tint(Theme.Muted).Centered(),
            new Widget(
                Btn_ok = Kit.Primary("召开董事会", Hold)
                    .WithCost(Kit.Image("img_public_1015", 28), Text_needNum = Kit.Strong())
                    .Named("Btn_ok"),
                Btn_ok2 = Kit.Secondary("召开董事会", Hold)
                    .WithCost(Kit.Image("img_public_1015", 28), Text_needNum2 = Kit.Strong())
                    .Named("Btn_ok2")
                    .Hidden()
            )
        );
}
