namespace Vantor.Client.Ui;

/// <summary>A switch that also says in words whether it is on.</summary>
public sealed class Button_onOrOff(Action<bool> onValueChanged) : View
{
    Toggle toggle = null!;

    public bool isOn
    {
        get => toggle.IsOn;
        set => toggle.IsOn = value;
    }

    protected override Node Build()
    {
        var text_info = Kit.Caption("关闭").OneLine();
        toggle = Kit.Switch(onValueChanged);
        toggle.Restyled += on => text_info.Key = on ? "开启" : "关闭";
        return Kit.Line(text_info, toggle);
    }
}
