/*
 * Announces the final score, with a cup for the user's win and a whistle for any other result.
 * Open reads its five arguments by position, fills the score panel and shows the forfeit card over
 * it if a side was short of players. Continuing closes the page, and ends the match from here only
 * while the guide leads it.
 */
namespace Vantor.Client.Match;

/// <summary>The full-time result. Arguments: the red and the blue team, their scores, and whether a side forfeited.</summary>
[Layout(PageConfig.PageMatchOver_result)]
public sealed class PageMatchOver_result : MatchOverPage
{
    const string understaffed_text = "因<color=#ff8800>{0}</color>队人数不足，比赛直接判其<color=#ff0000>负</color>";

    readonly MatchResultPanel matchResultPanel = Layouts.Create<MatchResultPanel>();

    Widget panel_win = null!;
    Widget img_whistle = null!;
    Widget panel_forfeit = null!;
    Label text_Understaffed_tip = null!;

    public Widget btn_goon { get; private set; } = null!;

    public override bool IsNeedBG => true;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        // The casts are unchecked, so a missing argument or one of another type throws here. The
        // order is red, blue, red's score, blue's score, forfeit.
        var (red, blue) = ((Battle.Team)args[0]!, (Battle.Team)args[1]!);
        var (redScore, blueScore, isUnderstaffed) = ((int)args[2]!, (int)args[3]!, (bool)args[4]!);
        matchResultPanel.SetData(red, blue, redScore, blueScore);
        // Has to run before isWin is read below, since it sets the matchResult that isWin tests.
        getMatchResult(red.Uid, blue.Uid, redScore, blueScore);
        (panel_win.Active, img_whistle.Active) = (isWin, !isWin);
        panel_win.Scaled(0).ScaleTo(1, 0.5f).Eased(Ease.OutBack);
        // At 3:0 blue is named, at 0:3 red. The name goes into a text with colour tags, so it is
        // escaped to keep its own characters from being read as markup.
        string loser = RichText.Escape((blueScore < redScore ? blue : red).Name);
        text_Understaffed_tip.Text = LanguageManager.Format(understaffed_text, loser);
        panel_forfeit.Active = isUnderstaffed;
    }

    protected override void OnClose() => matchResultPanel.Close();

    // Outside the tutorial the feed goes on, through the page's closing.
    protected override void OnClick_goon()
    {
        OnClickClose();
        if (!GuideManager.Instance.GuidesTheMatch)
            return;
        EndMatch();
        GuideManager.Instance.NextStep();
    }

    protected override Node Build() =>
        new Widget(
            panel_win = new Widget(Kit.Radiance(Tone.Reward, 560), Kit.Image("image_cup_1", 220)).At(0, 330),
            img_whistle = Kit.IconTile(Tone.Info, Glyph.Whistle, 140).At(0, 310),
            Kit.Display("全场结束").Outlined().At(0, 170),
            Kit.Stack(
                    matchResultPanel,
                    panel_forfeit = Kit.Card(text_Understaffed_tip = Kit.Strong().Lines(3).Centered())
                )
                .Sized(600, 400)
                .At(0, -110),
            btn_goon = Kit.Hero("继续", OnClick_goon).At(Anchor.Bottom, 0, 96)
        ).Fill();
}
