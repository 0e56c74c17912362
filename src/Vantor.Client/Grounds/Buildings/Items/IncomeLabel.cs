namespace Vantor.Client.Grounds;

/// <summary>An income that rises from a building and goes back to the pool.</summary>
public sealed class IncomeLabel : View
{
    readonly ItemValueItem income = Layouts.Create<ItemValueItem>();

    public void Show(uint itemId, long count, float rise, float seconds)
    {
        var canvas = (FloatingCanvas)Node;
        income.SetData(itemId, count);
        Tween
            .Progress(
                Node,
                seconds,
                t => (canvas.ScreenOffset, canvas.Alpha) = (new(0, rise * t), Maths.Fraction(1, 0.85f, t))
            )
            .OnComplete(() => Pool.Return(Node));
    }

    protected override Node Build() =>
        new FloatingCanvas(CanvasOrder.WorldLabels + 1, Kit.Plate(income).Pad(Theme.Gap, 2).Untouchable());
}
