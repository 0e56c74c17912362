/*
 * Shows one of four cup groups at a time with two panels that take turns: the hidden one is filled
 * and slides in while the other slides out. Open starts at the club's own group, and the arrow
 * handlers change curIndex and call Slide. When the slide ends, refreshPanel reads the offsets to
 * tell which panel is now in view. isMoving blocks the arrows meanwhile, and ParentUIClose puts
 * both panels back in their starting places.
 */
using Bracket = System.Collections.Generic.Dictionary<uint, System.Collections.Generic.IList<Proto.HomeAwayFixture>>;

namespace Vantor.Client.Competitions;

/// <summary>The cup's first three rounds in four groups, one at a time on a carousel that wraps round.</summary>
[Layout(nameof(SubPageCupMatch_list1))]
public sealed partial class SubPageCupMatch_list1 : SubPageBase
{
    const float Width = 640;
    const float HalfSlide = 0.15f;
    const int maxIndex = 3;

    CupMatchSubPanel inPanel = null!;
    CupMatchSubPanel outPanel = null!;
    int curIndex;
    bool isMoving;
    Bracket matchData = [];

    public int CurrentGroup => curIndex;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        matchData = LeagueManager.Instance.CupHomeAwayData;
        subPanel_1.matchData = subPanel_2.matchData = matchData;
        text_matchStage.Key = "阶段一";
        // Assigns inPanel, which the SetData call below needs.
        refreshPanel();
        curIndex = getMeIndex() ?? 0;
        ShowGroupTitle();
        inPanel.SetData(curIndex);
    }

    public override void ParentUIClose()
    {
        recovery();
        base.ParentUIClose();
    }

    public void OnClick_right()
    {
        if (isMoving)
            return;
        Feedback.Click();
        curIndex = curIndex >= maxIndex ? 0 : curIndex + 1;
        Slide(1);
    }

    public void OnClick_left()
    {
        if (isMoving)
            return;
        Feedback.Click();
        curIndex = curIndex <= 0 ? maxIndex : curIndex - 1;
        Slide(-1);
    }

    /// <summary>The group of the club's first tie: rounds are searched from the first, whatever order the reply had.</summary>
    int? getMeIndex()
    {
        var uid = GameDataManager.Instance.userData.ID;
        // Each pair is a round and its ties per group. Tie indexes count from 1: in round 64,
        // index 9 gives (9 - 1) / 8 = 1, the second group.
        foreach (var (round, perGroup) in new (uint, uint)[] { (64, 8), (32, 4), (16, 2) })
        foreach (var tie in matchData.GetValueOrDefault(round) ?? [])
            if (new[] { tie.One, tie.Two }.Any(leg => leg?.RedTeam?.Uid == uid || leg?.BlueTeam?.Uid == uid))
                return (int)((tie.Index - 1) / perGroup);
        return null;
    }

    // A slide to the right brings the new group in from the right, and the old one leaves to the left.
    void Slide(int direction)
    {
        isMoving = true;
        text_group.Alpha = 0;
        // The callbacks use these locals, so the second half of the slide moves the same panel
        // even after the fields are swapped.
        var (leaving, coming) = (inPanel, outPanel);
        coming.SetData(curIndex);
        coming.Widget.Offset = new(direction * Width, 0);
        // The old panel leaves in two halves so that the title can change midway, while it is
        // invisible; it reappears once the panel is out.
        leaving
            .Widget.SlideXTo(-direction * Width / 2, HalfSlide)
            .OnComplete(() =>
            {
                ShowGroupTitle();
                leaving.Widget.SlideXTo(-direction * Width, HalfSlide).OnComplete(() => text_group.Alpha = 1);
            });
        coming
            .Widget.SlideXTo(0, 2 * HalfSlide)
            .OnComplete(() =>
            {
                isMoving = false;
                refreshPanel();
            });
    }

    /// <summary>
    /// The panel less than 320 from the centre is the one in view: after a slide to the right, one
    /// rests at 0 and the other at -640.
    /// </summary>
    void refreshPanel() =>
        (inPanel, outPanel) =
            Math.Abs(subPanel_1.Widget.Offset.X) < Width / 2 ? (subPanel_1, subPanel_2) : (subPanel_2, subPanel_1);

    void ShowGroupTitle() => text_group.Text = GameText.GetCupMatchGroupText(curIndex + 1);

    void recovery()
    {
        // Tweens are stopped before the offsets are set, or a running slide would move the panels
        // away again.
        subPanel_1.Widget.StopTweens();
        subPanel_2.Widget.StopTweens();
        curIndex = 0;
        subPanel_1.Widget.Offset = new(0, subPanel_1.Widget.Offset.Y);
        subPanel_2.Widget.Offset = new(Width, subPanel_2.Widget.Offset.Y);
        (inPanel, outPanel) = (subPanel_1, subPanel_2);
        isMoving = false;
        text_group.Alpha = 1;
    }
}
