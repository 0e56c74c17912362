/*
 * Keeps a titled row of pooled slots, one for each id it is given. SetData rebuilds the whole row,
 * while addPlayer and removePlayer change a single slot and leave the others, with their chosen
 * packs, alone. playItemList holds the slots in the order of the ids, and the panel that owns this
 * row reads the choices from it.
 */
namespace Vantor.Client.Grounds;

/// <summary>A row of places in a building, under a title that says what goes on in them.</summary>
public sealed class BuildPlayerItemsPanel : View
{
    Widget panel_item = null!;
    Label text_title = null!;
    Picture img_title_icon = null!;

    public List<BuildPlayerItem> playItemList { get; } = [];

    public void SetUI(BuildingKind bid, bool isWait)
    {
        // A kind without a title, if not waiting, leaves the former title and icon as they were.
        if ((isWait ? "等待中" : TitleOf(bid)) is not { } title)
            return;
        text_title.Key = title;
        img_title_icon.Active = !isWait && bid == BuildingKind.Infirmary;
    }

    /// <summary>An id that is not in the squad gives a free place.</summary>
    public void SetData(BuildingKind bid, IEnumerable<string> ids, bool isWait)
    {
        SetUI(bid, isWait);
        // The old slots go back to the pool first; their choices are lost, so a caller who wants
        // to keep them must read them before.
        Clear();
        foreach (string id in ids)
        {
            var slot = Pool.Take<BuildPlayerItem>(panel_item);
            slot.init(TeamManager.Instance.GetPlayerData(id), bid);
            playItemList.Add(slot);
        }
    }

    /// <summary>
    /// Uses the first free slot from the start of the row. If there is none, nothing happens.
    /// </summary>
    public void addPlayer(string id, BuildingKind buildId) =>
        playItemList.Find(slot => slot.playData is null)?.init(TeamManager.Instance.GetPlayerData(id), buildId);

    /// <summary>
    /// Empties the slot but keeps it in the row, where it shows as a free place.
    /// </summary>
    public void removePlayer(string playerid) => SlotOf(playerid)?.clear();

    public bool IsHavePlayer(string playerid) => SlotOf(playerid) is not null;

    public void Clear()
    {
        // Returned before the list is emptied, since the list is what leads to them.
        playItemList.ForEach(slot => slot.RecylseToPool());
        playItemList.Clear();
    }

    protected override Node Build() =>
        new Column(
            Kit.Section(text_title = Kit.Strong(), img_title_icon = Kit.Image(GameImage.img_public_56, 24)),
            panel_item = Kit.Line()
        ).Gap(Theme.Tight);

    static string? TitleOf(BuildingKind kind) =>
        kind switch
        {
            BuildingKind.Gym => "健身中",
            BuildingKind.Tactical => "训练中",
            BuildingKind.Lounge or BuildingKind.HotSprings => "休息中",
            BuildingKind.Infirmary => "治疗中",
            _ => null,
        };

    /// <summary>
    /// A free slot compares as null and so matches no footballer's id.
    /// </summary>
    BuildPlayerItem? SlotOf(string id) => playItemList.Find(slot => slot.playData?.ID == id);
}
