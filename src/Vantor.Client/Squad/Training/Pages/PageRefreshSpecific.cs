/*
 * Shows a footballer's specialties as pooled rows and lets the player pay coins to have them drawn
 * anew. Open takes the footballer, looks up the price and fills the list; the button hands price,
 * request and OnDrawn to TrainingParts.Pay. OnDrawn then redraws the rows against oldTalentList,
 * the snapshot that decides which rows count as new, and has the main scene present the first two
 * talents.
 */
namespace Vantor.Client.Squad;

/// <summary>Draws a footballer's specialties again for coins, and marks those that are new.</summary>
[Layout(PageConfig.PageRefreshSpecific)]
public sealed class PageRefreshSpecific : PageBase
{
    readonly List<RefreshSpectificItem> items = [];
    Widget panel_item = null!;
    Label text_price = null!;
    PlayerData playerData = null!;
    uint[] oldTalentList = [];
    int price;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        playerData = (PlayerData)args[0]!;
        price = SkillTable.Instance.GetTalentRefreshCost();
        text_price.Text = $"{price}";
        // Taken before the first drawing, so that every row matches the snapshot and none is
        // marked new on opening.
        saveOld();
        refreshUI();
    }

    protected override void OnClose() => clear();

    protected override Node Build() =>
        Kit.Popup(
            "刷新个性",
            OnClickClose,
            panel_item = Kit.Stack(),
            Kit.Muted("当前个性将被随机的新个性替换。").Centered(),
            Kit.Primary("刷新个性", OnClick_refresh).WithCoins(out text_price).Named("btn_reroll")
        );

    /// <summary>
    /// Copies the ids into a new array, so that a later change to the footballer's own list cannot
    /// alter the snapshot.
    /// </summary>
    void saveOld() => oldTalentList = [.. playerData.TalentList];

    void refreshUI()
    {
        // The rows go back to the pool first; otherwise a second drawing would append to the
        // first.
        clear();
        foreach (uint id in playerData.TalentList)
        {
            items.Add(Pool.Take<RefreshSpectificItem>(panel_item));
            items[^1].SetData(id, isNew: !oldTalentList.Contains(id));
        }
    }

    void clear()
    {
        items.ForEach(item => item.RecylseToPool());
        items.Clear();
    }

    void OnClick_refresh() =>
        TrainingParts.Pay<Proto.RefreshTalentResponse>(
            price,
            "RefreshTalent",
            done => TeamManager.Instance.RequestRefreshTalent(playerData.ID, done),
            OnDrawn
        );

    void OnDrawn(Proto.RefreshTalentResponse reply)
    {
        // Keeps the record already held when the manager has none for the replied id.
        playerData = TeamManager.Instance.GetPlayerData(reply.Id) ?? playerData;
        // Must run before saveOld: with 3 and 7 in the snapshot and 3 and 9 drawn, only 9 is
        // marked new. The other way round nothing would be. Saving afterwards makes this draw the
        // base for the next one.
        refreshUI();
        saveOld();
        SoundController.Instance.PlaySound(EnSound.personality);
        var talents = playerData.TalentList;
        MainScene.Instance?.ShowGetSdpecific(
            playerData,
            talents.ElementAtOrDefault(0),
            talents.ElementAtOrDefault(1),
            null
        );
    }
}
