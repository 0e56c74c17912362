/*
 * Shows a tab that is numbered from 1 and reports a tap as a level index from 0, unless it is
 * locked. Lock and selection are kept only as the visibility of their widgets, so the owner has to
 * set both.
 */
namespace Vantor.Client.LiveOps;

/// <summary>One level's tab over the lucky-shot board.</summary>
public sealed class ItemShootLevel(Action<int>? onChoose = null) : View
{
    Label Text_index = null!;
    Widget Obj_select = null!;
    Widget Obj_lock = null!;
    int _curIndex;

    public bool IsLocked => Obj_lock.Active;

    public bool IsSelected => Obj_select.Active;

    public void SetData(int index)
    {
        _curIndex = index;
        Text_index.Text = $"{index}";
    }

    public void SetLockType(bool locked) => Obj_lock.Active = locked;

    public void SetSelectType(bool selected) => Obj_select.Active = selected;

    protected override Node Build() => new Button(
            () =>
            {
                // The lock is checked at the moment of the tap. Tab 3 reports level 2.
                if (!Obj_lock.Active)
                    onChoose?.Invoke(_curIndex - 1);
            },
            new Widget(
                Obj_select = new Widget().Skin(Theme.Face(Tone.Go)).Fill(),
                Text_index = Kit.Heading().Centered().At(Anchor.Center),
                Obj_lock = new Widget(Kit.Icon(Glyph.Lock, 28).At(Anchor.Center)).Skin(Theme.Cover).Fill()
            ).Untouchable()
        ).Sized(72, 60).Skin(Theme.Well);
}
