/*
 * Draws one battle pass level as two Side objects, one for each track, and claims their rewards.
 * SetData fills both sides from PassportManager, deciding which are covered, marked or open;
 * OnItemUpdate then tilts the icons of the open ones. A tap reaches OnClaim, or OnCovered while
 * the cover is up. OnClaim either sends the collect itself or hands the reward to
 * PageSPPlayerAward, and both paths end in a callback that marks the side claimed if the row still
 * shows that level.
 */
using static Proto.RewardItem.Types.Type;

namespace Vantor.Client.Shop;

/// <summary>One level of the battle pass: its free reward on the left and its premium reward on the right.</summary>
public sealed class ItemPassportAward : View
{
    const float StepSeconds = 0.15f;
    const float WobbleDegrees = 9;

    /// <summary>
    /// The sides live as long as the row and keep their track; only their reward and look change
    /// when the row is filled again. Their widgets are null until Build has run Tile for each.
    /// </summary>
    readonly Side left = new(PassportManager.FreeTrack);
    readonly Side right = new(PassportManager.PremiumTrack);
    Label Text_level = null!;
    Widget Obj_line = null!;
    int _curLevel;

    public int Level => _curLevel;

    /// <summary>
    /// The dot doubles as the claimable state: SetDot lights it only for a reward that is open and
    /// not collected, so no separate flag has to be kept in step.
    /// </summary>
    public bool FreeClaimable => left.Dot.Active;

    public bool PremiumClaimable => right.Dot.Active;

    public bool PremiumCovered => right.Cover.Active;

    public Widget FreeButton => left.Button;

    public Widget FreeTipButton => left.Tip;

    public Widget PremiumTipButton => right.Tip;

    public Widget PremiumTile => right.Button;

    /// <summary>What a finger meets on the premium side: the cover while it is locked.</summary>
    public Widget PremiumButton => right.Cover.Active ? right.Cover : right.Button;

    static PassportManager Passport => PassportManager.Instance;

    /// <summary>The icon's angle at a moment of the 2.1-second cycle: a wobble in its first 0.6 seconds.</summary>
    public static float WobbleAt(float t) =>
        t switch
        {
            >= 0 and < StepSeconds => t / StepSeconds * WobbleDegrees,
            >= StepSeconds and < 3 * StepSeconds => WobbleDegrees - (t - StepSeconds) / StepSeconds * WobbleDegrees,
            >= 3 * StepSeconds and < 4 * StepSeconds => -(4 * StepSeconds - t) / StepSeconds * WobbleDegrees,
            _ => 0,
        };

    /// <summary>
    /// The index counts from zero and levels from one, so index 0 shows level 1. With the player at
    /// level 5 and the premium pass locked, row 5 has its free side open and its premium side
    /// covered, while row 6 has both covered.
    /// </summary>
    public void SetData(int index)
    {
        Obj_line.Active = false;
        _curLevel = index + 1;
        Text_level.Text = $"{_curLevel}";
        var info = Passport.PassportInfo;
        bool reached = info.Level >= _curLevel;
        // The award dictionaries are keyed by level, not by index. GetValueOrDefault gives null
        // for a level with no reward on this track, where the indexer would throw.
        Fill(left, Passport.NormalAwardDic.GetValueOrDefault((uint)_curLevel), covered: !reached, open: reached);
        Fill(
            right,
            Passport.PayAwardDic.GetValueOrDefault((uint)_curLevel),
            covered: !info.Unlock || !reached,
            open: info.Unlock && reached
        );
        // Only the row of the player's present level is lit, not the rows already passed.
        Obj_line.Active = info.Level == _curLevel;
    }

    /// <summary>
    /// The caller supplies the time within the cycle, so rows given the same t wobble in step.
    /// WobbleAt works in degrees and the quaternion needs radians, hence the conversion: at t =
    /// 0.15 the icon stands at 9 degrees, at 0.3 upright, and at 0.45 at -9.
    /// </summary>
    public void OnItemUpdate(float t)
    {
        foreach (var side in (Side[])[left, right])
            if (side.Wobbles)
                side.Icon.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, WobbleAt(t) * MathF.PI / 180);
    }

    /// <summary>Marks a reward of this row claimed; a row that has scrolled on to another level is left alone.</summary>
    public void afterTos(uint type) =>
        Claimed(
            type == PassportManager.PremiumTrack ? right
            : type == PassportManager.FreeTrack ? left
            : null
        );

    protected override Node Build() =>
        Kit.ListRow(
                Tile(left),
                new Widget(
                    Obj_line = new Widget().Skin(Theme.Face(Tone.Go)).Fill(),
                    Kit.Stack(Kit.Caption("等级"), Text_level = Kit.Heading().Centered()).Gap(0).Middle()
                ).Sized(84, 96),
                Tile(right)
            )
            .Gap(Theme.Tight)
            .Middle();

    Widget Tile(Side side)
    {
        // The tap handlers capture the side, not its reward, so they act on whatever reward the
        // last Fill stored and need no rewiring when the row is reused.
        side.Button = new Button(
            () => OnClaim(side),
            Kit.Stack(
                    side.Icon = Kit.Image(84),
                    side.Text = Kit.Strong().Centered().OneLine(),
                    side.Stars = Layouts.Create(new PlayerStarItem(20))
                )
                .Gap(2)
                .Untouchable()
        )
            .Pad(Theme.Tight)
            .Skin(side.Track == PassportManager.PremiumTrack ? Theme.Socket(Tone.Special) : Theme.Socket(Tone.Info))
            .Grow();
        // The cover takes the taps on a locked reward, so that a claim is never sent for it.
        side.Cover = new Button(() => OnCovered(side), Kit.Icon(Glyph.Lock, 36).At(Anchor.Center).Untouchable())
            .Skin(Theme.Cover)
            .Fill();
        side.Mark = new Widget(Kit.Icon(Glyph.CheckCircle, 44).Toned(Tone.Go).At(Anchor.Center))
            .Skin(Theme.Cover)
            .Fill();
        side.Dot = Kit.Badge().At(Anchor.TopRight, -4, -4).Untouchable();
        side.Tip = Kit.InfoButton(() => OnTip(side)).At(Anchor.TopLeft, -4, -4);
        // The order is the stacking order: the cover must come after the button to catch its taps,
        // and the tip button comes last so that a locked reward can still be explained.
        return new Widget(side.Button, side.Mark, side.Cover, side.Dot, side.Tip).Height(150).Grow();
    }

    void Fill(Side side, Proto.RewardItem? reward, bool covered, bool open)
    {
        // Stored before the null test, because OnTip and OnClaim look at Reward to refuse a side
        // that has nothing to give.
        side.Reward = reward;
        if (reward is null)
            return;
        PassportManager.SetImage(side.Icon, reward);
        PassportManager.SetText(side.Text, reward);
        side.Stars.Active = reward.Type == LoanPlayer;
        if (reward is { Type: LoanPlayer, LoanPlayer.StarInfo: { } stars })
            side.Stars.SetStarInfo(stars);
        side.Cover.Active = covered;
        side.Mark.Active = reward.Collected;
        // Being open is not enough: a collected reward keeps its check mark but gets neither dot
        // nor wobble.
        SetDot(side, !reward.Collected && open);
    }

    /// <summary>
    /// Switches the dot and the wobble together. OnItemUpdate skips a side that does not wobble, so
    /// the icon must be turned upright here or it would stay at its last angle.
    /// </summary>
    static void SetDot(Side side, bool on)
    {
        side.Dot.Active = side.Wobbles = on;
        if (!on)
            side.Icon.Rotation = Quaternion.Identity;
    }

    /// <summary>
    /// Changes only what the row shows and leaves the reward's Collected flag as it is. A null
    /// side, from a type that is neither track, is ignored.
    /// </summary>
    void Claimed(Side? side)
    {
        if (side is null)
            return;
        side.Mark.Active = true;
        SetDot(side, false);
    }

    /// <summary>
    /// The bubble belongs to the award tab, so nothing is shown unless that sub-page is found. The
    /// button's canvas rectangle tells it which tile to explain.
    /// </summary>
    void OnTip(Side side)
    {
        if (
            side.Reward is not null
            && PageManager.Instance.GetSubPageByName(PageConfig.SubPassportAward) is SubPassportAward tab
        )
            tab.ShowTip(side.Button.CanvasRect, PassportManager.GetSPGiftTip(side.Reward));
    }

    /// <summary>
    /// The cover can be up for two reasons, and the locked pass is tested first: on the premium
    /// side without the pass, a tap offers the purchase even if the level is also too low.
    /// Otherwise only the level can be missing.
    /// </summary>
    void OnCovered(Side side)
    {
        Feedback.Click();
        if (side.Track == PassportManager.PremiumTrack && !Passport.PassportInfo.Unlock)
            PageManager.Instance.Show<PageBuyVipPassport>();
        else
            Feedback.Toast("尚未达到该等级");
    }

    void OnClaim(Side side)
    {
        // Checks the state again at the moment of the tap, since the passport may have changed
        // after the row was filled. The pattern also binds a local reward, which the callbacks
        // keep even if the row is later given another.
        if (side.Reward is not { Collected: false } reward || Passport.PassportInfo.Level < _curLevel)
            return;
        if (side.Track == PassportManager.PremiumTrack && !Passport.PassportInfo.Unlock)
        {
            PageManager.Instance.Show<PageBuyVipPassport>();
            return;
        }
        Feedback.Click();
        // A copy of the level at the moment of the tap, used both in the request and to recognise
        // the row when the answer comes.
        uint level = (uint)_curLevel;
        Action<uint> marks = type =>
        {
            // The row may have been filled again while the claim was under way. Tapped at level 7
            // and now showing 12, it must not be marked; afterTos itself does not check this.
            if (_curLevel == level)
                afterTos(type);
        };
        // Items, loan players and non-zero morale are collected from here. Attributes, skills,
        // positions and zero morale go to PageSPPlayerAward, which receives the track, the level
        // and the marking callback. Any other type does nothing.
        switch (reward.Type)
        {
            case Item:
                Passport.RequestBattlePassCollect(
                    side.Track,
                    level,
                    "",
                    Feedback.Masked<Proto.BattlePassCollectResponse>(_ =>
                    {
                        PageManager.Instance.ShowPage(
                            PageConfig.PageSignInGetGoods,
                            0,
                            new List<Proto.Item> { reward.Item },
                            false
                        );
                        marks(side.Track);
                    })
                );
                break;
            case Attr:
                PageSPPlayerAward.ForPass(
                    new(PageSPPlayerAward.Attribute, reward.AttrType, reward.AttrValue),
                    side.Track,
                    level,
                    marks
                );
                break;
            case Skill:
                PageSPPlayerAward.ForPass(new(PageSPPlayerAward.NewSkill, reward.SkillId), side.Track, level, marks);
                break;
            case NewPos:
                PageSPPlayerAward.ForPass(new(PageSPPlayerAward.Position, reward.Pos), side.Track, level, marks);
                break;
            // Must stand before the plain HotMorale case, which would otherwise take zero as well.
            case HotMorale when reward.HotMorale == 0:
                PageSPPlayerAward.ForPass(new(PageSPPlayerAward.Morale), side.Track, level, marks);
                break;
            case HotMorale:
                // Masked, so that a second tap cannot send a second claim before the first is answered.
                Passport.RequestBattlePassCollect(
                    side.Track,
                    level,
                    "",
                    Feedback.Masked<Proto.BattlePassCollectResponse>(reply =>
                    {
                        ReportMorale(reply.Result, reward.HotMorale);
                        marks(side.Track);
                    })
                );
                break;
            // Tested before any request goes out, and a squad exactly at the limit already counts
            // as full. The unguarded case below handles the squads with room.
            case LoanPlayer
                when TeamManager.Instance.teamPlayerDataSelf.allPlayer.Count >= PlayerTable.Instance.GetTeamNumLimit():
                Feedback.Toast("队伍球员数量已达上限！");
                break;
            case LoanPlayer:
                Passport.NeedShowLoad = true;
                Passport.RequestBattlePassCollect(
                    side.Track,
                    level,
                    "",
                    Feedback.Masked<Proto.BattlePassCollectResponse>(_ =>
                    {
                        Passport.NeedShowLoad = false;
                        marks(side.Track);
                    })
                );
                break;
        }
    }

    /// <summary>Sets the cheered footballers' morale to the top and says whose it was.</summary>
    public static void ReportMorale(Proto.CollectRewardResult? result, uint hotMorale)
    {
        const uint Starters = 99;
        var names = new List<string>();
        // A missing result counts as no changes, so the loop is skipped and the alert still
        // appears.
        foreach (var (id, morale) in result?.MoraleChanges ?? [])
        {
            // An id that the team does not know is passed over, neither updated nor named. For the
            // others the local player data is changed here, so views that read it see the new
            // morale.
            if (TeamManager.Instance.GetPlayerData(id) is not { } player)
                continue;
            (player.morale, player.moraleDesc) = ((uint)Conf.MoraleType.Fiery, morale.Desc);
            names.Add(player.nickName);
        }
        // The value 99 picks a message about the starters as a group; other values list the
        // changed footballers by nickname, as in "A,B".
        string message =
            hotMorale == Starters
                ? LanguageManager.GetLanguageString("首发球员士气已变为火爆")
                : LanguageManager.Format("{0}士气已变为火爆", string.Join(",", names));
        PageManager.Instance.ShowPage(
            PageConfig.PageNormalAlert,
            LanguageManager.GetLanguageString("士气变化"),
            message,
            LanguageManager.GetLanguageString("太棒了")
        );
    }

    /// <summary>
    /// Everything that differs between the two tracks, so that Tile, Fill and the tap handlers are
    /// written once and take a side as their argument.
    /// </summary>
    sealed class Side(uint track)
    {
        public uint Track { get; } = track;
        public Proto.RewardItem? Reward { get; set; }
        public Button Button { get; set; } = null!;
        public Picture Icon { get; set; } = null!;
        public Label Text { get; set; } = null!;
        public PlayerStarItem Stars { get; set; } = null!;
        public Widget Cover { get; set; } = null!;
        public Widget Mark { get; set; } = null!;
        public Widget Dot { get; set; } = null!;
        public Widget Tip { get; set; } = null!;
        /// <summary>
        /// Set only by SetDot, together with the dot, and read at each OnItemUpdate.
        /// </summary>
        public bool Wobbles { get; set; }
    }
}
