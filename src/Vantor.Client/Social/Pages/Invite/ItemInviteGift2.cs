namespace Vantor.Client.Social;

/// <summary>A reward of an invitation, which describes itself when tapped and is marked once received.</summary>
public sealed class ItemInviteGift2 : ScrBaseItemScript<(uint ItemId, long Count)>
{
    // The money item, whose amounts are abbreviated.
    const uint Money = 2;

    uint _itemId;
    Picture Image_Icon = null!;
    Label Text_Num = null!;
    Widget Obj_ok = null!;

    public override void SetData((uint ItemId, long Count) reward)
    {
        _itemId = reward.ItemId;
        GameImage.SetImageByItem(Image_Icon, reward.ItemId);
        Text_Num.Text = reward.ItemId == Money ? GeneralUtils.ToKMB(reward.Count, true) : $"{reward.Count}";
        Obj_ok.Active = false;
    }

    public void SetOKType(bool on) => Obj_ok.Active = on;

    protected override Node Build()
    {
        var tile = Kit.ItemTile(Image_Icon = new Picture(), Text_Num = Kit.Strong(), 88);
        Obj_ok = new Widget(Kit.Icon(Glyph.CheckCircle, 40).Toned(Tone.Go))
            .Skin(Theme.Cover)
            .Fill()
            .Hidden()
            .Under(tile);
        return new Button(() => PageGoodItemTip.ShowItem(_itemId), tile.Untouchable()).Sized(88);
    }
}

/// <summary>An invitation task: what it asks, its rewards, and how many of them may be collected.</summary>
public sealed class ItemInviteGift : ScrBaseItemScript<Conf.InviteTaskDefine>
{
    readonly ScrItemPrefabScript<ItemInviteGift2, (uint ItemId, long Count)> _awardScr = new(Kit.Line());
    Conf.InviteTaskDefine _curInfo = new();
    Label Text_name = null!;
    internal TextButton Btn_get = null!;

    Label Text_get => Btn_get.Label;
    internal Widget Obj_RedDot = null!;
    Label Text_getNum = null!;

    public uint TaskId => _curInfo.Id;

    public override void SetData(Conf.InviteTaskDefine row)
    {
        _curInfo = row;
        Text_name.Key = row.Name;
        _awardScr.SetData(row.Rewards.Select(reward => (reward.Id, (long)reward.Count)));
        ShowState();
    }

    /// <summary>Draws the button from the manager's task, as it is now.</summary>
    public void ShowState()
    {
        var task = InviteManager.Instance.GetInviteTaskByConfigId(_curInfo.Id);
        bool claimable = task is not null && task.CollectedCount < task.Count;
        bool done = task is not null && !claimable && task.CollectedCount == _curInfo.Limit;
        Obj_RedDot.Active = claimable;
        Btn_get.Interactable = claimable && !InviteManager.Instance.IsCollecting(_curInfo.Id);
        Text_get.Text =
            claimable ? LanguageManager.Format("可领取 x{0}", task!.Count - task.CollectedCount)
            : done ? LanguageManager.GetLanguageString("已完成")
            : LanguageManager.GetLanguageString("未达成");
        Text_getNum.Text = LanguageManager.Format("限领 {0}/{1}", task?.Count ?? 0, _curInfo.Limit);
    }

    void OnClickGet()
    {
        Feedback.Click();
        // The row stays off until its own collect is answered; then, refused or not, the tab is redrawn.
        Btn_get.Interactable = false;
        InviteManager.Instance.RequestInviteTaskCollect(
            _curInfo.Id,
            _ => PageManager.Instance.GetOpenPage<PageInvite>()?.UpdateView()
        );
    }

    protected override Node Build() =>
        Kit.Card(
            Kit.Line(Text_name = Kit.Strong().Grow(), Text_getNum = Kit.Caption()),
            Kit.Line(
                _awardScr,
                new Spacer(),
                Btn_get = Kit.Button(Tone.Reward, "", OnClickGet)
                    .Width(200)
                    .Add(Obj_RedDot = Kit.Badge().At(Anchor.TopRight, 6, 6))
            )
        );
}
