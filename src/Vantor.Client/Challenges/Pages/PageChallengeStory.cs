/*
 * Draws the chapter map and the next opponent on opening, and carries a press on join through its
 * checks to the match request. Open keeps the level's config in _curLevelConfig, which join and
 * StartChallenge read later for the ticket cost and the squad step. onClickJoin checks the team,
 * join checks for a running match and for tickets, and StartChallenge sends the request.
 * IsActiveEnterMatch on MainScene is set before the request, and while it stays set join does
 * nothing.
 */
namespace Vantor.Client.Challenges;

/// <summary>The map of the story's current chapter, and the next opponent with what beating him brings.</summary>
[Layout(PageConfig.PageChallengeStory)]
public sealed partial class PageChallengeStory : PageBase
{
    Conf.InstanceDefine _curLevelConfig = new();

    public override bool IsPopup => false;

    static ChallengeStoryManager Story => ChallengeStoryManager.Instance;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        // A level without a config gets a blank one, so the reads of Rewards, Cost and
        // ChangePlayers need no null checks.
        _curLevelConfig = PVETable.Instance.GetInstanceById(Story.CurLevelConfigId) ?? new();
        ShowMap(Story.GetCurChapter());
        if (Story.OpponentInfo is { } opponent)
            ShowOpponent(opponent);
        _awardScr.SetData(_curLevelConfig.Rewards.Where(item => item.Id != ChallengeStoryManager.FameItemId));
        text_cost.Text = $"{_curLevelConfig.Cost}";
        GuideManager.Instance.NextStepAt(EnGuideStage.stage_nood);
        Story.onOpenView();
    }

    void ShowMap(uint chapter)
    {
        var stages = Story.GetChapterConfig(chapter) ?? [];
        // A chapter's map is built once, with room for its stages, and then reused; later visits
        // just switch it on and refill its points.
        if (!ChapterList.TryGetValue(chapter, out var map))
            Obj_map.Add(ChapterList[chapter] = map = Layouts.Create(new StageMap(stages.Count)));
        foreach (var each in ChapterList.Values)
            each.Active = each == map;
        foreach (var (index, stage) in stages.Index())
            map.pointList[index].SetData(stage, index);
        map.ShowProgress(Story.GetScheduleByChapter(chapter).Done);
        Text_chapterName.Text = Story.GetChapterName(chapter);
    }

    void ShowOpponent(Proto.Opponent opponent)
    {
        Image_icon.SetSprite(GameImage.GetTeamIcon(opponent.Emblem));
        Text_name.Text = LanguageManager.GetLanguageString(opponent.Name);
        StarItem.SetStarInfo(opponent.StarInfo);
        Text_fans.Text = LanguageManager.Format("粉丝：{0}", opponent.Fans);
        Text_level.Text = LanguageManager.Format("评价：{0}", Story.GetFameLevelById(opponent.FameLevel));
    }

    void onClickJoin()
    {
        GuideManager.Instance.NextStepAt(EnGuideStage.stage_nood);
        // join is also handed over as a callback: when the strength tip returns true, the direct
        // call is skipped and starting is left to the tip.
        if (TeamManager.Instance.IsCanMatchPVE() && !TeamManager.Instance.IsTipMatchForStrength(join))
            join();
    }

    void join()
    {
        if (MainScene.Instance.IsActiveEnterMatch)
            return;
        SoundController.Instance.PlaySound(EnSound.challenge);
        // Tickets come first, so a club that can't pay never reaches the squad page. With
        // ChangePlayers at 0 the match starts at once; otherwise the squad page receives
        // StartChallenge as its callback.
        if (ChallengeManager.Instance.ChallengeTimes < _curLevelConfig.Cost)
            PageManager.Instance.ShowPage(PageConfig.PageChallengeTimes);
        else if (_curLevelConfig.ChangePlayers == 0)
            StartChallenge();
        else if (PageManager.Instance.ShowPage(PageConfig.PageBeforeChallengeTeamF) is PageBeforeChallengeTeamF check)
            check.SetCallBackAction(StartChallenge);
    }

    void StartChallenge()
    {
        // Both are copied before the request, so the reply charges the cost of the stage that was
        // started even if _curLevelConfig has changed since.
        var (club, cost) = (MainScene.Instance, _curLevelConfig.Cost);
        club.IsActiveEnterMatch = true;
        Story.RequestMainInstanceChallenge(
            Story.OpponentInfo?.Id ?? "",
            _ => ChallengeManager.Instance.CutDownChallenge(cost),
            () => club.IsActiveEnterMatch = false
        );
    }
}
