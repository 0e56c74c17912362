/*
 * Counts down from five seconds and then leaves the match scene through Close, which the button
 * also calls to leave sooner.
 */
namespace Vantor.Client.Match;

/// <summary>Says that the match cannot be shown, and leaves it after a few seconds.</summary>
public sealed class matchError : View
{
    const float SecondsToLeave = 5;

    readonly SecondsLabel text_countdown = new("{0}秒后自动退出", Theme.Body);

    float countdown;

    public void Close()
    {
        Active = false;
        MainScene.Instance.ForceOutMatchScene();
    }

    /// <summary>
    /// Each enabling starts the full time again, so a second showing does not go on from the first
    /// one's remainder.
    /// </summary>
    protected override void OnEnable() => text_countdown.Show(countdown = SecondsToLeave);

    protected override void OnStep()
    {
        text_countdown.Show(countdown -= Clock.Delta);
        if (countdown <= 0)
            Close();
    }

    protected override Node Build() =>
        MatchTrouble.Panel(Glyph.AlertOutline, "比赛数据异常", text_countdown, Kit.Primary("返回俱乐部", Close));
}
