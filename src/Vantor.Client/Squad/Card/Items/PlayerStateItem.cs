/*
 * Shows injury, morale or strength as one line, the kind being fixed at construction. Packs are
 * piled up in AddItemNumber without being spent, and Refresh works out the condition they would
 * lead to from the footballer's stored values, which stay untouched. A tap on the button raises
 * the pile, redraws the line and then calls buttonClickCallback; Recovery drops the pile again.
 */
namespace Vantor.Client.Squad;

/// <summary>The lines of a footballer's condition.</summary>
public enum ConditionKind
{
    Injury = 1,
    Morale,
    Strength,
}

/// <summary>One line of a footballer's condition. Packs piled on it show what they would do.</summary>
public sealed class PlayerStateItem(ConditionKind showType) : View
{
    /// <summary>
    /// Inclusive: at 40 the strength line offers its tip, at 41 it does not.
    /// </summary>
    const int WearyUpTo = 40;
    /// <summary>
    /// Inclusive: at 20 the tip speaks of exhaustion, from 21 of tiredness.
    /// </summary>
    const int SpentUpTo = 20;

    readonly TipBubble tip = TipBubble.Above(x: -40);
    PlayerData player = null!;
    Label text_state = null!;
    MoraleSign moraleSign = null!;
    PlayerStrengthBar strengthBar = null!;
    TextButton btn_add = null!;
    Button btn_tip = null!;

    public Action<PlayerStateItem>? buttonClickCallback { get; set; }

    public ConditionKind Kind => showType;

    /// <summary>
    /// Packs piled on but not spent; for an injury it grows by a whole day's treatments at a time.
    /// </summary>
    public uint AddItemNumber { get; private set; }

    public uint ItemId =>
        showType switch
        {
            ConditionKind.Injury => GameItemManager.InjuryItemId,
            ConditionKind.Morale => GameItemManager.MoraleItemId,
            _ => GameItemManager.StrengthItemId,
        };

    Conf.InjuryTableDefine? Injury => InjuryTable.Instance.GetInjuryDefine(player.injury);

    public void SetData(PlayerData data)
    {
        player = data;
        Recovery();
    }

    public void Recovery()
    {
        AddItemNumber = 0;
        Refresh();
    }

    /// <summary>
    /// Redraws the line from the stored condition plus the pile. The tip is closed first, as its
    /// text may belong to the footballer shown before.
    /// </summary>
    public void Refresh()
    {
        tip.Close();
        var (canAdd, hasTip) = showType switch
        {
            ConditionKind.Injury => ShowInjury(),
            ConditionKind.Morale => ShowMorale(),
            _ => ShowStrength(),
        };
        // Once the pile has filled the need, the button stays visible to show the count but can no
        // longer be pressed.
        isMyTeamPlayer = TeamManager.Instance.IsMyPlayer(player.ID);
        (btn_add.Active, btn_add.Interactable) = (isMyTeamPlayer && (canAdd || AddItemNumber > 0), canAdd);
        btn_tip.Active = isMyTeamPlayer && hasTip;
        btn_add.ShowPile(AddItemNumber);
    }

    /// <summary>Whether he is one of the club's own footballers, whose condition can be seen to here.</summary>
    public bool isMyTeamPlayer { get; private set; }

    /// <summary>Opens the tip of the kind, or closes it when it is open.</summary>
    public void OnClick_tip() => tip.Toggle(TipText());

    protected override Node Build()
    {
        var (icon, title) = showType switch
        {
            ConditionKind.Injury => ("img_public_68", "伤病"),
            ConditionKind.Morale => ("img_public_66", "士气"),
            _ => ("img_public_67", "体力"),
        };
        (moraleSign, strengthBar) = (Layouts.Create<MoraleSign>(), Layouts.Create<PlayerStrengthBar>());
        (moraleSign.Active, strengthBar.Active) = (
            showType == ConditionKind.Morale,
            showType == ConditionKind.Strength
        );
        text_state = Kit.Strong().Grow();
        // The strength bar takes the room of the text, so just one of the two is active.
        text_state.Active = !strengthBar.Active;
        return Kit.Line(
                Kit.Image(icon, 44),
                Kit.Muted(title).OneLine().Width(120),
                moraleSign,
                text_state,
                strengthBar.Widget.Grow(),
                new Widget(
                    btn_tip = new Button(OnClick_tip, Kit.Icon(Glyph.AlertCircle).Toned(Tone.Reward), tip)
                ).Sized(56),
                new Widget(btn_add = CardParts.PileButton(OnClick_btn)).Sized(64, 56)
            )
            .Pad(Theme.Gap, 0, 4, 0)
            .Height(Theme.TapHeight)
            .Skin(Theme.Card);
    }

    (bool CanAdd, bool HasTip) ShowInjury()
    {
        // A full set of TreatmentsPerDay packs takes off one day: 5 days with two sets piled on
        // shows 3. The whole-number division ignores an incomplete set.
        long days = player.injury == 0 ? 0 : player.injuryDays - AddItemNumber / TeamManager.TreatmentsPerDay;
        string state = Injury is { } row
            ? GameText.GetInjuryState(row.State)
            : LanguageManager.GetLanguageString("未知");
        (text_state.Text, text_state.Color) =
            days > 0
                ? (LanguageManager.Format("{0}（{1}天）", state, days), Theme.Danger)
                : (LanguageManager.GetLanguageString("健康"), Theme.Go);
        return (days > 0, days > 0);
    }

    (bool CanAdd, bool HasTip) ShowMorale()
    {
        // Capped at Fiery, the highest morale shown, however many packs are piled on.
        uint morale = Math.Min(player.morale + AddItemNumber, (uint)Conf.MoraleType.Fiery);
        text_state.Text = GameText.GetMoraleText((Conf.MoraleType)morale);
        moraleSign.SetData(morale);
        // Packs can be added while the previewed morale is below GoodMorale, but the tip depends
        // on the stored reason, so it stays while packs are piled on.
        return (morale < TeamManager.GoodMorale, player.moraleDesc != 0);
    }

    (bool CanAdd, bool HasTip) ShowStrength()
    {
        // The preview decides whether another pack fits, while the tip goes by the stored strength
        // and so does not vanish as packs are added.
        uint strength = player.strength + AddItemNumber * TeamManager.StrengthPerPack;
        strengthBar.SetData(strength);
        return (strength < TeamManager.FullStrength, player.strength <= WearyUpTo);
    }

    string TipText() =>
        showType switch
        {
            ConditionKind.Injury => LanguageManager.GetLanguageString(Injury?.Name),
            ConditionKind.Morale => MoraleTable.Instance.GetMoraleDescText(player.moraleDesc),
            _ when player.strength > SpentUpTo => LanguageManager.GetLanguageString(
                "球员疲惫，实力下降，建议补充体力！"
            ),
            _ => LanguageManager.GetLanguageString("球员筋疲力尽，无心比赛，尽快补充体力！"),
        };

    void OnClick_btn()
    {
        // The next size of the pile, not the step: an injury needs a whole day's treatments to
        // change the line, the others take one pack.
        uint wanted = AddItemNumber + (showType == ConditionKind.Injury ? TeamManager.TreatmentsPerDay : 1u);
        // The inventory is asked for the whole pile, since the packs already on it have not been
        // spent.
        if (TeamManager.HandleNoDoInBattling() || !GameItemManager.Instance.CompareItem(ItemId, wanted))
            return;
        AddItemNumber = wanted;
        Refresh();
        // Called after the pile and the line are up to date, so the listener can read the new
        // AddItemNumber.
        buttonClickCallback?.Invoke(this);
        SoundController.Instance.PlaySound(EnSound.add);
    }
}
