/*
 * Draws one footballer on the board and turns touches on him into calls on the board or its logic.
 * Take gets a token from the pool and ties it to the board above its parent; Show then combines
 * the player's own data with his match record, if there is one, and with the board's ShowType.
 * What a token displays and permits also depends on its parent: a pitch slot, a set-piece slot or
 * a strip. The select, highlight and ban flags live in the widgets themselves.
 */
namespace Vantor.Client.Squad;

/// <summary>The token that stands for a footballer on the formation board. It hands its touches to the board.</summary>
public sealed partial class FormationPlayerItem : FootballerView
{
    public const int ShowsInfo = 0;
    public const int ShowsState = 1;
    public const int ShowsCountry = 2;
    public const float ChangeSeconds = 0.2f;

    const uint FieryMorale = (uint)Conf.MoraleType.Fiery;
    /// <summary>
    /// Dims the shirt of a footballer whose place on the board differs from the setup in force, as
    /// IsPending decides.
    /// </summary>
    static readonly Color PendingTint = new(0.5f, 0.5f, 0.5f);

    TeamFormationPanel board = null!;

    public bool isSelect
    {
        get => img_select.Active;
        set => img_select.Active = value;
    }

    /// <summary>Marks him as a suggested replacement.</summary>
    public bool isHighlight
    {
        get => img_highlight.Active;
        set => img_highlight.Active = value;
    }

    /// <summary>He is out of the match that is being watched.</summary>
    public bool isBan => img_ban.Active;

    public PlayerData Player => playerData!;

    public uint Number => Player.number;

    /// <summary>A pooled token under a slot or strip of a board.</summary>
    public static FormationPlayerItem Take(PlayerData player, Node parent)
    {
        var token = Pool.Take<FormationPlayerItem>(parent);
        // Show reads the board, so it has to be set before SetData. The parent must already sit
        // under a TeamFormationPanel for the search upwards to find one.
        token.board = parent.GetAbove<TeamFormationPanel>()!;
        // Show never touches these two flags, so a reused token would otherwise keep those of its
        // last use.
        token.isSelect = token.isHighlight = false;
        token.SetData(player);
        return token;
    }

    public void RecylseToPool() => Pool.Return(Node);

    public PlaceBorder? GetParentPlaceBorder() => Node.GetAbove<PlaceBorder>();

    public PlayerBorder? GetParentPlayerBorder() => Node.GetAbove<PlayerBorder>();

    public PlayerPartItem? GetParentPlayerPartItem() => Node.GetAbove<PlayerPartItem>();

    /// <summary>The two tokens stay where they are and exchange their footballers.</summary>
    public void SwapWith(FormationPlayerItem other)
    {
        // Kept first, because the next call replaces this token's own footballer.
        var mine = Player;
        SetData(other.Player);
        other.SetData(mine);
    }

    public void PlayChangeSetupEffect()
    {
        // Stopping the running tweens lets the effect restart cleanly when it is played again
        // halfway. It shrinks for 0.2 seconds and grows back for another 0.2.
        Node.StopTweens();
        Node.ScaleTo(0, ChangeSeconds).OnComplete(() => Node.ScaleTo(1, ChangeSeconds).Eased(Ease.OutBounce));
    }

    protected override void Show(PlayerData player)
    {
        // Without a logic that has a setup, the token keeps whatever it showed before.
        if (board.Logic is not { HasSetup: true } logic)
            return;
        var record = logic.MatchRecordOf(player);
        var slot = GetParentPlaceBorder();
        ShowName(text_player_name, player, player.lastName.Length > 0 ? player.lastName : player.nickName);
        img_cloth.Show(logic.ShirtOf(player), player.number);
        img_cloth.Color = IsPending(logic.SetupInForce, slot) ? PendingTint : Color.White;
        ShowDetail(player, record, board.ShowType);
        ShowCards(player, record);
        img_captain.Active = logic.CurPlayerSetSave.captainPlayer_set == player.number;
        // Warns of a footballer out of position, which only a pitch slot can tell; elsewhere the
        // sign stays off.
        img_sign.Active = slot is not null && !player.goodPlace.Contains(slot.placeType);
        img_super.Active = player.morale >= FieryMorale;
        // The touch handlers read this widget back through isBan, so they go by the last drawing
        // and not by the live record.
        img_ban.Active = record?.Disabled == true;
        Obj_isAuction.Active = player.IsInAuction();

        // An injury in the match record comes first. A record without one, or no record at all,
        // falls back to the player's own injury if TeamManager counts him as injured, and
        // otherwise to 0, which hides the icon.
        uint injury =
            record?.Injury is > 0 and uint hurt ? hurt
            : TeamManager.IsInjured(player) ? player.injury
            : 0;
        if (img_shang.Active = injury != 0)
            img_shang.SetSprite(GameImage.GetInjuryIcon(injury));
    }

    void ShowDetail(PlayerData player, Proto.Battle.Types.Player? record, int showType)
    {
        iconPlaces.Active = starItem.Active = showType == ShowsInfo;
        (panel_state.Active, img_country.Active) = (showType == ShowsState, showType == ShowsCountry);
        starItem.SetStarInfo(player.starInfo);
        // A strip's narrow cell has room beside the shirt's number for his best position alone.
        bool inStrip = GetParentPlayerPartItem() is not null;
        iconPlaces.SetData(inStrip ? player.goodPlace[..Math.Min(1, player.goodPlace.Count)] : player.goodPlace);
        float shift = iconPlaces.Active && inStrip ? StripShift : 0;
        (img_cloth.Offset, iconPlaces.Widget.Offset) = (new(shift, 0), new(PlacesInset + shift, 0));
        // The match's condition replaces the stored strength while there is a record. The bar
        // takes a fraction, so 75 becomes 0.75.
        uint strength = record?.Condition ?? player.strength;
        (progress_strength.Value, progress_strength.FillColor) = (strength / 100f, PlayerStrengthBar.ColorOf(strength));
        icon_morale.SetData(record?.Morale ?? player.morale);
        img_country.SetSprite(player.GetNationalFlag());
    }

    void ShowCards(PlayerData player, Proto.Battle.Types.Player? record)
    {
        var (red, yellow) = record is null
            ? (player.redCardTotleNum, player.yellowCardTotleNum)
            : (record.RedCards, record.YellowCards);
        // Red outranks yellow: with one red and two yellows the card is "img_20" and the yellows
        // go uncounted.
        if (img_card.Active = red + yellow > 0)
            img_card.SetSprite(red > 0 ? "img_20" : "img_21");
        // Without a record, two reds give "2"; with a record, a red card carries no number.
        // Yellows are counted in both cases.
        text_card_num.Text =
            red == 0 ? $"{yellow}"
            : record is null ? $"{red}"
            : "";
    }

    // Whether he is part of a change that the match has not taken yet.
    bool IsPending(TeamSetupData? inForce, PlaceBorder? slot)
    {
        if (inForce is null)
            return false;
        var (benched, playing) = (inForce.bench_players.Contains(Number), inForce.PlayerIsInFormation(Number));
        // On the pitch he is pending if the setup in force only benches him, or if the slot's
        // position is bound to another number. In the bench or reserve strip he is pending if that
        // setup still has him playing. Set-piece slots and the starters' strip never count as
        // pending.
        return slot is not null
            ? (benched && !playing) || slot.formationPos.playerNumber != Number
            : GetParentPlayerPartItem() is { part: not TeamPlayersData.Starter } && playing && !benched;
    }

    void OnLongPress()
    {
        // A banned footballer can be lifted only from a set-piece slot.
        if (!isBan || GetParentPlayerBorder() is not null)
            board.BeginDrag(this);
    }

    void OnTap()
    {
        // Tokens on set-piece slots don't open the info panel.
        if (GetParentPlayerBorder() is null)
            board.Select(this);
    }

    void OnDrop(Pointer _)
    {
        // A drop on a banned footballer in a strip is ignored; one on a banned footballer on the
        // pitch still reaches the logic.
        if (board.curDragFormationPlayerItem is { } dragged && !(isBan && GetParentPlayerPartItem() is not null))
            board.Logic?.onHandleFormationPlayerItemDrop(dragged, this);
    }
}
