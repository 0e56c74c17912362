/*
 * Shows one footballer in the medical centre and previews what a pile of recovery boxes would do,
 * without changing his data. SetData binds the player and must come before SetItemType, which
 * picks the kind, takes a snapshot of his values and sets the count to zero. Each change through
 * AddItemNumber redraws the plus sign and runs Preview. After his data has changed, Refresh
 * compares it with the snapshot, sparkles on an improvement and cuts the pile to what is still
 * useful. RecylseToPool clears the count and callback and returns the row's node.
 */
namespace Vantor.Client.Training;

/// <summary>The kinds of recovery box, numbered as the medical centre's tabs.</summary>
public enum RecoveryKind
{
    Injury,
    Morale,
    Strength,
}

/// <summary>A footballer's row in the medical centre. Boxes piled on it preview what they would do; the page uses them.</summary>
public sealed class PlayerHospitalCenterItem : View
{
    PlayerData playerData = null!;
    /// <summary>
    /// The boxes piled on him. SetData and RecylseToPool write this field directly, which skips the
    /// redraw that the property does.
    /// </summary>
    uint addItemNumber;
    /// <summary>
    /// Remember writes this and the next two fields together. Refresh measures improvement against
    /// them, so they hold the values of the last SetItemType or Refresh.
    /// </summary>
    uint old_strength;
    uint old_morale;
    int old_injuryDays;
    Action<PlayerHospitalCenterItem>? buttonClickCallback;

    public RecoveryKind itemType { get; private set; }

    public PlayerData Player => playerData;

    public Widget CaptainMark => img_captain;

    public Widget NameLabel => text_name;

    /// <summary>
    /// The setter applies no upper limit: callers keep the count within Useful, as Refresh does.
    /// Zero shows the plus icon and an empty text; 3 hides the icon and shows "+3".
    /// </summary>
    public uint AddItemNumber
    {
        get => addItemNumber;
        set
        {
            addItemNumber = value;
            (img_plus.Active, text_add.Text) = (value == 0, value == 0 ? "" : $"+{value}");
            Preview();
        }
    }

    /// <summary>The boxes that still do him good.</summary>
    public static uint Useful(RecoveryKind kind, PlayerData player) =>
        kind switch
        {
            RecoveryKind.Strength => (uint)TeamManager.StrengthPacksFor(player),
            RecoveryKind.Morale => player.morale <= 3 ? (uint)TeamManager.MoralePacksFor(player) : 0,
            _ => (uint)TeamManager.TreatmentsFor(player),
        };

    public void SetData(PlayerData player)
    {
        playerData = player;
        // Set through the field because Preview depends on itemType, which SetItemType has yet to
        // set for this player.
        addItemNumber = 0;
        img_captain.Active = player.isCaptain;
        var setup = TeamManager.Instance.teamPlayerDataSelf.curTeamSetData;
        // The first match wins: a place in the formation gives its code, then a seat on the bench,
        // then "RES". Seats count from 0, so index 2 reads "S3", while the -1 of a player not on
        // the bench falls through to "RES".
        text_place.Label.Text =
            TeamManager.GetFormationPos(player.number, setup.TeamFormation.allPos) is { } pos ? pos.placeType.Code()
            : setup.bench_players.IndexOf(player.number) is >= 0 and < 100 and var seat ? $"S{seat + 1}"
            : "RES";
        text_number.Text = $"{player.number}";
        text_name.Text = player.nickName;
        stars.SetStarInfo(player.starInfo);
        places.SetData(player);
    }

    /// <summary>
    /// Needs playerData, since both Remember and Preview read it. The callback is kept until the
    /// next call or until the row is pooled.
    /// </summary>
    public void SetItemType(RecoveryKind kind, Action<PlayerHospitalCenterItem> callback)
    {
        (itemType, buttonClickCallback) = (kind, callback);
        (view_injury.Active, view_morale.Active, strengthBar.Active) = (
            kind == RecoveryKind.Injury,
            kind == RecoveryKind.Morale,
            kind == RecoveryKind.Strength
        );
        Remember();
        // Goes through the property so that the preview is drawn for the new kind even if the
        // count was already 0.
        AddItemNumber = 0;
    }

    /// <summary>
    /// Call this after the player's data has changed. The comparison must precede Remember, or the
    /// old and new values would be equal and no improvement would be seen.
    /// </summary>
    public void Refresh()
    {
        // Strength and morale improve by rising, an injury by having fewer days left.
        bool improved = itemType switch
        {
            RecoveryKind.Strength => playerData.strength > old_strength,
            RecoveryKind.Morale => playerData.morale > old_morale,
            _ => playerData.injuryDays < old_injuryDays,
        };
        if (improved)
            effect.Emit(24);
        // With 5 boxes piled and 2 still useful the pile becomes 2. Even an unchanged count is
        // assigned, since the setter redraws the preview from the new data.
        AddItemNumber = Math.Min(AddItemNumber, Useful(itemType, playerData));
        Remember();
    }

    public void Recovery() => AddItemNumber = 0;

    public void RecylseToPool()
    {
        addItemNumber = 0;
        // A pooled row must not hold on to the page's callback; a tap with no callback set invokes
        // nothing.
        buttonClickCallback = null;
        Pool.Return(Node);
    }

    void Remember() =>
        (old_strength, old_morale, old_injuryDays) = (playerData.strength, playerData.morale, playerData.injuryDays);

    /// <summary>
    /// Works out the value after the pile is used, draws it in the view of the current kind, and
    /// leaves the add button enabled only while another box would still help.
    /// </summary>
    void Preview()
    {
        bool canAdd;
        switch (itemType)
        {
            case RecoveryKind.Strength:
                // The sum is not capped here, so the bar may be given more than FullStrength.
                // Adding stops as soon as the sum reaches it.
                uint strength = playerData.strength + addItemNumber * TeamManager.StrengthPerPack;
                strengthBar.SetData(strength);
                canAdd = strength < TeamManager.FullStrength;
                break;
            case RecoveryKind.Morale:
                // Capped at Fiery, so that the cast below does not go past that grade. A previewed
                // morale of 3 still takes another box; 4 does not.
                uint morale = Math.Min(playerData.morale + addItemNumber, (uint)Conf.MoraleType.Fiery);
                text_morale.Text = GameText.GetMoraleText((Conf.MoraleType)morale);
                moraleSign.SetData(morale);
                canAdd = morale <= 3;
                break;
            default:
                // Whole division: boxes short of a full TreatmentsPerDay take off no day. The
                // subtraction is signed, so a surplus gives a negative number, which reads as
                // healthy, rather than wrapping round.
                long days =
                    playerData.injury == 0 ? 0 : playerData.injuryDays - addItemNumber / TeamManager.TreatmentsPerDay;
                // An injury without a table row gets the word for unknown. The state appears only
                // while at least one day is left.
                string state = InjuryTable.Instance.GetInjuryDefine(playerData.injury) is { } row
                    ? GameText.GetInjuryState(row.State)
                    : LanguageManager.GetLanguageString("未知");
                (text_injury.Text, text_injury.Color) =
                    days >= 1
                        ? (LanguageManager.Format("{0}（{1}天）", state, days), new Color(1, 0, 0))
                        : (LanguageManager.GetLanguageString("健康"), new Color(0, 1, 0));
                canAdd = days >= 1;
                break;
        }
        btn_add.Interactable = canAdd;
    }

    /// <summary>
    /// Refused during a battle. The row does not raise its own count: the callback receives the row
    /// and decides what to pile on it.
    /// </summary>
    void OnClick_btn()
    {
        if (TeamManager.HandleNoDoInBattling())
            return;
        buttonClickCallback?.Invoke(this);
        SoundController.Instance.PlaySound(EnSound.add);
    }

    /// <summary>
    /// Runs for the row as a whole, while btn_add inside it has its own handler.
    /// </summary>
    void OnClick()
    {
        Feedback.Click();
        PageManager.Instance.ShowPage(PageConfig.Page_playerInfo, playerData, false);
    }

    readonly MoraleSign moraleSign = Layouts.Create<MoraleSign>();
    readonly PlayerStrengthBar strengthBar = Layouts.Create<PlayerStrengthBar>();
    readonly PlayerStarItem stars = Layouts.Create(new PlayerStarItem(20));
    readonly PlayerGoodPlaceItem places = Layouts.Create(new PlayerGoodPlaceItem(3));
    Widget img_captain = null!;
    Chip text_place = null!;
    Label text_number = null!;
    Label text_name = null!;
    Widget view_injury = null!;
    Label text_injury = null!;
    Widget view_morale = null!;
    Label text_morale = null!;
    Button btn_add = null!;
    Label text_add = null!;
    Widget img_plus = null!;
    Sparkles effect = null!;

    protected override Node Build()
    {
        effect = new Sparkles(
            new(Glyphs.Get(Glyph.PlusThick))
            {
                Colors = [Theme.Go, Color.White],
                Direction = (50, 130),
                Speed = (80, 220),
            }
        )
        {
            // Nothing is emitted by itself; Refresh asks for a burst of 24 when the player has
            // improved.
            IsEmitting = false,
        };
        // The injury, morale and strength views share one slot, and SetItemType shows exactly one
        // of them. The sparkles fill the same slot but take no touches.
        return new Button(
            OnClick,
            Kit.ListRow(
                text_place = Kit.Chip(Tone.Info).Pad(2, 0).Sized(64, 36),
                new Widget(text_number = Kit.Strong().Centered()).Skin(Theme.Face(Tone.Info)).Sized(48).Untouchable(),
                new Column(
                    // Before the name, so that it covers neither the name nor the number.
                    Kit.Line(img_captain = Squad.Marks.Captain(), text_name = Kit.Name().Grow()).Gap(6),
                    Kit.Line(stars, places).Gap(6)
                ).Gap(2).Width(190),
                new Widget(
                    view_injury = text_injury = Kit.Strong(),
                    view_morale = Kit.Line(moraleSign, text_morale = Kit.Body().OneLine()).Gap(6),
                    strengthBar.Widget.Width(140),
                    effect.Fill().Untouchable()
                ).Grow(),
                btn_add = new Button(
                    OnClick_btn,
                    new Widget(
                        img_plus = Kit.Icon(Glyph.PlusThick, 28).Toned(Tone.Go).At(Anchor.Center),
                        text_add = Kit.Strong().Toned(Tone.Go).Centered()
                    )
                )
                    .Skin(Theme.Well)
                    .Sized(72, 56)
            )
        );
    }
}
