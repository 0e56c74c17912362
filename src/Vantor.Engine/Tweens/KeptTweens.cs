namespace Vantor.Engine.Tweens;

/// <summary>The tweens that a node keeps to run again, one for each value of it that is tweened.</summary>
sealed class KeptTweens
{
    public ValueTween<Vector3>? LocalPosition;
    public ValueTween<float>? Height;
    public ValueTween<Vector3>? LocalScale;
    public ValueTween<Vector2>? Offset;
    public ValueTween<float>? OffsetX;
    public ValueTween<float>? OffsetXAgain;
    public ValueTween<float>? OffsetY;
    public ValueTween<float>? Alpha;
    public ValueTween<Color>? Color;
    public ValueTween<float>? ColorAlpha;
}
