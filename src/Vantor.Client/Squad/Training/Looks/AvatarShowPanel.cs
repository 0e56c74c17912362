/*
 * Draws a footballer wearing the choices made on the page, with slots that compare each choice
 * with what he wears. The choices live in the page and are only read here, so Refresh must run
 * after they change. Cancelling goes back to the page as a choice of 0.
 */
namespace Vantor.Client.Squad;

/// <summary>A footballer in the looks that are being tried on him, beside the items that make them up.</summary>
public sealed class AvatarShowPanel(PagePlayerDIY page) : View
{
    readonly FootballPlayer_UI player3D_role = Layouts.Create<FootballPlayer_UI>();
    readonly DragPlayer3DRole turning = new();
    WornLook suit = null!;
    WornLook hair = null!;
    WornLook face = null!;
    Widget text_pre_view = null!;

    /// <summary>
    /// Null until SetData, which therefore has to come before Refresh.
    /// </summary>
    public PlayerData curPlayer { get; private set; } = null!;

    public void SetData(PlayerData data)
    {
        curPlayer = data;
        Refresh();
    }

    public void Refresh()
    {
        text_pre_view.Active = page.IsPreviewing;
        // A worn suit takes the place of hair and face, so those two slots are then told that
        // nothing is worn.
        bool wearsSuit = curPlayer.SuitID != 0;
        suit.Show(page.curSelectSuit, curPlayer.SuitID);
        hair.Show(page.curSelectHair, wearsSuit ? 0 : curPlayer.hairItemId);
        face.Show(page.curSelectFace, wearsSuit ? 0 : curPlayer.faceItemId);

        // Dresses him in what he owns first; the choices below are laid over that, and in the
        // other order they would be overwritten.
        player3D_role.SetData(curPlayer);
        var body = player3D_role.playerBody;
        // A chosen suit wins, and the chosen face and hair are applied only without one.
        if (page.curSelectSuit != 0)
            body.SetAvatarSuit(page.curSelectSuit);
        else if (page.IsPreviewing)
        {
            body.SetAvatarFace(page.curSelectFace);
            body.SetAvatarHair(page.curSelectHair);
        }
        player3D_role.PlayIdleArt();
        // Hands the figure's node to the drag control, so that a drag turns this figure.
        turning.SetTransfer(player3D_role.Node);
    }

    /// <summary>
    /// Switches only which slots are visible; the choices on the page stay as they are.
    /// </summary>
    public void SwitchSuit() => (suit.Active, hair.Active, face.Active) = (true, false, false);

    public void SwitchHairFace() => (suit.Active, hair.Active, face.Active) = (false, true, true);

    public void OnClick_cancel_suit() => page.Choose(Conf.ItemType.Skin, 0);

    public void OnClick_cancel_hair() => page.Choose(Conf.ItemType.Hair, 0);

    public void OnClick_cancel_face() => page.Choose(Conf.ItemType.Face, 0);

    protected override Node Build() =>
        new Widget(
            TrainingParts.FigureView(player3D_role).Sized(400, 440).At(Anchor.Left, Theme.Gap).With(turning),
            text_pre_view = Kit.Chip(Tone.Reward, "预览中").At(Anchor.TopLeft, Theme.Margin, -Theme.Margin),
            Kit.Stack(
                    suit = Slot(OnClick_cancel_suit, "套装"),
                    hair = Slot(OnClick_cancel_hair, "发型："),
                    face = Slot(OnClick_cancel_face, "面部：")
                )
                .At(Anchor.Right, -Theme.Margin)
        ).Fill();

    static WornLook Slot(Action onCancel, string title) => Layouts.Create(new WornLook(title, onCancel));
}
