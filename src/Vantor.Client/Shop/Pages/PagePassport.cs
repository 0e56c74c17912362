/*
 * Runs the battle pass page: a level strip over one of three tab pages. Open selects a tab and
 * sets the strip at once, while later experience arrives through PassprotExpChange and is animated
 * by AnimateExp. _curTabIndex tells which tab page is open, -1 for none, and both OnClickClose and
 * OnClose close that tab and reset it. _lastLevel tells AnimateExp whether a level was gained
 * since the strip was last brought up to date.
 */
namespace Vantor.Client.Shop;

/// <summary>The battle pass: the level strip and three tabs, the level rewards, the season tasks and the daily tasks.</summary>
[Layout(PageConfig.PagePassport)]
public sealed partial class PagePassport : PageBase<PagePassport.Args>
{
    const float FillDelay = 0.3f;
    const float ShineSeconds = 0.9f;

    static readonly string[] _subPageNameArray =
    [
        PageConfig.SubPassportAward,
        PageConfig.SubPassportTask1,
        PageConfig.SubPassportTask2,
    ];

    [Inject]
    PassportManager passport = null!;

    uint _lastLevel;
    int _curTabIndex = -1;
    float _passTime;

    /// <param name="Tab">0 the rewards, 1 the season tasks, 2 the daily tasks.</param>
    public sealed record Args(int Tab = 0) : PageArgs<PagePassport>;

    public override bool IsPopup => false;

    public int ShownTab => _curTabIndex;

    public string LevelText => Text_trainLevel.Text;

    public string ProgressText => Text_trainProgress.Text;

    /// <summary>Where the tasks' experience flies to.</summary>
    public Widget ExpIcon => Obj_expIcon;

    protected override void Open(Args args)
    {
        ButtonGroup.SetDefult(args.Tab);
        effectScrip2.Active = false;
        // Levels gained before the opening are taken as already shown, so they bring no shine.
        _lastLevel = passport.PassportInfo.Level;
        // Animation is off for the first fill, so the bar jumps to its place on opening; later
        // changes move it.
        GreenBar_exp.IsNeedAnimation = false;
        ShowLevel();
        GreenBar_exp.IsNeedAnimation = true;
        Text_SpGiftTime.Text = TimeLeft();
    }

    public void UpdateView()
    {
        if (_curTabIndex >= 0)
            PageManager.Instance.GetSubPageByName(_subPageNameArray[_curTabIndex])?.UpdateViewInfo();
    }

    public override void OnClickClose()
    {
        if (_curTabIndex >= 0)
            PageManager.Instance.GetSubPageByName(_subPageNameArray[_curTabIndex])?.Close();
        // Set to -1 before the base call, so that an OnClose that follows doesn't close the tab
        // again.
        _curTabIndex = -1;
        base.OnClickClose();
    }

    protected override void AddListener() => ObserverConfig.PassprotExpChange.ListenWhileShown(this, OnExpChange);

    // Closed by a jump or by the new season, the tab is reopened and so refreshed at the next opening.
    protected override void OnClose()
    {
        if (_curTabIndex >= 0)
            PageManager.Instance.GetSubPageByName(_subPageNameArray[_curTabIndex])?.Close();
        _curTabIndex = -1;
        // Stops a waiting AnimateExp and the timer that hides the shine; Open hides the badge
        // itself next time.
        StopRoutines();
        GreenBar_exp.StopAnimation();
    }

    protected override void OnStep()
    {
        if (IsClose)
            return;
        _passTime += Clock.Delta;
        if (_passTime < 1)
            return;
        _passTime = 0;
        Text_SpGiftTime.Text = TimeLeft();
    }

    string TimeLeft() => TimeUtils.TimeToDHM(passport.SaveEndTime - GlobalData.RealTime);

    void onHandleButtonGroupClick(int index)
    {
        // A tap on the open tab changes nothing and plays no sound. After a close the index is -1,
        // so the same tab can be opened again.
        if (_curTabIndex >= 0 && index == _curTabIndex || index is < 0 or > 2)
            return;
        if (_curTabIndex >= 0)
            PageManager.Instance.GetSubPageByName(_subPageNameArray[_curTabIndex])?.Close();
        _curTabIndex = index;
        if (PageManager.Instance.GetSubPage(_subPageNameArray[index], Obj_SubParents) is { } tab)
        {
            tab.index = index;
            tab.Open();
        }
        SoundController.Instance.PlaySound(EnSound.switchh);
    }

    void ShowLevel()
    {
        var info = passport.PassportInfo;
        Text_trainLevel.Text = $"{info.Level}";
        if (passport.IsMaxLevel())
        {
            GreenBar_exp.progress = 1;
            Text_trainProgress.Text = "Max";
            return;
        }
        // The next level's row holds the experience needed: at level 4 with 30 of 120 the text is
        // 30/120 and the bar 0.25. A missing row or a need of 0 fills the bar instead of dividing
        // by zero.
        long needed = PassprotTable.Instance.GetConfig(info.Level + 1)?.Exp ?? 0;
        Text_trainProgress.Text = $"{info.Exp}/{needed}";
        GreenBar_exp.progress = needed > 0 ? info.Exp / (float)needed : 1;
    }

    void OnExpChange() => After(FillDelay, AnimateExp);

    void AnimateExp()
    {
        var info = passport.PassportInfo;
        uint level = info.Level;
        GreenBar_exp.StopAnimation();
        // Gaining several levels at once still takes this branch once, as _lastLevel goes straight
        // to the new level.
        if (_lastLevel < level)
        {
            _lastLevel = level;
            bool top = passport.IsMaxLevel();
            var row = PassprotTable.Instance.GetConfig(top ? level : level + 1);
            if (row is null)
                return;
            GreenBar_exp.animationUpdateCallback = f => Text_trainProgress.Text = $"{(long)(row.Exp * f)}/{row.Exp}";
            // Runs when the bar has filled, so the new level appears then and not earlier. Below
            // the top the bar is reset and given the share already gained toward the next level.
            GreenBar_exp.animationCompleteCallback = () =>
            {
                GreenBar_exp.StopAnimation();
                Text_trainLevel.Text = Text_LevelR2.Text = $"{level}";
                if (top)
                    Text_trainProgress.Text = "Max";
                else
                {
                    GreenBar_exp.Recovery();
                    GreenBar_exp.progress = info.Exp / (float)row.Exp;
                    Text_trainProgress.Text = $"{info.Exp}/{row.Exp}";
                }
                Shine();
            };
            GreenBar_exp.progress = 1;
            return;
        }
        if (PassprotTable.Instance.GetConfig(level + 1) is not { } next)
            return;
        GreenBar_exp.animationUpdateCallback = f => Text_trainProgress.Text = $"{(long)(next.Exp * f)}/{next.Exp}";
        GreenBar_exp.animationCompleteCallback = () =>
        {
            GreenBar_exp.StopAnimation();
            Text_trainProgress.Text = $"{info.Exp}/{next.Exp}";
        };
        // Set after both callbacks, so that they are in place when the bar starts to move.
        GreenBar_exp.progress = info.Exp / (float)next.Exp;
    }

    void Shine()
    {
        effectScrip2.Active = true;
        effectScrip2.Get<ShadowUpCGEffect>()?.PlayEffect();
        After(ShineSeconds, () => effectScrip2.Active = false);
    }

    void OnClick_buyLevel()
    {
        Feedback.Click();
        if (passport.IsMaxLevel())
            Feedback.Toast("已到达最高等级");
        else
            PageManager.Instance.Show<PagePassportBuyLevel>();
    }
}
