/*
 * Builds the menu as a button that fills the page and closes it, followed by a panel docked at the
 * right with a heading line and one Entry per feature. Build sets Rect_menuBg and mailBadge, which
 * Open then slides and switches, so it has to run before Open touches them.
 */
namespace Vantor.Client.Hud;

partial class PageRightMenu
{
    /// <summary>
    /// Serves both as the panel's width and as the shift that puts it out of sight: at an X offset
    /// of 230 the menu is closed, at 0 it is open.
    /// </summary>
    const float PanelWidth = 230;

    readonly Label Text_myMailNum = Kit.Small();
    Widget Rect_menuBg = null!;
    Widget mailBadge = null!;

    protected override Node Build()
    {
        mailBadge = Kit.Badge(Text_myMailNum).At(Anchor.TopRight, 6, 6);
        Rect_menuBg = Kit.Stack(
                Kit.Line(Kit.Heading("菜单").Grow(), Kit.CloseButton(onClose)),
                Entry(Tone.Go, Glyph.CalendarCheck, "签到", OnClickSignIn, RedDot.For("rightMenu.signIn")),
                Entry(Tone.Info, Glyph.AccountMultiple, "好友", OnClickFriends, RedDot.For("rightMenu.friend")),
                Entry(Tone.Reward, Glyph.Email, "邮件", OnClickMail, mailBadge),
                Entry(Tone.Danger, Glyph.Bullhorn, "公告", OnClick_notice),
                Entry(Tone.Special, Glyph.BookOpenPageVariant, "手册", OnClickManual),
                Entry(Tone.Reward, Glyph.Podium, "排行榜", OnClickRank),
                Entry(Tone.Go, Glyph.AccountPlus, "邀请", OnClickInvite, RedDot.For("rightMenu.invite")),
                Entry(Tone.Danger, Glyph.MoviePlay, "精彩回放", OnClickFavorite),
                Entry(Tone.Info, Glyph.Headset, "客服", OnClick_customerService, RedDot.For("rightMenu.kefu"))
            )
            .Pad(Theme.Gap, Theme.Margin)
            .Skin(Theme.Page)
            .Width(PanelWidth)
            .Dock(Anchor.Right)
            .Nudged(PanelWidth, 0);
        return new Widget(
            new Button(null) { ShowsFeedback = false }
                .Named("Btn_close")
                .ClosesOnTap(onClose)
                .Fill(),
            Rect_menuBg
        ).Fill();
    }

    /// <summary>
    /// The click goes through Choose rather than straight to onClick, so a tap that still belongs
    /// to the opening is dropped for every entry alike.
    /// </summary>
    Button Entry(Tone tone, Glyph glyph, string key, Action onClick, Node? badge = null) =>
        new Button(
            () => Choose(onClick),
            Kit.Line(Kit.IconTile(tone, glyph, 56), Kit.Strong(key).Lines(2).Grow()),
            badge
        )
            .Skin(Theme.Card)
            .Pad(Theme.Gap, 0)
            .Height(100);
}
