namespace Vantor.Client.Match;

/// <summary>The big banner that names an event, over a dimmed pitch.</summary>
public sealed class event_match : event_base
{
    const string file_shaozi = "img_22";
    const string file_redCard = GameImage.img_20;
    const string file_yellowCard = GameImage.img_21;

    Widget img_bg = null!;
    Widget panel_info = null!;
    Picture img_icon = null!;
    Label text_info = null!;
    Label text_match_stage = null!;

    public void Show(string info, Action? callback, float time, RefereeGesture typ = RefereeGesture.Whistle)
    {
        img_icon.SetSprite(IconOf(typ));
        text_info.Text = info;
        text_match_stage.Key = StageName(Playback.NamedStage);
        text_match_stage.Active = text_match_stage.Key is not null;
        Dim(img_bg, true, showTime);
        Open(SlideIn(panel_info, OffScreen, showTime).Eased(Ease.OutElastic), time, callback);
    }

    /// <summary>Adds the steps that paint the banner ahead with each of its icons, while it is not shown.</summary>
    internal void Ready(List<Action> steps)
    {
        foreach (string icon in Enum.GetValues<RefereeGesture>().Select(IconOf).Distinct())
            steps.Add(() =>
            {
                if (Active)
                    return;
                img_icon.SetSprite(icon);
                Painter.PaintAhead(panel_info);
            });
    }

    /// <summary>The referee's card, or his whistle for any other call.</summary>
    internal static string IconOf(RefereeGesture typ) =>
        typ switch
        {
            RefereeGesture.YellowCard => file_yellowCard,
            RefereeGesture.RedCard or RefereeGesture.SecondYellow => file_redCard,
            _ => file_shaozi,
        };

    protected override Tween Leave()
    {
        Dim(img_bg, false, closeTime);
        return SlideOut(panel_info, OffScreen, closeTime);
    }

    protected override Node Build()
    {
        var root = Banner();
        // Laid out again with a title on both its lines, so that a first title of two lines has room for them.
        text_info.Text = new string('名', 2 * LongestName);
        root.LayoutNow();
        text_info.Text = "";
        return root;
    }

    Widget Banner() =>
        Root(
            img_bg = Dimmer(),
            panel_info = Kit.Band(
                    Tone.Reward,
                    Kit.Line(
                            img_icon = Kit.Image(96),
                            new Column(
                                text_info = Kit.Display().Lines(2).MaxHeight(64).ReserveLetters(2 * LongestName),
                                text_match_stage = Kit.Strong().Toned(Tone.Reward).ReserveLetters(LongestName)
                            )
                        )
                        .Gap(Theme.Margin)
                        .Pad(Theme.Loose, 0)
                        .Middle()
                )
                .Height(156)
                .Across(270)
        );

    static string? StageName(enMatchStage stage) =>
        stage switch
        {
            enMatchStage.准备 => "准备",
            enMatchStage.上半场 => "上半场",
            enMatchStage.中场休息 => "中场休息",
            enMatchStage.下半场 => "下半场",
            enMatchStage.加时赛下半场 => "加时赛下半场",
            enMatchStage.结束 => "结束",
            _ => null,
        };
}
