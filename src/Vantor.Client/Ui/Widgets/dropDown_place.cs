/*
 * Fills the list with one badge button per position and shows the current choice as a badge in the
 * header.
 */
namespace Vantor.Client.Ui;

/// <summary>A drop-down of playing positions.</summary>
public sealed class dropDown_place(Action<Conf.EnPlayerPlaceType> selectCallback) : DropDown
{
    IconPlace showPlace = null!;

    public void SetData(IReadOnlyList<Conf.EnPlayerPlaceType> goodPlace)
    {
        Options.DestroyChildren();
        foreach (var place in goodPlace)
        {
            var badge = Layouts.Create<IconPlace>();
            badge.placeType = place;
            Options.Add(new Button(() => onHandleItemClick(place), badge).Pad(Theme.Tight, 0).Height(56));
        }
        CloseAtOnce();
        // The first position is shown without calling selectCallback; an empty list leaves the
        // header's badge as it was.
        if (goodPlace.Count > 0)
            showPlace.placeType = goodPlace[0];
    }

    protected override Widget BuildHeader() => (showPlace = Layouts.Create<IconPlace>()).Widget;

    void onHandleItemClick(Conf.EnPlayerPlaceType place)
    {
        selectCallback(showPlace.placeType = place);
        back();
    }
}
