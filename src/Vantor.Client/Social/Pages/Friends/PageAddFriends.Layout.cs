/*
 * Builds the popup and, while doing so, assigns the controls that the other half of the class
 * writes to, so Build has to run before Open or any click handler. The result list and the empty
 * notice share one widget, and ShowRows switches the notice on when the list has no rows.
 */
namespace Vantor.Client.Social;

partial class PageAddFriends
{
    readonly ScrItemPrefabScript<ItemAddFriends, Proto.Friend> _searchFriendScr = new(Kit.Stack().Gap(Theme.Tight));
    TextField Input_Search = null!;
    Label Text_friendsNum = null!;
    Label Text_listTitle = null!;
    Widget Obj_empty = null!;

    protected override Node Build()
    {
        Input_Search = Kit.Input(limit: FriendSearch.IdLimit, hint: "请输入经理ID");
        // Censor writes to the field only when something was masked, so ordinary typing is left
        // untouched.
        Input_Search.Changed += _ => FriendSearch.Censor(Input_Search);
        return Kit.Popup(
            "添加好友",
            OnClickClose,
            Kit.Line(Kit.Icon(Glyph.AccountGroup, 28).Toned(Tone.Info), Text_friendsNum = Kit.Muted().Grow()),
            Kit.Line(
                Input_Search.Grow(),
                Kit.Primary("搜索", OnClickSearch).Compact().WithIcon(Glyph.Magnify).Named("Btn_search")
            ),
            Kit.Section(
                Text_listTitle = Kit.Strong(Suggestions),
                Kit.Secondary("换一批", OnClickAgain).Compact().WithIcon(Glyph.Refresh).Named("Btn_again")
            ),
            new Widget(_searchFriendScr, Obj_empty = Kit.Empty(Glyph.AccountSearch, "暂时没有可推荐的经理")).MinHeight(
                3 * 96
            )
        );
    }
}
