/*
 * Fills one row of the booked drills and starts its drill on request. SetData stores the drill and
 * its footballer, writes the texts and runs DressFigure, which reveals the 3D model after short
 * waits. OnClick_go works on the stored drill: it goes through a chain of checks, records the
 * drill in DrillManager and switches the scene, where the drill's screens read it back.
 */
namespace Vantor.Client.Drills;

/// <summary>A booked drill: the footballer, what the drill trains, its cost and tries, and the way into it.</summary>
public sealed partial class smallGamePlayerItem : ScrBaseItemScript<Proto.GameDrills>
{
    static readonly Color Easy = new(1, 1, 1);
    static readonly Color Normal = new(0, 1, 0);
    static readonly Color Hard = new(1, 0.37f, 0.28f);

    /// <summary>
    /// These four hold translated texts shared by all rows; each is looked up at first use and then
    /// kept.
    /// </summary>
    static string? str_1;
    static string? str_2;
    static string? str_3;
    static string? str_4;

    public Proto.GameDrills? curDrill { get; private set; }
    public PlayerData? curPlayer { get; private set; }

    public override void SetData(Proto.GameDrills data)
    {
        curDrill = data;
        curPlayer = TeamManager.Instance.GetPlayerData(data.FootballerId);
        if (curPlayer is { } player)
        {
            text_name.Text = player.nickName;
            text_number.Text = $"{player.number}";
            stars.SetStarInfo(player.starInfo);
            places.SetData(player);
        }
        if (DrillsTable.Instance.GetDrillsDefine(data.ConfId) is { } row)
        {
            text_drill.Text = LanguageManager.GetLanguageString(row.Name);
            (text_level.Text, text_level.Color) = row.Level switch
            {
                1 => (str_1 ??= LanguageManager.GetLanguageString("简单"), Easy),
                2 => (str_2 ??= LanguageManager.GetLanguageString("普通"), Normal),
                _ => (str_3 ??= LanguageManager.GetLanguageString("困难"), Hard),
            };
        }
        var attribute = (Conf.AttrType)data.AttrType;
        // Shows the footballer's own present value when he is found, and otherwise the value that
        // came with the drill.
        text_attr.Text = LanguageManager.Format(
            "{0}：{1}",
            GameText.AttrTypeToString(attribute),
            curPlayer?.GetAttrValue(attribute) ?? (int)data.AttrValue
        );
        text_cost.Text = $"{data.Cost}";
        str_4 ??= LanguageManager.GetLanguageString("次数：{0}/{1}");
        text_times.Text = string.Format(str_4, data.Count, DrillsTable.DayMaxTrainMaxCount);
        // Count holds the tries already used, so the button still works one below the maximum and
        // is disabled on reaching it.
        btn_go.Interactable = data.Count < DrillsTable.DayMaxTrainMaxCount;
        if (Active)
            Run(DressFigure());
    }

    public void RecylseToPool() => GeneralUtils.RecylseToPool(Node);

    /// <summary>Whether a drill is already on its way: a second go must not start a second switch.</summary>
    public static bool IsDrillStarting =>
        SceneSwitchManager.SceneIsAlive(EnGameSceneType.MiniScene)
        || SceneSwitchManager.CurrentGameScene == EnGameSceneType.MiniScene
        || (
            SceneSwitchManager.CurrentGameScene == EnGameSceneType.LoadingScene
            && SceneSwitchManager.TargetGameScene == EnGameSceneType.MiniScene
        );

    public void OnClick_go()
    {
        // IsDrillStarting also covers the loading scene on its way to the drill, so a second tap
        // in that time ends here without even a sound.
        if (curDrill is not { } drill || IsDrillStarting)
            return;
        // Sounds before the checks below, so it is heard even when one of them turns the player
        // away.
        SoundController.Instance.PlaySound(EnSound.whistle);
        if (TeamManager.HandleNoDoInBattling())
            return;
        if (!GameItemManager.Instance.CheckItemEnough(GameItemManager.TrainPointId, drill.Cost))
            return;
        // Has to be set before the switch, because layer_gaming reads the pass mark, the attempts
        // and the kind of drill from it.
        DrillManager.Instance.CurTrainMiniGame = drill;
        // CloseAllPage_main is handed over as a callback and is not called at this point.
        SceneSwitchManager.Instance.TransitionToScene(
            EnGameSceneType.MainScene,
            EnGameSceneType.MiniScene,
            PageManager.Instance.CloseAllPage_main
        );
    }

    public void OnClick_bg()
    {
        if (curPlayer is { } player)
            PageManager.Instance.Show(new Page_simplePlayerInfo.Args(player));
    }

    IEnumerator<Wait> DressFigure()
    {
        // Hides the model while it changes, so that a row given another drill does not show the
        // previous footballer.
        player3D.Alpha = 0;
        yield return Wait.Seconds(0.2f);
        // Checked after the wait rather than before it, since the row may have been recycled in
        // the meantime; curPlayer is likewise read as it stands now.
        if (figure.Node.IsLive && figure.Active && curPlayer is { } player)
        {
            figure.SetData(player);
            figure.PlayAnimation("idle");
            player3D.ModelAngles = new(0, 160, 0);
            player3D.ModelOffset = new(0, -0.35f);
        }
        yield return Wait.Seconds(0.1f);
        // Reached whether or not the figure was dressed, so the view does not stay invisible when
        // the check fails.
        player3D.Alpha = 1;
    }
}
