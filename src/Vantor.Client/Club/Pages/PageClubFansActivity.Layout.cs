/*
 * Builds the fan activities page: a scrolling grid of three columns and, beside it in the tree, a
 * hidden modal with the details of one activity. The modal holds the icon, description, level,
 * experience, today's count, the gain and a begin button with its price. Build creates these
 * widgets without values and keeps them in fields to be filled later. Help is independent of them
 * and opens the general help page.
 */
namespace Vantor.Client.Club;

partial class PageClubFansActivity
{
    /// <summary>
    /// Build leaves this grid empty, so the activity tiles have to be added to it separately.
    /// </summary>
    Grid panel_item = null!;
    /// <summary>
    /// Wraps the whole details popup, so switching this one widget shows or hides everything in it.
    /// It starts hidden.
    /// </summary>
    Widget panel_activityInfo = null!;
    Picture img_activityIcon = null!;
    Label text_activityName = null!;
    Label text_activityDesc = null!;
    Label text_activityLevel = null!;
    /// <summary>
    /// The bar and the experience text inside it are separate widgets: setting the one does not
    /// update the other.
    /// </summary>
    ProgressBar pregress_exp = null!;
    Label text_activityExp = null!;
    /// <summary>
    /// Today's count and its maximum are two labels with a fixed slash between them, so each is
    /// written as a bare number.
    /// </summary>
    Label text_count = null!;
    Label text_maxCount = null!;
    /// <summary>
    /// Sits inside btn_begin as its cost, so it is hidden or shown together with the button.
    /// </summary>
    Label text_price = null!;
    Label text_get_title = null!;
    Picture img_getItemIcon = null!;
    Label text_getItemName = null!;
    Label text_getItemNum = null!;
    Button btn_begin = null!;

    /// <summary>
    /// The page and the modal are siblings under one filling widget, which keeps the modal out of
    /// the scrolled content and clear of its position.
    /// </summary>
    protected override Node Build() =>
        new Widget(
            Kit.Page(
                Kit.Header(
                    Kit.Title("粉丝活动"),
                    OnClickClose,
                    Kit.IconButton(Glyph.HelpCircleOutline, Help, Tone.Info).Named("Btn_help")
                ),
                Kit.Content(Kit.Scroll(panel_item = Kit.Grid(3)))
            ),
            panel_activityInfo = Kit.Modal(
                    Kit.Popup(
                        text_activityName = Kit.Title(),
                        OnClick_closePanel,
                        Kit.Line(
                            img_activityIcon = Kit.Image(150),
                            new Column(
                                text_activityDesc = Kit.Body().Tint(Theme.Muted),
                                Kit.Line(
                                        text_activityLevel = Kit.Strong(),
                                        new Spacer(),
                                        Kit.Muted("今日次数"),
                                        text_count = Kit.Strong(),
                                        Kit.Muted("/"),
                                        text_maxCount = Kit.Strong()
                                    )
                                    .Gap(4),
                                pregress_exp = Kit.Bar(Tone.Info, text_activityExp = Kit.Small())
                            )
                                .Gap(Theme.Tight)
                                .Grow()
                        ),
                        Kit.Well(
                            Kit.Line(
                                text_get_title = Kit.Strong(),
                                img_getItemIcon = Kit.Image(56),
                                text_getItemName = Kit.Strong().Toned(Tone.Reward),
                                text_getItemNum = Kit.Strong().Toned(Tone.Reward)
                            )
                        ),
                        btn_begin = Kit.Primary("开始活动", OnClick_begin)
                            .WithCost(Kit.Image("img_public_1015", 28), text_price = Kit.Strong())
                            .Named("btn_begin")
                    )
                )
                .Hidden()
        ).Fill();

    /// <summary>
    /// Static because it reads nothing from the page. The title is translated here, while the body
    /// comes from GameText, and both are passed to PageGeneralHelp in that order.
    /// </summary>
    static void Help()
    {
        Feedback.Click();
        PageManager.Instance.ShowPage(
            PageConfig.PageGeneralHelp,
            LanguageManager.GetLanguageString("经营活动说明"),
            GameText.GetClubFansHelpInfo()
        );
    }
}
