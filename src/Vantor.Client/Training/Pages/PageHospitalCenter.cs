/*
 * Builds one row per footballer of the user's team and lets the user pile boxes on them before
 * anything is sent. The pending counts live on the rows alone, so Total, the panel and the request
 * are all derived from them. A tap on a row or the one-key button raises the counts, and the use
 * button turns them into one request and resets the rows. A tab change rebuilds the rows for the
 * new kind. Observers added in Open and removed in OnClose refresh or drop single rows while the
 * page is open.
 */
namespace Vantor.Client.Training;

/// <summary>The medical centre: recovery boxes piled on footballers, one kind per tab, and used in one request.</summary>
[Layout(PageConfig.PageHospitalCenter)]
public sealed partial class PageHospitalCenter : PageBase<NoArgs>
{
    [Inject]
    PageManager pages = null!;

    [Inject]
    SoundController sound = null!;

    [Inject]
    TeamManager team = null!;

    [Inject]
    GameItemManager holdings = null!;

    [Inject]
    TaskManager tasks = null!;

    const float PanelSeconds = 0.2f;

    /// <summary>
    /// Holds the open tab as an int that Kind casts without a check, so the tab order must match
    /// the values of RecoveryKind.
    /// </summary>
    int subPageIndex;
    List<PlayerData> allPlayers = [];
    readonly List<PlayerHospitalCenterItem> items = [];

    public override bool IsPopup => false;

    RecoveryKind Kind => (RecoveryKind)subPageIndex;

    /// <summary>
    /// Summed from the rows at each read, so it follows a row that is reset or removed; with no
    /// rows it is 0.
    /// </summary>
    uint Total => (uint)items.Sum(row => row.AddItemNumber);

    /// <summary>
    /// ItemId, Held and Enough map the kinds in the same way, with strength as the default arm, so
    /// a new kind needs its own arm in each or it counts as strength.
    /// </summary>
    uint ItemId =>
        Kind switch
        {
            RecoveryKind.Injury => GameItemManager.InjuryItemId,
            RecoveryKind.Morale => GameItemManager.MoraleItemId,
            _ => GameItemManager.StrengthItemId,
        };

    long Held =>
        Kind switch
        {
            RecoveryKind.Injury => holdings.GetInjuryBoxNum(),
            RecoveryKind.Morale => holdings.GetMoraleBoxNum(),
            _ => holdings.GetStrengthBoxNum(),
        };

    bool Enough(long count) =>
        Kind switch
        {
            RecoveryKind.Injury => holdings.CompareInjuryBox(count),
            RecoveryKind.Morale => holdings.CompareMoraleBox(count),
            _ => holdings.CompareStrengthBox(count),
        };

    protected override void Open(NoArgs args)
    {
        HidePanel();
        subPageIndex = 0;
        ObserverConfig.change_strength.AddListener(onHandleValueChange);
        ObserverConfig.change_morale.AddListener(onHandleValueChange);
        ObserverConfig.change_injury.AddListener(onHandleValueChange);
        ObserverConfig.change_injuryDays.AddListener(onHandleValueChange);
        ObserverConfig.Player_leave_notify.AddListener(onHandlePlayerLeave);
        tabs.Index = (int)RecoveryKind.Strength;
        onHandleButtonGroupClick((int)RecoveryKind.Strength);
        ShowCounters(false);
    }

    protected override void OnClose()
    {
        ClearRows();
        allPlayers = [];
        HidePanel();
        ObserverConfig.change_strength.RemoveListener(onHandleValueChange);
        ObserverConfig.change_morale.RemoveListener(onHandleValueChange);
        ObserverConfig.change_injury.RemoveListener(onHandleValueChange);
        ObserverConfig.change_injuryDays.RemoveListener(onHandleValueChange);
        ObserverConfig.Player_leave_notify.RemoveListener(onHandlePlayerLeave);
    }

    protected override void OnWake() => HidePanel();

    public bool ShowsPanel => Panel_item.Active;

    public ScrollView List => list;

    void ShowCounters(bool shown) => (resources.panel_coin.Active, resources.panel_money.Active) = (shown, shown);

    void ClearRows()
    {
        items.ForEach(row => row.RecylseToPool());
        items.Clear();
    }

    void onHandleButtonGroupClick(int index)
    {
        // Runs before subPageIndex changes, so the old pile is dropped while Kind still names the
        // tab it belongs to.
        OnClick_noUseItem();
        ClearRows();
        subPageIndex = index;
        // The spread makes a new list, so onHandlePlayerLeave can remove from it without touching
        // the team's own list.
        allPlayers = [.. team.teamPlayerDataSelf.allPlayer];
        foreach (var player in allPlayers)
        {
            var row = Pool.Take<PlayerHospitalCenterItem>(list.Content);
            row.Node.LocalScale = Vector3.One;
            row.SetData(player);
            row.SetItemType(Kind, onHandelItemButtonClick);
            items.Add(row);
        }
        RefreshPanel();
    }

    void onHandelItemButtonClick(PlayerHospitalCenterItem row)
    {
        // Injury boxes go on by whole days of treatment, the other kinds one at a time. The check
        // covers the pile of all rows plus this step: with Total at 5 and a step of 1 it asks for
        // 6.
        uint step = Kind == RecoveryKind.Injury ? (uint)TeamManager.TreatmentsPerDay : 1;
        if (!Enough(Total + step))
            return;
        row.AddItemNumber += step;
        RefreshPanel();
        OpenPanel();
        Pulse();
    }

    void RefreshPanel()
    {
        text_total.Text = $"{Total}";
        img_box.SetSprite(
            Kind switch
            {
                RecoveryKind.Injury => "img_player_1",
                RecoveryKind.Morale => "img_player_2",
                _ => "img_player_3",
            }
        );
    }

    // Closed, the panel takes no room, so that the list reaches down to the footer.
    void OpenPanel()
    {
        // A fully open panel is left alone; one caught while closing grows again from its present
        // height, and only a hidden one starts from zero.
        if (Panel_item.Active && Panel_item.LocalScale.Y >= 1)
            return;
        if (!Panel_item.Active)
            (Panel_item.Active, Panel_item.LocalScale) = (true, new(1, 0, 1));
        Panel_item.StopTweens();
        Panel_item.ScaleTo(Vector3.One, PanelSeconds);
    }

    void ClosePanel()
    {
        if (!Panel_item.Active)
            return;
        ClosingShield.Leave(Panel_item);
        // The panel stays active while it shrinks and is hidden only when the tween completes.
        Panel_item.ScaleTo(new Vector3(1, 0, 1), PanelSeconds).OnComplete(HidePanel);
    }

    void HidePanel()
    {
        Panel_item.StopTweens();
        ClosingShield.Hide(Panel_item);
        Panel_item.LocalScale = new(1, 0, 1);
    }

    void Pulse()
    {
        // Back to normal size first, so that quick taps each pulse from 1 and not from a
        // half-grown label.
        text_total.StopTweens();
        text_total.LocalScale = Vector3.One;
        text_total
            .ScaleTo(2, PanelSeconds)
            .Eased(Ease.Linear)
            .OnComplete(() => text_total.ScaleTo(1, PanelSeconds).Eased(Ease.Linear));
    }

    void OnClick_noUseItem()
    {
        items.ForEach(row => row.Recovery());
        RefreshPanel();
        ClosePanel();
    }

    void OnClick_useItem()
    {
        if (TeamManager.HandleNoDoInBattling() || Total == 0 || !Enough(Total))
            return;
        // ToList fixes the counts now. The rows are reset right after the request goes out, and
        // the reply handler still needs the same uses for its tip.
        var uses = items
            .Where(row => row.AddItemNumber > 0)
            .Select(row => new Proto.ItemUseForFootballer
            {
                ItemId = ItemId,
                UseCount = row.AddItemNumber,
                SelectFootballerId = row.Player.ID,
            })
            .ToList();
        if (uses.Count == 0)
            return;
        // Read before the request, because the user may be on another tab when the reply comes.
        bool strength = Kind == RecoveryKind.Strength;
        pages.ShowLoading();
        holdings.RequestUseItem(
            uses,
            () =>
            {
                pages.CloseLoading();
                holdings.HandleUseBoxTip(uses);
                sound.PlaySound(EnSound.heal);
                // Reported only once the server has taken the boxes.
                if (strength)
                    tasks.UpdateProgressRequest(Conf.TaskType.UseFullRecovery);
            }
        );
        items.ForEach(row => row.Recovery());
        RefreshPanel();
        ClosePanel();
    }

    /// <summary>
    /// Shares the held boxes out in row order until they run out, replacing whatever was piled by
    /// hand.
    /// </summary>
    void OnClick_onekey()
    {
        if (TeamManager.HandleNoDoInBattling())
            return;
        var (held, given, needing) = (Held, 0L, 0);
        foreach (var row in items)
        {
            row.AddItemNumber = 0;
            uint useful = PlayerHospitalCenterItem.Useful(Kind, row.Player);
            if (useful == 0)
                continue;
            // Counted even when no boxes are left, so that the end of the method can tell "nobody
            // needs any" from "too few boxes".
            needing++;
            if (given >= held)
                continue;
            // An injury need that the rest can't cover is cut to whole days. Were TreatmentsPerDay
            // 4, a need of 12 with 10 left would get 10 / 4 * 4 = 8, and the 2 over stay open for
            // later rows. Other kinds take what is left.
            long give =
                Kind == RecoveryKind.Injury
                    ? given + useful <= held
                        ? useful
                        : (held - given) / TeamManager.TreatmentsPerDay * TeamManager.TreatmentsPerDay
                    : Math.Min(useful, held - given);
            row.AddItemNumber = (uint)give;
            given += give;
        }
        RefreshPanel();
        if (given > 0)
        {
            OpenPanel();
            return;
        }
        if (needing == 0)
        {
            Feedback.Toast(
                Kind switch
                {
                    RecoveryKind.Strength => "目前没有需要补充体力的队员",
                    RecoveryKind.Morale => "目前没有需要补充士气的队员",
                    _ => "目前没有需要治疗的队员",
                }
            );
            return;
        }
        // The counters show only while the shortage box is open; if no box comes back, nothing
        // would call the close handler, so they are hidden at once.
        ShowCounters(true);
        if (pages.ShowPage(PageConfig.PagePropNotEnoughMsgBox, ItemId, false) is { } shortage)
            shortage.Callback_close = () => ShowCounters(false);
        else
            ShowCounters(false);
    }

    void onHandleValueChange(string id)
    {
        items.Find(row => row.Player.ID == id)?.Refresh();
        RefreshPanel();
        if (Total > 0)
            OpenPanel();
        else
            ClosePanel();
    }

    void onHandlePlayerLeave(string id)
    {
        // The row takes its pending count with it, so Total drops and its boxes are free for
        // others.
        if (items.Find(row => row.Player.ID == id) is { } row)
        {
            row.RecylseToPool();
            items.Remove(row);
        }
        allPlayers.RemoveAll(player => player.ID == id);
        RefreshPanel();
        if (Total > 0)
        {
            OpenPanel();
            Pulse();
        }
        else
            ClosePanel();
    }
}
