/*
 * Opens the tutorial with the assistant's greeting, the bus's arrival and the coach's talk on
 * training. Sub-steps 2 and 3 move the camera, and advances are ignored until it arrives; the
 * other sub-steps up to 7 only change dialogs or layers. Sub-step 8 shows nothing and sets a timer
 * that starts the next stage.
 */
namespace Vantor.Client.Tutorial;

/// <summary>Stage 1: the assistant's greeting, the players' bus, and the coach at the training field.</summary>
public sealed class GuideStageTrain() : MainGuideStage(EnGuideStage.stage_train, 8)
{
    /// <summary>How long the last layer's OK waits before the camera leaves for the lounge.</summary>
    const float PauseBeforeLounge = 1;

    /// <summary>
    /// The numbers do not follow the order of showing, which is str1, str2, str5, str3, str6, str7,
    /// str8, str4.
    /// </summary>
    public string str1 = "你好！我是你的助理，从今天起我将为<color=#ff8800>{0}</color>工作，请多关照！";
    public string str2 = "喔！球员们乘坐的大巴就快到了，让我们去迎接吧。";
    public string str3 =
        "老板你好！我是<color=#ff8800>助理教练-老王</color>。我将负责监督球员训练。让我们一起为赢得冠军而努力。";
    public string str4 = "训练会消耗体力，增加训练度，当训练度满时，随机获得属性。";
    public string str5 = "球员正在前往训练场，开始今天的训练。";
    public string str6 = "虽然俱乐部刚刚成立，但我们将来会成为<color=#ff8800>世界知名的豪门球队</color>。";
    public string str7 = "为了这个目标，我每天会带领球员<color=#ff8800>训练</color>。";
    public string str8 =
        "当训练度达到要求时，球员就会获得<color=#ff8800>属性成长</color>，但是<color=#ff8800>训练会消耗体力</color>。";

    protected override bool WaitsForCamera => true;

    protected override void RunSubStep(int subStep)
    {
        switch (subStep)
        {
            case 0:
                CloseCoach();
                Assistant(LanguageManager.Format(str1, ClubName));
                Sound(EnSound.guide_hi);
                break;
            case 1:
                Assistant(str2);
                break;
            case 2:
                CloseAssistant();
                // The text about the players' way to training hangs on the bus, not on the camera;
                // without a CarController it is not shown.
                if (CarController.Exists)
                    CarController.Instance.Begin(() => Assistant(str5));
                MoveCamera(BuildingController.Instance.CameraMoveToStart, null);
                break;
            case 3:
                CloseAssistant();
                MoveCamera(
                    BuildingController.Instance.CameraMoveToField,
                    () =>
                    {
                        // The coach speaks only on arrival, so his dialog cannot be tapped on
                        // while the camera still moves.
                        Coach(str3);
                        Sound(EnSound.guide_wu);
                    }
                );
                break;
            case 4:
                Coach(str6);
                break;
            case 5:
                Coach(str7);
                break;
            case 6:
                Coach(str8);
                break;
            case 7:
                CloseCoach();
                Guide.layer_strengthAndTrain.Open(LanguageManager.GetLanguageString(str4));
                break;
            case 8:
                // Exit makes the build stage current as soon as this returns. When the second is
                // over, the manager's NextStep therefore runs that stage's sub-step 0, which moves
                // the camera to the lounge.
                Guide.Wait(PauseBeforeLounge, Guide.NextStep);
                break;
        }
    }

    protected override void Exit() => MoveTo(EnGuideStage.stage_build);
}
