namespace Vantor.Client.Tutorial;

/// <summary>The finished tutorial: its one step puts the main screen back whole.</summary>
public sealed class GuideStageOver() : GuideStageBase(EnGuideStage.guide_over, 0)
{
    public override void NextStep()
    {
        curSubStep++;
        var guide = GuideManager.Instance;
        guide.layer_xiaomei.Close();
        guide.layer_jiaolian.Close();
        guide.OverGuide();
        if (MainUIController.Exists)
            MainUIController.Instance.ShowAllButton();
        PlayerEventManager.Instance.RequestEventList(null);
        PassportManager.Instance.RequestBattlePassInfo(null);
    }
}
