/*
 * Shows one referee of the manager's list at a time and lets the player page round it in a circle.
 * Page moves curIndex and starts the slide, setInfo fills the card half-way through, and setTime
 * or DrawOverdue settles the contract state in running. Signing goes through a confirm dialog to
 * ClubManager, while setting or dropping the home referee goes through Save. OnStep watches the
 * shown contract and redraws it when it runs out.
 */
using System.Numerics;

namespace Vantor.Client.Club;

/// <summary>The referees one at a time: sign or renew one's contract, make him the home referee, or go back to chance.</summary>
[Layout(PageConfig.PageRefereeSelect)]
public sealed partial class PageRefereeSelect : PageBase<NoArgs>
{
    /// <summary>
    /// Seconds for half a slide. The leaving picture makes two moves of 0.15 and the coming one a
    /// single move of 0.3, so both end together.
    /// </summary>
    const float HalfSlide = 0.15f;
    const float Width = 640;
    static readonly Color Running = new(1, 1, 1, 1);
    static readonly Color Overdue = new(1, 0, 0, 1);

    readonly Ticker second = new();
    List<Proto.Referee> refereeList = [];
    /// <summary>
    /// The target of the latest paging. It changes as the slide starts, while define follows only
    /// half-way, so the two differ for 0.15 seconds.
    /// </summary>
    int curIndex;
    int maxIndex;
    Conf.RefereesDefine? define;
    /// <summary>
    /// True during a slide. Paging, signing, setting and cancelling all return early while it is
    /// set, so none of them acts on a referee who is just changing.
    /// </summary>
    bool isMoving;
    /// <summary>
    /// Whether the shown referee has a contract with time left. Only setTime and DrawOverdue write
    /// it.
    /// </summary>
    bool running;

    public override bool IsPopup => false;

    static RefereeManager Referees => RefereeManager.Instance;

    protected override void Open(NoArgs args)
    {
        refereeList = Referees.RefereeList;
        // An empty list gives -1, but Page returns before using it, and Row and Current answer
        // null.
        maxIndex = refereeList.Count - 1;
        PlaceImages();
        define = Row(curIndex);
        inImg.SetSprite(define?.Image ?? "");
        setInfo();
    }

    public void OnClick_left() => Page(-1);

    public void OnClick_right() => Page(1);

    public void OnClick_sign()
    {
        Feedback.Click();
        if (isMoving || define is null)
            return;
        text_boxPrice.Text = text_price.Text;
        panel_msgBox.Active = true;
    }

    public void OnClick_Ok_msgBox()
    {
        Feedback.Click();
        ClosingShield.Hide(panel_msgBox);
        if (define is not { } row)
            return;
        ClubManager.Instance.RequestSignReferee(
            row.Id,
            Feedback.Masked<Proto.SignRefereeResponse>(_ =>
            {
                // Redraws the time and the buttons at once, without paging away and back.
                setTime();
                Feedback.Toast("成功签约");
                ObserverConfig.change_redDot.Broadcast(RefereeManager.RedDotKey(row.Id), false, null);
                PlatformReportManager.Instance.ReportSpendCoins("SignReferee", row.Price);
            })
        );
    }

    public void OnClick_cancel_msgBox()
    {
        Feedback.Click();
        ClosingShield.Hide(panel_msgBox);
    }

    public void OnClick_CloseMsgBox() => OnClick_cancel_msgBox();

    public void OnClick_set()
    {
        Feedback.Click();
        if (isMoving || define is null)
            return;
        // Only a referee under a running contract can become the home referee.
        if (!running)
        {
            Feedback.Toast("请先签约裁判");
            return;
        }
        Save(define.Id, "修改成功");
    }

    public void OnClick_cancel()
    {
        Feedback.Click();
        // A referee id of 0 in the setup stands for no chosen one. No contract is needed for this.
        if (!isMoving)
            Save(0, "取消成功");
    }

    protected override void OnStep()
    {
        // The running test comes first, so the ticker is asked only while there is a contract to
        // watch.
        if (!running || !second.IsDue())
            return;
        // DrawOverdue clears running, so the switch is made once for each contract that runs out.
        if (Current() is not { } referee || TimeUtils.SecondsUntil(referee.Time) <= 0)
            DrawOverdue();
    }

    protected override void OnClose()
    {
        panel_msgBox.Active = false;
        // The slides are stopped before the offsets are set back, or a running one could move the
        // pictures again.
        img1.StopTweens();
        img2.StopTweens();
        curIndex = 0;
        img1.Offset = Vector2.Zero;
        img2.Offset = new(Width, 0);
        (inImg, outImg) = (img1, img2);
        isMoving = false;
    }

    void Save(uint referee, string done)
    {
        var setup = HomeSetups.Current();
        setup.Referee = referee;
        HomeSetups.Save(
            setup,
            () =>
            {
                // Runs as the callback of HomeSetups.Save, so the page is still open while the
                // save is under way.
                Close();
                Feedback.Toast(done);
            }
        );
    }

    void Page(int by)
    {
        Feedback.Click();
        if (isMoving || refereeList.Count == 0)
            return;
        // Wraps at both ends: with three referees, maxIndex is 2, a step right from 2 gives 0 and
        // a step left from 0 gives 2.
        curIndex = by > 0 ? (curIndex >= maxIndex ? 0 : curIndex + 1) : (curIndex <= 0 ? maxIndex : curIndex - 1);
        var next = Row(curIndex);
        SetMoving(true);
        outImg.SetSprite(next?.Image ?? "");
        // For a step right side is 640: the new picture starts at 640 and goes to 0, while the old
        // one goes to -320 and then -640. A step left mirrors this.
        float side = by > 0 ? Width : -Width;
        outImg.StopTweens();
        outImg.Offset = new(side, 0);
        // Held in a local because inImg may name the other picture by the time the callback runs.
        var leaving = inImg;
        leaving.StopTweens();
        leaving
            .SlideTo(new(-side / 2, 0), HalfSlide)
            .Eased(Ease.Linear)
            .OnComplete(() =>
            {
                // The card changes at the half-way point, when both pictures are equally far from
                // the middle.
                define = next;
                setInfo();
                leaving.SlideTo(new(-side, 0), HalfSlide).Eased(Ease.Linear);
            });
        outImg
            .SlideTo(Vector2.Zero, HalfSlide * 2)
            .Eased(Ease.Linear)
            .OnComplete(() =>
            {
                SetMoving(false);
                // The picture that has arrived is now at 0, so it takes the role of inImg for the
                // next step.
                PlaceImages();
            });
    }

    void SetMoving(bool moving)
    {
        isMoving = moving;
        btn_set.Interactable = btn_cancel.Interactable = btn_sign.Interactable = !moving;
    }

    // The picture in the middle of the screen is the one shown; the other waits to slide in.
    void PlaceImages() => (inImg, outImg) = MathF.Abs(img1.Offset.X) < Width / 2 ? (img1, img2) : (img2, img1);

    void setInfo()
    {
        if (define is not { } row)
            return;
        text_name.Text = LanguageManager.GetLanguageString(row.Name);
        img_flag.SetSprite(GameImage.GetCountryIcon(row.Nations));
        text_describe.Text = LanguageManager.GetLanguageString(row.Describe);
        text_price.Text = LanguageManager.Format("{0}/30天", row.Price);
        redDot.key = RefereeManager.RedDotKey(row.Id);
        redDot.UpdateData();
        setTime();
    }

    void setTime()
    {
        var referee = Current();
        // No referee and no time left are drawn alike, as unsigned.
        if (referee is null || TimeUtils.SecondsUntil(referee.Time) <= 0)
        {
            DrawOverdue();
            return;
        }
        running = true;
        text_time.Color = Running;
        text_time.Text = DateText.Full(TimeUtils.TimeStamp2DateTime(referee.Time));
        btn_sign.Label.Key = "续约";
        // Missing setup data makes the comparison false, so the page then offers to set the
        // referee and not to cancel him.
        bool home = GameDataManager.Instance.matchSetupInfo?.Setup?.Referee == referee.Id;
        (btn_set.Active, btn_cancel.Active) = (!home, home);
    }

    void DrawOverdue()
    {
        running = false;
        (btn_set.Active, btn_cancel.Active) = (true, false);
        text_time.Color = Overdue;
        text_time.Key = "未签约";
        btn_sign.Label.Key = "签约";
    }

    Proto.Referee? Current() => curIndex >= 0 && curIndex < refereeList.Count ? refereeList[curIndex] : null;

    Conf.RefereesDefine? Row(int index) =>
        index >= 0 && index < refereeList.Count ? RefereeTable.Instance.GetRefereeInfo(refereeList[index].Id) : null;
}
