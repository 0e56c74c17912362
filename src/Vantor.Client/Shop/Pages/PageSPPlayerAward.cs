/*
 * Lets the user pick which footballer gets a reward, then claims it from the battle pass or the
 * season recharge. ForPass and ForRecharge show the page and then store where the claim goes, so
 * both steps must come before the button is used. Open filters the team through IsCandidate and
 * binds the list, Choose keeps one selection, and OnClick_add sends the request and closes the
 * page. On the reply, the static AfterClaim applies the reward to the local player data, shows the
 * result and runs the callback.
 */
namespace Vantor.Client.Shop;

/// <summary>The choice of the footballer who takes a reward: an attribute, a skill, a position or top morale.</summary>
[Layout(PageConfig.PageSPPlayerAward)]
public sealed partial class PageSPPlayerAward : PageBase<PageSPPlayerAward.Args>
{
    public const int Attribute = 1;
    public const int NewSkill = 2;
    public const int Position = 3;
    public const int Morale = 4;
    const int PassClaim = 1;
    const int RechargeClaim = 2;
    const int OldestLearner = 29;

    [Inject]
    TeamManager team = null!;

    /// <summary>
    /// Rows are filled by index from this list, so its count must be the one given to Bind.
    /// </summary>
    List<PlayerDataEx> _players = [];
    PlayerDataEx? _curSelectPlayer;
    Args reward = new(Attribute);
    int tosType = PassClaim;
    uint _awardType;
    uint _curLevel;
    uint _configId;
    int _seasonIdx;
    Action<uint>? _callBack;

    /// <param name="AddType">1 an attribute, 2 a skill, 3 a position, 4 top morale.</param>
    /// <param name="Value">The attribute, the skill or the position.</param>
    /// <param name="Raise">How much the attribute rises.</param>
    public sealed record Args(int AddType, uint Value = 0, int Raise = 0) : PageArgs<PageSPPlayerAward>;

    public IReadOnlyList<PlayerDataEx> Candidates => _players;

    /// <summary>Opens the choice for a battle-pass reward: its track and level.</summary>
    public static void ForPass(Args args, uint track, uint level, Action<uint>? callback) =>
        PageManager.Instance.Show(args)?.SetAwardInfo(track, level, callback);

    /// <summary>Opens the choice for a season-recharge reward: its tier and index.</summary>
    public static void ForRecharge(Args args, uint tier, int index, Action<uint>? callback) =>
        PageManager.Instance.Show(args)?.SetAwardInfo2(tier, index, callback);

    /// <summary>Whether a footballer can take the reward.</summary>
    public static bool IsCandidate(PlayerData player, Args reward)
    {
        if (player.IsInAuction())
            return false;
        switch (reward.AddType)
        {
            // The attribute and the score must be below their caps and the age at most 29, so 29
            // passes and 30 does not. Attributes of type 1 are for keepers and type 2 for the
            // others; any other type suits both.
            case Attribute:
                var attr = (Conf.AttrType)reward.Value;
                return player.GetAttrValue(attr) < GeneralUtils.GetPlayerShowAttrMax()
                    && player.score < GeneralUtils.GetPlayerScoreMax()
                    && player.age <= OldestLearner
                    && GeneralUtils.GetAttrPlayerType(attr) switch
                    {
                        1 => player.IsKeeper,
                        2 => !player.IsKeeper,
                        _ => true,
                    };
            // The numbers run the other way from the attribute case: here 2 means keepers and 1
            // the others. A skill without a row suits everyone, but HaveSkillIsUnlock must still
            // hold.
            case NewSkill:
                bool suits = SkillTable.Instance.GetSkillDefine(reward.Value)?.PlayerType switch
                {
                    2 => player.IsKeeper,
                    1 => !player.IsKeeper,
                    _ => true,
                };
                return suits && player.HaveSkillIsUnlock();
            // Two positions still leave room for a third. With three, or with this one already
            // held, the footballer is left out.
            case Position:
                return !player.IsKeeper
                    && player.goodPlace.Count <= 2
                    && !player.goodPlace.Contains((Conf.EnPlayerPlaceType)reward.Value);
            // Fiery is the morale the reward sets, so those already there would gain nothing.
            case Morale:
                return player.morale < (uint)Conf.MoraleType.Fiery;
            default:
                return false;
        }
    }

    /// <summary>
    /// Open leaves the claim fields alone, so they must be set after each showing, or the button
    /// would send the claim of an earlier one.
    /// </summary>
    public void SetAwardInfo(uint awardType, uint curLevel, Action<uint>? callback) =>
        (tosType, _awardType, _curLevel, _callBack) = (PassClaim, awardType, curLevel, callback);

    public void SetAwardInfo2(uint configId, int seasonIdx, Action<uint>? callback) =>
        (tosType, _configId, _seasonIdx, _callBack) = (RechargeClaim, configId, seasonIdx, callback);

    protected override void Open(Args args)
    {
        reward = args;
        Obj_AddAtrr.Active = args.AddType == Attribute;
        Obj_AddSkill.Active = args.AddType == NewSkill;
        Obj_AddPostition.Active = args.AddType == Position;
        Obj_AddEnergy.Active = args.AddType == Morale;
        switch (args.AddType)
        {
            case Position:
                playerGoodPlaceItem.SetData([(Conf.EnPlayerPlaceType)args.Value]);
                break;
            case NewSkill when SkillTable.Instance.GetSkillDefine(args.Value) is { } skill:
                Image_SkillIcon.SetSprite(skill.Icon);
                Text_SkillName.Text = LanguageManager.GetLanguageString(skill.Name);
                Text_SkillValue.Text = SkillLine(
                    LanguageManager.GetLanguageString(skill.Desc),
                    skill.DescArgs.FirstOrDefault()
                );
                break;
            case Attribute:
                Text_AttrName.Text = GameText.AttrTypeToString((Conf.AttrType)args.Value);
                Text_AttrValue.Text = $"+{args.Raise}";
                break;
        }
        _players =
        [
            .. team
                .teamPlayerDataSelf.allPlayer.Where(player => IsCandidate(player, args))
                .Select(player => new PlayerDataEx(player)),
        ];
        Obj_Empty.Active = _players.Count == 0;
        // The old choice belongs to the list just replaced, so the button stays off until a new
        // row is picked.
        _curSelectPlayer = null;
        Btn_Add.Interactable = false;
        loopListView.Bind<PlayerAddAttrItem>(_players.Count, Fill);
        loopListView.ScrollToStart();
    }

    /// <summary>A skill's description up to its percentage, which is shown in green.</summary>
    public static string SkillLine(string description, string? argument)
    {
        const string Percent = "+{0}%";
        // Text after the marker is dropped: "Pace +{0}% at home" with "12" gives "Pace +12%", with
        // the colour round "+12%" only. Without the marker the description is returned as it is,
        // and the argument is not used.
        int at = description.IndexOf(Percent, StringComparison.Ordinal);
        if (at < 0)
            return description;
        return string.Format($"{description[..at]}<color=#00ff00>{Percent}</color>", argument);
    }

    void Fill(PlayerAddAttrItem row, int index)
    {
        row.SetData(_players[index]);
        row.clickCallback = Choose;
        row.SetType(
            reward.AddType switch
            {
                Morale => PlayerAddAttrItem.MoraleView,
                NewSkill => PlayerAddAttrItem.SkillsView,
                _ => PlayerAddAttrItem.NormalView,
            }
        );
    }

    void Choose(PlayerAddAttrItem row)
    {
        // The flag lies on the data and not on the row, so the old one is cleared first and the
        // list is refreshed at the end. Choosing the same row twice leaves it chosen.
        _curSelectPlayer?.isSelect = false;
        _curSelectPlayer = row.playerDataEx;
        _curSelectPlayer?.isSelect = true;
        Btn_Add.Interactable = _curSelectPlayer is not null;
        loopListView.Refresh();
    }

    void OnClick_add()
    {
        if (_curSelectPlayer?.playerData is not { } chosen)
            return;
        // Read now, because AfterClaim sets morale to Fiery before it shows the change.
        uint moraleBefore = chosen.morale;
        // Copied so that the reply uses the values of this claim, even if the page has been opened
        // for another reward by then.
        var (kind, awardType, callback) = (reward, _awardType, _callBack);
        Action<Proto.CollectRewardResult?> done = result => AfterClaim(result, kind, moraleBefore, awardType, callback);
        if (tosType == RechargeClaim)
            ActivityManager.Instance.RequestSeasonRechargeCollect(
                _configId,
                _seasonIdx,
                chosen.ID,
                Feedback.Masked<Proto.SeasonRechargeCollectResponse>(reply => done(reply.Result))
            );
        else
            PassportManager.Instance.RequestBattlePassCollect(
                _awardType,
                _curLevel,
                chosen.ID,
                Feedback.Masked<Proto.BattlePassCollectResponse>(reply => done(reply.Result))
            );
        // Closes without waiting for the reply, so AfterClaim is static and gets what it needs as
        // arguments.
        Close();
    }

    static void AfterClaim(
        Proto.CollectRewardResult? result,
        Args kind,
        uint moraleBefore,
        uint awardType,
        Action<uint>? callback
    )
    {
        // Looked up again by the id in the reply. When none is found, the cases that change a
        // footballer are skipped.
        var player = TeamManager.Instance.GetPlayerData(result?.PlayerId ?? "");
        switch (kind.AddType)
        {
            // The rise applied comes from the reply, while the page shown afterwards gets its
            // attribute from the reward.
            case Attribute when player is not null && result?.Reward is { } raised:
                player.AddAttrValue((Conf.AttrType)raised.AttrType, raised.AttrValue);
                PageManager.Instance.ShowPage(
                    PageConfig.PagePlayerStarUp,
                    player,
                    PagePlayerStarUp.AttributeRise,
                    (Conf.AttrType)kind.Value
                );
                break;
            // The sound plays even when no footballer was found, but the scene needs one.
            case NewSkill:
                SoundController.Instance.PlaySound(EnSound.skill);
                if (player is not null)
                    MainScene.Instance?.ShowGetSkill(player, kind.Value, null);
                break;
            case Position when player is not null:
                // Added to the local list at once, so IsCandidate refuses this position for the
                // same footballer next time.
                player.goodPlace.Add((Conf.EnPlayerPlaceType)kind.Value);
                PageManager.Instance.ShowPage(
                    PageConfig.PagePlayerStarUp,
                    player,
                    PagePlayerStarUp.NewPlace,
                    (Conf.EnPlayerPlaceType)kind.Value
                );
                break;
            case Morale when player is not null:
                player.morale = (uint)Conf.MoraleType.Fiery;
                PageManager.Instance.ShowPage(
                    PageConfig.PagePlayerStarUp,
                    player,
                    PagePlayerStarUp.MoraleChange,
                    moraleBefore
                );
                break;
        }
        // Runs for every kind of reward, even when nothing was applied above.
        callback?.Invoke(awardType);
    }
}
