namespace Vantor.Client.Squad;

/// <summary>A footballer's training score against its cap.</summary>
public sealed class PlayerTrainProgressPanel : View
{
    ProgressBar Image_progress_train = null!;
    Label text_progress_train = null!;
    Label text_train_max = null!;

    public void SetData(uint train, int trainMax)
    {
        Tween.StopAll(this);
        text_train_max.Text = $"/{trainMax}";
        Show(train, trainMax);
    }

    /// <summary>Waits a second, then grows for a second.</summary>
    public void SetDateWithAnimation(uint oldTrain, uint newTrain, int trainMax, Action? callback)
    {
        SetData(oldTrain, trainMax);
        Tween.Progress(this, 1, t => Show(float.Lerp(oldTrain, newTrain, t), trainMax)).Delayed(1).OnComplete(callback);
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

    void Show(float train, int trainMax)
    {
        Image_progress_train.Value = train / trainMax;
        text_progress_train.Text = $"{(int)train}";
        text_progress_train.Color = PlayerStrengthBar.ColorOf((uint)MathF.Ceiling(Image_progress_train.Value * 100));
    }
}
