/*
 * Shows one line of talk after a match and, after a loss or a draw, a second line from another
 * speaker. Open works out both lines at once, keeps the second in advice and starts the first. A
 * tap then goes through OnTap, which either starts the second line or closes the page, so the
 * page's state between taps lies in advice and the two panels' AwaitsTap.
 */
namespace Vantor.Client.Competitions;

/// <summary>The assistant's word on the result and, unless the match was won, the coach's advice.</summary>
[Layout(PageConfig.PageOutBattle)]
public sealed class PageOutBattle : PageBase
{
    const int Loss = -1;
    const int Draw = 0;
    const int Win = 1;

    static readonly string[] talks_win = ["顺利的战胜了对手，下一场也要努力取胜！", "我们胜利了，球员表现很棒！"];
    static readonly string[] talks_ping = ["平局，差一点就赢了！"];
    static readonly string[] talks_fail = ["我们输掉了比赛，真遗憾！", "我们竟然输掉了比赛，令人难过！"];
    static readonly string[] talks_bigWin = ["非常轻松的获胜了！", "我们踢得不错，伟大的胜利！"];

    TouchlineTalk panel_xiaomei = null!;
    TouchlineTalk panel_jiaolian = null!;
    string? advice;

    public override bool IsNotAni => true;

    /// <summary>Whether the line on show is complete and waits for a tap.</summary>
    public bool AwaitsTap => panel_xiaomei.AwaitsTap || panel_jiaolian.AwaitsTap;

    /// <param name="args">The result (-1, 0, 1, or more for a big win); a sending-off; tired players; the story's end.</param>
    public override void Open(params object?[] args)
    {
        base.Open(args);
        int matchResult = (int)args[0]!;
        // The first three arguments must be there, as they are indexed directly; the fourth may be
        // left out. A flag that is anything but true counts as false.
        var (isHavePlayerSendOff, isStrengthLess, isPveEnd) = (
            args[1] is true,
            args[2] is true,
            args.ElementAtOrDefault(3) is true
        );
        // The reasons are tested in order, so a sending-off hides tiredness: -1 with both flags
        // set gives the red-card line. After a win advice is null, which lets the first tap close
        // the page.
        advice =
            matchResult is not (Loss or Draw) ? null
            : isHavePlayerSendOff
                ? "没能赢下比赛，我们需要<color=#ff8800>注意战术和裁判的关系</color>，避免球员被红牌罚下。"
            : isStrengthLess ? "没能赢下比赛，我们需要<color=#ff8800>恢复体力</color>，让球员保持良好的竞技状态！"
            : "没能赢下比赛，我们需要<color=#ff8800>加强训练</color>，让球员变的更强！";
        string comment = isPveEnd
            ? "你的球队太出色了，完成了所有挑战，请先专注联赛和活动，等待游戏的即将更新的新内容！"
            : Rng.Pick(TalksOn(matchResult));

        // Routines of an earlier opening end before the panels are hidden, so that an old line
        // does not run on beside the new one.
        StopRoutines();
        panel_xiaomei.Hide();
        panel_jiaolian.Hide();
        Say(panel_xiaomei, comment, "idle");
    }

    protected override Node Build() =>
        new Widget(
            panel_xiaomei = Layouts.Create(new TouchlineTalk(Layouts.Create<Hinter>(), "助理")),
            panel_jiaolian = Layouts.Create(new TouchlineTalk(Layouts.Create<MatchCoach>(), "教练"))
        )
            .Fill()
            .OnClick(OnTap);

    /// <summary>
    /// Any value besides -1, 0 and 1 gets the big-win lines, such as 2 or 3.
    /// </summary>
    static string[] TalksOn(int matchResult) =>
        matchResult switch
        {
            Loss => talks_fail,
            Draw => talks_ping,
            Win => talks_win,
            _ => talks_bigWin,
        };

    void Say(TouchlineTalk who, string key, string clip) =>
        Run(who.Say(LanguageManager.GetLanguageString(key), clip, invitesTap: true));

    void OnTap()
    {
        // While a line is still running neither branch applies, and the tap does nothing.
        if (panel_xiaomei.AwaitsTap && advice != null)
        {
            panel_xiaomei.Leave();
            Say(panel_jiaolian, advice, MatchCoach.art_talk);
        }
        else if (AwaitsTap)
            Close();
    }
}
