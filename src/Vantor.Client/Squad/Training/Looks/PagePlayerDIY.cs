/*
 * Lets the user try owned looks on a footballer, browse the squad and ask for the choice to be
 * worn. The three curSelect ids hold the trial; Choose changes them and then redraws the avatar,
 * the name plate and the picker's mark. Browse slides between two panels that trade the names
 * inImg and outImg, and keeps the trial. The use button opens a dialog whose confirm button sends
 * the request, and the reply clears the trial through Choose. OnClose resets the trial, the slide
 * and the picker.
 */
namespace Vantor.Client.Squad;

/// <summary>Tries the club's suits, hairstyles and faces on its footballers, and dresses one of them.</summary>
[Layout(PageConfig.PagePlayerDIY)]
public sealed partial class PagePlayerDIY : PageBase
{
    const float SlideSeconds = 0.3f;
    const uint LooksShopSection = 3;

    /// <summary>
    /// Position of the shown footballer in Squad.allPlayer.
    /// </summary>
    int curIndex;
    /// <summary>
    /// True while a slide runs. Browse refuses to start another one meanwhile, since the end
    /// callback hides whichever panel is then called outImg.
    /// </summary>
    bool isMoving;

    /// <summary>An item id, or 0. A suit excludes a face and a hairstyle.</summary>
    public uint curSelectSuit { get; private set; }

    public uint curSelectFace { get; private set; }

    public uint curSelectHair { get; private set; }

    public bool IsPreviewing => (curSelectSuit | curSelectFace | curSelectHair) != 0;

    public override bool IsPopup => false;

    static TeamPlayersData Squad => TeamManager.Instance.teamPlayerDataSelf;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        var player = (PlayerData)args[0]!;
        curIndex = Squad.GetPlayerIndex(player.ID);
        (inImg.Widget.Offset, outImg.Active) = (default, false);
        inImg.SetData(player);
        refresh();
        diyItemPanel.Open();
    }

    /// <summary>Tries an item on; 0 takes back the choice of that kind.</summary>
    public void Choose(Conf.ItemType? kind, uint item)
    {
        (curSelectSuit, curSelectFace, curSelectHair) = kind switch
        {
            Conf.ItemType.Skin => (item, 0u, 0u),
            Conf.ItemType.Face => (0u, item, curSelectHair),
            Conf.ItemType.Hair => (0u, curSelectFace, item),
            _ => (curSelectSuit, curSelectFace, curSelectHair),
        };
        // The ids are already stored here. With suit 5 on trial, hairstyle 7 gives suit 0, face 0,
        // hair 7; face 9 then gives 0, 9, 7; suit 5 again gives 5, 0, 0. Another kind changes
        // nothing.
        inImg.Refresh();
        refresh();
        MarkChoice();
    }

    protected override void OnClose()
    {
        OnClick_closeConfirm();
        (curSelectSuit, curSelectFace, curSelectHair, isMoving) = (0, 0, 0, false);
        // A stopped slide can't be relied on to reach its end callback, which is why isMoving is
        // cleared by hand above.
        inImg.Node.StopTweens();
        outImg.Node.StopTweens();
        diyItemPanel.Close();
    }

    void refresh() =>
        (text_name.Text, text_number.Text, btn_use.Interactable) = (
            inImg.curPlayer.nickName,
            $"{inImg.curPlayer.number}",
            IsPreviewing
        );

    /// <summary>
    /// Marks the id that belongs to the open tab, so a hairstyle on trial shows no mark among the
    /// faces.
    /// </summary>
    void MarkChoice() =>
        diyItemPanel.SetSelectItem(
            diyItemPanel.Kind switch
            {
                Conf.ItemType.Hair => curSelectHair,
                Conf.ItemType.Face => curSelectFace,
                _ => curSelectSuit,
            }
        );

    void onHandleSubItemPageChange(int index)
    {
        // Both panels are switched, because the hidden one is the next to slide in.
        foreach (var panel in (ReadOnlySpan<AvatarShowPanel>)[inImg, outImg])
        {
            if (index == DIYItemPanel.SuitsTab)
                panel.SwitchSuit();
            else
                panel.SwitchHairFace();
        }
        MarkChoice();
    }

    void onHandleItemClick(AvatatPropItem item) =>
        Choose(ItemTable.Instance.GetItemData(item.ItemId)?.Type, item.ItemId);

    void OnClick_left() => Browse(-1);

    void OnClick_right() => Browse(1);

    // The panels swap roles as the slide starts, so that a choice made meanwhile goes to the one who arrives.
    void Browse(int step)
    {
        if (isMoving)
            return;
        var players = Squad.allPlayer;
        // Step 1 brings the new panel in from a screen width to the right and sends the old one
        // out to the left; step -1 mirrors this.
        float away = step * Screen.Size.X;
        // Adding the count keeps the remainder from going negative: among 20 players, index 0 with
        // step -1 gives 19, and index 19 with step 1 gives 0.
        curIndex = (curIndex + step + players.Count) % players.Count;
        (inImg, outImg, isMoving) = (outImg, inImg, true);
        (inImg.Active, inImg.Widget.Offset) = (true, new(away, 0));
        inImg.SetData(players[curIndex]);
        outImg.Widget.SlideXTo(-away, SlideSeconds).Eased(Ease.Linear);
        inImg
            .Widget.SlideXTo(0, SlideSeconds)
            .Eased(Ease.Linear)
            .OnComplete(() =>
            {
                (isMoving, outImg.Active) = (false, false);
                // The name plate changes at the end of the slide, unless a choice made meanwhile
                // has refreshed it already.
                refresh();
            });
    }

    void OnClick_use()
    {
        if (TeamManager.HandleNoDoInBattling())
            return;
        if (!IsPreviewing)
        {
            Feedback.Toast("没有选择任何道具");
            return;
        }
        var (wearsSuit, isSuit) = (inImg.curPlayer.SuitID != 0, curSelectSuit != 0);
        panel_confirm.Active = true;
        text_confirm_title.Key = wearsSuit ? "套装提示" : "提示";
        text_confirm_msg.Key = (isSuit, wearsSuit) switch
        {
            (true, true) => "将使用新的套装，请确认",
            (true, false) => "将使用新的套装，原普通脸型和发型将失效，请确认",
            (false, true) => "使用普通脸型和发型会导致套装失效，请确认",
            (false, false) => "将使用新的外观，请确认",
        };
        // A suit is shown alone, since Choose has set the face and the hairstyle to 0.
        Show(propItem_confirm_1, isSuit ? curSelectSuit : curSelectHair);
        Show(propItem_confirm_2, curSelectFace);

        void Show(AvatatPropItem cell, uint item)
        {
            // Assigns and tests in one step: an id of 0 hides the cell and leaves it unfilled.
            if (cell.Active = item != 0)
                cell.SetData(item, isSuit);
        }
    }

    void OnClick_closeConfirm() => ClosingShield.Hide(panel_confirm);

    void OnClick_confirm()
    {
        // Checked again, because the state may have changed while the dialog was open.
        if (TeamManager.HandleNoDoInBattling())
            return;
        OnClick_closeConfirm();
        TeamManager.Instance.RequestUseAvatar(
            inImg.curPlayer.ID,
            curSelectFace,
            curSelectHair,
            curSelectSuit,
            Feedback.Masked<Proto.UseAvatarResponse>(_ =>
            {
                // Suit 0 sets all three ids to 0, which ends the preview and disables the use
                // button.
                Choose(Conf.ItemType.Skin, 0);
                Feedback.Toast("换装成功");
                SoundController.Instance.PlaySound(EnSound.dress);
            })
        );
    }

    static void OnClick_more() => PageManager.Instance.ShowPage(PageConfig.PageShop, LooksShopSection);
}
