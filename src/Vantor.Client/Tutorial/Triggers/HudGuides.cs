namespace Vantor.Client.Tutorial;

/// <summary>The guides that point at a main-screen button once the assistant has spoken; the button runs sub-step 2.</summary>
public abstract class GuideTriggerFromHud(
    EnGuideStage stage,
    int lastSubStep,
    enGameSystem button,
    float handX,
    float handY,
    int handDir
) : GuideTriggerStage(stage, lastSubStep)
{
    protected override void Run(int subStep)
    {
        if (subStep == 1)
        {
            CloseAssistant();
            Hand(MainUIController.Instance?.GetTarget(button), handX, handY, handDir);
        }
        else
            RunAfterButton(subStep);
    }

    /// <summary>The sub-steps from the button's page on.</summary>
    protected abstract void RunAfterButton(int subStep);
}

/// <summary>A guide whose button opens a page that the assistant or the coach then explains in one more text.</summary>
public abstract class GuideTriggerExplained(
    EnGuideStage stage,
    enGameSystem button,
    float handX,
    float handY,
    int handDir,
    bool byCoach
) : GuideTriggerFromHud(stage, 3, button, handX, handY, handDir)
{
    public abstract string str2 { get; }

    protected override void RunAfterButton(int subStep)
    {
        switch (subStep)
        {
            case 2 when byCoach:
                Coach(str2);
                break;
            case 2:
                Assistant(str2);
                break;
            case 3 when byCoach:
                CloseCoach();
                break;
            case 3:
                CloseAssistant();
                break;
        }
    }
}

/// <summary>The squad's players, through the players tab.</summary>
public sealed class GuideTriggeViewTeamList()
    : GuideTriggerExplained(EnGuideStage.guide_trigger_veiwTeamList, enGameSystem.qiuyuan, 20, 20, 2, byCoach: true)
{
    public override string str1 =>
        "为了比赛更好的发挥，制定球队的阵型战术，可以去<color=#ff8800>球队-阵容</color>熟悉每一位球员的属性特点。";

    public override string str2 => "阵容中展示了所有球员的信息，点击单个球员还可以进一步查看详细信息。";
}

/// <summary>The special-training drills, from their button on the main screen.</summary>
public sealed class GuideTriggeSmallGame()
    : GuideTriggerExplained(EnGuideStage.guide_trigger_smallGame, enGameSystem.smallGame, -20, 0, 3, byCoach: true)
{
    public override string str1 => "想要提升球员实力，还可以进行<color=#ff8800>专项训练</color>。";

    public override string str2 =>
        "<color=#ff8800>专项训练不消耗体力</color>，可以精准的<color=#ff8800>提升单个球员的属性</color>。";
}

/// <summary>The auctions, through the transfer tab; the transfer page opens on them and runs sub-step 2.</summary>
public sealed class GuideTriggeJingbiao()
    : GuideTriggerExplained(EnGuideStage.guide_trigger_jingbiao, enGameSystem.zhuanhui, -20, 20, 1, byCoach: false)
{
    public override string str1 =>
        "引进新球员，是最快提升球队实力的方法之一，<color=#ff8800>球员竞标</color>可以和全球经理竞争，签到心仪的球员。";

    public override string str2 => "好的球员可遇不可求，遇到心仪的球员要果断出价，确保竞标结束前保持最高出价。";
}

/// <summary>The formation tab of the squad page.</summary>
public sealed class GuideTriggeFormation()
    : GuideTriggerFromHud(EnGuideStage.guide_trigger_formation, 4, enGameSystem.qiuyuan, 20, 20, 2)
{
    static readonly Vector2 TabHandOffset = new(30, 0);

    public override string str1 => "通过阵型的演练，可以更好提高球队的整体战术水平。";

    public string str2 => "左上角可以切换不同的阵型，首发球员可以通过一键布阵或者手动拖动球员调整。";

    protected override void RunAfterButton(int subStep)
    {
        switch (subStep)
        {
            case 2:
                DelayedSpotlight(PageConfig.PagePlayer, "triggerGuideTarget_formation", true, TabHandOffset, 2);
                break;
            case 3:
                Coach(str2);
                break;
            case 4:
                CloseCoach();
                break;
        }
    }
}

/// <summary>The fame gifts, through the activities button.</summary>
public sealed class GuideTriggeZMDGiftBox()
    : GuideTriggerFromHud(EnGuideStage.guide_trigger_ZMDGiftBox, 3, enGameSystem.huodong, 20, 0, 0)
{
    public override string str1 => "完成成就，通过巡回挑战赛都可以获得知名度，知名度等级提升可以领取丰厚的奖励哦。";

    protected override void RunAfterButton(int subStep)
    {
        if (subStep == 2)
            DelayedSpotlight(PageConfig.PageActivityList, "guideTarget_ZMD", isCricle: false);
    }
}
