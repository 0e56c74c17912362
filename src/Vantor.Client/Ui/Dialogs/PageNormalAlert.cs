namespace Vantor.Client.Ui;

/// <summary>A notice with one button or, after <see cref="SetDoubleType"/>, a question with two.</summary>
[Layout(PageConfig.PageNormalAlert)]
public sealed partial class PageNormalAlert : PageBase<PageNormalAlert.Args>
{
    Action? _onOKcallBack;
    Action? _onCancelled;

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

    /// <summary>Offers to cancel too; only confirming runs the callback, and any other close <paramref name="cancelled"/>.</summary>
    public void SetDoubleType(Action? callback, Action? cancelled = null) =>
        (Btn_ok.Active, Obj_doubleBtnType.Active, _onOKcallBack, _onCancelled) = (false, true, callback, cancelled);

    public void SetSubText(string str, Color color) =>
        (Text_tipSub.Text, Text_tipSub.Color, Text_tipSub.Active) = (str, color, true);

    void onClickOK()
    {
        _onCancelled = null;
        Callback.RunOnce(ref _onOKcallBack);
        OnClickClose();
    }

    protected override void OnClose()
    {
        _onOKcallBack = null;
        Callback.RunOnce(ref _onCancelled);
    }
}
