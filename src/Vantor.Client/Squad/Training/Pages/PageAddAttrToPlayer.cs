/*
 * Offers the extra reward of one training level to the squad members whom CanProfit accepts. Open
 * finds the reward and its attribute first, because BuildPlayers filters by attrTyp. A tap goes
 * through handleItemClick to Select, which keeps one footballer marked and enables the button. The
 * button sends the request, and the reply opens the improvement page and closes this one.
 */
namespace Vantor.Client.Squad;

/// <summary>Gives the attribute reward of a training level to a footballer who can still profit from it.</summary>
[Layout(PageConfig.PageAddAttrToPlayer)]
public sealed class PageAddAttrToPlayer : PageBase
{
    /// <summary>
    /// The caption in Build names this age too, so both must change together.
    /// </summary>
    const int OldestLearner = 29;
    const int KeepersOnly = 1;
    const int OutfieldOnly = 2;

    List<PlayerDataEx> players = [];
    PlayerDataEx? curSelectPlayer;
    uint level;
    Conf.AttrType attrTyp;
    VirtualList list = null!;
    Picture img_attr_icon = null!;
    Label text_attr = null!;
    Label text_value = null!;
    Widget text_no_tip = null!;
    Button btn_add = null!;

    public override bool IsPopup => false;

    /// <summary>
    /// An age of 29 still passes and 30 fails, while an attribute or score that has reached its
    /// maximum is refused. The last test keeps outfield attributes from keepers and keeper
    /// attributes from the others.
    /// </summary>
    public static bool CanProfit(PlayerData player, Conf.AttrType attr) =>
        player.age <= OldestLearner
        && !player.IsInAuction()
        && player.GetAttrValue(attr) < GeneralUtils.GetPlayerShowAttrMax()
        && player.score < GeneralUtils.GetPlayerScoreMax()
        && GeneralUtils.GetAttrPlayerType(attr) != (player.IsKeeper ? OutfieldOnly : KeepersOnly);

    /// <summary>Takes the training level.</summary>
    public override void Open(params object?[] args)
    {
        base.Open(args);
        level = (uint)args.NumberAt(0);
        // Null if the level has no entry, in which case the loop below runs zero times.
        var reward = GameDataManager.Instance.trainingLevelInfo.ExtraRewards.LastOrDefault(reward =>
            reward.Level == level
        );
        foreach (var (attr, amount) in reward?.Attrs ?? [])
        {
            attrTyp = (Conf.AttrType)attr;
            (text_attr.Text, text_value.Text) = (GameText.AttrTypeToString(attrTyp), $"{amount}");
            img_attr_icon.Sprite = Glyphs.Get(AttributeSets.SignOf(attrTyp));
        }
        BuildPlayers();
        refreshList();
    }

    protected override Node Build() =>
        Kit.Page(
            "训练等级奖励",
            OnClickClose,
            Kit.ListRow(
                Kit.ItemTile(img_attr_icon = new Picture(), size: 96, tone: Tone.Go),
                new Column(text_attr = Kit.Title(), Kit.Caption("选择一名29岁及以下的球员获得此奖励。")).Grow(),
                new Row(Kit.Icon(Glyph.PlusThick).Toned(Tone.Go), text_value = Kit.Display().Toned(Tone.Go))
            ),
            new Widget(list = Kit.List(), text_no_tip = Kit.Empty(Glyph.AccountOff, "没有可以获得此奖励的球员")).Grow(),
            btn_add = Kit.Primary("领取", OnClick_add)
        );

    void BuildPlayers()
    {
        var squad = TeamManager.Instance.teamPlayerDataSelf.allPlayer;
        // New wrappers are made at each opening, so no mark is left over from an earlier one.
        players = [.. squad.Where(player => CanProfit(player, attrTyp)).Select(player => new PlayerDataEx(player))];
        text_no_tip.Active = players.Count == 0;
        // Drops an earlier choice and keeps the button disabled until a row is tapped.
        Select(null);
    }

    void refreshList()
    {
        // Rows are filled by index from players, so the count must come from the list that
        // BuildPlayers has just made.
        list.Bind<PlayerAddAttrItem>(players.Count, onGetItemByItem);
        list.ScrollToStart();
    }

    void onGetItemByItem(PlayerAddAttrItem row, int index)
    {
        row.SetData(players[index]);
        row.clickCallback = handleItemClick;
    }

    void handleItemClick(PlayerAddAttrItem item)
    {
        Select(item.playerDataEx);
        // The mark lives in the wrapper, not in the row, so the rows must be drawn again to show
        // it.
        list.Refresh();
    }

    void Select(PlayerDataEx? chosen)
    {
        // The old mark goes before the new one is set, so that tapping the chosen footballer again
        // leaves him marked.
        curSelectPlayer?.isSelect = false;
        chosen?.isSelect = true;
        (curSelectPlayer, btn_add.Interactable) = (chosen, chosen is not null);
    }

    void OnClick_add()
    {
        if (curSelectPlayer?.playerData is not { } chosen)
            return;
        var team = TeamManager.Instance;
        team.RequestCollectTrainingLevelReward(
            chosen.ID,
            level,
            Feedback.Masked<Proto.CollectTrainingLevelRewardResponse>(_ =>
            {
                // Looks the footballer up again by id, as the next page reads the attribute's
                // value from the object it gets; the one chosen here is the fallback.
                PageManager.Instance.ShowPage(
                    PageConfig.PagePlayerStarUp,
                    team.GetPlayerData(chosen.ID) ?? chosen,
                    PagePlayerStarUp.AttributeRise,
                    attrTyp
                );
                Feedback.Toast("领取成功");
                Close();
            })
        );
    }
}
