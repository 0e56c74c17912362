/*
 * Shows one manager picture with its owned, selected and in-use marks. SetData works out ownership
 * and use from the player's items and user data, while selection and the tip are left to the code
 * that handles clickCallback. Waking and recycling both go through Reset, so a row starts grey,
 * unselected and with its tip shrunk to nothing.
 */
using System.Numerics;

namespace Vantor.Client.Club;

/// <summary>A manager picture: in colour when owned, grey with a tip on how to get it when not, ticked when in use.</summary>
public sealed class ProfilePictureItem : View
{
    Picture img_icon = null!;
    Widget img_select = null!;
    Widget img_inUse = null!;
    Widget panel_tip = null!;
    Label text_tip = null!;
    RedDot redDot = null!;

    public Conf.ItemDefine? itemDefine { get; private set; }

    public Action<ProfilePictureItem>? clickCallback { get; set; }

    public bool IsGray
    {
        get => img_icon.Greyed;
        set => img_icon.Greyed = value;
    }

    public bool IsSelect
    {
        get => img_select.Active;
        set => (img_select.Active, Widget.Skin) = (value, value ? Theme.Chosen : Theme.Card);
    }

    public bool IsInUse
    {
        get => img_inUse.Active;
        set => img_inUse.Active = value;
    }

    public void SetData(Conf.ItemDefine define)
    {
        itemDefine = define;
        img_icon.SetSprite(define.Icon);
        IsGray = GameItemManager.Instance.GetItem(define.Id) is null;
        // Only an owned picture gets its own key, the parent node's key plus the item id: id 7
        // under "a" gives "a.7". The key is set before UpdateData so that the dot is refreshed for
        // this picture.
        redDot.key = IsGray ? "" : $"{RedDotSystem.Instance.profilePicture_redDotNode_item?.Key}.{define.Id}";
        redDot.UpdateData();
        IsInUse = GameDataManager.Instance.userData.Avatar == define.Id;
    }

    public void ShowTip(string info)
    {
        text_tip.Text = info;
        // A closing tween still running would pull the bubble back to zero while this one opens
        // it.
        panel_tip.StopTweens();
        panel_tip.ScaleTo(Vector3.One, 0.3f).Eased(Ease.OutElastic);
    }

    public void CloseTip()
    {
        panel_tip.StopTweens();
        panel_tip.ScaleTo(new Vector3(0, 0, 1), 0.2f);
    }

    public void OnClick()
    {
        // The toast does not end the click: the callback runs for the picture in use as well.
        if (IsInUse)
            Feedback.Toast("使用中");
        clickCallback?.Invoke(this);
    }

    public void RecylseToPool()
    {
        // Tweens stop before Reset, or one still running would overwrite the zero scale that Reset
        // gives the tip.
        panel_tip.StopTweens();
        Reset();
        clickCallback = null;
        Pool.Return(Node);
    }

    protected override void OnWake() => Reset();

    void Reset()
    {
        (IsGray, IsSelect, IsInUse) = (true, false, false);
        panel_tip.LocalScale = new(0, 0, 1);
    }

    protected override Node Build() =>
        new Button(
            OnClick,
            img_icon = Kit.Image(120),
            img_select = Kit.Highlight(Tone.Go).Hidden(),
            img_inUse = Kit.IconTile(Tone.Go, Glyph.CheckBold, 36).At(Anchor.BottomRight, -4, 4).Hidden(),
            redDot = RedDot.For("", dotOnly: true),
            panel_tip = Kit.Bubble(text_tip = Kit.Small().Centered()).Width(220).At(Anchor.Top, 0, 40)
        )
            .Skin(Theme.Card)
            .Sized(136);
}
