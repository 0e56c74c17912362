namespace Vantor.Client.Drills;

/// <summary>Asks before leaving a drill that has not ended; leaving reports nothing.</summary>
public sealed partial class layer_leaveTipBox : View
{
    public void Show() => Active = true;

    void OnClick_return()
    {
        ClosingShield.Hide(Node);
        MiniGameScene.Instance?.uiController.StopCharging();
        SceneSwitchManager.Instance.TransitionToScene(EnGameSceneType.MiniScene, EnGameSceneType.MainScene);
    }

    void OnClink_cancel() => ClosingShield.Hide(Node);
}
