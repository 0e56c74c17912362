/*
 * Takes the player to the lounge, has it built, and returns there once it stands. Sub-steps 0 and
 * 2 move the camera through MoveCamera, so advances are ignored until it arrives and the hand
 * appears. Exit saves the next stage: with no money it goes straight to the line-up, leaving out
 * the association's funds and the transfer.
 */
namespace Vantor.Client.Tutorial;

/// <summary>Stage 2: the lounge is built, finished and confirmed.</summary>
public sealed class GuideStageBuild() : MainGuideStage(EnGuideStage.stage_build, 3)
{
    public string str1 = "球员没有体力后需要休息恢复体力。让我们来建造一个<color=#ff8800>休息室</color>。";
    public string str2 = "<color=#ff8800>休息室</color>造好了，快去看看！";
    public string str3 = "球员在这里休息，恢复<color=#ff8800>体力</color>。";

    protected override bool WaitsForCamera => true;

    static Node? Lounge =>
        BuildingController.Exists ? BuildingController.Instance.getBuildItemById(BuildingKind.Lounge)?.Node : null;

    protected override void RunSubStep(int subStep)
    {
        switch (subStep)
        {
            case 0:
                CloseCoach();
                CloseAssistant();
                MoveCamera(ToLounge, PointAtLounge(str1, EnSound.guide_keke));
                break;
            case 1:
                CloseAssistant();
                WhenOpens<PageBuildPopupView>(
                    PageConfig.PageBuildPopupView,
                    popup => Hand(popup.works.btn_build, 50, 0, HandAsDrawn)
                );
                break;
            case 2:
                ForgetOpening(PageConfig.PageBuildPopupView);
                MoveCamera(ToLounge, PointAtLounge(str2, null));
                break;
            case 3:
                CloseAssistant();
                // This calls ToLounge directly, so IsWaiting is not set. Exit runs in the same
                // call and does not wait for the camera, so the text belongs to a stage that has
                // already handed over.
                ToLounge(() => Assistant(str3));
                break;
        }
    }

    static void ToLounge(Action? arrived) =>
        BuildingController.Instance.CameraMoveToBuild(BuildingKind.Lounge, arrived);

    static Action PointAtLounge(string text, EnSound? sound) =>
        () =>
        {
            // A tap on the dialog does not advance here, which leaves the lounge under the hand as
            // the thing to tap.
            Assistant(text, click: false);
            if (sound is { } heard)
                Sound(heard);
            // The lounge is looked up on arrival, not when the move starts; if there is none, Hand
            // shows nothing.
            Hand(Lounge, 0, 0, HandAsDrawn);
        };

    /// <summary>Without money the association has nothing to hand over, and the signing nothing to pay with.</summary>
    protected override void Exit() =>
        MoveTo(GameItemManager.Instance.GetMoney() >= 1 ? EnGuideStage.stage_money : EnGuideStage.stage_formation);
}
