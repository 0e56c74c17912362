/*
 * Assembles the drills page from a header, a pair of tab buttons and the two sub pages, which
 * share one widget because only one is shown at a time.
 */
namespace Vantor.Client.Drills;

partial class PageSmallGameList
{
    SubPageButtonGroup buttonGroup = null!;
    readonly SubPage_train train = Layouts.Create<SubPage_train>();
    readonly SubPage_project project = Layouts.Create<SubPage_project>();

    protected override Node Build()
    {
        // The captions must stay in the order of TrainTab and ProjectTab, as a button's index
        // selects its sub page.
        buttonGroup = Layouts.Create(new SubPageButtonGroup(onHandleTab, "今日训练", "训练项目"));
        buttonGroup.buttons[ProjectTab].Add(RedDot.For("drills", dotOnly: true));
        return Kit.Page(
            Kit.Header(
                Kit.Title("专项训练"),
                OnClickClose,
                Kit.IconButton(Glyph.HelpCircleOutline, OnClick_help).Named("btn_help")
            ),
            Kit.Content(buttonGroup, new Widget(train.Node, project.Node).Grow())
        );
    }
}
