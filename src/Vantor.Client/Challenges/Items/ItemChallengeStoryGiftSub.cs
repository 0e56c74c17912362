namespace Vantor.Client.Challenges;

/// <summary>A reward on offer that may be a piece of music, which is named and can be listened to.</summary>
public sealed class ItemChallengeStoryGiftSub : ItemChallengeStoryAward
{
    bool _isMusic => ItemId is >= 27001 and <= 27998;

    public override void SetData(Conf.Item item)
    {
        if (item.Id == 0)
        {
            Text_Num.Text = LanguageManager.GetLanguageString("未知物品");
            return;
        }
        base.SetData(item);
        if (_isMusic)
            Text_Num.Text = GameItemManager.Instance.GetItemName(item.Id);
    }

    protected override void OnClickTile()
    {
        if (_isMusic)
            PageManager.Instance.ShowPage(PageConfig.PageMusicPreListen, ItemId);
        else
            base.OnClickTile();
    }
}
