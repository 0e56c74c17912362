/*
 * Shows one stadium design as a card and handles choosing, buying and viewing it. SetData fills
 * the card from the stadium's table row and must run after Build has made the widgets. A click
 * then goes by the card's state: an owned design is reported through clickCallback, while a locked
 * one leads to the gift pack or to a purchase with building points. A successful purchase redraws
 * the card as owned and records the stadium in the club data.
 */
namespace Vantor.Client.Grounds;

/// <summary>A stadium design in the list: owned and perhaps chosen, or locked with its price.</summary>
public sealed class FieldItem : View
{
    const int BuildingPointsCondition = 4;
    const float MaskSeconds = 0.1f;

    /// <summary>
    /// Null before SetData and for a stadium without a row; OnClick ignores the card in both cases.
    /// </summary>
    Conf.StadiumDefine? define;
    Picture picture = null!;
    Label text_name = null!;
    Label text_bonus = null!;
    Label text_unlock = null!;
    Widget panel_lock = null!;
    Widget tick = null!;

    public uint fieldId { get; private set; }
    public Action<FieldItem>? clickCallback { get; set; }
    /// <summary>
    /// The lock panel itself holds this state, so showing or hiding it also changes what a click
    /// does.
    /// </summary>
    public bool isUnlock
    {
        get => !panel_lock.Active;
        set => panel_lock.Active = !value;
    }

    public bool isSelect
    {
        get => tick.Active;
        // Sets the tick and picks the skin from the same value, so the two cannot disagree.
        set => Widget.Skin((tick.Active = value) ? Theme.Chosen : Theme.Card);
    }

    /// <summary>
    /// A row without a condition gives false and so counts as sold in the gift pack.
    /// </summary>
    public static bool IsSoldForPoints(Conf.StadiumDefine row) => row.UnlockCond?.Type == BuildingPointsCondition;

    public void SetData(uint id, bool unlocked)
    {
        fieldId = id;
        // A stadium without a row is blank rather than showing the last one.
        if ((define = FieldTable.Instance.GetFiledDefine(id)) is null)
        {
            picture.Sprite = null;
            text_name.Text = text_bonus.Text = text_unlock.Text = "";
            return;
        }
        isUnlock = unlocked;
        picture.SetSprite(GameImage.GetStadiumTexture(id));
        text_name.Text = LanguageManager.GetLanguageString(define.Name);
        // The bonus is green on an owned stadium and yellow on a locked one.
        text_bonus.Text =
            $"{LanguageManager.GetLanguageString("球场加成：")}<color=#{(unlocked ? "00ff00" : "ffff00")}>{define.HomeAdvantage}%</color>";
        // The condition is known to be there once IsSoldForPoints holds, so its value can be read
        // without a null check.
        text_unlock.Text = IsSoldForPoints(define)
            ? LanguageManager.Format("花费<color=#ff8800>{0}建筑点</color>解锁", define.UnlockCond.Value)
            : LanguageManager.GetLanguageString("购买<color=#ff8800>球场大礼包</color>解锁");
    }

    protected override Node Build() =>
        new Button(
            OnClick,
            Kit.Stack(
                    picture = Kit.Banner(
                            "",
                            panel_lock = Kit.Plate(
                                    Kit.Icon(Glyph.Lock, 26).Toned(Tone.Reward),
                                    text_unlock = Kit.Strong()
                                )
                                .At(Anchor.BottomLeft, Theme.Gap, Theme.Gap)
                                .Untouchable(),
                            tick = Kit.IconTile(Tone.Go, Glyph.CheckBold, 48).At(Anchor.TopLeft, Theme.Gap, -Theme.Gap)
                        )
                        .Height(170),
                    Kit.Line(
                        new Column(text_name = Kit.Heading().OneLine(), text_bonus = Kit.Caption()).Grow(),
                        Kit.IconButton(Glyph.Eye, OnClick_viewField, Tone.Info).Named("btn_view")
                    )
                )
                .Gap(Theme.Tight)
                .Pad(Theme.Gap)
        ).Skin(Theme.Card);

    /// <summary>
    /// An owned design is only reported; the tick changes when isSelect is set from outside. For a
    /// locked one the price is checked before the player is asked to confirm, and Buy runs from
    /// that message box.
    /// </summary>
    void OnClick()
    {
        if (isSelect || define is null)
            return;
        Feedback.Click();
        if (isUnlock)
            clickCallback?.Invoke(this);
        else if (!IsSoldForPoints(define))
            PageManager.Instance.ShowPage(PageConfig.PageGiftPack);
        else if (GameItemManager.Instance.CheckItemEnough(GameItemManager.BuildingPointId, define.UnlockCond.Value))
        {
            PageUseItemMessageBox
                .Show()
                ?.SetData(
                    LanguageManager.GetLanguageString("解锁球场"),
                    LanguageManager.Format("确定要解锁{0}吗？", LanguageManager.GetLanguageString(define.Name)),
                    LanguageManager.GetLanguageString("花费："),
                    GameItemManager.BuildingPointId,
                    define.UnlockCond.Value,
                    Buy
                );
        }
    }

    void Buy() =>
        ClubManager.Instance.RequestBuyStadium(
            fieldId,
            Feedback.Masked<Proto.BuyStadiumResponse>(reply =>
            {
                Feedback.Toast("解锁成功");
                SetData(reply.StadiumId, unlocked: true);
                // The list is changed in place, with a check first so that a stadium already
                // recorded is not entered twice.
                var owned = GameDataManager.Instance.clubData.Stadiums;
                if (!owned.Contains(reply.StadiumId))
                    owned.Add(reply.StadiumId);
            })
        );

    /// <summary>
    /// Works for locked designs too. The id is read when the callback runs, and without a view
    /// scene nothing happens.
    /// </summary>
    void OnClick_viewField() =>
        PageManager.Instance.ShowMask(MaskSeconds, () => FieldViewScene.Instance?.ToViewField(fieldId, false));
}
