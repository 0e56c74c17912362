/*
 * Declares the events that the client's classes send and hear through the bus, one shared object
 * per event. The type arguments of each fix what its listeners receive, so the compiler holds both
 * sides to the same shape. The bus files listeners under the key text, not under the object, so a
 * key must not occur twice: a second event with the same key would share the first one's
 * listeners, or throw on adding if its arguments differ. An event keeps no value, so a listener
 * added after a broadcast does not receive it.
 */
namespace Vantor.Client.Core;

// Untranslated: the names never leave the process.
/// <summary>The events of the bus. A lone string argument is a footballer's id unless the event says otherwise.</summary>
public static class ObserverConfig
{
    /// <summary>Carries: error text: log type, message and stack.</summary>
    public static readonly EventName<string> Exception_error = new("程序报错");
    /// <summary>
    /// Digits as keys are plain text to the bus and imply no numbering; a new event only needs a
    /// text that no other event uses.
    /// </summary>
    public static readonly EventName device_orientation_change = new("0");
    /// <summary>
    /// Says only that a change took place; a listener has to look up the scene itself.
    /// </summary>
    public static readonly EventName gameScene_change = new("2");

    /// <summary>Carries: page name.</summary>
    public static readonly EventName<string> page_open = new("page打开");

    /// <summary>Carries: page name.</summary>
    public static readonly EventName<string> page_close = new("page关闭");

    /// <summary>Carries: page name. Raised once a closed page is hidden and its closing callback has run.</summary>
    public static readonly EventName<string> page_hidden = new("page隐藏");

    /// <summary>Carries: message text, already looked up in the language table.</summary>
    public static readonly EventName<string> play_move_msg = new("4");
    /// <summary>
    /// The key speaks of calculating a rating; the argument tells for which footballer.
    /// </summary>
    public static readonly EventName<string> reset_score = new("计算评分");

    /// <summary>
    /// Carries the formation itself, while the variant for a match in play carries nothing. The
    /// keys differ, so a listener of one does not hear the other.
    /// </summary>
    public static readonly EventName<GFormation> change_team_formation = new("改变队伍阵型");

    public static readonly EventName change_team_formation_playing = new("改变队伍阵型在比赛中");
    /// <summary>
    /// Split like the formation: the mentality travels with this event, but not with the one for a
    /// match in play.
    /// </summary>
    public static readonly EventName<Proto.Tactics.Types.Mentality> change_team_Tactics = new("改变队伍心态");
    public static readonly EventName change_team_Tactics_playing = new("改变队伍心态在比赛中");
    /// <summary>
    /// Hands over a whole change message, where the player events after it carry an id and a single
    /// value.
    /// </summary>
    public static readonly EventName<Proto.FootballerChange> change_FootballerChange = new("球员属性改变");

    /// <summary>Carries: player id, new stamina.</summary>
    public static readonly EventName<string, uint> change_player_strength_change = new("球员体力改变");

    /// <summary>Carries: player id, value.</summary>
    public static readonly EventName<string, uint> change_player_morale_change = new("球员士气改变");

    /// <summary>Carries: player id, value.</summary>
    public static readonly EventName<string, uint> change_player_injury_change = new("球员伤病改变");

    /// <summary>Carries: player id, value.</summary>
    public static readonly EventName<string, uint> change_player_train_change = new("球员训练度改变");

    /// <summary>Carries: match type, match id, new time.</summary>
    public static readonly EventName<int, string, long> change_match_time = new("比赛时间修改");

    /// <summary>Carries: match id, weather.</summary>
    public static readonly EventName<Proto.MatchType, string, uint> change_match_weatch = new("比赛天气修改");
    /// <summary>
    /// Has no arguments, so a listener cannot tell from the call who is about to shoot.
    /// </summary>
    public static readonly EventName i_am_going_to_shoot = new("我要射门了");
    public static readonly EventName i_am_crossing = new("我要传中了");
    /// <summary>
    /// The key reads: the passed ball has reached its target point.
    /// </summary>
    public static readonly EventName ball_farpass_at_target = new("传球球已到目标点");

    /// <summary>Carries: badge key, shown, extra data or null.</summary>
    public static readonly EventName<string, bool, object?> change_redDot = new("红点变化");
    /// <summary>
    /// The balance events from here to change_ActivityDrawPlayer carry no amount, so listeners read
    /// the current one when called. LaterBroadcast can therefore merge several changes of one frame
    /// into one call without losing anything.
    /// </summary>
    public static readonly EventName change_coin = new("金币改变");
    public static readonly EventName change_money = new("钞票改变");
    /// <summary>
    /// The key calls these management points.
    /// </summary>
    public static readonly EventName change_heartPoints = new("经营点数改变");
    public static readonly EventName change_trainPoints = new("训练点数改变");
    public static readonly EventName change_buildingPoints = new("建筑点数改变");
    public static readonly EventName change_injuryBox = new("医疗包数量改变");
    public static readonly EventName change_moraleBox = new("士气包数量改变");
    public static readonly EventName change_strengthBox = new("体力包数量改变");
    public static readonly EventName change_exp_red = new("红色经验改变");
    public static readonly EventName change_exp_yellow = new("黄色经验改变");
    public static readonly EventName change_exp_green = new("绿色经验改变");
    public static readonly EventName change_luckyShot = new("幸运射门改变");
    /// <summary>
    /// The key calls these scout points; the special scout points have change_ActivityDrawPlayer,
    /// so a view of both needs both events.
    /// </summary>
    public static readonly EventName change_drawPlayer = new("球探点数改变");
    public static readonly EventName change_friendCoin = new("友谊点数改变");
    public static readonly EventName change_fameValue = new("知名度改变");
    public static readonly EventName change_ActivityDrawPlayer = new("特殊球探点数改变");

    /// <summary>Carries: the changed item.</summary>
    public static readonly EventName<Proto.Item> change_item = new("道具物品改变");
    /// <summary>
    /// The argument names the footballer, not the new number, which the listener has to look up.
    /// LaterBroadcast merges by key alone: calls for footballers 7 and 9 in one frame deliver only
    /// 7, so changes to several footballers need Broadcast. The same goes for the other events here
    /// that carry an id.
    /// </summary>
    public static readonly EventName<string> change_number = new("当前所用号码改变");
    public static readonly EventName<string> change_strength = new("当前体力值改变");
    public static readonly EventName<string> change_morale = new("当前士气值改变");
    public static readonly EventName<string> change_yellowCardTotleNum = new("累计黄牌数量改变");
    public static readonly EventName<string> change_redCardTotleNum = new("累计红牌数量改变");
    /// <summary>
    /// Concerns the injury value only; the days of injury are announced by change_injuryDays under
    /// a key of its own.
    /// </summary>
    public static readonly EventName<string> change_injury = new("当前伤病数值改变");
    public static readonly EventName<string> change_injuryDays = new("当前伤病天数改变");
    /// <summary>
    /// The key reads: the time of leaving hospital has changed.
    /// </summary>
    public static readonly EventName<string> change_levelHospTime = new("离开医院时间改变");
    public static readonly EventName<string> change_player_score = new("球员评分改变");
    public static readonly EventName<string> change_player_star = new("球员星级改变");
    /// <summary>
    /// The current training value; its maximum has a separate event, so a view that shows one
    /// against the other must listen to both.
    /// </summary>
    public static readonly EventName<string> change_player_trainScore = new("当前球员训练度改变");
    public static readonly EventName<string> change_player_trainScoreMax = new("当前球员训练度最大值改变");
    /// <summary>
    /// Unlike its neighbours it names no footballer, so a listener has to find out itself whom the
    /// choice concerns.
    /// </summary>
    public static readonly EventName change_player_select_building = new("球员选择建筑改变");
    public static readonly EventName change_player_is_yoga = new("瑜伽状态改变");
    public static readonly EventName<string> change_player_age = new("球员年龄变更");
    public static readonly EventName<string> change_player_contactLeft = new("球员合约剩余时间变更");

    /// <summary>Carries: player id, attribute.</summary>
    public static readonly EventName<string, Conf.AttrType> change_Attribute = new("球员属性发生变化");
    /// <summary>
    /// The key speaks of a footballer's personality. No id comes with it, so a listener cannot
    /// limit its refresh to one footballer by the call alone.
    /// </summary>
    public static readonly EventName change_specific = new("球员个性发生变化");
    public static readonly EventName change_teamSetup = new("队伍阵型设置发生变化");

    /// <summary>Carries: player id, skill slot index.</summary>
    public static readonly EventName<string, uint> change_skill = new("技能发生变化");
    /// <summary>
    /// The key reads: refresh the ball-control display after its information was updated.
    /// </summary>
    public static readonly EventName RefreshBallScoutInfo_UI = new("球控信息更新后刷新球控UI");
    /// <summary>
    /// The key reads: refresh the league points display once the league is initialised.
    /// </summary>
    public static readonly EventName RefreshLeagueJifeng_UI = new("初始化联赛后刷新联赛积分UI");
    public static readonly EventName match_begin_notify = new("比赛开始通知");
    public static readonly EventName match_end_notify = new("比赛结束通知");
    /// <summary>
    /// The key places this in the pop-up of the current building: a footballer's attributes shown
    /// there have changed.
    /// </summary>
    public static readonly EventName<string> change_business_type_UI = new("当前建筑UI弹窗里球员属性的变化");

    /// <summary>Carries: player id, building id, building kind.</summary>
    public static readonly EventName<string, string, Conf.BuildingBaseId> change_businees_play_out = new(
        "当前建筑UI弹窗球员出去"
    );

    /// <summary>Carries: player id, building kind.</summary>
    public static readonly EventName<string, Conf.BuildingBaseId> change_businees_play_in = new(
        "当前建筑UI弹窗球员进入"
    );
    /// <summary>
    /// Must stay above Player_add_notify, which copies this reference: static fields are
    /// initialised in the order written, so the other way round the alias would be null. As both
    /// are one object, a listener of either hears broadcasts of both and cannot tell them apart.
    /// </summary>
    public static readonly EventName<string> Player_leave_notify = new("球员离开通知");

    /// <summary>Another name for <see cref="Player_leave_notify"/>.</summary>
    public static readonly EventName<string> Player_add_notify = Player_leave_notify;

    public static readonly EventName messageReadEvent = new("messageReadEvent");
    /// <summary>
    /// Carries the clicked shop item itself, so the listener needs no lookup.
    /// </summary>
    public static readonly EventName<Proto.Shop.Types.Item> shopItemClick = new("商品点击通知");
    public static readonly EventName openShopPage = new("openShopPage");
    public static readonly EventName change_fans = new("粉丝数量更新");
    /// <summary>
    /// Carries no new state; like the music and shadow events, it leaves the listener to read the
    /// setting.
    /// </summary>
    public static readonly EventName change_isSound = new("音效设置改变");
    public static readonly EventName change_isMusic = new("背景音乐设置改变");
    public static readonly EventName change_shadow_quality = new("阴影品质设置改变");

    /// <summary>
    /// Hands over the whole bid message, while the end of an auction is told by id and result only.
    /// </summary>
    public static readonly EventName<Proto.AuctionBidNotify> TransferAuctionBidNotify = new("竞标有新报价");

    /// <summary>Carries: auction id, this user won.</summary>
    public static readonly EventName<string, bool> TransferAuctionEndNotify = new("我参与的竞标结束");
    public static readonly EventName TaskUpdateInfo = new("主线任务进度更新");
    public static readonly EventName PlayerEventInfo = new("球员事件更新");
    public static readonly EventName CurrencyShowModeChange = new("货币显示模式改变");
    /// <summary>
    /// Carries the footballer's id, not the new name.
    /// </summary>
    public static readonly EventName<string> PlayerNameChange = new("修改球员名字");
    /// <summary>
    /// Names neither a footballer nor a value, so a listener has to refresh whatever it shows of
    /// them.
    /// </summary>
    public static readonly EventName PlayerDataChange = new("球员数据改变");
    /// <summary>
    /// Concerns the main stadium's settings; matchSetupChange, whose key speaks of the home
    /// ground's settings, is separate.
    /// </summary>
    public static readonly EventName StadiumSetChange = new("主球场设置改变");
    public static readonly EventName fieldNameChange = new("球场名称娈更");
    public static readonly EventName matchSetupChange = new("主场设置改变");
    public static readonly EventName clubDataChange = new("俱乐部名称国籍变更");
    public static readonly EventName JerseyChange = new("球衣变更");
    public static readonly EventName EmblemChange = new("队徽变更");
    public static readonly EventName ManagerAvatarChange = new("经理头像改变");
    public static readonly EventName ManagerNameChange = new("经理名称改变");

    /// <summary>Carries: fans-activity config id.</summary>
    public static readonly EventName<uint> FansActivityBeginNotify = new("粉丝活动开始通知");

    /// <summary>Carries: ended activity id, next activity.</summary>
    public static readonly EventName<uint, Proto.BusinessActivity> FansActivityEndNotify = new("粉丝活动结束通知");
    public static readonly EventName<string> PlayerEnterHosp = new("球员进医院");
    public static readonly EventName<string> PlayerOutHosp = new("球员出医院");
    /// <summary>
    /// The key speaks of a rise in league level, not of user data in general.
    /// </summary>
    public static readonly EventName UserDataLevelUp = new("联赛等级提升");

    /// <summary>Carries: sold item id.</summary>
    public static readonly EventName<uint> ItemSellNotify = new("道具卖出通知");
    public static readonly EventName<string> PlayerAvatarChange = new("球员Avatar变更");
    /// <summary>
    /// The key is wider than the name: the league's data has changed.
    /// </summary>
    public static readonly EventName RefreshMatchForecast = new("联赛数据发生变化");

    public static readonly EventName<Proto.League.Types.Match> MatchTimeChange = new("比赛时间变更通知");
    public static readonly EventName ClubStarChange = new("俱乐部星级变化");
    public static readonly EventName ClubScoreChange = new("俱乐部评分变化");
    public static readonly EventName TrainingLevelInfoChange = new("训练等级数据变化");
    /// <summary>
    /// The key reads: the state of bidding has changed. Which auction is meant does not come with
    /// it.
    /// </summary>
    public static readonly EventName InAuctionChange = new("竞标状态发生变化");
    public static readonly EventName MonthCardsChange = new("月卡状态发生变化");
    public static readonly EventName SpecialOfferChange = new("特惠礼包发生变化");
    public static readonly EventName FieldUpgrade = new("球场升级通知");

    /// <summary>Carries: controls on.</summary>
    public static readonly EventName<bool> MiniGameBeginDo = new("小游戏操作开始");
    /// <summary>
    /// The key says that the mini-game can no longer be operated. It has no flag, unlike
    /// MiniGameBeginDo, so one handler cannot serve both.
    /// </summary>
    public static readonly EventName MiniGameEndDo = new("小游戏不可操作");

    /// <summary>Carries: tip key, what the tip points at.</summary>
    public static readonly EventName<int, NewInfoPopupData> NewInfoPopupTip = new("新的飘窗信息");

    /// <summary>Carries: tip key.</summary>
    public static readonly EventName<int> NewInfoPopupTip2 = new("新的飘窗信息2");

    /// <summary>Carries: immediately, without the slide.</summary>
    public static readonly EventName<bool> HideInfoPopupTip = new("隐藏飘窗信息");

    /// <summary>Carries: sponsor contract id.</summary>
    public static readonly EventName<uint> UnlockSponsor = new("解锁赞助商");

    /// <summary>Carries: drill id.</summary>
    public static readonly EventName<uint> UnLockSmallGame = new("解锁专项训练");

    /// <summary>Carries: sponsor config id.</summary>
    public static readonly EventName<uint> SponsorExpire = new("赞助商到期通知");
    /// <summary>
    /// The key asks for a refresh of the entry point to the first top-up offer.
    /// </summary>
    public static readonly EventName FirstChargeIconChange = new("首充入口刷新");
    public static readonly EventName PassprotExpChange = new("战令经验更新");
    /// <summary>
    /// Separate from change_team_formation, which carries the formation, and from change_teamSetup;
    /// a listener of one misses the other two.
    /// </summary>
    public static readonly EventName TeamFormationChange = new("队伍阵型发生改变");
    /// <summary>
    /// The key speaks of progress through the stages of the main story.
    /// </summary>
    public static readonly EventName ChallengeStoryLevelChange = new("主线关卡推进变化");
}
