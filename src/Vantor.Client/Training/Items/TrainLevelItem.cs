/*
 * Draws the row of one training level: its bonus, and the state of the reward tied to it. OnWake
 * reads the level's table row once, and SetData then matches the level against the player's
 * training record. Without a matching reward it falls back to setDefule; otherwise the row shows
 * either the reward with its button or the mark of one already received. The receive button only
 * opens the page where the reward is given out, so SetData has to run again to show the result.
 */
namespace Vantor.Client.Training;

/// <summary>One training level's row: its bonus and, for levels 3 to 5, the attribute reward collected here.</summary>
public sealed class TrainLevelItem(uint level) : View
{
    /// <summary>
    /// Both ends are included: HasReward is true for 3, 4 and 5, and false for 2 and 6.
    /// </summary>
    const uint FirstRewardLevel = 3;
    const uint LastRewardLevel = 5;
    /// <summary>
    /// The left background is this wide on a row with a reward and PlainBackWidth wide on a row
    /// without one. setDefule chooses between them.
    /// </summary>
    const float RewardBackWidth = 250;
    const float PlainBackWidth = 600;

    /// <summary>
    /// Null until OnWake, and still null if the table has no such level. Both tip handlers check it
    /// before use.
    /// </summary>
    Conf.TrainingLevelDefine? define;
    /// <summary>
    /// Kept with attr_value by SetData, because the right-hand tip needs them when it is tapped
    /// later.
    /// </summary>
    string attr_name = "";
    int attr_value;
    Label text_level = null!;
    Label text_bonus = null!;
    Label text_attr = null!;
    Label text_attr_over = null!;
    Label text_amount = null!;
    Label text_amount_over = null!;
    TextButton btn_receive = null!;
    Widget img_done = null!;
    Widget panel_reward = null!;
    Widget btn_tip_left = null!;
    Widget btn_tip_right = null!;
    Picture img_star = null!;
    Picture img_icon = null!;
    Picture img_left_bg = null!;
    Widget img_flash = null!;

    public uint Level => level;

    bool HasReward => level is >= FirstRewardLevel and <= LastRewardLevel;

    /// <summary>
    /// The look of a row without a reward record: unlit, not received, and with the button
    /// disabled. Levels 3 to 5 still show the button and a general reward caption, but no amount.
    /// </summary>
    public void setDefule()
    {
        (btn_receive.Active, btn_tip_right.Active) = (HasReward, HasReward);
        if (HasReward)
        {
            text_attr.Text = text_attr_over.Text = LanguageManager.GetLanguageString("属性奖励");
            text_amount.Text = text_amount_over.Text = "";
        }
        img_left_bg.Width = HasReward ? RewardBackWidth : PlainBackWidth;
        img_done.Active = false;
        panel_reward.Active = true;
        btn_receive.Interactable = false;
        Light(false);
    }

    /// <summary>
    /// Can be called again whenever the record changes. It sets the texts, the visible panel, the
    /// button and the lighting from the record each time.
    /// </summary>
    public void SetData()
    {
        var record = GameDataManager.Instance.trainingLevelInfo;
        if (record.ExtraRewards.FirstOrDefault(reward => reward.Level == level) is not { } reward)
        {
            setDefule();
            return;
        }
        // Each pass overwrites both fields, so the texts and the tip show the last pair of the
        // reward.
        foreach (var (attr, amount) in reward.Attrs)
            (attr_name, attr_value) = (GameText.AttrTypeToString((Conf.AttrType)attr), amount);
        // The same words go to the open and the received panel, so either can be shown without
        // filling it again.
        text_attr.Text = text_attr_over.Text = attr_name;
        text_amount.Text = text_amount_over.Text = $"+{attr_value}";
        // Assigned means already received: the reward panel, its tip and the button give way to
        // img_done.
        btn_receive.Active = btn_tip_right.Active = panel_reward.Active = !reward.Assigned;
        img_done.Active = reward.Assigned;
        // At record level 4 the rows of levels 3 and 4 are lit and can be received, while level 5
        // stays dark.
        bool reached = level <= record.Level;
        btn_receive.Interactable = reached;
        Light(reached);
    }

    /// <summary>
    /// Grows a glow from nothing to three times its size while it fades: halfway through the second
    /// it has alpha 0.5 and scale 1.5.
    /// </summary>
    public void PlayFlashEffect()
    {
        // Ends a flash still running, which would otherwise go on writing the same alpha and
        // scale.
        img_flash.StopTweens();
        (img_flash.Alpha, img_flash.LocalScale) = (1, Vector3.Zero);
        Tween
            .Progress(img_flash, 1, t => (img_flash.Alpha, img_flash.LocalScale) = (1 - t, new Vector3(3 * t)))
            .Eased(Ease.Linear)
            .OnComplete(() => (img_flash.Alpha, img_flash.LocalScale) = (0, Vector3.Zero));
    }

    /// <summary>
    /// Without a table row the level and bonus texts stay unset and the tips do nothing.
    /// </summary>
    protected override void OnWake()
    {
        define = AvatarTable.Instance.GetTrainLevelDefine(level);
        if (define is null)
            return;
        text_level.Text = $"{level}";
        text_bonus.Text = $"+{define.Bonus}%";
    }

    /// <summary>
    /// Swaps the three pictures together. The unlit names are the ones Build starts with, so a
    /// change to one must be made in both places.
    /// </summary>
    void Light(bool lit)
    {
        img_star.SetSprite(lit ? "imgae_other_8" : "imgae_other_11");
        img_icon.SetSprite(lit ? "imgae_other_9" : "imgae_other_5");
        img_left_bg.SetSprite(lit ? "img_public_130" : "img_public_25");
    }

    /// <summary>
    /// Passes the level on to the page that gives out the reward; nothing in this row or in the
    /// record changes here.
    /// </summary>
    void OnClick_receive()
    {
        Feedback.Click();
        PageManager.Instance.ShowPage(PageConfig.PageAddAttrToPlayer, level);
    }

    void onClickTipLeft()
    {
        if (define is not null)
            Tip(string.Format(InfoPopupTipTable.Instance.getGoodItemTipById(12), define.Bonus));
    }

    /// <summary>
    /// Fills the tip's template with the attribute and amount that SetData last stored.
    /// </summary>
    void onClickTipRight()
    {
        if (define is not null)
            Tip(string.Format(InfoPopupTipTable.Instance.getGoodItemTipById(13), attr_name, attr_value));
    }

    /// <summary>
    /// Shows the tip page with this text; the overload that takes an action builds the button that
    /// leads here.
    /// </summary>
    static void Tip(string text) => PageManager.Instance.ShowPage(PageConfig.PageGoodItemTip, 2, text);

    protected override Node Build()
    {
        // The background comes before the line, so that the line's contents lie over it. The
        // reward panel and img_done fill one slot, which is why SetData shows only one of them.
        var row = new Widget(
            img_left_bg = Kit.Image("img_public_25", 1).Width(PlainBackWidth).Height(96).At(Anchor.Left).Untouchable(),
            Kit.Line(
                    new Widget(
                        img_star = Kit.Image("imgae_other_11", 64),
                        text_level = Kit.Heading().Outlined().Centered(),
                        img_flash = Kit.Glow(150).Untouchable()
                    ).Sized(64),
                    new Column(
                        Kit.Caption("训练加成").OneLine(),
                        Kit.Line(text_bonus = Kit.Title().Toned(Tone.Go), btn_tip_left = Tip(onClickTipLeft))
                    ).Width(150),
                    new Widget(
                        panel_reward = Kit.Line(
                                img_icon = Kit.Image("imgae_other_5", 40),
                                new Column(
                                    text_attr = Kit.Caption().OneLine().Elided(),
                                    text_amount = Kit.Strong().Toned(Tone.Reward)
                                ).Grow(),
                                btn_tip_right = Tip(onClickTipRight)
                            )
                            .Gap(4)
                            .Fill(),
                        img_done = Kit.Line(
                                Kit.Icon(Glyph.CheckCircle, 36).Toned(Tone.Go),
                                new Column(
                                    text_attr_over = Kit.Caption().OneLine().Elided(),
                                    text_amount_over = Kit.Strong().Toned(Tone.Go)
                                ).Grow(),
                                Kit.Chip(Tone.Go, "已领取")
                            )
                            .Gap(4)
                            .Fill()
                    )
                        .Grow()
                        .Height(80),
                    btn_receive = Kit.Primary("领取", OnClick_receive).Compact()
                )
                .Pad(Theme.Gap, 0)
                .Fill()
        )
            .Height(96)
            .Clipped()
            .Skin(Theme.Card);
        // Hidden from the start, or the glow would cover the star until the first flash ended.
        img_flash.Alpha = 0;
        return row;
    }

    static Widget Tip(Action onClick) => Kit.IconButton(Glyph.HelpCircleOutline, onClick, Tone.Info).Sized(44);
}
