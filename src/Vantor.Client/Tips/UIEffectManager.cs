namespace Vantor.Client.Tips;

/// <summary>Shows a page's effects over the interface and removes them together when the page asks.</summary>
[GlobalManager]
public sealed class UIEffectManager : SingletonComponent<UIEffectManager>
{
    readonly Canvas EffectParent = new Canvas(CanvasOrder.Effects).Untouchable();

    public static Vector2 GetMousePos() => Input.Position;

    /// <summary>Shows a newly made effect, such as <see cref="Sparkles"/> or a <see cref="WorldView"/>, at a spot.</summary>
    public T CreateEffect<T>(T effectObj, ScreenSpot effectPos, string pageName, float scale = 1)
        where T : Widget
    {
        effectObj.Tag = pageName;
        return effectObj.At(effectPos.Position.X, effectPos.Position.Y).Scaled(scale).Under(EffectParent);
    }

    public void ClearEffectByPageName(string? pageName)
    {
        foreach (var effect in EffectParent.Children.Where(effect => effect.Tag == pageName))
            effect.Destroy();
    }

    protected override void OnWake()
    {
        base.OnWake();
        Node.Add(EffectParent);
    }
}
