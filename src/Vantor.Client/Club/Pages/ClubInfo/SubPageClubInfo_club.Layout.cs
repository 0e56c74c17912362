/*
 * Lays out the club tab as three scrolling cards, with a row of buttons below them that does not
 * scroll. Build fills the widget fields that SetData and CheckFriend write to, so it has to run
 * before either. It leaves the choice of buttons to CheckFriend, which shows or hides each one by
 * friendship and by whether an application was sent.
 */
namespace Vantor.Client.Club;

partial class SubPageClubInfo_club
{
    /// <summary>
    /// This and winOrLoseGroup are created with the object, so Build only puts them in place.
    /// </summary>
    readonly PlayerStarItem starItem = Layouts.Create(new PlayerStarItem(26));
    readonly WinOrLoseGroup winOrLoseGroup = new();
    Picture img_emblem = null!;
    ShirtView img_homeKit = null!;
    ShirtView img_awayKit = null!;
    Picture img_flag = null!;
    Picture img_avatar = null!;
    Picture img_friend = null!;
    Label text_managerName = null!;
    Label text_clubName = null!;
    Label text_level = null!;
    Label text_association = null!;
    Label text_createTime = null!;
    Label text_fame = null!;
    /// <summary>
    /// Shares the form row with winOrLoseGroup and is shown only when the club has no recent
    /// results.
    /// </summary>
    Label text_noForm = null!;
    TextButton btn_friend = null!;
    TextButton btn_friendGrey = null!;
    TextButton btn_friendlyMatch = null!;

    protected override Node Build()
    {
        // One button both adds and removes a friend: CheckFriend swaps its label, tone and
        // picture, and OnClickFriend chooses the action by the friendship at the time of the tap.
        btn_friend = Kit.Button(Tone.Info, "加为好友", OnClickFriend).Named("btn_friend");
        img_friend = Kit.Image(AddFriendSprite, 40);
        // Index 0 puts the picture ahead of the label within the button's content, which is why
        // the button is built before the tree below.
        img_friend.Under(btn_friend.Content).SiblingIndex = 0;
        // Only tells that an application is out: it has no handler, is not interactable and takes
        // btn_friend's place in the row.
        btn_friendGrey = Kit.Secondary("已发送好友申请", null).Named("btn_friendGrey");
        btn_friendGrey.Interactable = false;
        return Kit.Stack(
                Kit.Scroll(
                    Kit.Card(
                        Kit.Line(
                            img_emblem = Kit.Image(136),
                            Kit.Stack(
                                    text_clubName = Kit.Title().Plain().Elided().OneLine(),
                                    Kit.Line(img_avatar = Kit.Image(44), text_managerName = Kit.Name().Grow()),
                                    Kit.Line(
                                        img_flag = Kit.Image(36),
                                        Kit.Line(Kit.Small("联赛等级"), text_level = Kit.Small())
                                            .Gap(4)
                                            .Pad(10, 2)
                                            .Skin(Theme.Pill)
                                    ),
                                    starItem
                                )
                                .Grow()
                        )
                    ),
                    Kit.Card(
                        Kit.Line(
                                Piece(img_homeKit = Kit.Shirt(112), "主场"),
                                Piece(img_awayKit = Kit.Shirt(112), "客场")
                            )
                            .Justify(Justify.Evenly)
                    ),
                    Kit.Card(
                        Kit.Stat("近期战绩", winOrLoseGroup, text_noForm = Kit.Strong("暂无比赛").Tint(Theme.Muted)),
                        Kit.Divider(),
                        Kit.Stat("联盟", text_association = Kit.Strong()),
                        Kit.Divider(),
                        Kit.Stat("创建时间", text_createTime = Kit.Strong()),
                        Kit.Divider(),
                        Kit.Stat("声望", text_fame = Kit.Strong().Toned(Tone.Reward))
                    )
                ),
                Kit.Buttons(
                    btn_friend,
                    btn_friendGrey,
                    btn_friendlyMatch = Kit.Primary("友谊赛", OnClick_friendlyMatch)
                        .WithIcon(Glyph.Soccer)
                        .Named("btn_friendlyMatch")
                )
            )
            .Grow();
    }

    /// <summary>
    /// Sets a kit above its muted caption, so that home and away match.
    /// </summary>
    static Widget Piece(Widget picture, string caption) =>
        new Column(picture, Kit.Caption(caption).Tint(Theme.Muted).Centered()).Gap(4);
}
