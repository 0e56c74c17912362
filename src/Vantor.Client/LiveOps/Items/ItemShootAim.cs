/*
 * Draws one card whose face and two backs lie on top of each other, with the Active flags of the
 * backs deciding what is seen. SetData and UpdateInfo store the slot's state and pass it to
 * ShowInfo, which draws either the reward or the back that suits the level. SetPreViewInfo can
 * show any reward without changing the stored one, so a later ShowInfo returns the card to its
 * real state. The two effects only animate and decide nothing about which side is up. Taps go to
 * the owner's callback with the slot index.
 */
namespace Vantor.Client.LiveOps;

/// <summary>One card of the lucky-shot board: face down, or showing what it held.</summary>
public sealed class ItemShootAim : View
{
    const float TurnSeconds = 0.4f;
    const float BackSeconds = 0.3f;
    const int ExpFlights = 10;

    Widget RT_Bg = null!;
    Picture Image_icon = null!;
    Label Text_number = null!;
    Widget Obj_doubleText = null!;
    Widget Obj_hide = null!;
    Widget Obj_doubleHide = null!;
    Widget burst = null!;
    int _level;
    /// <summary>
    /// The id of the revealed reward; 0 means that the slot is still face down.
    /// </summary>
    uint _itemIndex;
    bool _isDouble;
    int _index;
    Action<int>? _onClickCallBack;
    /// <summary>
    /// Targets for the flying experience icons, null until SetFlyAim is called; without a target
    /// the flight is skipped.
    /// </summary>
    Widget? redO;
    Widget? yellowO;
    Widget? greenO;

    public int Slot => _index;

    public bool ShowsBack => Obj_hide.Active || Obj_doubleHide.Active;

    public bool ShowsDoubleBack => Obj_doubleHide.Active;

    public bool ShowsDoubled => Obj_doubleText.Active;

    public bool IsOpen() => _itemIndex != 0;

    public void SetIndex(int index) => _index = index;

    public void SetCallBack(Action<int>? action) => _onClickCallBack = action;

    public void SetFlyAim(Widget red, Widget yellow, Widget green) => (redO, yellowO, greenO) = (red, yellow, green);

    /// <summary>
    /// Puts up the plain back first; ShowInfo then swaps it for the doubled back or uncovers the
    /// face.
    /// </summary>
    public void SetData(int level, uint itemIndex, bool isDouble)
    {
        (_level, _itemIndex, _isDouble) = (level, itemIndex, isDouble);
        Obj_hide.Active = true;
        Obj_doubleHide.Active = false;
        ShowInfo();
    }

    public void UpdateInfo(uint itemIndex)
    {
        _itemIndex = itemIndex;
        ShowInfo();
    }

    /// <summary>
    /// An id without a config row is drawn as a back too, although IsOpen still says true for it.
    /// </summary>
    public void ShowInfo()
    {
        if (IsOpen() && LuckyShootTable.Instance.GetConfig(_itemIndex) is { } row)
        {
            SetPreViewInfo(row, _isDouble);
            return;
        }
        // The back depends on the whole level: once its doubling card is found, the level's
        // face-down cards show the doubled back when redrawn.
        bool doubled = LuckyShootManager.Instance.IsDouble(_level);
        (Obj_doubleHide.Active, Obj_hide.Active) = (doubled, !doubled);
    }

    public void SetPreViewInfo(Conf.LuckyShotDefine row, bool isDouble)
    {
        (Obj_hide.Active, Obj_doubleHide.Active) = (false, false);
        if (row.Football == 1)
        {
            Image_icon.SetSprite("Img_activity_shoot2");
            (Obj_doubleText.Active, Text_number.Text) = (isDouble, "");
            // The scale is set in every branch, because the same picture is reused and would
            // otherwise keep the 0.8 of an ordinary reward.
            Image_icon.Scaled(1);
        }
        else if (row.Double == 1)
        {
            Image_icon.SetSprite("Img_activity_shoot1");
            (Obj_doubleText.Active, Text_number.Text) = (false, "");
            Image_icon.Scaled(1);
        }
        else
        {
            Image_icon.SetSprite(row.Icon);
            Image_icon.Scaled(0.8f);
            // Only the first item's count is shown; a row without items is written as a count of
            // 0.
            Text_number.Text = GeneralUtils.ToKMB(row.Items.FirstOrDefault()?.Count ?? 0, true);
            Obj_doubleText.Active = isDouble;
        }
    }

    /// <summary>Turns the card face down.</summary>
    public void PlayEffect()
    {
        // A turn about the vertical axis, drawn as the width that the card shows.
        Tween
            .Progress(RT_Bg, TurnSeconds, t => RT_Bg.LocalScale = new Vector3(MathF.Cos(t * MathF.PI / 2), 1, 1))
            .OnComplete(() => RT_Bg.Scaled(1));
        // The backs widen from nothing to full; halfway through, sin 45° gives about 0.71 of the
        // width. Both are animated, and the Active flags set beforehand decide which one is seen.
        foreach (var back in (Widget[])[Obj_hide, Obj_doubleHide])
            Tween.Progress(back, BackSeconds, t => back.LocalScale = new Vector3(MathF.Sin(t * MathF.PI / 2), 1, 1));
    }

    /// <summary>The uncovering burst: stronger for a doubled card and for the goal.</summary>
    public void PlayEffect2(bool isDouble)
    {
        var row = LuckyShootTable.Instance.GetConfig(_itemIndex);
        bool goal = row?.Football == 1;
        // A burst still running must be stopped first, or its completion would hide the new one
        // early.
        burst.StopAllTweens();
        burst.Active = true;
        // Doubled counts 2 and goal counts 1, which gives each combination its own colour: a
        // doubled goal is 3 and takes the last arm.
        burst.Color = ((isDouble ? 2 : 0) + (goal ? 1 : 0)) switch
        {
            0 => Theme.Info,
            1 => Theme.Go,
            2 => Theme.Reward,
            _ => Theme.Danger,
        };
        burst.Scaled(0.4f).Faded(1);
        burst.ScaleTo(1.6f, 0.5f);
        burst.FadeTo(0, 0.5f).OnComplete(() => burst.Active = false);
        // Only experience items fly. The test takes the whole id range from red to green, and
        // whatever in it is neither red nor yellow goes to the green target.
        if (
            row?.Items.FirstOrDefault() is
            { Id: >= GameItemManager.ExpRedItemId and <= GameItemManager.ExpGreenItemId } exp
        )
        {
            var target = exp.Id switch
            {
                GameItemManager.ExpRedItemId => redO,
                GameItemManager.ExpYellowItemId => yellowO,
                _ => greenO,
            };
            if (target is not null)
                EffectManager.Instance.PlayFlyImage_more(row.Icon, target, new(Node), num: ExpFlights);
        }
    }

    /// <summary>
    /// Fades only the face. The backs are its siblings and stay as they are.
    /// </summary>
    public void ShowAllInfo(bool shown) => RT_Bg.Alpha = shown ? 1 : 0;

    public void OnClickItem() => _onClickCallBack?.Invoke(_index);

    protected override Node Build() =>
        new Button(
            OnClickItem,
            new Widget(
                RT_Bg = new Widget(
                    Kit.Stack(Image_icon = Kit.Image(84), Text_number = Kit.Strong().Outlined().Centered().OneLine())
                        .Gap(0)
                        .Middle(),
                    Obj_doubleText = Kit.Chip(Tone.Reward, "×2").At(Anchor.TopRight, -4, -4)
                )
                    .Skin(Theme.Socket(Tone.Info))
                    .Fill(),
                Obj_hide = Back(Tone.Neutral),
                Obj_doubleHide = Back(Tone.Reward),
                burst = Kit.Glow(150).At(Anchor.Center).Hidden()
            ).Untouchable()
        ).Sized(128, 140);

    static Widget Back(Tone tone) =>
        new Widget(Kit.Icon(Glyph.Soccer, 64).Tint(Theme.Text.WithAlpha(0.85f)).At(Anchor.Center))
            .Skin(Theme.Face(tone))
            .Fill();
}
