namespace Vantor.Client.Drills;

/// <summary>
/// The drill scene: one footballer plays a timing game on a training pitch, and the score goes to the server. It is
/// loaded beside the club for each drill and unloaded on every way out, so every drill starts afresh.
/// </summary>
[Layout(nameof(EnGameSceneType.MiniScene))]
public sealed class MiniGameScene : SceneBase<MiniGameScene>
{
    readonly DrillStage stage = new();

    public DrillStage Stage => stage;

    public Camera sceneCamera => stage.Camera;
    public MiniGameUIControler uiController { get; } = Layouts.Create<MiniGameUIControler>();
    public PlayerBody player1 => stage.Body1;
    public PlayerBody player2 => stage.Body2;
    public Widget btn_return => uiController.btn_return;
    public MiniGameFrame miniGameLogic => stage.Frame;
    public EnMusic curPlayMusic { get; private set; } = EnMusic.Bgm;
    public Conf.DrillsDefine? define { get; private set; }
    public PlayerData? player { get; private set; }

    /// <summary>Whether the footballer's drill has been sent and its reply is awaited.</summary>
    public bool IsReporting { get; private set; }

    public override void ToSelfScene()
    {
        stage.CameraNode.Active = true;
        uiController.Show();
        PageManager.Instance.HideAllGlobalUI();
        ObserverConfig.MiniGameBeginDo.AddListener(onHandleGameDo);
    }

    public override void ToOtherScene()
    {
        stage.CameraNode.Active = false;
        uiController.Close();
        PageManager.Instance.ShowAllGlobalUI();
        ObserverConfig.MiniGameBeginDo.RemoveListener(onHandleGameDo);
        SceneSwitchManager.Instance.UnLoadScene(EnGameSceneType.MiniScene);
        Retire();
    }

    /// <summary>Leaves at once, for a match or a new login; nothing is reported.</summary>
    public void ForceClose()
    {
        MainScene.Instance?.ToSelfScene();
        MainScene.Instance?.PlayMusic();
        ToOtherScene();
    }

    public override void PlayMusic() => SoundController.Instance.SwitchBgNusic(curPlayMusic);

    public void SwitchMusic(EnMusic music)
    {
        curPlayMusic = music;
        if (!TeamManager.IsInViewMatching())
            PlayMusic();
    }

    public override void HideCamera() => sceneCamera.Enabled = stage.BarCamera.Enabled = false;

    public override void ShowCamera() => sceneCamera.Enabled = stage.BarCamera.Enabled = true;

    protected override int BackdropRank => 3;

    /// <summary>Sets the drill up on the booked one.</summary>
    public void Enter()
    {
        var booking = DrillManager.Instance.CurTrainMiniGame;
        define = booking is null ? null : DrillsTable.Instance.GetDrillsDefine(booking.ConfId);
        var frame = miniGameLogic;
        if (define is { } row && booking is not null)
        {
            player = TeamManager.Instance.GetPlayerData(booking.FootballerId);
            var difficulty = row.Level switch
            {
                1 => DrillsTable.DrillsEasy,
                2 => DrillsTable.DrillsNormal,
                _ => DrillsTable.DrillsHard,
            };
            frame.SetDifficulty(difficulty.Speed, difficulty.TargetZone, difficulty.Charge);
            var kind = (MiniGameSelection)row.SmallGametype;
            frame.StartMiniGame(kind, Total(row));
            stage.Aim(kind);
            Dress(frame);
            uiController.ShowCountDown(
                LanguageManager.GetLanguageString(row.Name),
                () =>
                {
                    uiController.ShowGaming();
                    miniGameLogic.Resume();
                }
            );
        }
        (frame.endCallback, frame.clickCallback) = (OnHandleEnd, OnHandleClick);
    }

    public void onHandleGameDo(bool isShow) => uiController.ShowGamDoTip(isShow);

    public void OnHandleClick(int score, int missed, bool hit) => uiController.RefreshGaming(score, missed, hit);

    public void OnHandleEnd(int score, int missed)
    {
        if (define is not { } row || DrillManager.Instance.CurTrainMiniGame is not { } booking)
            return;
        if (row.Type is 2 or 3 or 4)
            SoundController.Instance.PlaySound(EnSound.applause);
        uiController.CloseGaming();
        bool success = row.Conditions.Count > 0 && score >= row.Conditions[0];
        bool perfect = score == Total(row);
        PageManager.Instance.ShowLoading();
        IsReporting = true;
        DrillManager.Instance.RequestCompleteGameDrills(
            booking.Id,
            row.Id,
            score,
            success,
            perfect,
            booking.FootballerId,
            reply =>
            {
                // The drill may have been closed for a match while the reply was on its way.
                if (Instance != this)
                    return;
                IsReporting = false;
                PageManager.Instance.CloseLoading();
                uiController.ShowEnd(success, perfect, reply.Footballer);
            },
            () =>
            {
                if (Instance != this)
                    return;
                IsReporting = false;
                PageManager.Instance.CloseLoading();
                uiController.AllowLeave();
            }
        );
    }

    /// <summary>The score of a perfect drill: its last condition.</summary>
    public static int Total(Conf.DrillsDefine row) => row.Conditions.Count > 1 ? row.Conditions[1] : 0;

    protected override Node Build() => new Node().Add(stage.Build(), uiController);

    protected override void OnStart() => Enter();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        uiController.StopCharging();
        ObserverConfig.MiniGameBeginDo.RemoveListener(onHandleGameDo);
        PageManager.Instance?.ShowAllGlobalUI();
    }

    // The footballer plays the part that holds the timing bar; a neutral figure plays the other.
    void Dress(MiniGameFrame frame)
    {
        if (player is null)
            return;
        if (frame.player1.theKey is not null)
        {
            player1.SetData(player);
            player2.SetZhongli();
        }
        else if (frame.player2.theKey is not null)
        {
            player2.SetData(player);
            player1.SetZhongli();
        }
        else
        {
            player1.SetData(player);
            player2.SetData(player);
        }
    }
}
