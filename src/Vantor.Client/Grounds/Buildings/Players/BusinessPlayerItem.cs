using Vantor.Art.Figures;

namespace Vantor.Client.Grounds;

/// <summary>A footballer busy with what a building is for. Put him into a <see cref="WorldView"/>.</summary>
public sealed class BusinessPlayerItem : View
{
    readonly BuildScAssistItem scAssistItem = new();
    string curPlayerAniName = "";

    public PlayerBody body { get; } = Layouts.Create<PlayerBody>();

    ClipPlayer playerAni => body.body_animation;

    /// <summary>Indoors everybody wears the goalkeeper's colours.</summary>
    public void init(PlayerData? playerData)
    {
        if (playerData is null)
            return;
        body.SetPlayerShape(playerData);
        body.SetCloth(GameDataManager.Instance.clubData?.HomeKit?.GkJersey ?? 0);
    }

    public void play(string animation) => playerAni.Play(curPlayerAniName = animation);

    public void stop()
    {
        playerAni.Stop();
        scAssistItem.Stop();
        scAssistItem.Active = false;
    }

    public void GoonPlay()
    {
        if (curPlayerAniName != "")
            play(curPlayerAniName);
    }

    /// <summary>Loops a clip at a speed.</summary>
    public void ShowPlayAnimation(string aniName, float speed)
    {
        playerAni.SetSpeed(aniName, speed);
        playerAni.LoopsAll = true;
        playerAni.Play(aniName);
    }

    public void showSc(string ainName)
    {
        scAssistItem.Active = true;
        scAssistItem.play(ainName);
    }

    protected override Node Build()
    {
        Props.AddTo(body.Rig).Attach(scAssistItem);
        return new Node().Add(body);
    }
}

/// <summary>Holds a figure's props, each named after the clip that it goes with.</summary>
public sealed class BuildScAssistItem : Component
{
    public void play(string ainName)
    {
        foreach (var prop in Node.Children)
            prop.Active = prop.Name == ainName || prop.Name == "ball" && Props.NeedsBall(ainName);
    }

    public void Stop() => play("");
}
