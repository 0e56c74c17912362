namespace Vantor.Client.Tutorial;

/// <summary>The guides that fly to the office and point at one entry of its menu.</summary>
public abstract class GuideTriggerOffice(EnGuideStage stage, int lastSubStep, string entry)
    : GuideTriggerStage(stage, lastSubStep)
{
    /// <summary>The sub-step that the tap on the office runs.</summary>
    public const int OfficeTapStep = 2;

    const float EntryHandX = 50;

    protected override void Run(int subStep)
    {
        switch (subStep)
        {
            case 1:
                CloseAssistant();
                FlyToOffice();
                break;
            case OfficeTapStep:
                WhenOpens(PageConfig.PageBuildPopupView, page => Hand(TargetOn(page, entry), EntryHandX, 0, 0));
                break;
            default:
                RunEntry(subStep);
                break;
        }
    }

    /// <summary>The sub-steps after the entry has been tapped.</summary>
    protected abstract void RunEntry(int subStep);

    void FlyToOffice()
    {
        if (!BuildingController.Exists)
            return;
        IsWaiting = true;
        BuildingController.Instance.CameraMoveToBuild(
            BuildingKind.Office,
            () =>
            {
                IsWaiting = false;
                if (Guide.curGuideStage == this)
                    Hand(BuildingController.Instance.getBuildItemById(BuildingKind.Office)?.Node, 0, 0, 0);
            }
        );
    }
}

/// <summary>Fans' activities in the office, once the club has won its first fans through fame.</summary>
public sealed class GuideTriggerBusinessActivity()
    : GuideTriggerOffice(EnGuideStage.guide_trigger_BusinessActivity, 4, "triggerGuideTarget_businessActivity")
{
    public override string str1 =>
        "为了俱乐部更好的发展，我们将前往<color=#ff8800>办公楼</color>进行<color=#ff8800>经营活动</color>。";

    public string str2 => "这些活动可以获得不同的收益，对发展俱乐部十分重要，要多多举办哦。";

    protected override void RunEntry(int subStep)
    {
        if (subStep == 3)
            Assistant(str2);
        else
            CloseAssistant();
    }
}

/// <summary>The sponsors waiting in the office.</summary>
public sealed class GuideTriggeSponsor()
    : GuideTriggerOffice(EnGuideStage.guide_trigger_sponsor, 3, "triggerGuideTarget_sponsor")
{
    public override string str1 =>
        "俱乐部已经小有名气了，吸引了赞助商前来赞助，他们已经在<color=#ff8800>办公室</color>等待了，我们快去看看吧。";

    protected override void RunEntry(int subStep) { }
}

/// <summary>The home referee and weather, chosen in the office.</summary>
public sealed class GuideTriggeHomeSetup()
    : GuideTriggerOffice(EnGuideStage.guide_trigger_homeSetup, 4, "triggerGuideTarget_homeSetup")
{
    public override string str1 => "设定主场裁判和天气，也是比赛中的重要策略，不要忽略哦。";

    public string str2 => "每个裁判有不同的执法风格，搭配球员的个性会产生不同的效果。开启VIP特权还可以设定主场天气。";

    protected override void RunEntry(int subStep)
    {
        if (subStep == 3)
            Coach(str2);
        else
            CloseCoach();
    }
}
