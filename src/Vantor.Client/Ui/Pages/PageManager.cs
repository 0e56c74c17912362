namespace Vantor.Client.Ui;

/// <summary>Opens pages by name, keeps them, queues popups, and owns the overlays above them.</summary>
[GlobalManager(GlobalManagerAttribute.Service + 10)]
public sealed partial class PageManager : SingletonComponent<PageManager>
{
    /// <summary>How long the screen must have been free of pages before a queued popup opens.</summary>
    const float SecondsBetweenPopups = 1;

    readonly Dictionary<string, PageBase> PageDic = [];
    readonly Dictionary<string, SubPageBase> subPageDic = [];
    readonly List<PageBase> PopupPageList = [];

    // The popup that the queue brought up last, and with what, while it is open.
    (PageBase Page, object?[] Args)? broughtUp;

    // Whether one of the pages is open, as they stood at the count of pages' moves noted with it.
    (int Moves, bool Open) pagesOpen = (-1, false);

    // Seconds for which a queued popup might have opened: the game's own pages of a moment, such as those that follow
    // one another after a match, all go first.
    float time;

    /// <summary>How many moving full-screen backgrounds are shown; scenes rest their cameras meanwhile.</summary>
    public static int Count_backgroundMove { get; set; }

    /// <summary>Lets a page tell a close that a tutorial step forces from one by the player.</summary>
    public bool isClosePageForTriggleGuide { get; private set; }

    /// <summary>Opens a page in front of the others. Null if it is not open yet or failed, which the player is told.</summary>
    public PageBase? ShowPage(string pageName, params object?[] args) => ShowPage_noPool(pageName, false, args);

    /// <summary>As <see cref="ShowPage"/>, over the match.</summary>
    public PageBase? ShowPage_match(string pageName, params object?[] args) => ShowPage_noPool(pageName, true, args);

    /// <summary>Opens a page by its class, in front of the others; over the match if <paramref name="overMatch"/>.</summary>
    public TPage? Show<TPage>(PageArgs<TPage> args, bool overMatch = false)
        where TPage : PageBase => (TPage?)ShowPage_noPool(Layouts.NameOf(typeof(TPage)), overMatch, args);

    /// <summary>Opens a page that takes nothing.</summary>
    public TPage? Show<TPage>(bool overMatch = false)
        where TPage : PageBase<NoArgs> => (TPage?)ShowPage_noPool(Layouts.NameOf(typeof(TPage)), overMatch);

    public PageBase? ShowPage_noPool(string pageName, bool isMatch, params object?[] args)
    {
        if (PopPage(pageName, isMatch) is not { } page)
        {
            ShowTipForFuncNoOpen();
            return null;
        }
        if (page.IsClose)
        {
            page.root.ClosesOnTapOutside = page.TapOutsideCloses;
            MakeWayFor(page);
        }
        if (!TryOpen(page, args))
            return null;
        ObserverConfig.HideInfoPopupTip.Broadcast(false);
        return page;
    }

    /// <summary>
    /// Queues a popup, which opens once nothing else has been on the screen for a moment. One that already waits with
    /// the same arguments is not queued again.
    /// </summary>
    public PageBase? ShowPage_popup(string pageName, params object?[] args)
    {
        if (PopPage(pageName, false) is not { } page)
            return null;
        if (page.Enqueue(args))
        {
            PopupPageList.Add(page);
            WakeSteps();
        }
        return page;
    }

    public void ClearPopup()
    {
        foreach (var page in PopupPageList)
            page.Clear();
        PopupPageList.Clear();
    }

    /// <summary>Puts a page in front without opening it.</summary>
    public PageBase? PopPage(string pageName, bool isMatch)
    {
        var page = GetPage(pageName, isMatch);
        page?.root.Node.MoveToFront();
        return page;
    }

    /// <summary>The page on the given layer, built if need be but not opened.</summary>
    public PageBase? GetPage(string pageName, bool isMatch)
    {
        if (!PageDic.TryGetValue(pageName, out var page))
        {
            if ((page = Build<PageBase>(pageName)) is null)
                return null;
            Layouts.Create<PageWrap>().SetTarget(PageDic[pageName] = page);
        }
        page.root.Node.SetParent(isMatch ? UI_page_match : UI_page);
        return page;
    }

    public void buildPageNoOpen(string pageName, bool isMatch) => GetPage(pageName, isMatch);

    public void PreloadPage()
    {
        buildPageNoOpen(PageConfig.PagePlayer, false);
        buildPageNoOpen(PageConfig.Page_playerInfo, false);
    }

    /// <summary>The page if it has been built, open or not.</summary>
    public PageBase? GetPage_name(string pageName) => PageDic.GetValueOrDefault(pageName);

    /// <summary>The page of this class if it is open.</summary>
    /// <summary>Walks the pages without a query, as a match asks for its formation page after each substitution.</summary>
    public T? GetOpenPage<T>()
        where T : PageBase
    {
        // Over the pairs: the first reading of the values would make their collection.
        foreach (var (_, page) in PageDic)
            if (page is T { IsClose: false } open)
                return open;
        return null;
    }

    public bool IsOnMatchLayer(Node node) => node.IsUnder(UI_page_match);

    public bool GetPageIsActive(string pageName) => GetPage_name(pageName)?.root.Active == true;

    /// <summary>Whether a page or a message box is open. The pages are walked only after one has opened or closed.</summary>
    public bool IsHavePageActive()
    {
        if (pagesOpen.Moves != PageBase.Moves)
            pagesOpen = (PageBase.Moves, IsAnyOpen(static _ => true, andMessages: false));
        return pagesOpen.Open || MsgBoxManager.Instance.IsShowing;
    }

    /// <summary>How many times the scene has been asked whether a queued popup may show.</summary>
    internal int FreeScreenQuestions { get; private set; }

    public bool IsHaveHideMatchForecastPageActive() =>
        IsAnyOpen(static page => page.ForecastType == MATCH_FORECAST_TYPE.Hide);

    public void DestroyPage(PageBase page)
    {
        PageDic.Remove(page.PageName);
        pagesOpen = (-1, false);
        foreach (var tab in page.Node.GetBelow<SubPageBase>())
            subPageDic.Remove(tab.pageName);
        page.DestroyPage();
    }

    public void CloseAllPage()
    {
        CloseAllPage_main();
        CloseAllPage_match();
    }

    public void CloseAllPage_main() => CloseMainPagesExcept([]);

    /// <summary>Nothing that a match page planned for its own closing runs.</summary>
    public void CloseAllPage_match()
    {
        foreach (var page in OpenPagesOn(UI_page_match))
        {
            page.ClearCallbacks();
            page.CloseNow();
        }
    }

    public void ClosePageForTriggleGuide(params string[] namesToKeep)
    {
        isClosePageForTriggleGuide = true;
        CloseMainPagesExcept(namesToKeep);
        isClosePageForTriggleGuide = false;
    }

    /// <summary>The tab, built under <paramref name="parent"/> if need be but not opened.</summary>
    public SubPageBase? GetSubPage(string pageName, Node parent)
    {
        if (subPageDic.TryGetValue(pageName, out var tab))
        {
            // One tab serves several pages, as the player rankings serve every competition: it goes where it is asked.
            if (tab.Node.Parent != parent)
                tab.Node.Under(parent).SiblingIndex = 0;
            return tab;
        }
        if ((tab = Build<SubPageBase>(pageName)) is null)
        {
            ShowTipForFuncNoOpen();
            return null;
        }
        tab.Conceal();
        tab.Node.Under(parent).SiblingIndex = 0;
        return subPageDic[pageName] = tab;
    }

    public SubPageBase? GetSubPageByName(string pageName) => subPageDic.GetValueOrDefault(pageName);

    public void ShowTipForFuncNoOpen() => Feedback.Toast("功能暂未开放，敬请期待");

    protected override void OnWake()
    {
        base.OnWake();
        Count_backgroundMove = 0;
        Node.Add(BuildLayers());
        // A player's build holds no console: without the developer tools it is never made.
        if (ClientSettings.Current.DeveloperTools)
            Node.Add(testTool = Layouts.Create<CanvasTestTool>());
        ShowMainScenePagePanel();
        ObserverConfig.page_close.ListenUntilDestroyed(this, onHandlePageClose);
    }

    protected override void OnStep()
    {
        // The loading mask stands while a reply that the player awaits is on its way: what it opens comes first. While
        // a page is open the screen is not free, which needs no question to the scene. With none queued it has nothing
        // to do until the next is.
        if (PopupPageList.Count == 0)
        {
            time = 0;
            SleepSteps();
            return;
        }
        if (IsLoading || IsHavePageActive() || !IsScreenFree())
        {
            time = 0;
            return;
        }
        if ((time += Clock.Delta) < SecondsBetweenPopups)
            return;
        time = 0;
        var page = PopupPageList[0];
        PopupPageList.RemoveAt(0);
        page.root.Node.MoveToFront();
        page.root.ClosesOnTapOutside = true;
        var args = page.GetCurArgs();
        if (TryOpen(page, args) && !page.IsClose)
            broughtUp = (page, args);
    }

    bool IsScreenFree()
    {
        FreeScreenQuestions++;
        return MainScene.Instance?.CanPopupPage() == true;
    }

    // A queued popup never stays under a page that came after it, as one that a reply opens: it steps back into the
    // front of the queue, and comes again once the screen is free. What the player opens from the popup goes over it.
    void MakeWayFor(PageBase coming)
    {
        if (broughtUp is not var (popup, args) || popup == coming || popup.IsClose || popup.IsTouchedSinceOpened)
            return;
        broughtUp = null;
        popup.StepBack(args);
        PopupPageList.Insert(0, popup);
        WakeSteps();
    }

    // A known name without a layout is a feature that is not open yet; any other is a mistake.
    static T? Build<T>(string name)
        where T : View
    {
        if (!Layouts.Has(name) && typeof(PageConfig).GetFields().Any(known => name.Equals(known.GetValue(null))))
            return null;
        T? view = null;
        Log.Guard(() => view = (T?)Layouts.Create(name));
        return view;
    }

    // A page that fails half-way must not stay up, blocking the screen.
    static bool TryOpen(PageBase page, object?[] args)
    {
        try
        {
            page.Open(args);
            return true;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            page.CloseNow();
            Feedback.Toast("页面打开失败，请重试");
            return false;
        }
    }

    static PageBase[] OpenPagesOn(Node layer) =>
        [.. layer.Children.Where(wrap => wrap.Active).Select(wrap => wrap.Get<PageWrap>()!.target)];

    void CloseMainPagesExcept(string[] names)
    {
        // A page that is still growing into view goes too: left open, it would outlive the scene that it shows.
        foreach (var page in OpenPagesOn(UI_page).Where(page => !names.Contains(page.PageName)))
        {
            page.Callback_open = null;
            page.CloseNow();
        }
    }

    bool IsAnyOpen(Func<PageBase, bool> counts, bool andMessages = true)
    {
        foreach (var page in PageDic.Values)
        {
            if (!page.IsClose && counts(page))
                return true;
        }
        return andMessages && MsgBoxManager.Instance.IsShowing;
    }

    void onHandlePageClose(string pageName)
    {
        GetPage_name(pageName)?.root.Node.SiblingIndex = 0;
        if (broughtUp?.Page.PageName == pageName)
            broughtUp = null;
    }
}
