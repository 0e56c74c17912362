/*
 * Counts both clubs' fans up for two seconds while the border between two bars moves, then stamps
 * a sign on the side with more. SetData reads the totals; ComeIn unfolds the band and then starts
 * the tween that calls Count; Crown sets the exact totals and begins the hold before closing.
 * OnLateStep keeps the stripes running.
 */
namespace Vantor.Client.Match;

/// <summary>Counts both clubs' fans into a tug of war, and crowns the larger following.</summary>
public sealed partial class BeforeStep4 : IntroStep
{
    const float lenght = 400;
    const float SignInset = 30;
    const float Beat = 0.5f;
    const float CountSeconds = 2;
    const int CountSteps = 20;

    long selfFanNum;
    long otherFanNum;
    int countedSteps;

    protected override void SetData()
    {
        var (red, blue) = (Playback.team_red.team, Playback.team_blue.team);
        ShowCrest(icon_team_self, red);
        ShowCrest(icon_team_other, blue);
        ShowName(text_team_name_self, red);
        ShowName(text_team_name_other, blue);
        (selfFanNum, otherFanNum) = ((long)red.Fans, (long)blue.Fans);
    }

    protected override void ComeIn()
    {
        (countedSteps, img_sign.Active) = (0, false);
        rt_image.Faded(0).FadeTo(1, Beat);
        Unfold(rt_image, Beat)
            .OnComplete(() => Tween.Progress(this, CountSeconds, Count).Eased(Ease.Linear).OnComplete(Crown));
    }

    protected override void PlayCloseEffect()
    {
        rt_image.FadeTo(0, Beat);
        ScaleXTo(rt_image, 0, Beat).OnComplete(Complete);
    }

    protected override void OnLateStep()
    {
        // The remainder keeps its sign, so the value falls from 0 towards -1 twice a second: at
        // 0.75 seconds -1.5 becomes -0.5. The other bar takes the negated value and runs the
        // opposite way.
        float imgefill = -2 * Clock.Time % 1;
        image_self.Region = new(new(imgefill, 0), new(imgefill + image_self.Width / image_self.Height, 1));
        image_other.Region = new(new(-imgefill, 0), new(-imgefill + image_other.Width / image_other.Height, 1));
    }

    void Count(float progress)
    {
        // Turns progress from 0 to 1 into steps from 0 to 20, so the labels change about every 0.1
        // seconds and not at each call.
        int steps = (int)(progress * CountSteps);
        // Dividing first drops the remainder: 1,234 fans count by 61 up to 1,220, and Crown then
        // sets 1,234.
        if (steps != countedSteps)
            SetProgress(selfFanNum / CountSteps * steps, otherFanNum / CountSteps * steps);
        countedSteps = steps;
    }

    void Crown()
    {
        SetProgress(selfFanNum, otherFanNum);
        img_sign.Active = true;
        // The right end only if the other club has more; a tie leaves the sign on the home side,
        // at 30.
        Park(img_sign, selfFanNum < otherFanNum ? lenght - SignInset : SignInset);
        img_sign.Scaled(10).ScaleTo(1, Beat).Eased(Ease.InCirc);
        img_sign.Faded(0).FadeTo(1, Beat).OnComplete(() => Hold(1.5f));
    }

    void SetProgress(long selfNum, long otherNum)
    {
        (text_people_num_self.Text, text_people_num_other.Text) = (selfNum.ToString(), otherNum.ToString());
        // With no fans on either side there is no share to work out, and the division would give
        // NaN as a width; the bars stay as they are.
        if (selfNum + otherNum == 0)
            return;
        // lenght is a float, so the share is not cut to a whole number: 300 fans against 100 give
        // 300 and 100 of the 400.
        float width = lenght * selfNum / (selfNum + otherNum);
        (img_bar_self.Width, img_bar_other.Width) = (width, lenght - width);
        Park(lightning, width);
    }
}
