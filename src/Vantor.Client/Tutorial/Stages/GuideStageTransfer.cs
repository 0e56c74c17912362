using System.Numerics;

namespace Vantor.Client.Tutorial;

/// <summary>Stage 4: a scout's search on the transfer market, and the signing of one of his finds.</summary>
public sealed class GuideStageTransfer() : MainGuideStage(EnGuideStage.stage_transfer, 6)
{
    /// <summary>The sub-step that the scout button runs, and the one that points at the second scout.</summary>
    public const int ScoutStep = 3,
        SecondScoutStep = 6;

    public string str1 = "太好了！获得了资金，我们可以引进强力的球员。";
    public string str2 = "星级越高，能力越强！让我们签下一名球员！";

    protected override void RunSubStep(int subStep)
    {
        switch (subStep)
        {
            case 0:
                CloseCoach();
                Assistant(str1);
                Sound(EnSound.guide_en);
                break;
            case 1:
                CloseAssistant();
                if (MainUIController.Exists)
                {
                    var bar = MainUIController.Instance.mainUI_bottom;
                    bar.ShowSelf();
                    bar.ShowTransButtonForGuide();
                    Hand(bar.mainBtn_5.Widget, -20, 20, HandHalfTurn);
                }
                break;
            case 2:
                PointAtScout(1, new(-100, 0), HandQuarterRight);
                break;
            case 3:
                // The talk is of the finds' stars: it stands below the cards, not over them.
                Assistant(str2, block: true);
                Guide.layer_xiaomei.Lower();
                break;
            case 4:
                CloseAssistant();
                if (PageThere<PageDrawPlayerSelect>(PageConfig.PageDrawPlayerSelect) is not { } draw)
                    break;
                if (draw.GetGuideHandTarget() is { } get)
                    DelayedSpotlight(draw, get, isCricle: true, new(-100, 0), HandQuarterRight);
                else
                {
                    // Nothing to sign: the same road as a player without scout points, on to the line-up.
                    draw.Close();
                    Guide.SaveGuideStage(EnGuideStage.stage_formation);
                    PointAtSecondScout();
                    curSubStep = SecondScoutStep;
                }
                break;
            case 5:
                PageThere<PageDrawPlayerSelect>(PageConfig.PageDrawPlayerSelect)?.Close();
                Guide.SaveGuideStage(EnGuideStage.stage_formation);
                break;
            case 6:
                PointAtSecondScout();
                break;
        }
    }

    static void PointAtSecondScout() => PointAtScout(2, new(50, 50), HandQuarterLeft);

    static void PointAtScout(int which, Vector2 handOffset, int handDir)
    {
        if (PageThere<PageTransfer>(PageConfig.PageTransfer) is { } market)
            DelayedSpotlight(market, market.GetGuideHandTarget(which), isCricle: true, handOffset, handDir);
    }

    /// <summary>The line-up stage was saved with the signing; it starts when the transfer page closes.</summary>
    protected override void Exit() => Guide.ChangeGuideStage(EnGuideStage.stage_formation);
}
