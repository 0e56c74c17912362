/*
 * Shows one reward and lets the player claim it. SetData binds the reward and clears the claimable
 * state; after it, either SetConfigId derives the state from the tier, or SetItemType sets it
 * outright. A tap on a claimable tile sends the collect request itself or hands over to the award
 * page, depending on the reward's type, and both ways end in afterTos, which marks the tile
 * claimed. The wobble moves only while the owner keeps calling OnItemUpdate.
 */
using static Proto.RewardItem.Types.Type;

namespace Vantor.Client.LiveOps;

/// <summary>A reward tile that is locked, claimable (with a red dot and a wobble) or claimed.</summary>
public sealed class ItemSeasonPaySub : ScrBaseItemScript<Proto.RewardItem>
{
    public const int ClaimableType = 1;
    public const int ClaimedType = 2;

    Picture Image_IconRight = null!;
    Label Text_NumRight = null!;
    Button Btn_Right = null!;
    Widget Obj_RedDotRight = null!;
    Widget Obj_okRight = null!;
    Widget Obj_gray = null!;
    /// <summary>
    /// Starts as an empty message, so that the tile can be read before SetData has run.
    /// </summary>
    Proto.RewardItem _rightRewardInfo = new();
    uint _configId;
    /// <summary>
    /// The claimable state itself: it drives the wobble and gates the claim. Change it through
    /// ShowClaimable, which keeps the red dot in step.
    /// </summary>
    bool _isShowRightEffect;

    public bool IsClaimable => _isShowRightEffect;

    /// <summary>
    /// The claimed state has no field of its own; the visibility of the check overlay is the state.
    /// </summary>
    public bool IsClaimed => Obj_okRight.Active;

    public Widget ClaimButton => Btn_Right;

    public Widget TipButton { get; private set; } = null!;

    /// <summary>
    /// Leaves an uncollected tile neither locked nor claimable; SetConfigId or SetItemType must
    /// follow to settle which it is.
    /// </summary>
    public override void SetData(Proto.RewardItem reward)
    {
        _rightRewardInfo = reward;
        PassportManager.SetImage(Image_IconRight, reward);
        PassportManager.SetText(Text_NumRight, reward);
        Obj_gray.Active = false;
        ShowClaimable(false);
        Obj_okRight.Active = reward.Collected;
        Btn_Right.Interactable = !reward.Collected;
    }

    /// <summary>
    /// An uncollected reward becomes claimable when showRP is true and locked when it is false. A
    /// collected one gets neither mark and keeps the check overlay that SetData gave it.
    /// </summary>
    public void SetConfigId(uint configId, bool showRP)
    {
        _configId = configId;
        ShowClaimable(showRP && !_rightRewardInfo.Collected);
        Obj_gray.Active = !showRP && !_rightRewardInfo.Collected;
    }

    /// <summary>For a page that keeps the state itself: 1 claimable, 2 claimed, anything else locked.</summary>
    public void SetItemType(int type)
    {
        ShowClaimable(type == ClaimableType);
        Obj_gray.Active = type is not (ClaimableType or ClaimedType);
        Obj_okRight.Active = type == ClaimedType;
        Btn_Right.Interactable = type != ClaimedType;
    }

    /// <summary>
    /// Works from the time passed in and keeps no clock, so tiles given the same time wobble
    /// together. The angle comes in degrees and is turned into radians here.
    /// </summary>
    public void OnItemUpdate(float time)
    {
        if (_isShowRightEffect)
            Image_IconRight.Rotation = Quaternion.CreateFromAxisAngle(
                Vector3.UnitZ,
                Shop.ItemPassportAward.WobbleAt(time) * MathF.PI / 180
            );
    }

    /// <summary>
    /// The argument is ignored; it is there so that the method can be passed as the award page's
    /// callback. Clearing the claimable flag is what stops a second claim, as the bound message's
    /// Collected is not changed here.
    /// </summary>
    public void afterTos(uint type)
    {
        Obj_okRight.Active = true;
        Btn_Right.Interactable = false;
        ShowClaimable(false);
    }

    protected override Node Build()
    {
        var tile = Kit.ItemTile(Image_IconRight = new Picture(), null, 96, Tone.Reward);
        Btn_Right = new Button(
            OnClick_right,
            Kit.Stack(tile, Text_NumRight = Kit.Small().Centered()).Gap(2).Untouchable()
        ).Width(120);
        // The lock and check covers fill the tile above the button, so they are made untouchable
        // to let taps reach it.
        Obj_gray = new Widget(Kit.Icon(Glyph.Lock, 32).At(Anchor.Center)).Skin(Theme.Cover).Fill().Untouchable();
        Obj_okRight = new Widget(Kit.Icon(Glyph.CheckCircle, 40).Toned(Tone.Go).At(Anchor.Center))
            .Skin(Theme.Cover)
            .Fill()
            .Untouchable();
        Obj_RedDotRight = Kit.Badge().At(Anchor.TopRight, -2, -2).Untouchable();
        TipButton = Kit.InfoButton(OnClick_tip).At(Anchor.TopLeft, -4, -4);
        return new Widget(Btn_Right, Obj_gray, Obj_okRight, Obj_RedDotRight, TipButton);
    }

    /// <summary>
    /// Switching off also puts the icon upright; otherwise it would stay tilted at the last angle
    /// of the wobble.
    /// </summary>
    void ShowClaimable(bool on)
    {
        _isShowRightEffect = Obj_RedDotRight.Active = on;
        if (!on)
            Image_IconRight.Rotation = Quaternion.Identity;
    }

    void OnClick_tip()
    {
        // The tip is drawn by the season recharge page, so nothing happens when that page is not
        // the one found.
        if (PageManager.Instance.GetPage_name(PageConfig.PageSeasonPay) is PageSeasonPay page)
            page.ShowTip(Btn_Right.CanvasRect, PassportManager.GetSPGiftTip(_rightRewardInfo));
    }

    void OnClick_right()
    {
        if (_rightRewardInfo.Collected || !_isShowRightEffect)
            return;
        Feedback.Click();
        // The callbacks capture this local, so they report the reward that was tapped even if
        // SetData has replaced the field by the time the reply comes.
        var reward = _rightRewardInfo;
        var activities = ActivityManager.Instance;
        switch (reward.Type)
        {
            case Item:
                activities.RequestSeasonRechargeCollect(
                    _configId,
                    Index,
                    "",
                    Feedback.Masked<Proto.SeasonRechargeCollectResponse>(_ =>
                    {
                        PageManager.Instance.ShowPage(
                            PageConfig.PageSignInGetGoods,
                            0,
                            new List<Proto.Item> { reward.Item },
                            false
                        );
                        afterTos(0);
                    })
                );
                break;
            // Only a fixed morale amount is collected directly. With an amount of 0 the guard
            // fails and the last case below opens the award page instead, so this case has to
            // stand before that one.
            case HotMorale when reward.HotMorale != 0:
                activities.RequestSeasonRechargeCollect(
                    _configId,
                    Index,
                    "",
                    Feedback.Masked<Proto.SeasonRechargeCollectResponse>(reply =>
                    {
                        Shop.ItemPassportAward.ReportMorale(reply.Result, reward.HotMorale);
                        afterTos(0);
                    })
                );
                break;
            // From here on no request is sent by the tile: the award page gets the config id, the
            // tile's index and afterTos to call back.
            case Attr:
                Shop.PageSPPlayerAward.ForRecharge(
                    new(Shop.PageSPPlayerAward.Attribute, reward.AttrType, reward.AttrValue),
                    _configId,
                    Index,
                    afterTos
                );
                break;
            case Skill:
                Shop.PageSPPlayerAward.ForRecharge(
                    new(Shop.PageSPPlayerAward.NewSkill, reward.SkillId),
                    _configId,
                    Index,
                    afterTos
                );
                break;
            case NewPos:
                Shop.PageSPPlayerAward.ForRecharge(
                    new(Shop.PageSPPlayerAward.Position, reward.Pos),
                    _configId,
                    Index,
                    afterTos
                );
                break;
            case HotMorale:
                Shop.PageSPPlayerAward.ForRecharge(new(Shop.PageSPPlayerAward.Morale), _configId, Index, afterTos);
                break;
        }
    }
}
