namespace Vantor.Client.Hud;

/// <summary>The footballers whose attributes rose, each with his gains.</summary>
public sealed class TrainReportPanel : View
{
    readonly Column panel_item = Kit.Stack().Gap(Theme.Tight);
    readonly List<BbsinessoffplayerUpItem> playerUpItemList = [];
    Widget text_no_tip = null!;

    public void Open(Proto.BuildingIncomeNotify offlineData) => List(offlineData.ChangeList);

    public void Open(Proto.CoachQuickTrainingResponse res) => List(res.Record.Select(record => record.AttrChange));

    public void Close()
    {
        playerUpItemList.ForEach(row => row.RecylseToPool());
        playerUpItemList.Clear();
    }

    protected override Node Build() =>
        new Column(text_no_tip = Kit.Empty(Glyph.Whistle, "没有球员获得提升"), Kit.Scroll(panel_item));

    void List(IEnumerable<Proto.FootballerChange> changes)
    {
        Close();
        foreach (var change in changes.Where(change => change?.Attrs.Count > 0).OrderBy(change => change.Attrs.Count))
        {
            if (TeamManager.Instance.GetPlayerData(change.Id) is not { } player)
                continue;
            var row = Pool.Take<BbsinessoffplayerUpItem>(panel_item);
            row.SetData(player.nickName, player.number, change);
            playerUpItemList.Add(row);
        }
        text_no_tip.Active = playerUpItemList.Count == 0;
    }
}
