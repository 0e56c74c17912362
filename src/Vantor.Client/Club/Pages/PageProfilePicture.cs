/*
 * Fills a four-column grid with a pooled tile for each avatar item, owned or not, and lets the
 * player save one as his own. refresh rebuilds the whole grid when the page opens, when the avatar
 * changes and when an avatar item changes. OnTile decides between choosing a tile and showing its
 * tip, and OnClick_save sends the chosen one. Every rebuild goes through Release, which also drops
 * the selection and the open tip.
 */
namespace Vantor.Client.Club;

/// <summary>Every manager picture of the game: owned ones first, the one in use first among them.</summary>
[Layout(PageConfig.PageProfilePicture)]
public sealed class PageProfilePicture : PageBase<NoArgs>
{
    readonly List<ProfilePictureItem> items = [];
    /// <summary>
    /// Null until a tile that is neither grey nor in use is tapped. The picture in use is not put
    /// here, so saving straight after opening sends nothing.
    /// </summary>
    ProfilePictureItem? curSelectItem;
    ProfilePictureItem? curShowTipItem;
    Grid grid = null!;

    public override bool IsPopup => false;

    protected override void Open(NoArgs args) => refresh();

    /// <summary>Owned before not owned, the picture in use first among the owned, then by id: a consistent order.</summary>
    public static List<Conf.ItemDefine> Ordered(
        IEnumerable<Conf.ItemDefine> pictures,
        Func<uint, bool> owned,
        uint inUse
    ) =>
        [
            .. pictures
                .OrderBy(row => owned(row.Id) ? 0 : 1)
                .ThenBy(row => row.Id == inUse ? 0 : 1)
                .ThenBy(row => row.Id),
        ];

    public void OnClick_save()
    {
        Feedback.Click();
        if (curSelectItem?.itemDefine is not { } picture)
            return;
        GameDataManager.Instance.RequestAvatarSetting(
            picture.Id,
            Feedback.Masked<Proto.AvatarSettingResponse>(_ =>
            {
                Close();
                Feedback.Toast("设置成功");
            })
        );
    }

    public void OnClick_bg()
    {
        // Reached by a tap on the page's background, since Build wraps the page in one large
        // button.
        curShowTipItem?.CloseTip();
        curShowTipItem = null;
    }

    protected override void OnWake()
    {
        ObserverConfig.ManagerAvatarChange.ListenWhileShown(this, refresh);
        ObserverConfig.change_item.ListenWhileShown(
            this,
            item =>
            {
                // Changes to other kinds of item leave the grid, and with it the current
                // selection, alone.
                if (GameItemManager.GetItemType(item.ItemId) == Conf.ItemType.Avatar)
                    refresh();
            }
        );
    }

    protected override void OnClose()
    {
        // Having seen the page counts as having seen every owned avatar. The marks are cleared
        // before handleRedDot, so that it works from the new state.
        foreach (var item in GameItemManager.Instance.GetItems_type(Conf.ItemType.Avatar) ?? [])
            item.IsNew = false;
        GameItemManager.Instance.handleRedDot();
        Release();
    }

    void refresh()
    {
        Release();
        var held = GameItemManager.Instance;
        // With pictures 1 to 4, of which 2 and 4 are owned and 4 is in use, the order is 4, 2, 1,
        // 3.
        var pictures = Ordered(
            ItemTable.Instance.GetItemDatas(Conf.ItemType.Avatar),
            id => held.GetItem(id) is not null,
            GameDataManager.Instance.userData.Avatar
        );
        foreach (var picture in pictures)
        {
            var tile = Pool.Take<ProfilePictureItem>(grid);
            tile.SetData(picture);
            tile.clickCallback = OnTile;
            items.Add(tile);
        }
    }

    /// <summary>
    /// The references are cleared along with the tiles, because a tile in the pool may be taken
    /// again for another picture.
    /// </summary>
    void Release()
    {
        (curSelectItem, curShowTipItem) = (null, null);
        items.ForEach(tile => tile.RecylseToPool());
        items.Clear();
    }

    void OnTile(ProfilePictureItem tile)
    {
        Feedback.Click();
        // A tip left open by another tile closes first, whatever this tap goes on to do.
        if (curShowTipItem is { } open && open != tile)
        {
            open.CloseTip();
            curShowTipItem = null;
        }
        if (tile.IsInUse)
            return;
        // A grey tile cannot be chosen. The tap only shows its tip, if the item has a text for it,
        // and an earlier selection stays.
        if (tile.IsGray)
        {
            curShowTipItem = tile;
            if (tile.itemDefine?.Additional.FirstOrDefault() is { Length: > 0 } how)
                tile.ShowTip(LanguageManager.GetLanguageString(how));
            return;
        }
        if (tile == curSelectItem)
            return;
        // The old tile is unmarked before the new one is marked, which keeps at most one tile
        // selected.
        curSelectItem?.IsSelect = false;
        (curSelectItem = tile).IsSelect = true;
    }

    protected override Node Build() =>
        new Button(
            null,
            Kit.Page(
                "经理形象",
                OnClickClose,
                Kit.Content(Kit.Scroll(grid = Kit.Grid(4)), Kit.Primary("保存", OnClick_save).Named("btn_save"))
            )
        )
        {
            // The wrapping button covers the whole page, so it gives no press feedback of its own.
            ShowsFeedback = false,
        }
            .ClosesOnTap(OnClick_bg)
            .Fill();
}
