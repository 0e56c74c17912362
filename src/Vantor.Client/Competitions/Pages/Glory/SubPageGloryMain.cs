/*
 * Shows four trophies with their win counts above the club's wins, draws, losses and goals for and
 * against. Build creates the cards and keeps their labels and pictures in two arrays, and
 * UpdateViewInfo later writes the current honours into them. Both sides turn a slot into a trophy
 * kind through GetCupUintByIndex, which ties the two together. Opening the tab refreshes it at
 * once.
 */
namespace Vantor.Client.Competitions;

/// <summary>The four main trophies and the club's all-time record.</summary>
[Layout(PageConfig.SubPageGloryMain)]
public sealed class SubPageGloryMain : SubPageBase
{
    /// <summary>
    /// Sizes both arrays and bounds both loops, so GetCupUintByIndex must accept the indexes 0 to
    /// 3.
    /// </summary>
    const int MainCups = 4;

    readonly Label[] WinCupList = new Label[MainCups];
    readonly Picture[] ImageCupList = new Picture[MainCups];
    Label Text_winNum = null!;
    Label Text_drawNum = null!;
    Label Text_loseNum = null!;
    Label Text_goalNum = null!;
    Label Text_fumbleNum = null!;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        UpdateViewInfo();
    }

    public override void UpdateViewInfo()
    {
        var club = ClubManager.Instance;
        var honours = club.GetCurHonorinfo();
        // A kind missing from Honors counts as 0, which greys its picture and shows the gray "未达成"
        // text.
        for (int i = 0; i < MainCups; i++)
            GloryCups.Show(
                WinCupList[i],
                ImageCupList[i],
                honours.Honors.GetValueOrDefault(club.GetCupUintByIndex(i)),
                grayWhenNone: true
            );
        Text_winNum.Text = $"{honours.Wins}";
        Text_drawNum.Text = $"{honours.Draws}";
        Text_loseNum.Text = $"{honours.Losses}";
        Text_goalNum.Text = $"{honours.GoalsFor}";
        Text_fumbleNum.Text = $"{honours.GoalsAgainst}";
    }

    protected override Node Build()
    {
        var club = ClubManager.Instance;
        var cups = Enumerable
            .Range(0, MainCups)
            .Select(i =>
            {
                // The kind at index i must be the same here and in UpdateViewInfo. Name and
                // picture are set only here, so a changed order would put counts under the wrong
                // trophies.
                uint kind = club.GetCupUintByIndex(i);
                return (Node)
                    Kit.Card(
                            ImageCupList[i] = Kit.Image(GloryCups.Sprite(kind), 150).AlignSelf(Align.Center),
                            Kit.Strong(GloryCups.Name(kind)).Centered(),
                            WinCupList[i] = Kit.Caption().Centered()
                        )
                        .Middle();
            });
        return Kit.Scroll(
            Kit.Section("主要奖杯"),
            Kit.Grid(2, cups),
            Kit.Section("俱乐部战绩"),
            Kit.Card(
                Kit.Stat("胜", Text_winNum = Kit.Strong()),
                Kit.Stat("平", Text_drawNum = Kit.Strong()),
                Kit.Stat("负", Text_loseNum = Kit.Strong()),
                Kit.Stat("进球", Text_goalNum = Kit.Strong()),
                Kit.Stat("失球", Text_fumbleNum = Kit.Strong())
            )
        );
    }
}
