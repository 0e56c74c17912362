namespace Vantor.Client.Startup;

/// <summary>The client's copy of the player's own account: user, club, home-match setup, training level and month cards.</summary>
public sealed partial class GameDataManager : Singleton<GameDataManager>
{
    const string TrainingRewardDot = "trainAdditon";

    /// <summary>Null before the first login.</summary>
    public Proto.UserInfo userData { get; private set; } = null!;

    /// <summary>Null before the first login's first load step.</summary>
    public Proto.Club clubData { get; private set; } = null!;

    /// <summary>Null until the club manager has loaded it.</summary>
    public Proto.MatchSetupInfoResponse matchSetupInfo { get; set; } = null!;

    public Proto.TrainingLevelInfo trainingLevelInfo { get; set; } = new();

    public List<Proto.MonthCard> MonthCards { get; private set; } = [];

    /// <summary>The training level that the quick-training presentation counts up from.</summary>
    public uint OldTraingLevel { get; set; }

    public long OldTrainExp { get; set; }

    public void OnHandleMessage(Proto.UserInfo? message)
    {
        if (message == null)
            return;
        userData = message.Clone();
        GlobalData.LoadIsShowPage_playerInfo_stateTip();
        TakeTrainingLevel(userData.TrainingLevelInfo);
        MonthCards = [.. message.MonthCards.Clone()];
        // TODO(GuideStageTrain): GuideManager.Instance.InitGuide();
        handleRedDot_trainAddition();
    }

    public void OnHandleMessage(Proto.ClubInfoResponse message)
    {
        if (message.Club == null)
            return;
        var heldStars = clubData?.StarInfo;
        clubData = message.Club.Clone();
        clubData.StarInfo ??= heldStars ?? new();
        ChallengeStoryManager.Instance.UpdateFameLevelReward(clubData.CollectedFameLvRewards);
    }

    public void OnHandleMessage(Proto.ClubStarUpNotify notify) => UpdataClubStar(notify.StarInfo);

    public void OnHandleMessage(Proto.ClubLevelUpNotify notify)
    {
        userData?.Level = notify.Level;
        ObserverConfig.UserDataLevelUp.Broadcast();
    }

    /// <summary>Changes the club's rating in place, as screens hold on to the record.</summary>
    /// <summary>The mean rating behind the club's stars when a line-up board set them, which the header shows.</summary>
    public int? clubStarScore { get; private set; }

    public void UpdataClubStar(Proto.StarInfo? starInfo, int? score = null)
    {
        if (starInfo == null || clubData == null)
            return;
        (clubData.StarInfo.Badge, clubData.StarInfo.Star) = (starInfo.Badge, starInfo.Star);
        clubStarScore = score;
        ObserverConfig.ClubStarChange.Broadcast();
    }

    public void UpdateMatchSteup(Proto.Club.Types.MatchSetup? setup)
    {
        if (setup == null || matchSetupInfo == null)
            return;
        matchSetupInfo.Setup = setup;
        ObserverConfig.matchSetupChange.Broadcast();
    }

    public void HandleCollectTrainingLevelReward(Proto.CollectTrainingLevelRewardResponse res)
    {
        foreach (var reward in trainingLevelInfo.ExtraRewards.Where(reward => reward.Level == res.Level))
            reward.Assigned = true;
        ObserverConfig.TrainingLevelInfoChange.Broadcast();
        handleRedDot_trainAddition();
    }

    public void handleRedDot_trainAddition()
    {
        bool claimable = trainingLevelInfo.ExtraRewards.Any(reward =>
            !reward.Assigned && reward.Level <= trainingLevelInfo.Level
        );
        ObserverConfig.change_redDot.Broadcast(TrainingRewardDot, claimable, null);
    }

    /// <summary>Keeps what is held when the server sent none.</summary>
    void TakeTrainingLevel(Proto.TrainingLevelInfo? info)
    {
        trainingLevelInfo = info ?? trainingLevelInfo;
        (OldTraingLevel, OldTrainExp) = (trainingLevelInfo.Level, trainingLevelInfo.Exp);
    }
}
