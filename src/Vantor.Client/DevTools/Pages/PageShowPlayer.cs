/*
 * Dresses one footballer from the item tables and redraws it when a choice changes its look. Open
 * fills the lists, resets the look and calls setPlayer; after that, tapped rows arrive at
 * AfterChooseNewSkin, which writes them into _curPlayer and the other _cur fields. setPlayer
 * restarts SetPlayerSteps, which reads those fields after a short wait and applies them all to the
 * figure. A background is switched directly, without a rebuild, and turning, moving and sizing go
 * to the stage.
 */
namespace Vantor.Client.DevTools;

/// <summary>
/// The footballer showcase: one figure dressed in any kit, emblem, face, hair, full look and skin of the item tables,
/// in any of its clips at any speed, before any background; dragged to turn, moved and sized.
/// </summary>
[Layout(PageConfig.PageShowPlayer)]
public sealed partial class PageShowPlayer : PageBase<NoArgs>
{
    /// <summary>
    /// Compared by whole name, so "train2" does not cover "train2g", which needs its own entry.
    /// </summary>
    static readonly HashSet<string> _notShowAction =
    [
        "train7",
        "train2",
        "train3g",
        "train5g",
        "passball",
        "train10",
        "pickball",
        "ballrun",
        "train2g",
        "train2s",
        "buy0",
        "buy0a",
        "MGjumpC",
        "MGjumpR",
        "habitN",
        "habitY",
        "idle_tie",
        "POWcharge",
    ];

    PlayerData _curPlayer = new();
    /// <summary>
    /// TakeSuit and TakeHair each clear the other's id. After a change of hair the earlier full
    /// look therefore counts as a new choice and can be put on again.
    /// </summary>
    uint _curSuitConfigId;
    uint _curHairConfigId;
    string _curClothesName = "";
    string _curBadgeName = "";
    /// <summary>
    /// False until the clip grid has been filled in this opening. The clips are read from the
    /// figure's body after init, so ShowInfoList cannot list them with the rest.
    /// </summary>
    bool isInitAction;
    string _curActionName = "";
    int _curBgIndex;
    /// <summary>
    /// The percentage last typed; it has no effect until onClickChangeSpeed copies it into
    /// _actionSpeedTrue, which the rebuild reads.
    /// </summary>
    int _actionSpeed = 100;
    int _actionSpeedTrue = 100;
    Vector2 _startPos;
    Routine? figureRoutine;

    public override bool IsPopup => false;

    public PlayerData CurPlayer => _curPlayer;
    public string CurClothesName => _curClothesName;
    public string CurBadgeName => _curBadgeName;
    public string CurActionName => _curActionName;
    public uint CurSuitConfigId => _curSuitConfigId;
    /// <summary>
    /// Counts rebuilds started, including those that a later one stops halfway.
    /// </summary>
    public int Rebuilds { get; private set; }

    static AvatarManager Avatars => AvatarManager.Instance;

    protected override void Open(NoArgs args)
    {
        drawers.TakePositions();
        isInitAction = false;
        ShowInfoList();
        initCurPlayerInfo();
        setPlayer();
        ShowBackground(_curBgIndex = 0);
        stage.CanDrag = true;
        // OnClose shows the tip again; both calls are skipped when there is no main UI.
        if (MainUIController.Exists)
            MainUIController.Instance.SetTipShown(false);
        stage.ResetPlace();
        // Set after setPlayer, yet in time for it, because SetPlayerSteps reads the speed after
        // its first wait.
        _actionSpeed = _actionSpeedTrue = 100;
        Scr_Scale.Value = 0.5f;
        stage.OnScaleValueChange(0.5f);
        stage.HideTip();
    }

    protected override void OnClose()
    {
        if (MainUIController.Exists)
            MainUIController.Instance.SetTipShown(true);
    }

    void initCurPlayerInfo()
    {
        _curPlayer = new PlayerData
        {
            skin_color = 1,
            faceItemId = 1,
            hairItemId = 1,
            skin = "FS001",
            face = "BQ022",
            hair = "FX008",
            hair_color = "FX004",
            number = 1,
        };
        // A full look chosen before the page closed can be chosen again.
        (_curHairConfigId, _curSuitConfigId) = (40101, 0);
        (_curClothesName, _curBadgeName, _curActionName) = ("QF001", "DH001", "SC_idle0");
        // Equal to the number set above, so if this raises Changed, onInputValueChange finds
        // nothing new and starts no rebuild.
        Input_Num.Text = "1";
    }

    void ShowInfoList()
    {
        showClothes();
        showBadge();
        showFace();
        showHair();
        showSuit();
        showColor();
        showBG();
    }

    static List<Conf.ItemDefine> Rows(Conf.ItemType type) => ItemTable.Instance.GetItemDatas(type);

    /// <summary>
    /// A jersey is listed if its first Additional entry is the name of a texture in the manager's
    /// list, and the rows follow the textures' order. Emblems work the same way, while faces, hair
    /// and full looks list every row of their type.
    /// </summary>
    void showClothes() => _clothesScr.SetData(Matching(Avatars.texture2D_cloth_list, Rows(Conf.ItemType.Jersey)));

    void showBadge() => _badgeScr.SetData(Matching(Avatars.texture2D_teamIcon_list, Rows(Conf.ItemType.Emblem)));

    void showFace() => _faceScr.SetData(Rows(Conf.ItemType.Face));

    void showHair() => _hairScr.SetData(Rows(Conf.ItemType.Hair));

    void showSuit() => _suitScr.SetData(Rows(Conf.ItemType.Skin));

    /// <summary>
    /// Skin colours come from textures, not table rows: they travel as configs of type 1, and a tap
    /// brings them back as selection 7.
    /// </summary>
    void showColor() =>
        _colorScr.SetData(Avatars.texture2D_skin_list.Select(texture => new ItemShowPlayerConfig(1, texture)));

    void showBG() =>
        _bgScr.SetData(Enumerable.Range(0, _bgList.Count).Select(index => new ItemShowPlayerConfig(3, index)));

    // The clips of the figure, but for the drills' own.
    void showAciton() =>
        _actionScr.SetData(
            _playerUI
                .body.body_animation.ClipNames.Where(name => !_notShowAction.Contains(name))
                .Select(name => new ItemShowPlayerConfig(2, name))
        );

    void onClickMUp() => stage.Move(0, 1);

    void onClickMDown() => stage.Move(0, -1);

    void onClickMLeft() => stage.Move(-1, 0);

    void onClickMRight() => stage.Move(1, 0);

    // Each texture in turn, with every row of the table that names it.
    static IEnumerable<object> Matching(IReadOnlyList<Texture> textures, List<Conf.ItemDefine> rows) =>
        from texture in textures
        from row in rows
        where row.Additional.FirstOrDefault() == texture.Name
        select (object)row;

    /// <summary>Applies a chosen row; the same choice twice changes nothing.</summary>
    public void AfterChooseNewSkin(int selectType, object?[] args)
    {
        // The two casts exclude each other, and empty args leave both null. The guards below then
        // turn away a choice that comes with the wrong kind of row.
        var row = args.FirstOrDefault() as Conf.ItemDefine;
        var config = args.FirstOrDefault() as ItemShowPlayerConfig;
        // An entry the row lacks becomes an empty string instead of throwing.
        string Extra(int index) => row?.Additional.ElementAtOrDefault(index) ?? "";
        // True means the figure must be rebuilt. With hair 40101 on, choosing row 40101 again
        // fails its guard, falls to the last arm and gives false. A new background is shown inside
        // its arm, and && false then keeps it from causing a rebuild.
        bool changed = selectType switch
        {
            1 when row is not null => Change(ref _curClothesName, Extra(0)),
            3 when row is not null => Change(ref _curPlayer.face, Extra(0)),
            4 when row is not null && row.Id != _curHairConfigId => TakeHair(row),
            5 when row is not null && row.Id != _curSuitConfigId => TakeSuit(row),
            6 when row is not null => Change(ref _curBadgeName, Extra(0)),
            7 when config?.MyTexture2D is { } texture => Change(ref _curPlayer.skin, texture.Name),
            8 when config is not null => Change(ref _curActionName, config.ActionName),
            9 when config is not null && config.BGIndex != _curBgIndex => ShowBackground(_curBgIndex = config.BGIndex)
                && false,
            _ => false,
        };
        if (changed)
            setPlayer();

        // Reads the hair from entry 0 and its colour from entry 1.
        bool TakeHair(Conf.ItemDefine hair)
        {
            (_curHairConfigId, _curSuitConfigId) = (hair.Id, 0);
            (_curPlayer.hair, _curPlayer.hair_color) = (Extra(0), Extra(1));
            return true;
        }

        // Entries 0 to 3 replace face, hair, hair colour and skin together; kit, emblem and number
        // stay as they were.
        bool TakeSuit(Conf.ItemDefine suit)
        {
            (_curSuitConfigId, _curHairConfigId) = (suit.Id, 0);
            (_curPlayer.face, _curPlayer.hair, _curPlayer.hair_color, _curPlayer.skin) = (
                Extra(0),
                Extra(1),
                Extra(2),
                Extra(3)
            );
            return true;
        }
    }

    /// <summary>
    /// The result tells the caller whether to rebuild: "QF001" over "QF001" gives false, "QF002"
    /// over it stores the name and gives true.
    /// </summary>
    static bool Change(ref string field, string value)
    {
        if (field == value)
            return false;
        field = value;
        return true;
    }

    /// <summary>
    /// An index outside the list turns every background off. The constant result is there so that
    /// the call can stand as an arm of the switch in AfterChooseNewSkin.
    /// </summary>
    bool ShowBackground(int index)
    {
        foreach (var (i, background) in _bgList.Index())
            background.Active = i == index;
        return true;
    }

    /// <summary>Rebuilds the figure, while the page is up.</summary>
    void setPlayer()
    {
        if (!root.Active)
            return;
        Rebuilds++;
        // Quick choices in a row each stop the routine before them, so one rebuild runs to its
        // end, with the latest values.
        figureRoutine?.Stop();
        figureRoutine = Run(SetPlayerSteps());
    }

    IEnumerator<Wait> SetPlayerSteps()
    {
        playerImage.Alpha = 0;
        yield return Wait.Seconds(0.1f);
        // The look is read here, after the wait, so changes made since setPlayer was called are
        // included.
        _playerUI.init(_curPlayer);
        _playerUI.body.DrawCloth(_curClothesName);
        _playerUI.body.DrawTeamIcon(_curBadgeName);
        // Turns the percentage into a factor: 100 gives 1 and 50 gives 0.5. Dividing by a float
        // matters, as 50 / 100 in whole numbers would be 0.
        _playerUI.ShowPlayAnimation(_curActionName, _actionSpeedTrue / 100f);
        _playerUI.play(_curActionName);
        _playerUI.showSc(_curActionName);
        // Every rebuild puts the figure back to this turn and offset; the last step stores the
        // turn in the stage, so that an older kept turn does not outlive it.
        player3D_role.ModelAngles = new(0, 150, 0);
        player3D_role.ModelOffset = new(0, -0.35f);
        if (!isInitAction)
        {
            isInitAction = true;
            showAciton();
        }
        yield return Wait.Seconds(0.1f);
        playerImage.Alpha = 1;
        stage.SaveTargetRo = player3D_role.ModelAngles;
    }

    void onClickLeft()
    {
        drawers.OpenLeft();
        // Shows the speed in use, replacing typed text that was not applied.
        Input_ActionSpeed.Text = $"{_actionSpeedTrue}";
    }

    void onClickLeftOK() => drawers.CloseLeft();

    void onClickRight() => drawers.OpenRight();

    void onClickRightOK() => drawers.CloseRight();

    void onClickClose()
    {
        drawers.PutBack();
        OnClickClose();
    }

    void onClickRemoveBadge()
    {
        // Set without going through Change, so each press rebuilds, even when this name is already
        // in place.
        _curBadgeName = "DH999";
        setPlayer();
    }

    void onInputValueChange(string text)
    {
        // Empty, unchanged and unreadable text leaves the last number on the shirt. The comparison
        // is by text, so "07" over 7 passes it and rebuilds with the same number.
        if (text.Length == 0 || text == $"{_curPlayer.number}" || !uint.TryParse(text, out uint number))
            return;
        _curPlayer.number = number;
        setPlayer();
    }

    void onInputValueChangeAction(string text)
    {
        if (text.Length > 0 && int.TryParse(text, out int speed))
            _actionSpeed = speed;
    }

    void onClickChangeSpeed()
    {
        _actionSpeedTrue = _actionSpeed;
        // The speed reaches the figure along with its clip in SetPlayerSteps, so a new one needs a
        // full rebuild.
        setPlayer();
    }

    void OnPressed(Pointer pointer) => _startPos = pointer.Position;

    void OnDragged(Pointer pointer)
    {
        stage.Drag(_startPos, pointer.Position);
        // The next event is measured from here, so each drag call passes the stage just the latest
        // step.
        _startPos = pointer.Position;
    }

    protected override void OnStep() => stage.Step(Clock.Delta);
}
