/*
 * Shows the result of a finished activity in one of two panels, item or unlock. Open picks the
 * source in a fixed order: the first of the manager's RewardItems, else the first reward in the
 * activity's table row, else an unlock found by type and level. ShowItem and ShowUnlock then fill
 * the widgets that Build assigned, so Build has to run before Open. The page may be opened again,
 * so each path sets the visibility it depends on.
 */
namespace Vantor.Client.Club;

/// <summary>What a fans' activity brought: an item, or a new sponsor or drill.</summary>
[Layout(PageConfig.PageClubFansActivitySuccess)]
public sealed class PageClubFansActivitySuccess : PageBase<PageClubFansActivitySuccess.Args>
{
    /// <summary>
    /// Same value as the constant in PageClubFansActivity, so that a drop is worded alike before
    /// and after the run; change both together.
    /// </summary>
    const uint LooksDrop = 102;

    Widget panel_getItem = null!;
    Label text_get_itemName = null!;
    Label text_get_itemNum = null!;
    Picture img_icon = null!;
    Widget panel_unlock = null!;
    Label text_unlock_title = null!;
    Picture img_unlock_icon = null!;
    Label text_unlock_name = null!;
    Label text_activityName = null!;

    /// <param name="Activity">the activity's record after the run</param>
    public sealed record Args(Proto.BusinessActivity Activity) : PageArgs<PageClubFansActivitySuccess>;

    protected override void Open(Args args)
    {
        var activity = args.Activity;
        var row = BusinessActivityTable.Instance.GetBusinessActivity(activity.ConfigId);
        text_activityName.Text = LanguageManager.GetLanguageString(row?.Name);
        var granted = BusinessActivityManager.Instance.RewardItems;
        (panel_getItem.Active, panel_unlock.Active) = (true, false);
        // A granted item wins over the table row, since it has a definite id and amount even where
        // the row gives just a drop. Further granted items are not shown.
        if (granted.Count > 0)
            ShowItem(granted[0].ItemId, granted[0].AddCount);
        else if (row?.Rewards is [var first, ..])
        {
            // DropId 0 means the row names the item itself. Otherwise the item is not known here,
            // so icon and amount are hidden and the text gives the kind of pack.
            if (first.DropId == 0)
                ShowItem(first.Id, first.Count);
            else
            {
                (img_icon.Active, text_get_itemName.Active, text_get_itemNum.Active) = (false, true, false);
                text_get_itemName.Key = first.DropId == LooksDrop ? "随机形象道具" : "随机道具包";
            }
        }
        else
            ShowUnlock(row?.Type ?? 0, activity.Level);
        SoundController.Instance.PlaySound(EnSound.finished);
    }

    void ShowItem(uint item, long count)
    {
        // Switched on again because the drop case in Open may have hidden it at an earlier
        // opening.
        text_get_itemNum.Active = true;
        text_get_itemNum.Text = $"+{count}";
        text_get_itemName.Text = GameItemManager.Instance.GetItemName(item);
        // Either the icon or the name is shown: an empty icon string brings up the name instead.
        string icon = GameImage.GetPropIcon(item);
        img_icon.SetSprite(icon);
        (img_icon.Active, text_get_itemName.Active) = (icon.Length > 0, icon.Length == 0);
    }

    /// <summary>
    /// Takes the level reached by the run as it is, whereas PageClubFansActivity asks the same
    /// tables for Level + 1 beforehand.
    /// </summary>
    void ShowUnlock(uint type, uint level)
    {
        (panel_getItem.Active, panel_unlock.Active) = (false, true);
        (text_unlock_name.Active, img_unlock_icon.Alpha) = (false, 0);
        // Picture and name start out hidden and appear once the table yields a sponsor or drill,
        // so a miss leaves the title alone.
        switch (type)
        {
            case BusinessActivityTable.UnlockSponsorActivityTyp:
                text_unlock_title.Key = "解锁新赞助商！";
                if (SponsorTable.Instance.GetContractDetailForActivityUnlock(level) is { } sponsor)
                {
                    img_unlock_icon.SetSprite(GameImage.GetSponsorImage(sponsor.Id));
                    (img_unlock_icon.Alpha, text_unlock_name.Active) = (1, true);
                    text_unlock_name.Key = sponsor.Name;
                }
                break;
            case BusinessActivityTable.UnlockDrillSctivityTyp:
                text_unlock_title.Key = "解锁新训练项目！";
                if (DrillsTable.Instance.GetDrillsForActivityUnlock(level) is { } drill)
                {
                    img_unlock_icon.SetSprite(drill.Icon);
                    (img_unlock_icon.Alpha, text_unlock_name.Active) = (1, true);
                    text_unlock_name.Key = drill.Name;
                }
                break;
            // Wipes a title that an earlier unlock may have left.
            default:
                text_unlock_title.Text = "";
                break;
        }
    }

    /// <summary>
    /// Both panels share one area of height 300, which works because Open and ShowUnlock keep just
    /// one of them active.
    /// </summary>
    protected override Node Build() =>
        Kit.Popup(
            "活动完成",
            OnClickClose,
            text_activityName = Kit.Heading().Centered(),
            new Widget(
                Kit.Radiance(Tone.Reward, 400),
                panel_getItem = new Column(
                    img_icon = Kit.Image(140),
                    text_get_itemName = Kit.Strong().Centered(),
                    text_get_itemNum = Kit.Title().Toned(Tone.Reward).Centered()
                ).Middle(),
                panel_unlock = new Column(
                    text_unlock_title = Kit.Title().Toned(Tone.Go).Centered(),
                    img_unlock_icon = Kit.Image(140),
                    text_unlock_name = Kit.Strong().Centered()
                )
                    .Middle()
                    .Hidden()
            ).Height(300),
            Kit.Primary("确定", OnClickClose).Named("btn_ok")
        );
}
