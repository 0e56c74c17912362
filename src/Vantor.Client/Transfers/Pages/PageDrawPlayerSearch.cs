/*
 * Plays the scout's search as two loops that run side by side. OnStep is the clock: it orbits one
 * marker, cycles the dots and takes one star level from _jumpNumQueue per step, while Hop and
 * PopFlag call each other to move RT_find from point to point. Open fills the queue and resets the
 * shared state before it starts the hops. The last level ends both loops, may raise a banner and
 * schedules endFind, which opens the page of finds and closes this one; OnClickNext gets there
 * early.
 */
using System.Numerics;

namespace Vantor.Client.Transfers;

/// <summary>The scout's search on the map: hops from country to country, a star count rising to the best find, then the finds.</summary>
[Layout(PageConfig.PageDrawPlayerSearch)]
public sealed partial class PageDrawPlayerSearch : PageBase<PageDrawPlayerSearch.Args>
{
    const int _jumpNum = 4;
    /// <summary>
    /// Both limits are compared with the last level alone: 16 to 20 shows Obj_Good1, 21 and above
    /// shows Obj_Good2, and anything lower shows no banner.
    /// </summary>
    const uint _showTipStar1 = 16;
    const uint _showTipStar2 = 21;
    const float StepSeconds = 1.3f;
    const float DotSeconds = 0.5f;
    const float HopSeconds = 0.8f;
    const float CircleDegreesPerSecond = 160;
    static readonly string[] Dots = ["", ".", "..", "..."];

    readonly Queue<uint> _jumpNumQueue = [];
    uint _ballScoutConfigId;
    /// <summary>
    /// Seconds since the last level was shown. Open starts it at 1, so the first level comes after
    /// 0.3 s rather than the full 1.3 s; a negative value means the count has stopped.
    /// </summary>
    float _curTime;
    int _curDotIndex;
    float _curDotTime;
    float circle;
    int _curPointIndex = -1;
    /// <summary>
    /// Keeps the Hop and PopFlag chain alive. Once it is false, the next Hop returns and nothing
    /// starts another slide.
    /// </summary>
    bool hopping;

    /// <param name="MaxStar">the best star level among the finds</param>
    /// <param name="ConfigId">the scout</param>
    public sealed record Args(uint MaxStar, uint ConfigId) : PageArgs<PageDrawPlayerSearch>;

    public override bool IsPopup => false;

    protected override void Open(Args args)
    {
        // The tutorial's spotlight was on the scout's button, under this page; the search is only to be watched.
        if (GuideManager.Instance.GuideIsNoOver())
        {
            GuideManager.Instance.hideMask();
            GuideManager.Instance.hideHand();
        }
        SoundController.Instance.PlaySound(EnSound.search);
        _ballScoutConfigId = args.ConfigId;
        (_curTime, _curDotIndex, _curDotTime) = (1, 0, 0);
        CurPlayerStars.SetStarInfo(0, 1);
        CurPlayerStars.Active = false;
        _jumpNumQueue.Clear();
        foreach (uint level in AuctionRules.SearchLevels(args.MaxStar, _jumpNum, Rng.Range))
            _jumpNumQueue.Enqueue(level);
        _curPointIndex = -1;
        RT_find.StopTweens();
        RT_find.Offset = new(0, -158);
        (RT_find.Active, Obj_find2.Active, Obj_Good1.Active, Obj_Good2.Active) = (true, true, false, false);
        foreach (var group in Obj_PointParentList)
            group.Active = true;
        // Must be set before Hop, which returns at once while it is false.
        hopping = true;
        Hop();
    }

    public void OnClickNext()
    {
        Feedback.Click();
        endFind();
    }

    public void endFind()
    {
        // If the finds are already open they are left as they are; otherwise they are shown for
        // the scout this search was opened with.
        if (PageManager.Instance.GetOpenPage<PageDrawPlayerSelect>() is null)
            PageManager.Instance.Show(new PageDrawPlayerSelect.Args(_ballScoutConfigId));
        Close();
    }

    protected override void OnClose()
    {
        // Lowered first, so that a Hop reached during or after the close does nothing.
        hopping = false;
        RT_find.StopTweens();
        StopRoutines();
    }

    protected override void OnStep()
    {
        // At 160 degrees a second a full turn takes 2.25 s; the marker keeps 26 units from a
        // centre that lies 16 along Y.
        circle += CircleDegreesPerSecond * Clock.Delta;
        float radians = circle * MathF.PI / 180;
        Obj_find2.Offset = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * 26 + new Vector2(0, 16);
        if ((_curDotTime += Clock.Delta) >= DotSeconds)
        {
            _curDotTime = 0;
            _curDotIndex = (_curDotIndex + 1) % Dots.Length;
            Text_tip2.Text = Dots[_curDotIndex];
        }
        // The test for a negative value comes first, so a stopped count is not added to and stays
        // stopped.
        if (_curTime < 0 || (_curTime += Clock.Delta) < StepSeconds)
            return;
        _curTime = 0;
        // Reached with an empty queue only if Open queued no levels, because the last level stops
        // the count below.
        if (!_jumpNumQueue.TryDequeue(out uint star))
        {
            endFind();
            return;
        }
        CurPlayerStars.Active = true;
        CurPlayerStars.SetStarInfoWithEffect(0, star);
        // While levels remain, the hops go on; what follows runs once, for the final level.
        if (_jumpNumQueue.Count > 0)
            return;
        if (star >= _showTipStar2)
            ShowBanner(Obj_Good2);
        else if (star >= _showTipStar1)
            ShowBanner(Obj_Good1);
        hopping = false;
        (RT_find.Active, Obj_find2.Active) = (false, false);
        foreach (var group in Obj_PointParentList)
            group.Active = false;
        _curTime = -1;
        After(2.3f, endFind);
    }

    /// <summary>
    /// Picks a group other than the last, then a point within it, and slides there. Starting from
    /// -1, the first hop may take any group.
    /// </summary>
    void Hop()
    {
        if (!hopping || Obj_PointParentList.Length == 0)
            return;
        // One group alone may be chosen again; otherwise each hop goes elsewhere.
        int group;
        do group = Rng.Range(0, Obj_PointParentList.Length);
        while (group == _curPointIndex && Obj_PointParentList.Length > 1);
        _curPointIndex = group;
        // The same index is used for the group's widget and for its points, so both collections
        // must keep the same order, and a chosen group needs at least one point.
        var points = indexToV3List[group];
        var point = points[Rng.Range(0, points.Count)];
        RT_find.StopTweens();
        RT_find.SlideTo(point.V3 + new Vector2(0, 36), HopSeconds).OnComplete(() => PopFlag(point));
    }

    /// <summary>
    /// Raises the country's flag at the point just reached and starts the next hop without waiting
    /// for it. The flag lives 1 + 0.1 + 0.2 = 1.3 s and a slide takes 0.8 s, so the next flag can
    /// rise before this one is gone.
    /// </summary>
    void PopFlag(DrawV3AndCountryId point)
    {
        var flag = new Picture(Sprites.Get(GameImage.GetCountryIcon(point.CountryId))).Sized(40, 28);
        flag.Under(point.Trans);
        flag.LocalScale = new(1.5f, 0, 1);
        new Sequence(flag)
            .Then(ScaleY(flag, 1.5f, 1).Eased(Ease.OutElastic))
            .Hold(0.1f)
            .Then(ScaleY(flag, 0, 0.2f))
            .OnComplete(() => flag.Destroy());
        Hop();
    }

    /// <summary>
    /// Opens the banner as a thin strip, widening it before raising it, and folds it away in
    /// reverse order.
    /// </summary>
    void ShowBanner(Widget banner)
    {
        SoundController.Instance.PlaySound(EnSound.starPlayer);
        banner.Active = true;
        banner.LocalScale = new(0, 0.2f, 1);
        new Sequence(banner)
            .Then(ScaleX(banner, 1, 0.2f))
            .Then(ScaleY(banner, 1, 0.4f))
            .Hold(1.5f)
            .Then(ScaleY(banner, 0.2f, 0.4f))
            .Then(ScaleX(banner, 0, 0.2f))
            .OnComplete(() => banner.Active = false);
    }

    /// <summary>
    /// Writes back a copy of the scale with one axis changed, so a tween on X leaves the Y that an
    /// earlier step reached, and ScaleY does the same for X.
    /// </summary>
    static Tween ScaleX(Widget widget, float to, float seconds) =>
        Tween.To(
            widget,
            () => widget.LocalScale.X,
            x => widget.LocalScale = widget.LocalScale with { X = x },
            to,
            seconds
        );

    static Tween ScaleY(Widget widget, float to, float seconds) =>
        Tween.To(
            widget,
            () => widget.LocalScale.Y,
            y => widget.LocalScale = widget.LocalScale with { Y = y },
            to,
            seconds
        );

    /// <summary>A search point: where it lies on the map, its country and its node.</summary>
    sealed record DrawV3AndCountryId(Vector2 V3, uint CountryId, Widget Trans);
}
