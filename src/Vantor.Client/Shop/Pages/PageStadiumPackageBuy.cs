/*
 * Sells a pack that contains a stadium and lets the player look at that stadium first. Open splits
 * the product's entries into the stadium, kept in _fieldId, and the ordinary awards. The preview
 * switches from the main scene to the viewing scene, and OnClose makes the trip back if a preview
 * is on. Buying goes through PaidOffers, and delivery adds the stadium to the club's list before
 * listeners and the reward page are told.
 */
namespace Vantor.Client.Shop;

/// <summary>A pack that grants a stadium, with its other contents and a preview of the stadium.</summary>
[Layout(PageConfig.PageStadiumPackageBuy)]
public sealed partial class PageStadiumPackageBuy : PageBase<PageStadiumPackageBuy.Args>
{
    [Inject]
    ActivityManager activities = null!;

    Proto.SpecialOffer? _specialOffer;
    Conf.ShopPaidListDefine? _tempSave;
    /// <summary>
    /// The stadium that the product grants; 0 until Open finds an entry with one.
    /// </summary>
    uint _fieldId;
    /// <summary>
    /// True from the arrival in the viewing scene until the page closes; OnClose relies on it to
    /// know whether there is a scene to leave.
    /// </summary>
    bool _isPreView;

    public sealed record Args(Proto.SpecialOffer? Offer) : PageArgs<PageStadiumPackageBuy>;

    public uint Stadium => _fieldId;

    public bool IsPreviewing => _isPreView;

    public IReadOnlyList<ItemMailAward> Rewards => _awardScr.GetItemList();

    protected override void Open(Args args)
    {
        _isPreView = false;
        _specialOffer = args.Offer;
        if (_specialOffer is null)
            return;
        _tempSave = ShopTables.Instance.GetPaidItemByConfigId(_specialOffer.ProductId);
        var pack = ShopTables.Instance.GetStadiumPackDefineByProductId(_specialOffer.ProductId);
        var awards = new List<Proto.Item>();
        _fieldId = 0;
        // A product that is not found counts as one without entries, so _fieldId stays 0 and the
        // awards stay empty.
        foreach (var entry in _tempSave?.ItemDetail ?? [])
        {
            // An entry with a stadium is not listed as an item. Entries of stadium 7 and of item
            // 12 with count 3 give _fieldId 7 and a single award; with several stadiums the last
            // one stands.
            if (entry.Stadium != 0)
                _fieldId = entry.Stadium;
            else
                awards.Add(new Proto.Item { ItemId = entry.Id, Count = entry.Count });
        }
        // Nothing below is filled unless the stadium has a definition.
        if (FieldTable.Instance.GetFiledDefine(_fieldId) is not { } stadium)
            return;
        Text_title.Text = LanguageManager.GetLanguageString(pack?.Name);
        Text_stadiumName.Text = LanguageManager.GetLanguageString(stadium.Name);
        Text_stadiumAdd.Text = LanguageManager.Format("+{0}%", stadium.HomeAdvantage);
        Text_money.Text = ShopItem.PriceOf($"{_specialOffer.ProductId}", _tempSave?.Rmb ?? 0);
        _awardScr.SetData(awards);
        Image_Icon.SetSprite($"img_stadiumWin_{_fieldId}");
    }

    protected override void OnClose()
    {
        // Without a preview the game never left the scene it was in, so closing needs no
        // transition.
        if (!_isPreView)
            return;
        _isPreView = false;
        FieldViewScene.Instance?.ReturnFromViewField();
        SceneSwitchManager.Instance.TransitionToScene(EnGameSceneType.FieldViewScene, EnGameSceneType.MainScene);
    }

    void onClickPreView()
    {
        Feedback.Click();
        if (
            _isPreView
            || !BuildingController.Exists
            || BuildingController.Instance.getBuildItemById(BuildingKind.Stadium) is null
        )
            return;
        PageManager.Instance.ShowLoading();
        // Copied so the scene callback shows the stadium that stood on the page at the click,
        // whatever _fieldId holds by then.
        uint stadium = _fieldId;
        SceneSwitchManager.Instance.TransitionToScene(
            EnGameSceneType.MainScene,
            EnGameSceneType.FieldViewScene,
            () =>
            {
                PageManager.Instance.CloseLoading();
                // Set in the callback and not at the click, so the flag marks an arrival and not a
                // mere request.
                _isPreView = true;
                FieldViewScene.Instance?.ToViewField(stadium, false);
            }
        );
    }

    void onClickOk()
    {
        if (PlatformPurchaseManager.payCDTime > 0 || _tempSave is null)
            return;
        // Both values are copied for the delivery callback, which can run after the page has
        // closed or been opened for another offer.
        var (product, stadium) = (_tempSave, _fieldId);
        PaidOffers.Buy(
            product.Id,
            this,
            () =>
                activities.RequestActivityInfo(_ =>
                {
                    var owned = GameDataManager.Instance.clubData.Stadiums;
                    // The id may already be in the club's list by the time of delivery; the check
                    // keeps this code from entering it twice.
                    if (!owned.Contains(stadium))
                        owned.Add(stadium);
                    ObserverConfig.SpecialOfferChange.Broadcast();
                    PageSpGiftPackageBuy.ShowRewards(product);
                })
        );
        Close();
    }
}
