namespace Vantor.Client.Ui;

/// <summary>A footballer on the winners' stand.</summary>
public sealed class FootballPlayerPVP_UI : View
{
    public PlayerBody playerBody { get; } = Layouts.Create<PlayerBody>();

    public PlayerData? playerData { get; private set; }

    public void SetData(PlayerData data) => playerBody.SetData(playerData = data);

    public void PlayAnimation(string name) => playerBody.body_animation.Play(name);

    protected override Node Build() => new Node().Add(playerBody);
}
