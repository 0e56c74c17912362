using Vantor.Art.Figures;

namespace Vantor.Client.Ui;

/// <summary>A footballer as pages show him, acting out his condition. Put him into a <see cref="WorldView"/>.</summary>
public sealed class FootballPlayer_UI : View
{
    const float GloomSeconds = 5;

    Node ball = null!;
    Emitter wetEffect = null!;
    Emitter lowEffect = null!;
    RigPart injury_obj = null!;

    public PlayerBody playerBody { get; } = Layouts.Create<PlayerBody>();

    ClipPlayer player_animation => playerBody.body_animation;

    public void SetData(PlayerData data) => playerBody.SetData(data);

    /// <inheritdoc cref="PlayerBody.SetUnsigned"/>
    public void SetUnsigned(PlayerData data) => playerBody.SetUnsigned(data);

    public void PlayAnimation(string name) => player_animation.Play(name);

    public void PlayIdleArt() => Act($"SC_idle{Rng.Range(0, 4)}");

    public void PlayInjury() => Act("SC_medic0", injured: true);

    public void PlayHigh() => Act("SC_high");

    public void PlayTier()
    {
        Act("SC_tier");
        wetEffect.Play();
    }

    public void PlayLow()
    {
        Act("SC_low");
        lowEffect.Play();
        After(GloomSeconds, lowEffect.Stop);
    }

    /// <summary>Loops a clip at a speed.</summary>
    public void ShowPlayAnimation(string name, float speed)
    {
        player_animation.SetSpeed(name, speed);
        player_animation.LoopsAll = true;
        Act(name, injury_obj.Visible);
    }

    protected override void OnDisable() => StopEffects();

    protected override Node Build()
    {
        ball = Props.Football(Props.SmallBall).Under(playerBody.ball_bone).Hidden();
        injury_obj = Props.AddInjuryTo(playerBody.Rig);
        injury_obj.Visible = false;
        return new Node().Add(
            playerBody,
            wetEffect = AroundHead(Theme.Info.Lighter(0.4f), size: 0.07f, speed: 1.4f, Physics.Gravity / 2),
            lowEffect = AroundHead(Theme.Neutral, size: 0.26f, speed: 0.25f, default)
        );
    }

    static Emitter AroundHead(Color color, float size, float speed, Vector3 pull) =>
        new()
        {
            LocalPosition = new(0, 1.95f, 0),
            Rate = 9,
            Spread = 80,
            Area = new(0.4f, 0.1f, 0.4f),
            Life = (0.5f, 0.8f),
            Size = (size, size),
            Speed = (speed / 2, speed),
            Acceleration = pull,
            Colors = [color],
        };

    void Act(string clip, bool injured = false)
    {
        StopEffects();
        injury_obj.Visible = injured;
        ball.Active = Props.NeedsBall(clip);
        PlayAnimation(clip);
    }

    void StopEffects()
    {
        StopRoutines();
        foreach (var effect in (ReadOnlySpan<Emitter>)[wetEffect, lowEffect])
        {
            effect.Stop();
            effect.Clear();
        }
    }
}
