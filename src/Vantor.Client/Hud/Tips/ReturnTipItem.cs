namespace Vantor.Client.Hud;

/// <summary>The way back to a match whose scene is running behind the grounds.</summary>
public sealed class ReturnTipItem() : MatchTip(Tone.Reward, Glyph.PlayCircle, "返回比赛")
{
    public void Show() => Active = true;

    public void Close() => Active = false;

    public override void OnClick() =>
        SceneSwitchManager.Instance.TransitionToScene(EnGameSceneType.MainScene, EnGameSceneType.PVEScene);
}
