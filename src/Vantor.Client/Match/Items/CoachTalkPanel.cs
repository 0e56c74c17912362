/*
 * Slides in a strip with the coach's fixed message, and slides it out again on a tap. Open and
 * Close both raise isMoving until their slide ends, and the tap handler ignores taps while it is
 * up.
 */
namespace Vantor.Client.Match;

/// <summary>The coach explains that a match against the computer takes no instructions. A tap sends him away.</summary>
public sealed class CoachTalkPanel : Overlay
{
    readonly MatchCoach coach = Layouts.Create<MatchCoach>();

    Widget panel_talk = null!;
    bool isMoving;

    public void Open()
    {
        Active = isMoving = true;
        After(0.1f, coach.PlayTalk);
        SlideIn(panel_talk, OffScreen, 0.3f).OnComplete(() => isMoving = false);
    }

    public void Close()
    {
        // Only a hidden panel is refused here; a slide in progress is checked by the tap handler,
        // not by Close.
        if (!Active)
            return;
        isMoving = true;
        ClosingShield.Leave(Node);
        SlideOut(panel_talk, OffScreen, 0.2f)
            .OnComplete(() =>
            {
                isMoving = false;
                ClosingShield.Hide(Node);
            });
    }

    protected override Node Build() =>
        Kit.Modal(
                panel_talk = event_coach
                    .Strip(coach, Kit.Body("老板，挑战赛中不能调整阵型和战术，请在赛前安排好。"))
                    .Across(-260)
            )
            .ClosesOnTap(ObClick_bg)
            .Hidden();

    void ObClick_bg()
    {
        if (!isMoving)
            Close();
    }
}
