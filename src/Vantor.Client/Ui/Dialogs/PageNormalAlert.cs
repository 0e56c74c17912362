namespace Vantor.Client.Ui;

/// <summary>A notice with one button or, after <see cref="SetDoubleType"/>, a question with two.</summary>
[Layout(PageConfig.PageNormalAlert)]
public sealed partial class PageNormalAlert : PageBase
{
    Action? _onOKcallBack;

    /// <summary>Takes a title, a message and the button's caption, each translated and each optional.</summary>
    public override void Open(params object?[] args)
    {
        base.Open(args);
        Text_title.Text = args.TextAt(0) ?? Text_title.Text;
        Text_tip.Text = args.TextAt(1) ?? Text_tip.Text;
        Btn_ok.Label.Text = args.TextAt(2) ?? LanguageManager.GetLanguageString("确定");
        (Btn_ok.Active, Obj_doubleBtnType.Active, Text_tipSub.Active) = (true, false, false);
    }

    /// <summary>Offers to cancel too; only confirming runs the callback.</summary>
    public void SetDoubleType(Action? callback) =>
        (Btn_ok.Active, Obj_doubleBtnType.Active, _onOKcallBack) = (false, true, callback);

    public void SetSubText(string str, Color color) =>
        (Text_tipSub.Text, Text_tipSub.Color, Text_tipSub.Active) = (str, color, true);

    void onClickOK()
    {
        Callback.RunOnce(ref _onOKcallBack);
        OnClickClose();
    }
}
