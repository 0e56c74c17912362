namespace Vantor.Client.Ui;

/// <summary>A notice with one button or, after <see cref="SetDoubleType"/>, a question with two.</summary>
[Layout(PageConfig.PageNormalAlert)]
public sealed partial class PageNormalAlert : PageBase<PageNormalAlert.Args>
{
    Action? _onOKcallBack;

    /// <summary>Each text translated; a title or message left out keeps the last one shown.</summary>
    public sealed record Args(string? Title = null, string? Message = null, string? Button = null)
        : PageArgs<PageNormalAlert>;

    protected override void Open(Args args)
    {
        Text_title.Text = args.Title ?? Text_title.Text;
        Text_tip.Text = args.Message ?? Text_tip.Text;
        Btn_ok.Label.Text = args.Button ?? LanguageManager.GetLanguageString("确定");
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
