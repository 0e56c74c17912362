namespace Vantor.Client.Tips;

partial class PageNotiveOpen
{
    readonly PlayerStarItem starItem = Layouts.Create<PlayerStarItem>();
    readonly WinOrLoseGroup winOrLoseGroup_right = new();
    Label middletitle_text = null!;
    Label desc_text = null!;
    Label text_time = null!;
    TextButton contorBtn = null!;
    Picture nrImg = null!;
    Widget nextTeamView = null!;
    Widget mathWinView = null!;
    Picture img_team_icon_next = null!;
    Label text_team_name_next = null!;
    Picture img_team_icon_left = null!;
    Picture img_team_icon_right = null!;
    Label text_team_name_left = null!;
    Label text_team_name_right = null!;
    Label text_winOrFail = null!;
    Label text_score = null!;
    Widget text_score_extraTime = null!;
    Widget panel_penalty = null!;
    Label text_score_penalty = null!;

    protected override Node Build() =>
        Kit.Popup(
            middletitle_text = Kit.Title(),
            OnClickClose,
            text_time = Kit.Caption(),
            nrImg = Kit.Image(200),
            mathWinView = Kit.Line(
                    Kit.Stack(img_team_icon_left = Kit.Image(72), text_team_name_left = Kit.Name().Centered()).Grow(),
                    Kit.Stack(
                            text_winOrFail = Kit.Heading().Centered(),
                            text_score = Kit.Display().Centered(),
                            text_score_extraTime = Kit.Caption("加时").Centered(),
                            panel_penalty = Kit.Line(Kit.Caption("点球决胜"), text_score_penalty = Kit.Strong())
                        )
                        .Width(180),
                    Kit.Stack(img_team_icon_right = Kit.Image(72), text_team_name_right = Kit.Name().Centered()).Grow()
                )
                .Pad(12)
                .Skin(Theme.Well),
            nextTeamView = Kit.ListRow(
                img_team_icon_next = Kit.Image(72),
                Kit.Stack(text_team_name_next = Kit.Name(), starItem, winOrLoseGroup_right).Grow()
            ),
            Kit.Scroll(desc_text = Kit.Body()).Height(260),
            contorBtn = Kit.Primary("确定", Func).Named("contorBtn")
        );
}
