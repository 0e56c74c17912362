/*
 * Picks sprite names for pictures in three ways: by a switch over an enum or id, by position in a
 * short list through Numbered, or from the Icon or Additional code of a table row. Most methods
 * return a string and leave the drawing to their caller; SetImageByItem also applies the sprite
 * and its scale. Two dictionaries and the star array keep joined names between calls, and the
 * static constructor fills the array before any member is used. A missing row ends in "", a
 * default picture or null, and the skill and reward look-ups also log it.
 */
namespace Vantor.Client.Core;

/// <summary>Turns ids and table rows into sprite names. What is unknown gives "" unless it has a default.</summary>
public static partial class GameImage
{
    /// <summary>
    /// Has no empty answer: an id that IsHardInjury does not call hard gets the light icon.
    /// </summary>
    public static string GetInjuryIcon(uint injuryId) =>
        GeneralUtils.IsHardInjury(injuryId) ? img_16 : img_injury_light;

    /// <summary>
    /// With isDark true, a Championship gives img_cup_logo_3_b and then the language suffix, while
    /// a League ignores both shade and language.
    /// </summary>
    public static string GetMatchLogo(Proto.MatchType type, bool isDark)
    {
        string shade = isDark ? "b" : "w";
        // Joined on without a separator, so the suffix has to bring its own.
        string language = GeneralUtils.GetLanguageSuffix(GlobalData.GameSelectLanguage);
        return type switch
        {
            Proto.MatchType.League => "img_cup_logo_1",
            Proto.MatchType.Championship => $"img_cup_logo_3_{shade}{language}",
            Proto.MatchType.SuperLeague => $"img_cup_logo_4_{shade}{language}",
            Proto.MatchType.SuperCup or Proto.MatchType.Cup => $"img_cup_logo_2_{shade}",
            _ => "",
        };
    }

    /// <summary>
    /// The sprites count from 1 and the offers from 0, so offer 0 gives giftPackNewBG_1 and offer 4
    /// gives giftPackNewBG_5.
    /// </summary>
    public static string GetSpecialOfferBgImage(long offerType) =>
        offerType is >= 0 and <= 4 ? $"giftPackNewBG_{offerType + 1}" : "";

    /// <summary>
    /// The place in the list is the offer type, and the numbers in the names do not follow it: 0
    /// gives giftPack_3 and 4 gives giftPack_1.
    /// </summary>
    public static string GetGetSpecialOfferBgImageEx(long offerType) =>
        Numbered(offerType, "giftPack_3", "giftPack_5", "giftPack_2", "giftPack_4", "giftPack_1");

    /// <summary>
    /// The item must exist and be an avatar; an id of another item type gets the default face, not
    /// that item's icon.
    /// </summary>
    public static string GetManagerAavtarImage(uint itemId) =>
        Item(itemId) is { Type: Conf.ItemType.Avatar } avatar ? avatar.Icon : "img_avatar_3";

    /// <summary>
    /// Keyed by the code alone, so icons and cloths need a dictionary each: in a shared one, a code
    /// met first as an icon would give its icon name for the cloth too.
    /// </summary>
    static readonly Dictionary<string, string> teamIcons = [];
    static readonly Dictionary<string, string> teamCloths = [];

    /// <summary>
    /// The pattern fails on a missing item and on a null or empty Additional, and the default
    /// emblem stands in; the item's type is not checked.
    /// </summary>
    public static string GetTeamIcon(uint itemId) =>
        Item(itemId)?.Additional is [var code, ..] ? Named(teamIcons, img_teamIcon_, code) : img_teamIcon_DH001;

    public static string GetTeamClothIconFileName(uint itemId) =>
        Item(itemId)?.Additional is [var code, ..] ? Named(teamCloths, img_teamCloth_, code) : img_teamCloth_QF031;

    /// <summary>The mini-map's mark of a kit; none for an item that is no kit.</summary>
    public static string? GetTeamMarkFileName(uint itemId) =>
        Item(itemId) is { Type: Conf.ItemType.Jersey or Conf.ItemType.Gkjersey, Additional: [var code, ..] }
            ? img_teamMark_ + code
            : null;

    // A sprite's name of a prefix and an item's code, made once for each code: a list's rows as they scroll into view,
    // and the match's panels, ask for it in their frames.
    static string Named(Dictionary<string, string> made, string prefix, string code) =>
        made.TryGetValue(code, out var name) ? name : made[code] = prefix + code;

    /// <summary>
    /// Sunny is the fallback as well, so a weather value without a case of its own shows the sun.
    /// </summary>
    public static string GetWeatherIcon(Conf.WeatherType weather) =>
        weather switch
        {
            Conf.WeatherType.Cloudy => img_weather_Cloudy,
            Conf.WeatherType.Windy => img_weather_Windy,
            Conf.WeatherType.Rainy => img_weather_Rainy,
            Conf.WeatherType.Hot => img_weather_Hot,
            Conf.WeatherType.Cold => img_weather_Cold,
            Conf.WeatherType.Thunderstorm => img_weather_Thunderstorm,
            _ => img_weather_Sunny,
        };

    /// <summary>A heap of one of the eight basic items.</summary>
    public static string GetMorePropIcon(uint itemId) =>
        Numbered(
            itemId,
            "",
            "coin_4",
            "money_3",
            "shiqi_3",
            "tili_3",
            "health_3",
            img_skillExp_red,
            img_skillExp_yellow,
            img_skillExp_green
        );

    /// <summary>
    /// The table's icon wins, and the list serves when it is null or empty: id 1 falls back to
    /// img_public_65, id 8 to img_skillExp_green, and 0 or 9 and above to "". GetRewardIcon goes
    /// the other way and asks its fixed ids first.
    /// </summary>
    public static string GetPropIcon(uint itemId) =>
        Item(itemId)?.Icon is { Length: > 0 } icon
            ? icon
            : Numbered(
                itemId,
                "",
                img_public_65,
                img_public_64,
                img_public_66,
                img_public_67,
                img_public_68,
                img_skillExp_red,
                img_skillExp_yellow,
                img_skillExp_green
            );

    /// <summary>An item's picture as a reward.</summary>
    public static string GetRewardIcon(uint itemId) =>
        itemId switch
        {
            1 => coin_6,
            2 => money_2,
            3 => "shiqi_3",
            4 => "tili_3",
            5 => "health_3",
            6 => "exp_a1",
            7 => "exp_a2",
            8 => "exp_a3",
            10 => "Img_activity_icon2",
            11 => "transfer14",
            17 => "transfer_brightvale2",
            _ => Item(itemId)?.Icon ?? MissingRow("item", itemId),
        };

    public static void SetImageByItem(Picture image, uint itemId)
    {
        // Reset before SetIconScale, so that a scale left by an earlier item does not carry over
        // to this one.
        image.LocalScale = Vector3.One;
        image.SetSprite(GetRewardIcon(itemId));
        ChallengeStoryManager.SetIconScale(image, itemId);
    }

    /// <summary>
    /// The enum's number is the place in the list, starting at 0 with the mail icon, so the names
    /// must keep the order of enGameSystem's values.
    /// </summary>
    public static string getGameSystemIcon(enGameSystem system) =>
        Numbered(
            (int)system,
            menu_main_email,
            menu_main_team,
            menu_main_race,
            menu_main_shop,
            menu_main_transfer,
            menu_left_1,
            menu_left_3,
            menu_left_2,
            menu_duiyi
        );

    public static string GetCountryIcon(uint countryId) => CountryTable.Instance.GetCountry(countryId)?.Icon ?? "";

    /// <summary>
    /// Unlike the country and sponsor look-ups, a null here is logged before "" is returned.
    /// </summary>
    public static string GetSkillIcon(uint skillId) =>
        SkillTable.Instance.GetSkillDefine(skillId)?.Icon ?? MissingRow("skill", skillId);

    public static string GetSponsorImage(uint contractId) =>
        SponsorTable.Instance.GetContractDetailDefine(contractId)?.Icon ?? "";

    /// <summary>
    /// The overload that takes a uint holds the same mapping, so a change to one belongs in both.
    /// </summary>
    public static string GetSkin(Conf.SkinColor color) =>
        color switch
        {
            Conf.SkinColor.Yellow => "FS002",
            Conf.SkinColor.White => "FS001",
            Conf.SkinColor.Brown => "FS003",
            Conf.SkinColor.Yellow2 => "FS005",
            _ => "FS004",
        };

    public static string GetStadiumTexture(long stadiumId) => img_stadium_ + stadiumId;

    /// <summary>
    /// The cast puts the enum's number into the name; without it the member's name would be joined
    /// on.
    /// </summary>
    public static string GetMatchImageBg(Proto.MatchType type) => img_matchEvent_ + (int)type;

    public static string GetBusinessActivityImage(long activityType) => img_clubFans_ + activityType;

    /// <summary>One picture for every ten badges.</summary>
    public static string GetStarBadgeImage(long badge)
    {
        // Rounds up to whole tens: 0 gives picture 0, 1 to 10 give 1, and 11 gives 2.
        long picture = (badge + 9) / 10;
        // Badges up to 150 find their name in the array; 151 gives picture 16, past its end, and
        // the same form of name is joined on the spot.
        return picture >= 0 && picture < starBadges.Length ? starBadges[picture] : img_star_level_ + picture;
    }

    // The badges' names, joined once: a shoot-out's panels show a row of them in one frame of the match.
    const int StarBadges = 16;
    static readonly string[] starBadges;

    // Said outright, so that the names are joined at the first look-up of any picture, long before a match shows one.
    static GameImage() =>
        starBadges = [.. Enumerable.Range(0, StarBadges).Select(picture => img_star_level_ + picture)];

    public static string GetCupImage(Proto.MatchType type) => img_cup_ + (int)type;

    static Conf.ItemDefine? Item(uint itemId) => ItemTable.Instance.GetItemData(itemId);

    /// <summary>
    /// The index is a long so that a large uint id stays positive, and it is cast to int after the
    /// range check, when it is known to fit.
    /// </summary>
    static string Numbered(long index, params ReadOnlySpan<string> names) =>
        index >= 0 && index < names.Length ? names[(int)index] : "";

    /// <summary>
    /// Returns "" so that it can stand to the right of ?? in a look-up.
    /// </summary>
    static string MissingRow(string table, uint id)
    {
        Log.Missing(table, id.ToString());
        return "";
    }
}
