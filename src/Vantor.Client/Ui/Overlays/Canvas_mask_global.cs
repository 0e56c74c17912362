namespace Vantor.Client.Ui;

/// <summary>A second cover: a disc that spreads over the screen and shrinks away again.</summary>
public sealed class Canvas_mask_global : View
{
    const float Covered = 1.1f;
    const float Seconds = 0.5f;

    float effect;

    /// <summary>Covers, calls back, holds for <paramref name="stopTime"/> (for good if 0), uncovers and calls back.</summary>
    public void Show(float stopTime, Action? callback, Action? completeCallback)
    {
        (Active, effect) = (true, 0);
        Spread(
            Covered,
            () =>
            {
                if (stopTime > 0)
                    Tween.After(this, stopTime, () => OnlyClose(completeCallback));
                callback?.Invoke();
            }
        );
    }

    public void OnlyShow(Action? callback) => Show(0, callback, null);

    public void OnlyClose(Action? callback) =>
        Spread(
            0,
            () =>
            {
                Active = false;
                callback?.Invoke();
            }
        );

    protected override Node Build() => new Drawing(Draw).Fill().Touchable().Hidden();

    void Spread(float to, Action then)
    {
        Tween.StopAll(this);
        Tween.To(this, () => effect, value => effect = value, to, Seconds).Eased(Ease.InCirc).OnComplete(then);
    }

    void Draw(Painter painter)
    {
        var middle = painter.Size / 2;
        painter.Canvas.DrawCircle(middle.X, middle.Y, middle.Length() * effect, painter.Fill(Theme.PageBottom));
    }
}
