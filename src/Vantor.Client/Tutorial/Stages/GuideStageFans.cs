/*
 * Sends the player to the press conference, shows its announcement and then the number of fans
 * won. Each advance replaces or adds one layer, and the last one also makes the stage that opens
 * the remaining features current and saves it.
 */
namespace Vantor.Client.Tutorial;

/// <summary>Stage 9: the club's press conference, and its first fans.</summary>
public sealed class GuideStageFans() : MainGuideStage(EnGuideStage.stage_fans, 2)
{
    /// <summary>The fans that the press conference brings; the server raises the club to them at this stage.</summary>
    public const long FirstFans = 200;

    public string str1 = "新成立的<color=#ff8800>{0}</color>宣布正式参加联赛！并召开了新闻发布会！";
    public string str2 = "<color=#ff8800>新闻发布会</color>在等着你呢，快去看看吧！";
    public string str3 = "粉丝数突破{0}！";
    public string str4 = "俱乐部有了第一批粉丝，他们会在比赛时为球队呐喊助威。";

    /// <summary>
    /// No sub-step here moves the camera, but an advance is still ignored while IsWaiting is set.
    /// </summary>
    protected override bool WaitsForCamera => true;

    protected override void RunSubStep(int subStep)
    {
        switch (subStep)
        {
            case 0:
                CloseCoach();
                Assistant(str2);
                break;
            case 1:
                CloseAssistant();
                // ClubName is escaped because it lands inside the colour markup of str1; it is
                // empty while there is no user data.
                Guide.layer_fans.Open(LanguageManager.Format(str1, ClubName));
                Sound(EnSound.firstCharge);
                break;
            case 2:
                // The talk comes from the table entry for 200 fans; str4 stands in only when the
                // table has none.
                var band = FansTipTable.Instance.GetFansTiDefine(FirstFans);
                string talk = band is null
                    ? LanguageManager.GetLanguageString(str4)
                    : LanguageManager.GetLanguageString(band.TextID);
                Guide.layer_fansResult.Open(LanguageManager.Format(str3, FirstFans), talk);
                Sound(EnSound.firstCharge);
                break;
        }
    }

    protected override void Exit() => MoveTo(EnGuideStage.stage_openSystem);
}
