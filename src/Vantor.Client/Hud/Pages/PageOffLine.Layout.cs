namespace Vantor.Client.Hud;

partial class PageOffLine
{
    readonly Label titleText = Kit.Heading();
    readonly Label text_money = Kit.Title();
    readonly Label text_heart = Kit.Title();
    readonly Label text_train = Kit.Title();
    readonly Label timeText = Kit.Strong();
    readonly Label text_talk = Kit.Body();
    readonly TrainReportPanel trainReportPanel = Layouts.Create<TrainReportPanel>();
    Widget panel_income = null!;
    Button trainBtn = null!;

    protected override Node Build() =>
        Kit.Popup(
            titleText,
            OnClickClose,
            panel_income = Kit.Stack(
                    Kit.Line(Kit.Icon(Glyph.ClockOutline).Toned(Tone.Info), timeText).Middle(),
                    Kit.Grid(
                        3,
                        Income("money_2", "钞票", text_money),
                        Income(GameImage.img_public_1015, "经营点", text_heart),
                        Income(GameImage.img_public_1016, "训练点", text_train)
                    ),
                    Kit.Well(Kit.Line(Kit.Image("img_talker_coach", 132), text_talk.Grow()))
                )
                .Gap(Theme.Margin),
            trainReportPanel.Widget.Height(600),
            Kit.Buttons(
                trainBtn = Kit.Button(Tone.Info, "训练报告", trainFunc),
                Kit.Primary("确定", OnClickClose).Named("closeBtn")
            )
        );

    static Widget Income(string sprite, string key, Label amount) =>
        Kit.Card(Kit.Image(sprite, 84), amount.Toned(Tone.Reward).OneLine(), Kit.Caption(key).Centered().Lines(2))
            .Gap(4)
            .Pad(Theme.Tight, 16)
            .Align(Align.Center);
}
