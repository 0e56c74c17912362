/*
 * Draws one row of the activity list; the index given at construction decides which page a tap
 * opens and whether the row shows a countdown. Build creates the time line and its label, so it
 * has to run before OnEnable, which sets the line's visibility and writes the first text. From
 * then on OnStep rewrites the text about once a second. Both timed rows count down to the same
 * value, the passport's SaveEndTime, and not to an end of their own.
 */
namespace Vantor.Client.LiveOps;

/// <summary>One entry of the activity list, which opens its activity; the seasonal ones show the time left.</summary>
public sealed class ItemAcitivity(int index, string name, string sprite, string badge = "") : View
{
    public const int LuckyShot = 0;
    public const int StoryGifts = 1;
    public const int SeasonRecharge = 2;
    public const int WinnerCup = 3;

    Label Text_endTime = null!;
    Widget timeLine = null!;
    bool _showTime;
    bool _isOk = true;
    float _passTime;

    public int Index => index;

    public string TimeText => Text_endTime.Text;

    public void OnClickItem()
    {
        Feedback.Click();
        var activities = ActivityManager.Instance;
        switch (index)
        {
            case LuckyShot when !_isOk:
                Feedback.Toast("活动未开启");
                break;
            case LuckyShot:
                OpenFresh(PageConfig.PageLuckyShoot);
                WriteTime();
                break;
            case StoryGifts:
                PageManager.Instance.ShowPage(PageConfig.PageChallengeStoryGift);
                // The guide moves on only when it is waiting at this very stage; an ordinary tap
                // leaves it where it is.
                if (GuideManager.Instance.curGuideStage.guideStage == EnGuideStage.guide_trigger_ZMDGiftBox)
                    GuideManager.Instance.NextStep();
                break;
            case SeasonRecharge:
                OpenFresh(PageConfig.PageSeasonPay);
                break;
            case WinnerCup:
                PageManager.Instance.ShowPage(PageConfig.PageWinnerCupActivity);
                break;
            default:
                Feedback.Toast("敬请期待");
                break;
        }

        // When the manager wants new info, the page is shown from the reply's callback, so it
        // opens after the data has come; otherwise it opens at once.
        void OpenFresh(string page)
        {
            if (activities.NeedNewActivityInfo)
                activities.RequestActivityInfo(_ => PageManager.Instance.ShowPage(page));
            else
                PageManager.Instance.ShowPage(page);
        }
    }

    protected override void OnEnable()
    {
        _showTime = index is LuckyShot or SeasonRecharge;
        timeLine.Active = _showTime;
        WriteTime();
    }

    protected override void OnStep()
    {
        if (!_showTime)
            return;
        _passTime += Clock.Delta;
        if (_passTime < 1)
            return;
        // The overshoot is dropped, which does no harm: the text is computed from the real time
        // and not from a sum of these ticks.
        _passTime = 0;
        WriteTime();
    }

    protected override Node Build()
    {
        var row = new Button(
            OnClickItem,
            new Widget(
                Kit.Banner(sprite).Fill(),
                new Box(Theme.Scrim).Fill(),
                Kit.Stack(
                        Kit.Title(name).Outlined(),
                        timeLine = Kit.Line(Kit.Icon(Glyph.Clock, 24), Text_endTime = Kit.Strong()).Gap(6)
                    )
                    .Gap(Theme.Tight)
                    .Pad(Theme.Loose)
                    .At(Anchor.Left)
            ).Untouchable()
        )
            .Height(200)
            .Skin(Theme.Card)
            .Clipped();
        // The dot is a sibling of the row and not its child, because the row is clipped and the
        // dot would be cut with it.
        return badge.Length > 0 ? new Widget(row, RedDot.For(badge)) : row;
    }

    void WriteTime()
    {
        if (_showTime)
            Text_endTime.Text = TimeUtils.TimeToDHM(PassportManager.Instance.SaveEndTime - GlobalData.RealTime);
    }
}
