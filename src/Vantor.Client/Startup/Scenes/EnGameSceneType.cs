namespace Vantor.Client.Startup;

/// <summary>The game's scenes. Each is the <see cref="SceneBase"/> whose layout has the enumerator's name.</summary>
public enum EnGameSceneType
{
    LoadingScene,
    start,
    MainScene,
    PVEScene,
    FieldViewScene,
    MiniScene,
}
