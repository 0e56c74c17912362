namespace Vantor.Client.Ui;

/// <summary>Sends comments across the strip that it is attached to, each once, whenever the strip is shown.</summary>
public sealed class BarrageEffect(params string[] TextList) : Component
{
    const float Edge = 630;
    const float CrossingSeconds = 6;

    public void StartShowBarrage()
    {
        StopRoutines();
        Node.DestroyChildren();
        Run(SendAll());
    }

    protected override void OnEnable() => StartShowBarrage();

    IEnumerator<Wait> SendAll()
    {
        foreach (string key in TextList)
        {
            float y = Rng.Range(-0.5f, 0.5f) * this.Widget.Height;
            var comment = Kit.Title(key).Outlined().OneLine().Elided().At(Edge, y).Under(Node);
            comment.FontSize = Rng.Range(32, 41);
            comment.SlideXTo(-Edge, CrossingSeconds).OnComplete(comment.Destroy);
            yield return Wait.Seconds(Rng.Range(0.1f, 1));
        }
    }
}
