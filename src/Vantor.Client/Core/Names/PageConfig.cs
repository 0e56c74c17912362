/*
 * Gives code one place to name a layout, so that a caller passes a constant and not a literal. A
 * value is either a bare layout name or a group, a slash and the name, and the string has to match
 * the layout letter for letter, odd spellings included. The constants hold no logic and no two
 * share a value, so they can stand together as case labels. Being const, they are copied into the
 * assemblies that use them, which must be rebuilt when a value changes.
 */
namespace Vantor.Client.Core;

/// <summary>The layout name of every screen that the page manager opens.</summary>
public static class PageConfig
{
    /// <summary>
    /// The names from here to PageToScoring have no group before them, apart from the three club
    /// info sub-pages.
    /// </summary>
    public const string PageSimple = "PageSimple";
    public const string PageFiveStar = "PageFiveStar";
    public const string PageMatchEvent = "PageMatchEvent";
    public const string PageMatchTactics = "PageMatchTactics";
    public const string PageMatchFormation = "PageMatchFormation";
    public const string PageMatchReward = "PageMatchReward";
    /// <summary>
    /// The part after the underscore tells the three PageMatchOver layouts apart; there is no plain
    /// PageMatchOver among these constants.
    /// </summary>
    public const string PageMatchOver_income = "PageMatchOver_income";
    public const string PageMatchOver_report = "PageMatchOver_report";
    public const string PageMatchOver_result = "PageMatchOver_result";
    /// <summary>
    /// The underscore after Page belongs to the layout's name, as it does in Page_simplePlayerInfo,
    /// so it cannot be dropped to match the neighbours.
    /// </summary>
    public const string Page_playerInfo = "Page_playerInfo";
    /// <summary>
    /// A sub-page without a group, unlike the club info ones, so the SubPage prefix alone does not
    /// tell whether a path is needed.
    /// </summary>
    public const string SubPageTrain = "SubPageTrain";
    public const string Page_simplePlayerInfo = "Page_simplePlayerInfo";
    public const string PagePlayer = "PagePlayer";
    public const string PageTransfer = "PageTransfer";
    public const string PageLeague = "PageLeague";
    public const string PageMatchReport = "PageMatchReport";
    public const string PageMatchPrepare = "PageMatchPrepare";
    public const string PageMatchPreview = "PageMatchPreview";
    /// <summary>
    /// The friendly match has a layout of its own for choosing a time, so the two constants are not
    /// interchangeable.
    /// </summary>
    public const string PageSelectTime = "PageSelectTime";
    public const string PageSelectTimeFriendlyMatch = "PageSelectTimeFriendlyMatch";
    public const string PageClubInfo = "PageClubInfo";
    /// <summary>
    /// The group is PageClubInfoSubPage, not PageClubInfo, and the constant leaves it out; code
    /// that builds the path from the constant's own name would miss the layout.
    /// </summary>
    public const string SubPageClubInfo_club = "PageClubInfoSubPage/SubPageClubInfo_club";
    public const string SubPageClubInfo_team = "PageClubInfoSubPage/SubPageClubInfo_team";
    public const string SubPageClubInfo_chengjiu = "PageClubInfoSubPage/SubPageClubInfo_chengjiu";
    public const string PageHospitalCenter = "PageHospitalCenter";
    public const string PageShop = "PageShop";
    public const string PagePlayerHandleTalk = "PagePlayerHandleTalk";
    public const string PagePlayerStarUp = "PagePlayerStarUp";
    public const string PageBuildSuccessTalk = "PageBuildSuccessTalk";
    /// <summary>
    /// Distinct from PageFieldChangeName, which sits in the Business group.
    /// </summary>
    public const string PageChangeName = "PageChangeName";
    public const string PageCoachQuickTraining = "PageCoachQuickTraining";
    public const string PageTrainReport = "PageTrainReport";
    public const string PageRefreshSpecific = "PageRefreshSpecific";
    public const string PageUnlockSkillWithCoin = "PageUnlockSkillWithCoin";
    public const string PageRefreshSkillWithCoin = "PageRefreshSkillWithCoin";
    public const string PageUseItemMessageBox = "PageUseItemMessageBox";
    public const string PageFieldBuildSuccess = "PageFieldBuildSuccess";
    /// <summary>
    /// The list of fields has no group, while PageBuildField is under Business; moving one does not
    /// move the other.
    /// </summary>
    public const string PageBuildFieldList = "PageBuildFieldList";
    public const string PageFinanceInfo = "PageFinanceInfo";
    public const string PageHomeSetup = "PageHomeSetup";
    public const string PageWeatherAndTime = "PageWeatherAndTime";
    public const string PageRefereeSelect = "PageRefereeSelect";
    public const string PageFlagSelect = "PageFlagSelect";
    public const string PageFlagSetup = "PageFlagSetup";
    public const string PageMusicSelect = "PageMusicSelect";
    public const string PageWeatherSelect = "PageWeatherSelect";
    public const string PageClubSetup = "PageClubSetup";
    public const string PageClothSelect = "PageClothSelect";
    public const string PageTeamIconSetup = "PageTeamIconSetup";
    public const string PageClothSetup = "PageClothSetup";
    public const string PageManagerSetup = "PageManagerSetup";
    public const string PageTeamSetup = "PageTeamSetup";
    public const string PageSponsor = "PageSponsor";
    public const string PageClubFansActivity = "PageClubFansActivity";
    /// <summary>
    /// Three layouts share the stem PageClubFansActivity and differ in the ending alone, so a
    /// search for the stem finds the page and its boxes together.
    /// </summary>
    public const string PageClubFansActivityMsgBox = "PageClubFansActivityMsgBox";
    public const string PageClubFansActivityQuickMsgBox = "PageClubFansActivityQuickMsgBox";
    public const string PageClubFansActivitySuccess = "PageClubFansActivitySuccess";
    public const string PageChallengeList = "PageChallengeList";
    public const string PageWarmUpDesc = "PageWarmUpDesc";
    public const string PageQualifierDesc = "PageQualifierDesc";
    public const string PageWarmUpList = "PageWarmUpList";
    public const string PageMatchEventList = "PageMatchEventList";
    public const string PageGetItems = "PageGetItems";
    /// <summary>
    /// One letter away from PageNotive, which is another layout in the Business group; a slip
    /// between the two still compiles.
    /// </summary>
    public const string PageNotice = "PageNotice";
    public const string PagePlayerDIY = "PagePlayerDIY";
    public const string PageMyMatch = "PageMyMatch";
    /// <summary>
    /// Spelled Steup in the constant and in the value. The value has to follow the layout, so
    /// correcting the string alone would break the match.
    /// </summary>
    public const string PageGameSteup = "PageGameSteup";
    public const string PageNormalAlert = "PageNormalAlert";
    public const string PageSelectFormation = "PageSelectFormation";
    public const string PagePropNotEnoughMsgBox = "PagePropNotEnoughMsgBox";
    public const string PageBuyPropMsgBox = "PageBuyPropMsgBox";
    public const string PageSellItem = "PageSellItem";
    /// <summary>
    /// PageTrain and SubPageTrain are separate layouts, and neither name is derived from the other.
    /// </summary>
    public const string PageTrain = "PageTrain";
    public const string PageAddAttrToPlayer = "PageAddAttrToPlayer";
    public const string PageGeneralHelp = "PageGeneralHelp";
    public const string PageGoAppstore = "PageGoAppstore";
    public const string PageSmallGameList = "PageSmallGameList";
    public const string PageSuperLeague = "PageSuperLeague";
    public const string PageCupMatch = "PageCupMatch";
    public const string PageGeneralSuccess = "PageGeneralSuccess";
    public const string PageEnterBattle = "PageEnterBattle";
    public const string PageOutBattle = "PageOutBattle";
    public const string PageProfilePicture = "PageProfilePicture";
    public const string PageCoachReport = "PageCoachReport";
    /// <summary>
    /// One of several layouts that end in Talk; the others carry what they are for in the name, as
    /// PageBuildSuccessTalk does.
    /// </summary>
    public const string PageNormalTalk = "PageNormalTalk";
    public const string PageFansTips = "PageFansTips";
    public const string PageFavoriteReplay = "PageFavoriteReplay";
    public const string PageToScoring = "PageToScoring";

    /// <summary>
    /// From here on a prefix is part of the value: this one is Business/PageCreateClubPopup, and
    /// the bare name would not equal it.
    /// </summary>
    public const string PageCreateClubPopup = "Business/PageCreateClubPopup";
    public const string PageSelectClubEmblemPopup = "Business/PageSelectClubEmblemPopup";
    public const string PageBuildPopupView = "Business/PageBuildPopupView";
    /// <summary>
    /// Ends in Pup where the neighbours end in Popup, in the constant and the value alike.
    /// </summary>
    public const string PageCreateLoginPup = "Business/PageCreateLoginPup";
    public const string PageLoginServer = "Business/PageLoginServer";
    public const string PageBusinessTalksPopup = "Business/PageBusinessTalksPopup";
    /// <summary>
    /// Has a single s at the end of Succes, unlike PageBuildSuccessTalk and PageFieldBuildSuccess,
    /// so a search for Success does not find it.
    /// </summary>
    public const string PageBuildSuccesPopup = "Business/PageBuildSuccesPopup";
    public const string PageNotive = "Business/PageNotive";
    public const string PageOffLine = "Business/PageOffLine";
    /// <summary>
    /// A second layout beside PageNotive and not a state of it; the whole string has to be
    /// compared, since one name begins with the other.
    /// </summary>
    public const string PageNotiveOpen = "Business/PageNotiveOpen";
    public const string PageBuildField = "Business/PageBuildField";
    public const string PageFieldChangeName = "Business/PageFieldChangeName";

    public const string PageDirectorateInfo = "Directorate/PageDirectorateInfo";
    public const string PageDirectorate = "Directorate/PageDirectorate";
    public const string PageGoToByMonthCard = "Directorate/PageGoToByMonthCard";
    public const string PageDirectorateHistory = "Directorate/PageDirectorateHistory";
    public const string PageDirectorateBuyPlayer = "Directorate/PageDirectorateBuyPlayer";
    /// <summary>
    /// Grouped with the directorate although its name does not say so; PageSignInGetGoods is the
    /// sign-in group's own layout.
    /// </summary>
    public const string PageGetGoodsAlert = "Directorate/PageGetGoodsAlert";
    public const string PageDirectorateLoading = "Directorate/PageDirectorateLoading";

    public const string PageSignIn = "SignIn/PageSignIn";
    public const string PageSignInGetGoods = "SignIn/PageSignInGetGoods";

    public const string PageMonthCardBuySucc = "MonthCard/PageMonthCardBuySucc";
    public const string PageMonthCardVip = "MonthCard/PageMonthCardVip";
    /// <summary>
    /// The gift and stadium packages share the MonthCard group, so the prefix says where a layout
    /// is filed and not which product it sells.
    /// </summary>
    public const string PageSpGiftPackageBuy = "MonthCard/PageSpGiftPackageBuy";
    public const string PageStadiumPackageBuy = "MonthCard/PageStadiumPackageBuy";

    /// <summary>
    /// The PageTransfer screen itself has no prefix, so a test for Transfer/ at the start of a name
    /// misses it.
    /// </summary>
    public const string PageTransferOfferPrice = "Transfer/PageTransferOfferPrice";
    public const string PageTransferSuccess = "Transfer/PageTransferSuccess";

    public const string PageTask = "Task/PageTask";

    public const string PageActivityList = "Activity/PageActivityList";
    public const string PageShootAward = "Activity/PageShootAward";
    public const string PageLuckyShoot = "Activity/PageLuckyShoot";
    /// <summary>
    /// The two PageShootBuyTimes layouts differ in the last digit alone, and the digit is part of
    /// the name, not a count to be filled in.
    /// </summary>
    public const string PageShootBuyTimes1 = "Activity/PageShootBuyTimes1";
    public const string PageShootBuyTimes2 = "Activity/PageShootBuyTimes2";
    public const string PageShootGetAward = "Activity/PageShootGetAward";
    public const string PageSeasonPay = "Activity/PageSeasonPay";
    public const string PageBrightvaleActivity = "Activity/PageBrightvaleActivity";
    /// <summary>
    /// PageBrightvaleActivity is the beginning of this name and of the Desc one, so a test by
    /// prefix would take all three for the same page.
    /// </summary>
    public const string PageBrightvaleActivity2 = "Activity/PageBrightvaleActivity2";
    public const string PageBrightvaleActivityDesc = "Activity/PageBrightvaleActivityDesc";
    public const string PageBrightvaleTip = "Activity/PageBrightvaleTip";
    public const string PageActivityPackageBuy = "Activity/PageActivityPackageBuy";

    /// <summary>
    /// Manual and recommendation pages share the Menu group with the right-hand menu.
    /// </summary>
    public const string PageRightMenu = "Menu/PageRightMenu";
    public const string PageManual = "Menu/PageManual";
    public const string PageRecommendSkill = "Menu/PageRecommendSkill";
    public const string PageRecommendPersonality = "Menu/PageRecommendPersonality";

    public const string PageMails = "Mails/PageMails";
    public const string PageMailRead = "Mails/PageMailRead";

    public const string PageFriends = "Friends/PageFriends";
    /// <summary>
    /// Sub-pages are filed under the same prefix as the page, so Friends/ covers both kinds, and
    /// the SubPage part is what parts them.
    /// </summary>
    public const string SubPageApplyList = "Friends/SubPageApplyList";
    public const string SubPageFriendsList = "Friends/SubPageFriendsList";
    /// <summary>
    /// Begins with Sub and not SubPage, so a test for SubPage would pass over it.
    /// </summary>
    public const string SubFriendsShop = "Friends/SubFriendsShop";
    public const string PageAddFriends = "Friends/PageAddFriends";
    public const string PageBuySomethingBox = "Friends/PageBuySomethingBox";
    public const string PageInvite = "Friends/PageInvite";
    public const string SubPageInviteAward = "Friends/SubPageInviteAward";
    public const string SubPageInviteGift = "Friends/SubPageInviteGift";
    /// <summary>
    /// A different layout from PageInvite, whose whole name it begins with.
    /// </summary>
    public const string PageInvitePopView = "Friends/PageInvitePopView";
    public const string PageInviteHelp = "Friends/PageInviteHelp";

    public const string PageLackOfCoin = "UseItemTip/PageLackOfCoin";
    public const string PageShowPlayer = "UseItemTip/PageShowPlayer";
    public const string PageShowOther = "UseItemTip/PageShowOther";
    /// <summary>
    /// The value ends in Meum, as the constant does, and must stay so for as long as the layout
    /// bears that name.
    /// </summary>
    public const string PageShowPlayerMeum = "UseItemTip/PageShowPlayerMeum";
    public const string PageResourceAlert = "UseItemTip/PageResourceAlert";
    public const string PageGoodItemTip = "UseItemTip/PageGoodItemTip";
    public const string PageSpInfoTip1 = "UseItemTip/PageSpInfoTip1";

    public const string PagePlayerEvent = "PlayerEvent/PagePlayerEvent";
    /// <summary>
    /// The 2 marks a second layout of the player event group, chosen by the caller; nothing here
    /// maps an event to one of the two.
    /// </summary>
    public const string PagePlayerEvent2 = "PlayerEvent/PagePlayerEvent2";

    public const string PageDrawPlayerSearch = "DrawPlayer/PageDrawPlayerSearch";
    public const string PageDrawPlayerSelect = "DrawPlayer/PageDrawPlayerSelect";

    public const string PageChallengeStory = "ChallengeStory/PageChallengeStory";
    /// <summary>
    /// PageBuyTimesTip sits in this group too, though its name does not mention the challenge.
    /// </summary>
    public const string PageChallengeTimes = "ChallengeStory/PageChallengeTimes";
    public const string PageBuyTimesTip = "ChallengeStory/PageBuyTimesTip";
    public const string PageChallengeStoryGetAward = "ChallengeStory/PageChallengeStoryGetAward";
    public const string PageBeforeChallengeTeamF = "ChallengeStory/PageBeforeChallengeTeamF";
    public const string PageAddFameValueTip = "ChallengeStory/PageAddFameValueTip";
    public const string PageNewFameInfo = "ChallengeStory/PageNewFameInfo";
    public const string PageFameInfoDes = "ChallengeStory/PageFameInfoDes";
    public const string PageChallengeStoryGift = "ChallengeStory/PageChallengeStoryGift";
    public const string PageMusicPreListen = "ChallengeStory/PageMusicPreListen";

    public const string PageGlory = "Glory/PageGlory";
    /// <summary>
    /// List and main parts are sub-pages named beside PageGlory; none of the three strings is built
    /// from another, so a renamed group means three edits.
    /// </summary>
    public const string SubPageGloryList = "Glory/SubPageGloryList";
    public const string SubPageGloryMain = "Glory/SubPageGloryMain";

    public const string PageFirstCharge = "FirstCharge/PageFirstCharge";

    public const string PageGiftPack = "GiftPack/PageGiftPack";
    public const string SubGiftPackOnsell = "GiftPack/SubGiftPackOnsell";
    /// <summary>
    /// The passport's pages and sub-pages are filed under GiftPack, not under a group of their own.
    /// </summary>
    public const string PagePassport = "GiftPack/PagePassport";
    public const string SubPassportAward = "GiftPack/SubPassportAward";
    /// <summary>
    /// The two task sub-pages are told apart by their digit, so the digit must be kept when either
    /// is renamed.
    /// </summary>
    public const string SubPassportTask1 = "GiftPack/SubPassportTask1";
    public const string SubPassportTask2 = "GiftPack/SubPassportTask2";
    public const string PageBuyVipPassport = "GiftPack/PageBuyVipPassport";
    public const string PagePassportBuyLevel = "GiftPack/PagePassportBuyLevel";
    public const string PageSPPlayerAward = "GiftPack/PageSPPlayerAward";
    public const string PagePassportAfterPay = "GiftPack/PagePassportAfterPay";
    public const string PageGiftCode = "GiftPack/PageGiftCode";

    /// <summary>
    /// Shares the Rank group with the Rank constant at the end of the class; a renamed group has to
    /// be changed in both places.
    /// </summary>
    public const string SubChallengeStoryRank1 = "Rank/SubChallengeStoryRank1";

    public const string PageWinnerCupActivity = "WinnerCup/PageWinnerCupActivity";
    public const string PageWinnerCup = "WinnerCup/PageWinnerCup";

    public const string PageAchieve = "Achieve/PageAchieve";
    public const string SubAchieve = "Achieve/SubAchieve";

    public const string PageLoanPlayerMain = "LoanPlayer/PageLoanPlayerMain";
    public const string PageLoanPlayerMainDesc = "LoanPlayer/PageLoanPlayerMainDesc";
    public const string PageLoanPlayerTalk = "LoanPlayer/PageLoanPlayerTalk";
    public const string PageLoanPlayerTip = "LoanPlayer/PageLoanPlayerTip";
    public const string PageGetLoanPlayer = "LoanPlayer/PageGetLoanPlayer";
    public const string PageLoanPlayerSign = "LoanPlayer/PageLoanPlayerSign";

    /// <summary>
    /// From here to the end the constant and the last part of its value differ, so nameof would not
    /// give the layout's name. This one keeps the underscore that its constant drops.
    /// </summary>
    public const string PageOtherPlayerInfo = "Page_otherPlayerInfo";
    /// <summary>
    /// Both the group and the page are spelled Challage in the value, while the constant says
    /// Challenge.
    /// </summary>
    public const string PageChallengeMoney = "ChallageMoney/PageChallageMoney";
    /// <summary>
    /// The page part is spelled Challege and ends in Desc, so it cannot be made by adding an ending
    /// to the value above.
    /// </summary>
    public const string PageChallengeMoneyDes = "ChallageMoney/PageChallegeMoneyDesc";
    /// <summary>
    /// The constant is plain Rank, but the layout is PageRank inside the group Rank.
    /// </summary>
    public const string Rank = "Rank/PageRank";
}
