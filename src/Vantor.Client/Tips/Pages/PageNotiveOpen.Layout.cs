/*
 * Lays out the popup for one notice; Build assigns the controls that Open, Describe and SetAction
 * later fill, show or hide.
 */
namespace Vantor.Client.Tips;

partial class PageNotiveOpen
{
    readonly NextTeamPanel nextTeamView = Layouts.Create<NextTeamPanel>();
    readonly NextMathWinPanel mathWinView = Layouts.Create<NextMathWinPanel>();
    Label middletitle_text = null!;
    Label desc_text = null!;
    Label text_time = null!;
    Label btnText = null!;
    TextButton contorBtn = null!;
    Picture nrImg = null!;

    protected override Node Build()
    {
        // Made ahead of the popup because btnText, through which SetAction changes the caption,
        // has to be taken from the finished button.
        contorBtn = Kit.Primary("确定", Func).Named("contorBtn");
        btnText = contorBtn.Label;
        return Kit.Popup(
            middletitle_text = Kit.Title(),
            OnClickClose,
            text_time = Kit.Caption(),
            nrImg = Kit.Image(200),
            mathWinView,
            nextTeamView,
            Kit.Scroll(desc_text = Kit.Body()).Height(260),
            contorBtn
        );
    }
}
