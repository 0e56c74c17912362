namespace Vantor.Client.Challenges;

/// <summary>Presents the rewards of the story stage just won; closing it puts them into the inventory.</summary>
[Layout(PageConfig.PageChallengeStoryGetAward)]
public sealed class PageChallengeStoryGetAward : PageBase
{
    const int TilesArrivingSingly = 6;
    const float SecondsApart = 0.2f;

    readonly ScrItemPrefabScript<SignInAwardItem, Proto.Item> _awardScr = new(
        new WrapRow().Gap(Theme.Gap).Justify(Justify.Center)
    );
    Action? _onCloseAction;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        _onCloseAction = null;
        _awardScr.SetData(ChallengeStoryManager.Instance.SaveAward);
        StopRoutines();
        foreach (var (index, tile) in _awardScr.GetItemList().Index())
            After(SecondsApart * Math.Min(index, TilesArrivingSingly - 1), tile.PlayGetEffect);
    }

    /// <summary>Runs after the button has closed the page; opening clears it.</summary>
    public void SetCallBack(Action? callback) => _onCloseAction = callback;

    protected override void OnClose() => ChallengeStoryManager.Instance.AddSaveItems();

    protected override Node Build() =>
        Kit.Popup("通关奖励", onClose: null, _awardScr, Kit.Primary("确定", OnClickOk).Named("Btn_ok"));

    void OnClickOk()
    {
        OnClickClose();
        if (IsClose)
            Callback.RunOnce(ref _onCloseAction);
    }
}
