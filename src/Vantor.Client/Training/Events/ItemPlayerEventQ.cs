namespace Vantor.Client.Training;

/// <summary>An answer the manager can give, as a bubble: the first tap marks it and, once the mark has popped, chooses it.</summary>
public sealed class ItemPlayerEventQ : View
{
    const float MarkSeconds = 0.5f;

    Label Text_name = null!;
    Widget Image_Click = null!;
    Action? _callBack;

    /// <summary>What slides in: the bubble itself.</summary>
    public Widget Obj_root { get; private set; } = null!;

    /// <summary>The bubble's button.</summary>
    public Button Button { get; private set; } = null!;

    /// <summary>Runs at the tap itself, before the mark pops, so that the page can lock every answer at once.</summary>
    public Action? Pressed { get; set; }

    public string Text => Text_name.Text;

    public bool Interactable
    {
        get => Button.Interactable;
        set => Button.Interactable = value;
    }

    public void SetData(string str, Action? callBack)
    {
        Text_name.Text = str;
        _callBack = callBack;
        SetClick(false);
        Interactable = true;
    }

    public void SetClick(bool shown)
    {
        Image_Click.StopTweens();
        (Image_Click.Active, Image_Click.LocalScale) = (shown, Vector3.One);
    }

    public void onClickItem()
    {
        if (!Interactable)
            return;
        Pressed?.Invoke();
        Interactable = false;
        Image_Click.StopTweens();
        (Image_Click.Active, Image_Click.LocalScale) = (true, Vector3.Zero);
        Image_Click.ScaleTo(1, MarkSeconds).Eased(Ease.OutElastic).OnComplete(() => _callBack?.Invoke());
    }

    protected override Node Build() =>
        Obj_root = Button = new Button(
            onClickItem,
            Kit.Line(
                    Text_name = Kit.Body().Tint(Theme.Ink).Grow(),
                    new Widget(Image_Click = Kit.Icon(Glyph.CheckCircle, 44).Toned(Tone.Go).Untouchable()).Sized(44)
                )
                .Pad(Theme.Margin, Theme.Gap)
                .MinHeight(Theme.TapHeight)
                .Skin(Theme.LightCard)
        );
}
