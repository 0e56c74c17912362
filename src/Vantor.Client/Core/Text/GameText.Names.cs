/*
 * Turns game values such as attributes, items, tactics, buildings and weather into text in the
 * display language. Each method first chooses a Chinese source text, by a switch or by using the
 * enum's number as a position in a list, and then has Text, Numbered or Format translate it. The
 * Chinese literals are therefore lookup keys: changing one character loses the translation, and
 * the Chinese itself is shown. A few names come from game data instead, and the player's own
 * stadium name is returned untranslated.
 */
using static Proto.Tactics.Types;
using static Vantor.Client.Core.LanguageManager;

namespace Vantor.Client.Core;

public static partial class GameText
{
    /// <summary>
    /// The switch only picks the key, and the single Text call around it translates whichever was
    /// picked; the "" of an unlisted type passes through as "".
    /// </summary>
    public static string AttrTypeToString(Conf.AttrType type) =>
        Text(
            type switch
            {
                Conf.AttrType.Shoot => "射门",
                Conf.AttrType.Header => "头球",
                Conf.AttrType.Pass => "传球",
                Conf.AttrType.LongShot => "远射",
                Conf.AttrType.FreeKick => "任意球",
                Conf.AttrType.PenaltyKick => "点球",
                Conf.AttrType.Center => "传中",
                Conf.AttrType.Dribble => "盘带",
                Conf.AttrType.Marking => "盯人",
                Conf.AttrType.Intercept => "抢断",
                Conf.AttrType.Strong => "强壮",
                Conf.AttrType.Speed => "速度",
                Conf.AttrType.Jump => "弹跳",
                Conf.AttrType.Agility => "灵活",
                Conf.AttrType.Stamina => "耐力",
                Conf.AttrType.Save => "扑救",
                Conf.AttrType.Reflexes => "反应",
                Conf.AttrType.Start => "开球",
                Conf.AttrType.OneOnOne => "一对一",
                Conf.AttrType.SavePenaltyKick => "扑点球",
                Conf.AttrType.Command => "指挥",
                Conf.AttrType.HandControl => "手控球",
                Conf.AttrType.Anticipation => "预判",
                Conf.AttrType.Concentration => "专注",
                Conf.AttrType.Specialness => "球员能力",
                _ => "",
            }
        );

    /// <summary>
    /// The enum's number is the position in the list, so 0 gives the first text, 1 the second and
    /// any other number "".
    /// </summary>
    public static string GetInjuryState(Conf.EnInjuryState state) => Numbered((int)state, "轻伤", "重伤");

    public static string GetItemTypeText(Conf.ItemType type) =>
        Text(
            type switch
            {
                Conf.ItemType.Gold => "金币",
                Conf.ItemType.Cash => "钞票",
                Conf.ItemType.MoraleBag => "士气包",
                Conf.ItemType.VitalityBag => "体力包",
                Conf.ItemType.Treatment => "医疗包",
                Conf.ItemType.Jersey => "球衣",
                Conf.ItemType.Gkjersey => "守门员球衣",
                Conf.ItemType.Emblem => "队标",
                Conf.ItemType.Face => "面部",
                Conf.ItemType.Hair => "发型",
                Conf.ItemType.Skin => "套装",
                Conf.ItemType.SkillExp => "技能经验",
                Conf.ItemType.Flags => "海报",
                _ => "",
            }
        );

    /// <summary>
    /// The texts must stay in the order of the enum's numbers: 0 drops back to defend, 1 is the
    /// normal rhythm and 2 presses forward.
    /// </summary>
    public static string GetMentalityDescribe(Mentality mentality) =>
        Numbered((int)mentality, "尽量回撤到半场进行防守", "正常攻防节奏", "向前压上，尽力前场抢断");

    public static string GetPassingStyleDescribe(PassingStyle style) =>
        Numbered((int)style, "尽量短传", "长短结合", "尽量长传");

    /// <summary>
    /// The empty middle entry holds the place of style 1, which shows no text; without it style 2
    /// would find nothing.
    /// </summary>
    public static string GetTacklingStyleDescribe(TacklingStyle style) =>
        Numbered((int)style, "避免犯规", "", "废了他们");

    /// <summary>
    /// Only membership counts, so order and duplicates in the collection make no difference. The
    /// eight rows cover every combination of the three flags: Middle with RightFlank gives (false,
    /// true, true), the text for keeping off the left.
    /// </summary>
    public static string GetFocusPassingDescribe(ICollection<FocusPassing> focus) =>
        Text(
            (
                Left: focus.Contains(FocusPassing.LeftFlank),
                Middle: focus.Contains(FocusPassing.Middle),
                Right: focus.Contains(FocusPassing.RightFlank)
            ) switch
            {
                (false, false, false) => "",
                (false, false, true) => "右路突破",
                (false, true, false) => "中路突破",
                (false, true, true) => "不走左路",
                (true, false, false) => "左路突破",
                (true, false, true) => "两翼齐飞",
                (true, true, false) => "不走右路",
                (true, true, true) => "混合传球",
            }
        );

    public static string GetBuildName(Conf.BuildingBaseId building) =>
        Text(
            building switch
            {
                Conf.BuildingBaseId.Gate => "大门",
                Conf.BuildingBaseId.Train => "训练场",
                Conf.BuildingBaseId.Office => "办公楼",
                Conf.BuildingBaseId.ParkingLot => "停车场",
                Conf.BuildingBaseId.Store => "商店",
                Conf.BuildingBaseId.Restaurant => "餐厅",
                Conf.BuildingBaseId.Gym => "健身房",
                Conf.BuildingBaseId.Tactical => "战术室",
                Conf.BuildingBaseId.Lounge => "休息室",
                Conf.BuildingBaseId.HotSprings => "温泉",
                Conf.BuildingBaseId.Infirmary => "医务室",
                Conf.BuildingBaseId.SpecialTrain => "特训室",
                Conf.BuildingBaseId.Academy => "青训营",
                Conf.BuildingBaseId.Ice => "冰淇淋店",
                Conf.BuildingBaseId.HotDogCar => "热狗车",
                _ => "",
            }
        );

    /// <summary>
    /// Text is called in each arm, not around the switch, because the chapter name of MainInstance
    /// is returned as it stands. A type without an arm gets the event challenge text, not "".
    /// </summary>
    public static string GetLeagueName(Proto.MatchType type) =>
        type switch
        {
            Proto.MatchType.League => Text("联赛"),
            Proto.MatchType.Championship => Text("冠军联赛"),
            Proto.MatchType.SuperLeague => Text("超级联赛"),
            Proto.MatchType.SuperCup => Text("超级杯"),
            Proto.MatchType.Friendly => Text("友谊赛"),
            Proto.MatchType.Cup => Text("足协杯"),
            Proto.MatchType.WinnerCup => Text("胜者杯"),
            Proto.MatchType.WarmUp => Text("热身赛"),
            Proto.MatchType.GrandPrix => Text("大奖赛"),
            Proto.MatchType.MainInstance => ChallengeStoryManager.Instance.saveChapterName,
            Proto.MatchType.LoanPlayerInstance => Text("租借挑战"),
            _ => Text("活动挑战"),
        };

    /// <summary>
    /// Positions 0 to 4 follow the enum's numbers, so a new income type needs its text at the
    /// matching place.
    /// </summary>
    public static string GetIncomeName(Proto.MatchReport.Types.Income.Types.Type type) =>
        Numbered((int)type, "赛事收入", "门票收入", "你观看了比赛", "你赢了", "赞助商");

    /// <summary>
    /// Any value without an arm, an undefined number included, reads as the lowest mood instead of
    /// "".
    /// </summary>
    public static string GetMoraleText(Conf.MoraleType morale) =>
        Text(
            morale switch
            {
                Conf.MoraleType.Poor => "差",
                Conf.MoraleType.Average => "一般",
                Conf.MoraleType.Good => "好",
                Conf.MoraleType.High => "高昂",
                Conf.MoraleType.Fiery => "火爆",
                _ => "低迷",
            }
        );

    /// <summary>
    /// Number 0 has an empty text, so the named weathers start at 1 (clear) and end at 7
    /// (thunderstorm).
    /// </summary>
    public static string GetWeatherName(Conf.WeatherType weather) =>
        Numbered((int)weather, "", "晴朗", "阴天", "大风", "雨天", "炎热", "寒冷", "雷暴雨");

    /// <summary>
    /// The default line covers both an unknown activity and one whose Talk is null; an empty Talk
    /// is not replaced and gives "".
    /// </summary>
    public static string GetFansActivityXiaomeiTalk(uint activityId) =>
        Text(BusinessActivityTable.Instance.GetBusinessActivity(activityId)?.Talk ?? "活动已经开始了，粉丝超级热情。");

    /// <summary>The name the player gave the stadium, else the stadium's own, else one made from the club's.</summary>
    public static string GetMyMtachStadiumName()
    {
        var (club, user) = (GameDataManager.Instance.clubData, GameDataManager.Instance.userData);
        // The player typed this name, so it is not looked up in the language table.
        if (club.StadiumName.Length > 0)
            return club.StadiumName;
        // A stadium found in the table has its name translated. Otherwise the club's name goes
        // into a translated format, where Fill also adjusts an English possessive after a name
        // ending in s.
        return FieldTable.Instance.GetFiledDefine(club.MatchStadium) is { } stadium
            ? Text(stadium.Name)
            : Format("{0}的球场", user.ClubName);
    }
}
