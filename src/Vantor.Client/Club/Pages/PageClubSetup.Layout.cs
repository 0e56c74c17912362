/*
 * Builds the club setup page as three cards: emblem and kits, the manager, and the club with its
 * rating, form and fame. Build stores the widgets in fields while it composes the tree, and
 * RefreshKits, RefreshManager and RefreshClub write into them, so Build has to come first. The
 * buttons are wired straight to the OnClick methods, which open the editing pages.
 */
namespace Vantor.Client.Club;

partial class PageClubSetup
{
    /// <summary>
    /// This and form are made with the page object, not in Build, which merely places them;
    /// RefreshClub gives them their data.
    /// </summary>
    readonly PlayerStarItem starItem = Layouts.Create(new PlayerStarItem(24));
    readonly WinOrLoseGroup form = new();
    /// <summary>
    /// From here down the fields are null until Build assigns them, whatever their types say.
    /// </summary>
    Picture img_emblem = null!;
    Picture img_homeKit = null!;
    Picture img_awayKit = null!;
    Picture img_avatar = null!;
    Label text_managerName = null!;
    Label text_level = null!;
    /// <summary>
    /// RefreshManager sets this chip and the next from one pair of texts, through their Label.
    /// </summary>
    Chip text_mentality = null!;
    Chip text_tackling = null!;
    Label text_clubName = null!;
    Picture img_flag = null!;
    Label text_fameName = null!;
    Label text_fame = null!;
    /// <summary>
    /// Value is a share from 0 to 1; text_fame lies on the bar and gives the same progress in
    /// figures.
    /// </summary>
    ProgressBar bar_fame = null!;

    /// <summary>
    /// An assignment yields the assigned widget, so each "field = Kit..." argument both places the
    /// widget and keeps it for later updates. The avatar is itself the button for
    /// OnClick_profilePicture, while the pencil beside it leads to OnClick_manager.
    /// </summary>
    protected override Node Build() =>
        Kit.Page(
            "俱乐部设置",
            OnClickClose,
            Kit.Scroll(
                Kit.Section(
                    "球衣与队徽",
                    Kit.Secondary("更换", OnClick_cloth).Compact().WithIcon(Glyph.TshirtCrew).Named("btn_cloth")
                ),
                Kit.Card(
                    Kit.Line(
                            Piece(img_emblem = Kit.Image(120), "队徽"),
                            Piece(img_homeKit = Kit.Image(120), "主场"),
                            Piece(img_awayKit = Kit.Image(120), "客场")
                        )
                        .Justify(Justify.Evenly)
                ),
                Kit.Section("经理"),
                Kit.Card(
                    Kit.Line(
                        new Button(
                            OnClick_profilePicture,
                            img_avatar = Kit.Image(112),
                            Kit.IconTile(Tone.Info, Glyph.ImageEdit, 36).At(Anchor.BottomRight, -4, -4)
                        )
                            .Sized(120)
                            .Named("btn_profilePicture")
                            .Add(RedDot.For("clubSetup.profilePicture", dotOnly: true)),
                        new Column(
                            Kit.Line(
                                text_managerName = Kit.Name().Grow(),
                                Kit.Line(Kit.Small("等级"), text_level = Kit.Small()).Gap(4).Pad(10, 2).Skin(Theme.Pill)
                            ),
                            // Two chips, so that the two styles never read as one.
                            new WrapRow(
                                text_mentality = Kit.Chip(Tone.Neutral),
                                text_tackling = Kit.Chip(Tone.Neutral)
                            ).Gap(6)
                        ).Gap(6).Grow(),
                        Kit.IconButton(Glyph.Pencil, OnClick_manager, Tone.Info).Named("btn_manager")
                    )
                ),
                Kit.Section("俱乐部"),
                Kit.Card(
                    Kit.Line(
                        img_flag = Kit.Image(44),
                        text_clubName = Kit.Name().Grow(),
                        Kit.IconButton(Glyph.Pencil, OnClick_team, Tone.Info).Named("btn_team")
                    ),
                    Kit.Stat("球队评价", starItem),
                    Kit.Stat("近期战绩", form),
                    Kit.Stat("声望", text_fameName = Kit.Strong().Toned(Tone.Reward)),
                    bar_fame = Kit.Bar(Tone.Reward, text_fame = Kit.Small())
                )
            )
        );

    /// <summary>
    /// Takes a picture the caller has already made, so that the caller can keep it in a field, and
    /// sets a muted caption below it.
    /// </summary>
    static Widget Piece(Picture picture, string caption) =>
        new Column(picture, Kit.Caption(caption).Tint(Theme.Muted).Centered()).Gap(4);
}
