namespace Vantor.Client.Squad;

/// <summary>A footballer's training score against its cap.</summary>
public sealed class PlayerTrainProgressPanel : View
{
    ProgressBar Image_progress_train = null!;
    Label text_progress_train = null!;
    Label text_train_max = null!;

    /// <summary>The score's colour by how full the bar is: red, orange, yellow, then green past 0.6.</summary>
    public static Color ColorOf(float ratio) =>
        ratio <= 0.2f ? new Color(1, 0, 0)
        : ratio <= 0.4f ? new Color(1, 0.5f, 0)
        : ratio <= 0.6f ? new Color(1, 0.92156863f, 0.015686275f)
        : new Color(0, 1, 0);

    /// <summary>A cap of 0 or less draws a full bar rather than nothing.</summary>
    public static float FillOf(float train, int trainMax) => trainMax <= 0 ? 1 : train / trainMax;

    public void SetData(uint train, int trainMax)
    {
        Tween.StopAll(this);
        text_train_max.Text = $"/{trainMax}";
        Image_progress_train.Value = FillOf(train, trainMax);
        text_progress_train.Text = $"{train}";
        text_progress_train.Color = ColorOf(FillOf(train, trainMax));
    }

    /// <summary>Waits a second, then rolls the number and fills the bar for a second; the callback follows the fill.</summary>
    public void SetDateWithAnimation(uint oldTrain, uint newTrain, int trainMax, Action? callback)
    {
        Tween.StopAll(this);
        text_train_max.Text = $"/{trainMax}";
        Image_progress_train.Value = FillOf(oldTrain, trainMax);
        text_progress_train.Text = $"{oldTrain}";
        Tween.Roll(this, oldTrain, newTrain, 1, value => text_progress_train.Text = $"{value}").Delayed(1);
        float from = Image_progress_train.Value;
        float to = FillOf(newTrain, trainMax);
        Tween
            .Progress(
                this,
                1,
                t =>
                {
                    Image_progress_train.Value = float.Lerp(from, to, Ease.OutQuad.At(t));
                    text_progress_train.Color = ColorOf(Image_progress_train.Value);
                }
            )
            .Delayed(1)
            .OnComplete(callback);
    }

    protected override Node Build() =>
        new Column(
            new Row(
                Kit.Caption("训练").OneLine().Grow(),
                text_progress_train = Kit.Strong(),
                text_train_max = Kit.Caption().OneLine()
            ),
            Image_progress_train = Kit.Bar()
        ).Gap(4);
}
