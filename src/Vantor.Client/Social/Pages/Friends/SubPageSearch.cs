/*
 * Takes a typed id to a club visit: OnClickSearch has FriendSearch.OtherManager check the text,
 * and only a well-formed id other than the player's own reaches ClubManager. Build creates the
 * labels that Open fills, so it has to run first.
 */
namespace Vantor.Client.Social;

/// <summary>
/// Looking a manager up by id, to open his club, beside the own id and the invitation buttons that are not open yet.
/// No screen shows it; it stays for a page that will.
/// </summary>
public sealed class SubPageSearch : SubPageBase
{
    TextField Input_Search = null!;
    Label Text_MyInvite = null!;
    Label Text_MyId = null!;

    static ulong OwnId => GameDataManager.Instance.userData.ID;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        Text_MyInvite.Text = LanguageManager.GetLanguageString("暂未开放");
        Text_MyId.Text = LanguageManager.Format("经理ID：{0}", $"{OwnId}");
    }

    void OnClickSearch()
    {
        Feedback.Click();
        // No message is needed here: OtherManager has already shown one, unless the field was
        // blank. " 123 " is trimmed and accepted as 123, while "12a" is turned down.
        if (FriendSearch.OtherManager(Input_Search.Text, OwnId) is not { } id)
            return;
        ClubManager.Instance.VisitClub(id);
    }

    static void OnClickCopy()
    {
        Feedback.Click();
        Input.Clipboard = $"{OwnId}";
        Feedback.Toast("已复制");
    }

    /// <summary>
    /// Shared by the three invitation buttons, which do nothing beyond this notice.
    /// </summary>
    static void NotOpen()
    {
        Feedback.Click();
        Feedback.Toast("暂未开放");
    }

    protected override Node Build()
    {
        // The limit caps the length, not the value: twenty nines fit the field but overflow 64
        // bits, and are turned down only when the search is tapped.
        Input_Search = Kit.Input(limit: FriendSearch.IdLimit, hint: "请输入经理ID");
        Input_Search.Changed += _ => FriendSearch.Censor(Input_Search);
        return Kit.Stack(
                Kit.Card(
                    Kit.Line(Text_MyId = Kit.Strong().Grow(), Kit.Secondary("复制", OnClickCopy).Compact()),
                    Kit.Line(Input_Search.Grow(), Kit.Primary("搜索", OnClickSearch).Compact())
                ),
                Kit.Card(
                    Kit.Line(Kit.Muted("我的邀请码"), Text_MyInvite = Kit.Strong().Grow()),
                    Kit.Line(
                        Kit.Secondary("确定", NotOpen).Compact(),
                        Kit.Secondary("复制", NotOpen).Compact(),
                        Kit.Secondary("分享", NotOpen).Compact()
                    )
                )
            )
            .Grow();
    }
}
