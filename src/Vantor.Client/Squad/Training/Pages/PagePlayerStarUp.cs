/*
 * Presents one improvement at a time: Open fills the block for the kind of result, and setData
 * shows the footballer and starts the fly-in. Star rises go through a queue, from which
 * ShowNextRise takes one when no fly-in is running or when one ends. isAnimationing is the gate:
 * playerOpenEffect sets it, and recovery or the end of the fly-in clears it. The other kinds pass
 * the queue by and restart the effect at once. OnClose empties the queue and resets the moving
 * widgets.
 */
namespace Vantor.Client.Squad;

/// <summary>Celebrates a footballer's improvement. Star rises that come during a fly-in play one after another.</summary>
[Layout(PageConfig.PagePlayerStarUp)]
public sealed partial class PagePlayerStarUp : PageBase
{
    /// <summary>Opened with the old and the new stars.</summary>
    public const int StarRise = 1;

    /// <summary>Opened with the attribute.</summary>
    public const int AttributeRise = 2;

    /// <summary>Opened with the place.</summary>
    public const int NewPlace = 3;

    /// <summary>Opened with the morale before.</summary>
    public const int MoraleChange = 4;

    const float FlySeconds = 0.4f;
    /// <summary>
    /// Holds back the new stars and the figure, so the old stars start first.
    /// </summary>
    const float FlyDelay = 0.2f;
    const float StarsApart = 30;
    const float FarScale = 5;

    /// <summary>
    /// Rises still waiting; the one on screen has already been taken out.
    /// </summary>
    readonly Queue<(PlayerData Player, Proto.StarInfo? Before, Proto.StarInfo? After)> list = [];
    bool isAnimationing;

    /// <summary>Takes the footballer, the kind of result and what that kind needs.</summary>
    public override void Open(params object?[] args)
    {
        SoundController.Instance.PlaySound(EnSound.stronger);
        base.Open(args);
        var player = (PlayerData)args[0]!;
        int showTyp = (int)args.NumberAt(1);
        switch (showTyp)
        {
            case StarRise:
                list.Enqueue((player, args[2] as Proto.StarInfo, args[3] as Proto.StarInfo));
                // If a fly-in is running, the rise just waits: its end callback calls
                // ShowNextRise, which sets the stars and the block in turn.
                if (!isAnimationing)
                    ShowNextRise();
                return;
            case AttributeRise:
                // Only the attribute is passed; its new value is read from the player, who must
                // therefore carry it already.
                var attr = (Conf.AttrType)args.NumberAt(2);
                text_attr_value.Text = LanguageManager.Format(
                    "<color=#ff8800>{0}</color>属性提升至：<color=#00ff00>{1}</color>",
                    GameText.AttrTypeToString(attr),
                    player.GetAttrValue(attr)
                );
                break;
            case NewPlace:
                iconPlace.placeType = (Conf.EnPlayerPlaceType)args.NumberAt(2);
                break;
            case MoraleChange:
                ShowMorale(moraleSign1, Text_morale1, (uint)args.NumberAt(2));
                // Read from the player, so he must have the new morale by now; the argument holds
                // the old one.
                ShowMorale(moraleSign2, Text_morale2, player.morale);
                break;
            default:
                // An unknown kind matches no block, so all four are hidden and no fly-in starts.
                ShowBlock(showTyp);
                return;
        }
        setData(player, showTyp);
    }

    public void OnClick_ok() => OnClickClose();

    protected override void OnClose()
    {
        // Keeps waiting rises from showing at the next opening.
        list.Clear();
        recovery();
    }

    static void ShowMorale(MoraleSign sign, Label word, uint morale)
    {
        sign.SetData(morale);
        word.Text = GameText.GetMoraleText((Conf.MoraleType)morale);
    }

    void ShowNextRise()
    {
        // An empty queue ends the chain and leaves the last rise on screen.
        if (!list.TryDequeue(out var rise))
            return;
        starItem_old.SetStarInfo(rise.Before);
        starItem_new.SetStarInfo(rise.After);
        setData(rise.Player, StarRise);
    }

    void ShowBlock(int showTyp) =>
        (obj_starUp.Active, obj_attrUp.Active, obj_pos.Active, Obj_morale.Active) = (
            showTyp == StarRise,
            showTyp == AttributeRise,
            showTyp == NewPlace,
            showTyp == MoraleChange
        );

    void setData(PlayerData player, int showTyp)
    {
        ShowBlock(showTyp);
        (text_player_name.Text, text_number.Text) = (player.nickName, $"{player.number}");
        // Must run before playerOpenEffect, which only gives the end values and relies on the
        // widgets standing at their start.
        recovery();
        player3D.SetData(player);
        player3D.PlayIdleArt();
        playerOpenEffect();
    }

    void recovery()
    {
        isAnimationing = false;
        // Running tweens are stopped first, or they could move the widgets away from the values
        // set below.
        foreach (var part in (ReadOnlySpan<Widget>)[starItem_old.Widget, starItem_new.Widget, playerImage])
            part.StopAllTweens();
        starItem_old.Widget.Offset = new(-Screen.Size.X / 2, 0);
        starItem_new.Widget.Offset = new(Screen.Size.X / 2, 0);
        playerImage.Scaled(FarScale).Color = Color.White.WithAlpha(0);
    }

    void playerOpenEffect()
    {
        isAnimationing = true;
        starItem_old.Widget.SlideXTo(-StarsApart, FlySeconds);
        starItem_new.Widget.SlideXTo(StarsApart, FlySeconds).Delayed(FlyDelay);
        playerImage.ColorAlphaTo(1, FlySeconds).Delayed(FlyDelay).Eased(Ease.InCirc);
        // Starts after 0.2 seconds and takes 0.4, so it ends at 0.6 with the last of the others
        // and can carry the end callback.
        playerImage
            .ScaleTo(1, FlySeconds)
            .Delayed(FlyDelay)
            .Eased(Ease.InCirc)
            .OnComplete(() =>
            {
                // Cleared before the next rise is taken, because that one sets the flag again for
                // its own fly-in.
                isAnimationing = false;
                ShowNextRise();
            });
    }
}
