namespace Vantor.Client.Shop;

/// <summary>The frame of the packs on sale, with a row of tabs whose pages are built by their layout names.</summary>
[Layout(PageConfig.PageGiftPack)]
public sealed partial class PageGiftPack : PageBase<PageGiftPack.Args>
{
    static readonly string[] _subPageNameArray = [PageConfig.SubGiftPackOnsell];

    int _curTabIndex = -1;

    public sealed record Args(int Tab = 0) : PageArgs<PageGiftPack>;

    public override bool IsPopup => false;

    public int ShownTab => _curTabIndex;

    protected override void Open(Args args) => ButtonGroup.SetDefult(args.Tab);

    /// <summary>Asks the shown tab to show its data again.</summary>
    public void UpdateView()
    {
        if (_curTabIndex >= 0)
            PageManager.Instance.GetSubPageByName(_subPageNameArray[_curTabIndex])?.UpdateViewInfo();
    }

    protected override void OnClose() => _curTabIndex = -1;

    void onHandleButtonGroupClick(int index)
    {
        if (_curTabIndex >= 0 && index == _curTabIndex)
            return;
        showForIndex(index);
        SoundController.Instance.PlaySound(EnSound.switchh);
    }

    void showForIndex(int index)
    {
        if (index < 0 || index >= _subPageNameArray.Length)
            return;
        if (_curTabIndex >= 0)
            PageManager.Instance.GetSubPage(_subPageNameArray[_curTabIndex], Obj_SubParents)?.Close();
        _curTabIndex = index;
        if (PageManager.Instance.GetSubPage(_subPageNameArray[index], Obj_SubParents) is not { } tab)
            return;
        tab.index = index;
        tab.Open();
    }
}
