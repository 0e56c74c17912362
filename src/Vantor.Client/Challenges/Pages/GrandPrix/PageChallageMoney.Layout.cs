/*
 * Builds the widget tree of the grand-prix page and keeps the fields through which the rest of the
 * class fills and switches it. Three cards stand one above another: the two clubs with the score
 * between them, the track of levels, and the prize. Below them four buttons share one box, and the
 * page's state decides which is active. Build only places and links the widgets; their texts,
 * sprites and visibility come from updateInfo and the click handlers.
 */
namespace Vantor.Client.Challenges;

partial class PageChallageMoney
{
    /// <summary>
    /// The read-only items exist as soon as the page is constructed, so Build can place them; the
    /// fields set to null! hold a widget only once Build has run.
    /// </summary>
    readonly PlayerStarItem team_starLeft = Layouts.Create(new PlayerStarItem(24));
    readonly OpponentDraw opponentSide = Layouts.Create<OpponentDraw>();
    /// <summary>
    /// One mark for each level, in order: level n is at index n - 1.
    /// </summary>
    readonly Picture[] dotArray = [.. Enumerable.Range(0, ChallangeMoneyManager.MaxLevel).Select(_ => Kit.Image(32))];
    Picture Image_Left = null!;
    Label Text_leftName = null!;
    Label Text_leftSuccNum = null!;
    Label Text_rightSuccNum = null!;
    /// <summary>
    /// Two versus marks lie on the same spot. Obj_VSbg shows while the match is unplayed; RT_VS
    /// takes its place when join starts the draw, and updateInfo hides it again.
    /// </summary>
    Widget RT_VS = null!;
    Widget Obj_VSbg = null!;
    /// <summary>
    /// Holds the score, such as "3 : 1", once the match is played, and is empty before, because it
    /// shares its place with the versus marks.
    /// </summary>
    Label Text_VS = null!;
    ProgressBar Image_bar = null!;
    Label Text_money = null!;
    Label Text_value = null!;
    Label Text_value2 = null!;
    /// <summary>
    /// The same label as Text_value2, under a second name: text is written through one and alpha
    /// through the other, so a fade here hides the multiple until ShowMultiple sets the alpha back
    /// to 1.
    /// </summary>
    Widget CG_DoubleValue2 = null!;
    /// <summary>
    /// A layer over the whole prize line, hidden until a won prize is collected; its only child is
    /// the large multiple, CG_DoubleValue.
    /// </summary>
    Widget RT_DoubleValue = null!;
    Label CG_DoubleValue = null!;
    Label Text_Count = null!;
    Label Text_maxMoney = null!;
    Widget Obj_tip = null!;
    TextButton Btn_Start = null!;
    /// <summary>
    /// The greyed twin has no click handler and lies in the same box as Btn_Start. It has a cost
    /// label of its own, so Text_Cost1 and Text_Cost2 must be written together.
    /// </summary>
    Widget Obj_joinGray = null!;
    TextButton Btn_GetAward = null!;
    Widget Obj_getAwardGray = null!;
    Label Text_Cost1 = null!;
    Label Text_Cost2 = null!;

    protected override Node Build()
    {
        // The draw and the page share this one widget, so a change made through either field shows
        // in both.
        opponentSide.RT_VS = RT_VS = Kit.Versus();
        return Kit.Page(
            "大奖赛",
            OnClickClose,
            Kit.Card(
                Kit.Line(
                        ChallengeSides.Side(
                            Image_Left = Kit.Image(110),
                            Text_leftName = Kit.Name(),
                            team_starLeft,
                            Text_leftSuccNum = Kit.Caption().Toned(Tone.Go)
                        ),
                        new Widget(
                            Obj_VSbg = Kit.Versus().At(Anchor.Center),
                            RT_VS.At(Anchor.Center),
                            Text_VS = Kit.Display().Centered().At(Anchor.Center)
                        ).Sized(120, 120),
                        new Column(opponentSide, Text_rightSuccNum = Kit.Caption().Toned(Tone.Danger))
                            .Gap(Theme.Tight)
                            .Middle()
                            .Grow()
                    )
                    .Middle()
            ),
            Kit.Card(Kit.Section("六场挑战"), ChallengeSides.Track(dotArray, Image_bar = Kit.Bar(Tone.Go))),
            Kit.Card(
                Kit.Section("本场奖金"),
                new Widget(
                    Kit.Line(
                            Kit.Image("coin_4", 64),
                            Text_money = Kit.Display(),
                            Text_value = Kit.Title().Toned(Tone.Reward),
                            CG_DoubleValue2 = Text_value2 = Kit.Title().Toned(Tone.Reward)
                        )
                        .Middle(),
                    RT_DoubleValue = new Widget(CG_DoubleValue = Kit.Display().Toned(Tone.Reward).At(Anchor.Center))
                        .Fill()
                        .Hidden()
                ).Height(90),
                Obj_tip = Kit.Caption("赢得比赛可获得倍数奖金").Centered(),
                Text_Count = Kit.Caption().Centered(),
                Text_maxMoney = Kit.Muted().Centered()
            ),
            new Spacer(),
            new Widget(
                Btn_Start = ChallengeStartLook
                    .On(Kit.Primary("挑战", OnClickJoin))
                    .WithCost(Kit.Image("img_ticket", 32), Text_Cost1 = Kit.Strong())
                    .Named("Btn_Start")
                    .Fill(),
                Obj_joinGray = Kit.Secondary("挑战", null)
                    .WithCost(Kit.Image("img_ticket", 32), Text_Cost2 = Kit.Strong())
                    .Fill(),
                Btn_GetAward = Kit.Button(Tone.Reward, "领取奖金", OnClickAward).Named("Btn_GetAward").Fill(),
                Obj_getAwardGray = Kit.Secondary("领取奖金", null).Fill()
            ).Height(96)
        );
    }
}
