/*
 * Runs the board meeting from the offer to the granted reward. Open shows the points, fills the
 * rewards from DirectorateManager's dictionary, picks the director's line and slides the panels
 * in. A press goes through Take, which needs something on offer and, from slot 2 up, the privilege
 * month card, before it sends the request. The reply shows the items, ticks the slot and empties
 * the page's dictionary, so that a later press only gets the refusal.
 */
using System.Numerics;

namespace Vantor.Client.Club;

/// <summary>The board meeting: a director's word and three rewards, of which the manager takes one.</summary>
[Layout(PageConfig.PageDirectorate)]
public sealed partial class PageDirectorate : PageBase<NoArgs>
{
    const float SlideSeconds = 0.8f;
    const float SlideFrom = 640;
    /// <summary>
    /// Seconds before each panel starts to slide, read by panel index, so there must be at least
    /// one entry per panel.
    /// </summary>
    static readonly float[] SlideDelays = [0, 1.2f, 1.6f];

    /// <summary>
    /// Rewards on offer by slot, from 1. Empty means that nothing can be taken, which both
    /// ShowRewards and Take test.
    /// </summary>
    IReadOnlyDictionary<uint, Proto.Item> _configIdToProteItem = new Dictionary<uint, Proto.Item>();

    public override bool IsPopup => false;

    static DirectorateManager Board => DirectorateManager.Instance;

    /// <summary>The sprite of a reward's icon.</summary>
    public static string IconOf(uint item) =>
        item switch
        {
            1 => "coin_3",
            2 => "money_4",
            3 => "shiqi_4",
            4 => "tili_4",
            5 => "health_4",
            6 => "exp_b1",
            7 => "exp_b2",
            8 => "exp_b3",
            11 => "transfer14",
            17 => "transfer_brightvale2",
            _ => ItemTable.Instance.GetItemData(item)?.Icon ?? "",
        };

    protected override void Open(NoArgs args)
    {
        ShowPoints();
        ShowRewards();
        // Greets the manager while rewards are on offer; otherwise tells him to come back
        // tomorrow.
        Talk(Board.GetItemDic().Count > 0 ? 0 : 2);
        for (int i = 0; i < RT_objs.Length; i++)
        {
            var panel = RT_objs[i];
            // Stops a slide left from an earlier opening before the panel goes back to its start,
            // or two slides could move it at once.
            panel.StopTweens();
            panel.Offset = new(SlideFrom, 0);
            panel.SlideTo(Vector2.Zero, SlideSeconds).Eased(Ease.OutBack).Delayed(SlideDelays[i]);
        }
    }

    /// <summary>A month card bought while the page is cached changes nothing here.</summary>
    public void FreshPage() { }

    void ShowRewards()
    {
        // Rank 7 and lower numbers, 0 included, get directorate7; rank 8 and beyond get
        // directorate6.
        Image_bg1.SetSprite(Board.CurRank < 8 ? "directorate7" : "directorate6");
        _configIdToProteItem = Board.GetItemDic();
        for (int index = 0; index < 3; index++)
        {
            OkList[index].Active = false;
            // The crown marks slots 2 and 3, the same ones for which Take asks for the month card.
            VIPList[index].Active = index > 0;
            // A missing choice is hidden rather than shown empty.
            bool offered = _configIdToProteItem.TryGetValue((uint)index + 1, out var item);
            // With slots 1 and 3 offered, only the second panel goes. With nothing offered, all
            // three stay, with no name and a transparent icon.
            RT_objs[index].Active = offered || _configIdToProteItem.Count == 0;
            if (!offered)
            {
                (NameList[index].Text, IconList[index].Alpha) = ("", 0);
                continue;
            }
            // Only money is abbreviated; other items show their full count. The lookup succeeded
            // above, so item is not null here.
            string count =
                item!.ItemId == GameItemManager.MoneyItemId ? GeneralUtils.ToKMB(item.Count, true) : $"{item.Count}";
            NameList[index].Text = LanguageManager.Format(
                "{0} <size=35>x{1}</size>",
                GameItemManager.Instance.GetItemName(item.ItemId),
                count
            );
            IconList[index].SetSprite(IconOf(item.ItemId));
            IconList[index].Alpha = 1;
        }
    }

    void Take(uint slot)
    {
        Feedback.Click();
        if (_configIdToProteItem.Count == 0)
        {
            Talk(2);
            return;
        }
        if (slot >= 2 && !ShopManager.Instance.IsHaveMonthCard(Proto.MonthCard.Types.Type.Privilege))
        {
            PageManager.Instance.ShowPage(PageConfig.PageMonthCardVip);
            return;
        }
        SoundController.Instance.PlaySound(EnSound.task);
        Board.RequestDirectorateMeeting(
            slot,
            Feedback.Masked<Proto.DirectorateMeetingResponse>(reply =>
            {
                ShowGranted(reply.Items);
                OkList[slot - 1].Active = true;
                // Swaps in a new dictionary instead of clearing the current one, which came from
                // the manager. The next press then finds a count of zero and stops at the refusal.
                _configIdToProteItem = new Dictionary<uint, Proto.Item>();
                Talk(1);
            })
        );
    }

    // Every item of the reply is shown; none shows nothing.
    static void ShowGranted(IReadOnlyList<Proto.Item> items)
    {
        // A single item is passed by itself to PageGetGoodsAlert, while two or more go as a list
        // to PageSignInGetGoods.
        if (items.Count == 1)
            PageManager.Instance.ShowPage(PageConfig.PageGetGoodsAlert, items[0]);
        else if (items.Count > 1)
            PageManager.Instance.ShowPage(PageConfig.PageSignInGetGoods, 0, items.ToList());
    }

    void Talk(int kind)
    {
        string line = kind switch
        {
            0 => LanguageManager.Format(
                "很高兴见到你，{0}，有什么需要帮助的吗？",
                RichText.Escape(GameDataManager.Instance.userData.Name)
            ),
            1 => LanguageManager.GetLanguageString("希望你可以快速发展俱乐部，争取达成本赛季的目标！"),
            2 => LanguageManager.GetLanguageString("你今天已经申请过了，不要太贪心了，请明天再来吧。"),
            _ => "",
        };
        // Ends the label's running paint tweens and empties it first, so that an earlier line does
        // not run on into the new one.
        Text_talkInfo.StopPaintTweens();
        Text_talkInfo.Text = "";
        Text_talkInfo.TypeOut(line, 1);
    }

    protected override void OnWake() => ObserverConfig.change_heartPoints.ListenWhileShown(this, ShowPoints);

    void ShowPoints() => Text_num.Text = $"{GameItemManager.Instance.GetHeartPoints()}";
}
