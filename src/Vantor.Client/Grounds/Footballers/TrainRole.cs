/*
 * Joins a footballer's record to his figure, and lets the state machine decide where he goes and
 * what he does. TrainController calls Init on a figure from the pool, then UpdataData with each
 * new record; setting state ends the drill and starts the walk that belongs to the new state. On
 * the field, GoTrainObject hands him to train, which also receives his contacts unless he is
 * strolling. RecylseToPool undoes what the figure has gathered before it is used again.
 */
namespace Vantor.Client.Grounds;

/// <summary>One footballer on the grounds: his looks, his drill and what floats over his head.</summary>
public sealed partial class TrainRole : RoleBase
{
    const float LabelHeight = 3.4f;
    const float SecondsBetweenScores = 0.3f;

    readonly Node trainScoreItemContent = new Node(nameof(trainScoreItemContent)).Placed(new(0, LabelHeight, 0));
    readonly PlayerBody body = Layouts.Create<PlayerBody>();
    readonly Node figure = new(nameof(figure));
    /// <summary>
    /// Made anew by Init rather than Build, so a figure reused from the pool starts in None with
    /// fresh states.
    /// </summary>
    TrainPlayerStateMachine stateMachine = null!;
    PlayerYuJiaTipsView? yuJiaTipsItem;
    Volume trigger = null!;

    public TrainBehaviourScript train { get; private set; } = null!;
    public TrainPlayerData trainData { get; private set; } = new();

    /// <summary>Null for a footballer whom the squad does not know.</summary>
    public PlayerData? playData { get; private set; }
    public bool isHideBody => !figure.Active;

    public enTrainPlayerState state
    {
        get => stateMachine.CurrentState.state;
        // More than a store: this stops the drill and enters the state, which may start a walk or
        // hide him.
        set => stateMachine.ChangeState(value);
    }

    /// <summary>Leaves him unseen, on the bus.</summary>
    public void Init(TrainPlayerData data, TrainInfo field)
    {
        (stateMachine, train.mTrainInfo) = (new(this), field);
        (isEnterBuilding, IsInScene, isGetDownForBus) = (Outdoors, false, false);
        Read(data);
        hideBody();
    }

    /// <summary>A footballer on a bus trip follows the new record once he has walked in.</summary>
    public void UpdataData(TrainPlayerData data)
    {
        // Stored in every case, so that a figure still walking in from the bus goes to the newest
        // place when his walk ends and UpdataState runs.
        Read(data);
        // While the squad is away, a figure in None stays hidden here and waits for the bus trip
        // to bring him in.
        if (state == enTrainPlayerState.None && !TrainController.Instance.SquadIsAway)
            Join();
        else if (state is not (enTrainPlayerState.None or enTrainPlayerState.InScene or enTrainPlayerState.Matching))
            UpdataState();
    }

    public void UpdataState() => state = trainData.state;

    /// <summary>
    /// Takes effect only in the field state and only after he has arrived; the other states leave
    /// Refresh empty.
    /// </summary>
    public void RefreshState() => stateMachine.CurrentState.Refresh(this);

    public void SetAppearance() => body.SetData(playData);

    public void UpdateNum() => body.DrawNum(playData?.number ?? 0);

    public void GoTrainObject()
    {
        // Runs on arrival and again at each regrouping, so the former drill and yoga tip are given
        // up before a new drill is requested.
        StopTrain();
        train.RequestTrain(includePrim: true);
        if (TrainPlayerManager.Instance.IsYoga)
            ShowYuJiaTips();
    }

    public void StopTrain()
    {
        ClearYuJiaTips();
        train.ExitTrain();
    }

    /// <summary>
    /// The trigger goes on and off with the figure, so a hidden footballer has no active volume
    /// standing on the grounds.
    /// </summary>
    public void showBody() => figure.Active = trigger.Enabled = true;

    public void hideBody() => figure.Active = trigger.Enabled = false;

    public void playStopAni() => body.PlayBodyAnimation("idle");

    public void playRunAni() => body.PlayBodyAnimation("run");

    public void FlyAttrItem(string attrName) => creatAttrItem()?.Show(attrName);

    public void FlyScore(uint trainingScore) => creatAttrItem()?.Show(trainingScore);

    public void ShowAttrItems_trainingScore(IEnumerable<uint> scores)
    {
        // The first score also waits: three scores rise after 0.3, 0.6 and 0.9 s.
        foreach (var (place, score) in scores.Index())
            After((place + 1) * SecondsBetweenScores, () => FlyScore(score));
    }

    public override void RecylseToPool()
    {
        StopTrain();
        // Announces that he has left his building, which needs the trainData and isEnterBuilding
        // of this use, so it comes before the figure is handed back.
        CountOut();
        Pool.ReturnChildren(trainScoreItemContent);
        playData = null;
        base.RecylseToPool();
    }

    protected override Node Build()
    {
        // Made first, as the node below carries it and the trigger's exit event is tied to it.
        train = new(body.body_animation, body.ball_bone);
        figure.Add(body).Scaled(SitePlan.FigureScale);
        ShadowController.ForFigure(figure, body.Rig);
        var node = WithBody(new Node().Add(figure, trainScoreItemContent).With(train), OnTap, OnMeet);
        trigger = node.Get<BoxVolume>()!;
        trigger.Exited += train.OnPart;
        return node;
    }

    void Read(TrainPlayerData data)
    {
        (trainData, playData) = (data, TeamManager.Instance.GetPlayerData(data.playerId));
        // For a footballer whom the team does not know, the body keeps its present looks, and a
        // tap opens no page.
        if (playData is not null)
            SetAppearance();
    }

    // A new signing has no bus to wait for, and starts at the crossing in the middle of the grounds.
    void Join()
    {
        (Node.Position, IsInScene, isGetDownForBus) = (default, true, true);
        showBody();
        UpdataState();
    }

    /// <summary>
    /// Keeps the tip that is already there, so repeated calls take just one from the pool.
    /// </summary>
    void ShowYuJiaTips() => yuJiaTipsItem ??= Pool.Take<PlayerYuJiaTipsView>(Node);

    void ClearYuJiaTips()
    {
        if (yuJiaTipsItem is not null)
            Pool.Return(yuJiaTipsItem.Node);
        yuJiaTipsItem = null;
    }

    trainScoreFlyItem? creatAttrItem()
    {
        // No label is taken during the match view or while he is in None; the callers then show
        // nothing.
        if (TeamManager.IsInViewMatching() || state == enTrainPlayerState.None)
            return null;
        var label = Pool.Take<trainScoreFlyItem>(trainScoreItemContent);
        fixTrainingScorePos();
        return label;
    }

    void fixTrainingScorePos()
    {
        var labels = trainScoreItemContent.Children;
        for (int i = 0; i < labels.Count; i++)
            labels[i].Get<trainScoreFlyItem>()!.Line = labels.Count - 1 - i;
    }

    void OnMeet(Volume other)
    {
        // A stroller has no drill to answer the contact, so it goes to handleCollide instead of
        // train.
        if (state == enTrainPlayerState.Strroll)
            handleCollide(other);
        else
            train.OnBump(other);
    }

    void OnTap()
    {
        if (GuideManager.Instance.GuideIsNoOver())
            GuideManager.Instance.HandleErrorClick();
        else if (playData is not null && SceneSwitchManager.SceneIsActive(EnGameSceneType.MainScene))
            PageManager.Instance.Show(new PagePlayerInfo.Args(playData));
    }
}
