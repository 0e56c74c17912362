namespace Vantor.Client.Shop;

/// <summary>The bubble that explains a reward: a second tap folds it, and a touch after the first 0.3 s hides it.</summary>
public sealed class RewardTip : View
{
    const float GraceSeconds = 0.3f;
    const float FoldSeconds = 0.2f;

    Label text = null!;
    float sinceShown;

    public bool IsShown => Widget.Active;

    public void Show(Vector2 position, string translated)
    {
        sinceShown = 0;
        Widget.StopAllTweens();
        Widget.CanvasPosition = position;
        if (Widget.Active)
        {
            Widget.ScaleTo(0, FoldSeconds).OnComplete(() => Widget.Active = false);
            return;
        }
        Widget.Active = true;
        text.Text = translated;
        Widget.Scaled(0).ScaleTo(1, FoldSeconds).Eased(Ease.OutElastic);
    }

    public void Hide()
    {
        Widget.StopAllTweens();
        Widget.Active = false;
    }

    protected override void OnStep()
    {
        sinceShown += Clock.Delta;
        if (sinceShown > GraceSeconds && Input.Pointer.IsDown)
            Hide();
    }

    protected override Node Build() => Kit.Bubble(text = Kit.Body()).MaxWidth(420).Untouchable().Hidden();
}
