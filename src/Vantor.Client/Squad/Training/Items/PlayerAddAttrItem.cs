/*
 * Shows one footballer in a list from which one can be chosen. SetData fills the row from a
 * PlayerDataEx, whose flag remembers the choice while rows are reused. A click only reports the
 * row through clickCallback; the listener has to update both the row's IsSelect and the flag in
 * the data.
 */
namespace Vantor.Client.Squad;

/// <summary>A footballer in a list to choose from. The flag outlives the row, which the list reuses.</summary>
public sealed class PlayerDataEx(PlayerData player)
{
    public PlayerData playerData { get; } = player;

    public bool isSelect { get; set; }
}

/// <summary>A footballer who can be chosen for a reward, shown with his details, his morale or his skills.</summary>
public sealed partial class PlayerAddAttrItem : View
{
    public const int NormalView = 0;
    public const int MoraleView = 1;
    public const int SkillsView = 2;

    /// <summary>
    /// One below the 100 that GetPlayerInBenchIndex returns for a man who is not on the bench.
    /// </summary>
    const int LastBenchIndex = 99;

    public PlayerDataEx? playerDataEx { get; private set; }

    public Action<PlayerAddAttrItem>? clickCallback { get; set; }

    /// <summary>
    /// The tick's visibility is the state itself. Setting it changes the look of this row and does
    /// not touch playerDataEx.isSelect.
    /// </summary>
    public bool IsSelect
    {
        get => img_gou.Active;
        set => (img_gou.Active, Widget.Skin) = (value, value ? Theme.Chosen : Theme.Card);
    }

    public void SetData(PlayerDataEx data)
    {
        var player = (playerDataEx = data).playerData;
        playerSkillPanel.Open(player, isSelf: true, isShowLock: true);
        Text_morale.Text = GameText.GetMoraleText((Conf.MoraleType)player.morale);
        moraleSign.SetData(player.morale);
        // Taken from the data, since a reused row still shows the choice of the footballer before.
        IsSelect = data.isSelect;
        img_captain.Active = player.isCaptain;
        (text_place.Label.Text, text_place.Tone) = PlaceOf(player);
        text_playerNumber.Show(FootballerView.HomeShirt(player), player.number);
        (text_playerName.Text, text_age.Text) = (player.nickName, $"{player.age}");
        starItem.SetStarInfo(player.starInfo);
        goodPlaceItem.SetData(player);
        img_national.SetSprite(player.GetNationalFlag());
        // Puts the row back to the normal view, so a list that wants morale or skills must call
        // SetType after SetData.
        SetType(NormalView);
    }

    /// <summary>
    /// Exactly one block shows for the three known values; any other value hides them all.
    /// </summary>
    public void SetType(int showType) =>
        (Obj_normal.Active, Obj_morale.Active, Obj_skill.Active) = (
            showType == NormalView,
            showType == MoraleView,
            showType == SkillsView
        );

    public void OnClick_select()
    {
        // A row that is already chosen does not report again, so a second click cannot undo the
        // choice.
        if (!IsSelect)
            clickCallback?.Invoke(this);
    }

    public void OnClick_viewInfo()
    {
        // A row that has not been filled has nobody to show.
        if (playerDataEx is not null)
            PageManager.Instance.ShowPage(PageConfig.Page_simplePlayerInfo, playerDataEx.playerData);
    }

    /// <summary>
    /// A place in the formation comes first, then the seat: seat 3 gives "S3", while 100 fails the
    /// test and gives "RES". Seats are looked up in the club's own squad.
    /// </summary>
    static (string, Tone) PlaceOf(PlayerData player) =>
        player.formationPos is { } pos ? (pos.placeType.Code(), IconPlace.ToneOf(pos.placeType))
        : TeamManager.Instance.teamPlayerDataSelf.GetPlayerInBenchIndex(player) is <= LastBenchIndex and var seat
            ? ($"S{seat}", Tone.Special)
        : ("RES", Tone.Neutral);
}
