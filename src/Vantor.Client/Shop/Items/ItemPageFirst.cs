/*
 * Shows one first-recharge reward as a tile and opens its explanation on a tap. SetData stores the
 * kind and ids that onClickBg later reads, so the tap follows the last data set. The claimed mark
 * is separate: SetData leaves it alone, and the owner switches it through IsClaimed.
 */
namespace Vantor.Client.Shop;

/// <summary>A reward tile of a first-recharge pack: its footballer, or an item.</summary>
public sealed class ItemPageFirst : View
{
    public const int Footballer = 2;
    public const int Goods = 1;
    const uint FirstPackTip = 9;

    Picture icon = null!;
    Label amount = null!;
    Widget Obj_hadGet = null!;
    int _showType;
    uint _itemId;
    uint _giftIndex;

    public int ShowType => _showType;

    public bool IsClaimed
    {
        get => Obj_hadGet.Active;
        set => Obj_hadGet.Active = value;
    }

    /// <summary>
    /// The count matters only for Goods; a footballer tile shows a fixed picture and word instead.
    /// Any other showType changes neither picture nor text, and a tap on it opens nothing.
    /// </summary>
    public void SetData(int showType, uint itemId, uint giftIndex, long count = 0)
    {
        (_showType, _itemId, _giftIndex) = (showType, itemId, giftIndex);
        if (showType == Footballer)
        {
            icon.SetSprite("img_teamCloth_QF016");
            amount.Text = LanguageManager.GetLanguageString("球星");
        }
        else if (showType == Goods)
        {
            GameItemManager.SetItemIcon(icon, itemId);
            amount.Text = GeneralUtils.ToKMB(count, itemId == GameItemManager.MoneyItemId);
        }
    }

    protected override Node Build() =>
        new Button(
            onClickBg,
            new Widget(
                Kit.ItemTile(icon = new Picture(), amount = Kit.Strong(), 112, Tone.Reward),
                Obj_hadGet = new Widget(Kit.Icon(Glyph.CheckCircle, 44).Toned(Tone.Go).At(Anchor.Center))
                    .Skin(Theme.Cover)
                    .Fill()
                    .Hidden()
            ).Untouchable()
        ).Sized(112);

    /// <summary>
    /// A footballer's tip id is an offset from FirstPackTip, so gift index 2 asks for tip 11. Goods
    /// pass their item id straight to the page, and the second argument, 2 or 1, tells the two
    /// forms apart.
    /// </summary>
    void onClickBg()
    {
        if (_showType == Footballer)
            PageManager.Instance.ShowPage(
                PageConfig.PageGoodItemTip,
                2,
                InfoPopupTipTable.Instance.getGoodItemTipById(FirstPackTip + _giftIndex)
            );
        else if (_showType == Goods)
            PageManager.Instance.ShowPage(PageConfig.PageGoodItemTip, 1, _itemId);
    }
}
