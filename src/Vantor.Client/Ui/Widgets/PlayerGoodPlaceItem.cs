namespace Vantor.Client.Ui;

/// <summary>A footballer's best positions, as many as there is room for.</summary>
public sealed class PlayerGoodPlaceItem(int most, bool stacked = false) : View
{
    IconPlace[] iconPlaces = [];

    public PlayerGoodPlaceItem()
        : this(3) { }

    /// <summary>The chips of the positions given, whether or not there was room to show them.</summary>
    internal IEnumerable<Widget> Chips => iconPlaces.Where(icon => icon.Active).Select(icon => (Widget)icon.Node);

    public void SetData(PlayerData? player) => SetData(player?.goodPlace ?? []);

    public void SetData(IEnumerable<uint> roles) => SetData([.. roles.Select(role => (Conf.EnPlayerPlaceType)role)]);

    public void SetData(IReadOnlyList<Conf.EnPlayerPlaceType> places)
    {
        // By index, as a row binds its footballer's places each time it scrolls into view.
        for (int index = 0; index < iconPlaces.Length; index++)
        {
            iconPlaces[index].Active = index < places.Count;
            iconPlaces[index].placeType = index < places.Count ? places[index] : default;
        }
    }

    protected override Node Build()
    {
        iconPlaces = [.. Enumerable.Range(0, most).Select(_ => Layouts.Create<IconPlace>())];
        var nodes = iconPlaces.Select(icon => icon.Node);
        return stacked ? new Column(nodes).Gap(1).Align(Align.Start) : Kit.ChipRow(nodes);
    }
}
