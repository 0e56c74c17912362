namespace Vantor.Client.Grounds;

/// <summary>An income that rises from a building and goes back to the pool.</summary>
public sealed class IncomeLabel : View
{
    readonly ItemValueItem income = Layouts.Create<ItemValueItem>();

    // Its rise is made once, with its steps and its end: the fans pay at the shops all day.
    ValueTween<float>? riseKept;
    Action<float>? pose;
    Action? risen;
    float height;

    public void Show(uint itemId, long count, float rise, float seconds)
    {
        income.SetData(itemId, count);
        height = rise;
        Pose(0);
        pose ??= Pose;
        Tween
            .Kept(
                ref riseKept,
                this,
                static label => new(label.Node, static () => 0, label.pose!, float.Lerp),
                1,
                seconds
            )
            .OnComplete(risen ??= Risen);
    }

    protected override Node Build() =>
        new FloatingCanvas(CanvasOrder.WorldLabels + 1, Kit.Plate(income).Pad(Theme.Gap, 2).Untouchable());

    void Pose(float t)
    {
        var canvas = (FloatingCanvas)Node;
        (canvas.ScreenOffset, canvas.Alpha) = (new(0, height * t), Maths.Fraction(1, 0.85f, t));
    }

    void Risen() => Pool.Return(Node);
}
