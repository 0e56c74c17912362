/*
 * Shows the office's entries as a strip of two pages behind a clipped window, turned by dragging
 * or by tapping the dots beneath. Build creates the strip and dots that TurnTo moves, so it has to
 * run before Open, which jumps back to the first page. mTargetValue holds the page being rested on
 * or glided to, and a drag is measured from it. Tapping an entry opens its page directly, or
 * requests data first and opens the page from the reply.
 */
namespace Vantor.Client.Grounds;

/// <summary>The office's menu of management screens, two pages wide.</summary>
public sealed class BuildOfficePanel(PageBuildPopupView parentUI) : View
{
    const float PageWidth = 600;
    const int EntriesPerPage = 6;
    /// <summary>
    /// A drag of exactly this length still counts as too short to turn the page.
    /// </summary>
    const float SwipeDistance = 50;
    const float GlideSeconds = 0.35f;
    const float IdleDotAlpha = 0.3f;

    Widget strip = null!;
    Widget img_dot_1 = null!;
    Widget img_dot_2 = null!;
    int mTargetValue;

    /// <summary>
    /// These three are the same widgets as the matching entries in the grid, assigned while Build
    /// lists them, so they are null until then.
    /// </summary>
    public Widget triggerGuideTarget_businessActivity { get; private set; } = null!;
    public Widget triggerGuideTarget_sponsor { get; private set; } = null!;
    public Widget triggerGuideTarget_homeSetup { get; private set; } = null!;

    static GuideManager Guide => GuideManager.Instance;

    static PageManager Pages => PageManager.Instance;

    /// <summary>
    /// Sideways travel since the press, negative to the left. It reads 0 while the guide holds, so
    /// a drag then leaves the strip in place and ends on the page it began on.
    /// </summary>
    static float Pull => Guide.GuideIsNoOver() ? 0 : Input.Position.X - Input.Pointer.PressPosition.X;

    public void Open()
    {
        Active = true;
        TurnTo(0, 0);
    }

    public void Close() => Active = false;

    protected override Node Build()
    {
        // The tutorial's three entries are on the first page, since it lets nobody swipe.
        Widget[] entries =
        [
            Entry(
                Tone.Info,
                Glyph.ShieldEdit,
                "俱乐部设置",
                "clubSetup",
                () => Allow(() => Pages.ShowPage(PageConfig.PageClubSetup))
            ),
            Entry(Tone.Go, Glyph.Stadium, "球场", BuildingController.StadiumBadge, () => Allow(VisitStadium)),
            triggerGuideTarget_businessActivity = Entry(
                Tone.Danger,
                Glyph.PartyPopper,
                "粉丝活动",
                "fansActivity",
                () =>
                    Fetch(
                        EnGuideStage.guide_trigger_BusinessActivity,
                        PageConfig.PageClubFansActivity,
                        done => BusinessActivityManager.Instance.RequestBusinessActivityInfo(_ => done())
                    )
            ),
            triggerGuideTarget_sponsor = Entry(
                Tone.Special,
                Glyph.Handshake,
                "赞助商",
                "sponsor",
                () =>
                    Fetch(
                        EnGuideStage.guide_trigger_sponsor,
                        PageConfig.PageSponsor,
                        SponsorManager.Instance.RequestSponsorInfoGet
                    )
            ),
            Entry(
                Tone.Reward,
                Glyph.Trophy,
                "荣誉",
                "gloryCup",
                () => Fetch(null, PageConfig.PageGlory, done => ClubManager.Instance.RequestHonorInfo(_ => done()))
            ),
            triggerGuideTarget_homeSetup = Entry(
                Tone.Info,
                Glyph.FlagVariant,
                "主场设置",
                "homeSetup",
                () =>
                    Fetch(
                        EnGuideStage.guide_trigger_homeSetup,
                        PageConfig.PageHomeSetup,
                        done => ClubManager.Instance.RequestMatchSetupInfo(_ => done())
                    )
            ),
            Entry(Tone.Go, Glyph.ChartLine, "财务", null, () => Allow(OpenFinances)),
            Entry(Tone.Special, Glyph.AccountTie, "董事会", "directorate", () => Allow(OpenBoard)),
            Entry(Tone.Reward, Glyph.Medal, "成就", "achievement", () => Pages.ShowPage(PageConfig.PageAchieve)),
        ];
        // Entries fill the pages in list order, three to a row: nine make a page of six and a page
        // of three. The home setup entry is the sixth, so one more entry put before it would push
        // it to the second page.
        strip = new Row(
            entries
                .Chunk(EntriesPerPage)
                .Select(page => Kit.Grid(EntriesPerPage / 2, page).Width(PageWidth).Pad(Theme.Tight))
        )
            .Align(Align.Start)
            .At(Anchor.TopLeft);
        var window = new Widget(strip).Clipped().Width(PageWidth).AlignSelf(Align.Center).Grow().Named("menu");
        // The offset is worked out afresh from the resting page, not added up: on page 1, a pull
        // of 30 to the right gives 30 - 600 = -570.
        window.Dragged += _ => strip.Offset = new(Pull - mTargetValue * PageWidth, 0);
        // A glide still running would go on moving the strip against the finger.
        window.DragStarted += _ => strip.StopTweens();
        // A short pull glides back to the current page. With two pages the direction alone picks
        // the target: -80 turns to page 1, 80 to page 0, even from that same page.
        window.DragEnded += _ =>
            TurnTo(
                MathF.Abs(Pull) <= SwipeDistance ? mTargetValue
                    : Pull < 0 ? 1
                    : 0,
                GlideSeconds
            );
        return Kit.Stack(window, Kit.Line(img_dot_1 = Dot(0), img_dot_2 = Dot(1)).Gap(0).Justify(Justify.Center))
            .Gap(0)
            .Grow();
    }

    static Widget Entry(Tone tone, Glyph glyph, string key, string? badge, Action onClick) =>
        new Button(
            onClick,
            Kit.Stack(Kit.IconTile(tone, glyph), Kit.Strong(key).Centered()).Middle().Pad(Theme.Tight),
            badge is null ? null : RedDot.For(badge)
        )
            .Skin(Theme.Card)
            .Height(156);

    static void Allow(Action action)
    {
        if (Feedback.ClickUnlessGuided())
            action();
    }

    // Opens a page once its data has come. During its own guide it is the one entry that works.
    static void Fetch(EnGuideStage? guide, string page, Action<Action> request)
    {
        // Read once at the tap and kept for the reply, so the guide steps on only if the tap was
        // made in its stage, whatever the stage is by then.
        bool isGuided = Guide.curGuideStage.guideStage == guide;
        if (isGuided)
            Feedback.Click();
        else if (!Feedback.ClickUnlessGuided())
            return;
        request(
            Feedback.Masked(() =>
            {
                // The page is shown before the guide advances, so the next step begins with it
                // already requested.
                Pages.ShowPage(page);
                if (isGuided)
                    Guide.NextStep();
            })
        );
    }

    /// <summary>
    /// Unlike the pages opened through Fetch, this one is handed the reply itself.
    /// </summary>
    static void OpenFinances() =>
        ClubManager.Instance.RequestFinanceInfo(
            Feedback.Masked<Proto.FinanceInfoResponse>(reply => Pages.ShowPage(PageConfig.PageFinanceInfo, reply))
        );

    static void OpenBoard()
    {
        // With directors already held, their page opens without a request. With none, the data is
        // asked for first and a different page opens, the directorate's information.
        if (DirectorateManager.Instance.GetItemDic().Count > 0)
            Pages.ShowPage(PageConfig.PageDirectorate);
        else
            DirectorateManager.Instance.RequestDirectorateInfo(() => Pages.ShowPage(PageConfig.PageDirectorateInfo));
    }

    Button Dot(int page) =>
        new Button(() => Allow(() => TurnTo(page, GlideSeconds)), Kit.Icon(Glyph.Circle, 18).At(Anchor.Center)).Sized(
            56,
            40
        );

    void VisitStadium()
    {
        // The popup holding this panel closes before the stadium opens.
        parentUI.Close();
        BuildingController.Instance.OpenStadium();
    }

    /// <summary>
    /// Moves the strip and lights the page's dot; both dragging and dots end here. Page 1 puts the
    /// strip at -600, and 0 seconds is used for the jump on opening.
    /// </summary>
    void TurnTo(int page, float seconds)
    {
        mTargetValue = page;
        // Stops an earlier glide so that two never pull the strip towards different pages.
        strip.StopTweens();
        strip.SlideXTo(-page * PageWidth, seconds);
        (img_dot_1.Alpha, img_dot_2.Alpha) = page == 0 ? (1f, IdleDotAlpha) : (IdleDotAlpha, 1f);
    }
}
