/*
 * Follows the begin and end notices of fans' events and shows the matching set under a countdown
 * bar. The sets are created hidden and empty with the view; BeginActivity picks one by the event's
 * type, closes the one before it and opens the new one, which builds its model on first opening.
 * curActivity holds the set on show, or null, and OnStep keeps the bar in step with the manager's
 * countdown only while there is one.
 */
namespace Vantor.Client.Grounds;

/// <summary>Shows the running fans' event on the square, with its countdown.</summary>
public sealed class FansActivityControlleer : View
{
    readonly FansActivity[] activityList =
    [
        Layouts.Create(new FansActivity([1, 4], VisitorArt.Stage, hosted: true)),
        Layouts.Create(new FansActivity([5], VisitorArt.Stage, hosted: true)),
        Layouts.Create(new FansActivity([3, 7], VisitorArt.Stage, hosted: true)),
        Layouts.Create(new FansActivity([2], VisitorArt.Market, hosted: false)),
        Layouts.Create(new FansActivity([6], VisitorArt.Market, hosted: false)),
    ];

    Widget progressBar = null!;
    ProgressBar progress = null!;
    Label text_progress = null!;
    int shownSeconds;

    public FansActivity? curActivity { get; private set; }

    /// <summary>
    /// Null both for an id without a table row and for a row whose type is in no set. An event of
    /// type 7 gets the third set, which lists 3 and 7.
    /// </summary>
    public FansActivity? getActivity(uint id) =>
        BusinessActivityTable.Instance.GetBusinessActivity(id) is { } row
            ? Array.Find(activityList, set => set.ActivityTyp.Contains(row.Type))
            : null;

    public void BeginActivity(uint id, bool isShowTalk)
    {
        // Returns before anything is closed, so a set already on show stays when the new event has
        // none.
        if (getActivity(id) is not { } activity)
            return;
        curActivity?.Close();
        (curActivity, progressBar.Active) = (activity, true);
        activity.Open();
        ShowCountdown();
        JYCamera.Instance.CameraMoveTo(
            Node.Position,
            isShowTalk
                ? () =>
                    PageManager.Instance.ShowPage(
                        PageConfig.PageBuildSuccessTalk,
                        GameText.GetFansActivityXiaomeiTalk(id)
                    )
                : null
        );
    }

    public void EndActivity()
    {
        curActivity?.Close();
        (curActivity, progressBar.Active) = (null, false);
    }

    protected override void OnStart()
    {
        ObserverConfig.FansActivityBeginNotify.ListenUntilDestroyed(this, id => BeginActivity(id, isShowTalk: true));
        ObserverConfig.FansActivityEndNotify.ListenUntilDestroyed(this, (_, _) => EndActivity());
    }

    protected override void OnStep()
    {
        // Drawn anew only when the countdown's number changes, not at every step.
        if (curActivity is not null && shownSeconds != BusinessActivityManager.Instance.countDown)
            ShowCountdown();
    }

    protected override Node Build()
    {
        var bar = Kit.Plate(
                new Column(text_progress = Kit.Small().OneLine(), progress = Kit.Bar(Tone.Go).Height(8)).Gap(2)
            )
            .Untouchable();
        progressBar = new FloatingCanvas(CanvasOrder.WorldLabels, bar) { LocalPosition = new(0, 8, 0) }.Hidden();
        return new Node { LocalAngles = new(0, SitePlan.ViewAngles.Y, 0) }
            .Placed(SitePlan.EventGround)
            .Add(activityList.Select(set => set.Node))
            .Add(progressBar);
    }

    void ShowCountdown()
    {
        // Kept for OnStep to compare with. The float cast below keeps the fraction: with half the
        // run left the bar stands at 0.5.
        shownSeconds = BusinessActivityManager.Instance.countDown;
        (text_progress.Text, progress.Value) = (
            TimeUtils.GetTimeString(shownSeconds),
            shownSeconds / (float)BusinessActivityManager.RunSeconds
        );
    }
}

/// <summary>The set of some kinds of event, built when first needed. A hosted one has a footballer of the club on its stage.</summary>
public sealed class FansActivity(uint[] types, Func<int, Node> model, bool hosted) : View
{
    PlayerBody? playerBody;

    public IReadOnlyList<uint> ActivityTyp => types;

    public void Open()
    {
        // No children means a first opening, so the model must go in before the footballer does.
        // It is built for the first type of the group: the set for 1 and 4 calls model(1) for
        // either event.
        if (Node.Children.Count == 0)
            Node.Add(model((int)types[0]));
        Active = true;
        if (hosted)
            SetAppearance();
    }

    public void Close() => Active = false;

    public void SetAppearance()
    {
        // The first in training, or failing him the first of the club's own team; with neither,
        // the stage is left as it was.
        var player =
            TrainController.Instance.roleList.FirstOrDefault()?.playData
            ?? TeamManager.Instance.teamPlayerDataSelf.allPlayer.FirstOrDefault();
        if (player is null)
            return;
        // The body is built once and kept, while its data is set at every opening, as another
        // player may come first by then.
        if (playerBody is null)
        {
            playerBody = Layouts.Create<PlayerBody>();
            (playerBody.Node.LocalScale, playerBody.Node.LocalAngles) = (new(SitePlan.FigureScale), new(0, 180, 0));
            Node.Add(playerBody.Node.Placed(VisitorArt.HostSpot));
        }
        playerBody.SetData(player);
        playerBody.PlayBodyAnimation("idle");
    }

    protected override Node Build() => new Node { Active = false };
}
