/*
 * Shows a footballer's technical and body attributes in two grids whose rows are created once and
 * refilled in place. Open stores him and fills the grids for his first good place; after that, a
 * pick in the drop-down or a change of age runs the same fill again, while a change to a single
 * attribute updates just its row. Close only forgets him, which turns the later callbacks into
 * no-ops.
 */
namespace Vantor.Client.Squad;

/// <summary>All of a footballer's attributes, with stars on those that matter most for the chosen position.</summary>
public sealed class PlayerAttribPanel : View
{
    readonly PlayerAttribItem[] playerAttribItems = RowsFor(AttributeSets.Outfield);
    readonly PlayerAttribItem[] bodyAttribItems = RowsFor(AttributeSets.Body);
    dropDown_place dropDown = null!;
    PlayerData? curPlayer;
    Conf.EnPlayerPlaceType place;

    public void Open(PlayerData data)
    {
        curPlayer = data;
        dropDown.SetData(data.goodPlace);
        // An empty goodPlace list falls back to the enum's zero value.
        onHandleSelectCallback(data.goodPlace.FirstOrDefault());
    }

    public void Close() => curPlayer = null;

    protected override void OnWake()
    {
        ObserverConfig.change_player_age.FollowFootballer(this, () => curPlayer, _ => onHandleSelectCallback(place));
        ObserverConfig.change_Attribute.ListenUntilDestroyed(
            this,
            (id, attr) =>
            {
                // The row is found by the attribute it shows now, so a change to one that the
                // chosen position doesn't list is ignored.
                if (id == curPlayer?.ID)
                    bodyAttribItems
                        .Concat(playerAttribItems)
                        .FirstOrDefault(row => row.attrType == attr)
                        ?.UpdateData(curPlayer.GetAttrValue(attr));
            }
        );
    }

    protected override Node Build() =>
        Kit.Stack(
                Kit.Section(
                    "技术属性",
                    dropDown = Layouts.Create(new dropDown_place(onHandleSelectCallback)),
                    CardParts.HelpButton("属性说明", GameText.GetAttrsHelpInfo)
                ),
                Kit.Grid(2, playerAttribItems.Select(row => row.Node)).Gap(6),
                Kit.Section("身体属性").Height(40),
                Kit.Grid(2, bodyAttribItems.Select(row => row.Node)).Gap(6)
            )
            .Gap(Theme.Tight);

    static PlayerAttribItem[] RowsFor(Conf.AttrType[] attrs) =>
        [.. attrs.Select(_ => Layouts.Create<PlayerAttribItem>())];

    void onHandleSelectCallback(Conf.EnPlayerPlaceType chosen)
    {
        if (curPlayer is not { } player)
            return;
        // The choice is remembered here so that an age change can redraw for the same position.
        var stars = AttributeSets.getPlaceAttrStar(place = chosen);
        Fill(
            playerAttribItems,
            place == Conf.EnPlayerPlaceType.Gk ? AttributeSets.Keeper : AttributeSets.Outfield,
            false
        );
        Fill(bodyAttribItems, AttributeSets.Body, player.isDecaying && TeamManager.Instance.IsMyPlayer(player.ID));

        void Fill(PlayerAttribItem[] rows, Conf.AttrType[] attrs, bool decaying)
        {
            // Zip pairs by index and stops at the shorter list, so the keeper's list must match
            // the outfield one in length for every row to be refilled.
            foreach (var (row, attr) in rows.Zip(attrs))
                row.SetData(attr, player.GetAttrValue(attr), stars.Contains(attr), decaying);
        }
    }
}
