/*
 * Plays two texts of the association's representative and then the layer that hands over the
 * money. Exit runs in the same call that opens that layer, so the transfer stage is saved from
 * then on and a returning player resumes there.
 */
namespace Vantor.Client.Tutorial;

/// <summary>Stage 3: the football association hands over the starting funds.</summary>
public sealed class GuideStageMoney() : MainGuideStage(EnGuideStage.stage_money, 2)
{
    public string str1 = "很高兴见到新球队，我是足协的代表，我将协助你们申请<color=#ff8800>联赛资格</color>。";
    public string str2 = "为了支持新球队发展，足协送来了<color=#ff8800>启动资金</color>，请好好利用。";

    protected override void RunSubStep(int subStep)
    {
        switch (subStep)
        {
            case 0:
                AssociationArrives(str1);
                break;
            case 1:
                Association(str2);
                break;
            case 2:
                Guide.layer_getMoney.Open();
                break;
        }
    }

    protected override void Exit() => MoveTo(EnGuideStage.stage_transfer);
}
