/*
 * Shows one footballer on the formation board with a single action button, chosen by the row's
 * type. SetData fills the row through the base class, which calls Show again when his data
 * changes, and then picks the button. Info opens his card, while change only reports him to
 * changeCallback and leaves the swap to its owner. Both handlers expect SetData to have run.
 */
namespace Vantor.Client.Squad;

/// <summary>A row of the formation board: the selected footballer, or one who could replace him.</summary>
public sealed class PlayerItem2 : FootballerView
{
    public const int Selected = 0;
    public const int Candidate = 1;

    public Action<PlayerData>? changeCallback;
    public Action? clickInfoCallback;

    ShirtView img_cloth = null!;
    Label text_name = null!;
    PlayerStarItem starItem = null!;
    PlayerGoodPlaceItem iconPlaces = null!;
    PlayerStrengthBar progressBar_strength = null!;
    MoraleSign moraleSign = null!;
    Button btn_info = null!;
    Button btn_change = null!;

    /// <summary>
    /// Any type other than Selected counts as a candidate and gets the change button.
    /// </summary>
    public void SetData(PlayerData data, int type)
    {
        SetData(data);
        (btn_info.Active, btn_change.Active) = (type == Selected, type != Selected);
    }

    protected override void Show(PlayerData player)
    {
        img_cloth.Show(HomeShirt(player), player.number);
        ShowName(text_name, player, player.nickName);
        starItem.SetStarInfo(player.starInfo);
        iconPlaces.SetData(player);
        moraleSign.SetData(player.morale);
        progressBar_strength.SetData(player.strength);
    }

    protected override Node Build() =>
        Kit.ListRow(
                img_cloth = Kit.Shirt(56),
                new Column(
                    text_name = Kit.Name(),
                    new Row(
                        starItem = Layouts.Create(new PlayerStarItem(16)),
                        iconPlaces = Layouts.Create<PlayerGoodPlaceItem>()
                    ).Gap(4)
                ).Grow(),
                moraleSign = Layouts.Create<MoraleSign>(),
                progressBar_strength = Layouts.Create<PlayerStrengthBar>(),
                btn_info = Kit.IconButton(Glyph.CardAccountDetails, OnClick_info, Tone.Info),
                btn_change = Kit.IconButton(Glyph.SwapVertical, OnClick_change, Tone.Go)
            )
            .Gap(Theme.Tight)
            .Pad(Theme.Gap, Theme.Tight);

    void OnClick_info()
    {
        // Footballer and match state are read before the callback runs, so the card opens for the
        // one who was clicked even if the callback refills this row.
        var player = playerData;
        bool inMatch = TeamManager.IsInViewMatching();
        clickInfoCallback?.Invoke();
        // During a match the card is opened with overMatch set and without the contract offer.
        PageManager.Instance.Show(new PagePlayerInfo.Args(player!, OffersContract: !inMatch), overMatch: inMatch);
        // Outside a match, an open squad page is also told to send its changes; with no such page
        // open, nothing is sent.
        if (!inMatch)
            PageManager.Instance.GetOpenPage<PagePlayer>()?.SendChangeToServer();
    }

    void OnClick_change() => changeCallback?.Invoke(playerData!);
}
