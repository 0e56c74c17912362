namespace Vantor.Client.Shop;

/// <summary>Says where a kind of points is earned. Opens with the kind; a second argument means that none are lacking.</summary>
[Layout(PageConfig.PageResourceAlert)]
public sealed class PageResourceAlert : PageBase
{
    static readonly string[] kindNames = ["经验值", "粉丝数", "球探点", "经营点", "训练点", "建筑点"];

    readonly ScrItemPrefabScript<ItemResourceAlert, Conf.DeletionTipDefine> _jumpScr = new(Kit.Stack());
    Label Text_title = null!;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        int kind = (int)args.NumberAt(0);
        string name = LanguageManager.GetLanguageString(kindNames.ElementAtOrDefault(kind));
        Text_title.Text = args.Length > 1 ? name : LanguageManager.Format("{0}不足", name);
        _jumpScr.SetData(InfoPopupTipTable.Instance.GetDeletionTipListByType((Conf.DeletionTipType)kind));
    }

    protected override Node Build() =>
        Kit.Popup(Text_title = Kit.Heading(), OnClickClose, Kit.Muted("可以通过以下途径获得").Centered(), _jumpScr);
}
