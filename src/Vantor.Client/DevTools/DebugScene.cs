namespace Vantor.Client.DevTools;

/// <summary>A test bench for the tutorial's spotlights and the rolling number, laid over the grounds.</summary>
[Layout(nameof(DebugScene))]
public sealed partial class DebugScene : View
{
    static DebugScene? shown;

    /// <summary>Lays the bench over whatever is on screen; a second call brings the same one to the front.</summary>
    public static void Show()
    {
        if (shown is { IsDestroyed: false })
        {
            shown.Node.MoveToFront();
            return;
        }
        shown = Layouts.Create<DebugScene>();
        shown.Node.SetParent(CanvasTestTool.Instance?.Node ?? Stage.Persistent);
    }

    protected override void OnStart()
    {
        circleMask.Reset();
        rectMask.Reset();
    }

    void OnClick_1()
    {
        EffectManager.PlayNumberEffect(text_test, 20, 30, null);
        Spotlight(rect: true, obj_1, 1);
    }

    void OnClick_2() => Spotlight(rect: true, ui_2, 1.5f);

    void OnClick_3() => Spotlight(rect: true, obj_3, 0.7f);

    void OnClick_4() => Spotlight(rect: false, ui_1, 1.5f);

    void OnClick_5() => Spotlight(rect: false, obj_2, 0.6f);

    void OnClick_6() => Spotlight(rect: false, obj_3, 0.5f);

    // Untranslated: developer tool
    void Spotlight(bool rect, Widget target, float scale)
    {
        text_target.Text = $"{(rect ? "矩形" : "圆形")} {target.Name} ×{scale:0.0}";
        rectMask.Active = rect;
        circleMask.Active = !rect;
        if (rect)
            rectMask.SetTarget(target, scale);
        else
            circleMask.SetTarget(target, scale);
    }

    void OnClick_close()
    {
        ClosingShield.Hide(Node);
        Node.Destroy();
    }
}
