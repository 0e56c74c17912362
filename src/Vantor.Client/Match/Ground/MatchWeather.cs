/*
 * Plays at most one weather emitter at a time, keeps the emitters before the main camera and tints
 * the given sun to suit. In a live thunderstorm PlayWeatherEffect calls LightningEffect, which
 * sets the countdown that OnLateStep runs down to call it again. StopWeatherEffect ends that cycle
 * and resets the light's strength and shadows.
 */
namespace Vantor.Client.Match;

/// <summary>Rain, snow, wind and heat before the camera, and the light that goes with them. A replay has no lightning.</summary>
public sealed class MatchWeather(Sun light, bool isReplay) : View
{
    const float ReplayIntensity = 0.1f;
    const float FlashIntensity = 30;
    const float FlashSeconds = 0.1f;
    const int FlashLegs = 4;
    const float AheadOfCamera = 17;

    static readonly Color Daylight = new(0.5f, 0.5f, 0.5f);
    static readonly Color Overcast = new(0.4f, 0.4f, 0.4f);

    readonly Emitter rainEffect = PitchEffects.Rain();
    readonly Emitter rainStormEffect = PitchEffects.Storm();
    readonly Emitter snowEffect = PitchEffects.Snow();
    readonly Emitter weatherHot = PitchEffects.Heat();
    readonly Emitter weatherWind = PitchEffects.Wind();

    // Listed once.
    Emitter[]? effects;

    /// <summary>Seconds to the next lightning; 0 for none.</summary>
    public float LightningCD { get; private set; }

    Emitter[] Effects => effects ??= [rainEffect, rainStormEffect, snowEffect, weatherHot, weatherWind];

    public void PlayWeatherEffect(int type)
    {
        StopParticles();
        // Must come before the switch, where some cases hand the light's present colour back: a
        // windy replay keeps Daylight because it was set here. The switch leaves the intensity
        // alone.
        if (isReplay)
            (light.Color, light.Intensity, light.ShadowStrength) = (Daylight, ReplayIntensity, 1);
        (Emitter? effect, light.Color, light.ShadowStrength) = (Conf.WeatherType)type switch
        {
            Conf.WeatherType.Sunny => (null, new Color(0.5f, 0.5f, 0), 0.8f),
            Conf.WeatherType.Cloudy => (null, Overcast, 0.5f),
            Conf.WeatherType.Windy => (weatherWind, light.Color, 0.6f),
            Conf.WeatherType.Rainy => (rainEffect, Overcast, 0.3f),
            Conf.WeatherType.Hot => (weatherHot, new Color(0.7f, 0.7f, 0), 1),
            Conf.WeatherType.Cold => (snowEffect, light.Color, 0.3f),
            Conf.WeatherType.Thunderstorm => (rainStormEffect, new Color(0.3f, 0.3f, 0.3f), 0.2f),
            _ => ((Emitter?)null, light.Color, light.ShadowStrength),
        };
        effect?.Play();
        if (effect == rainStormEffect && !isReplay)
            LightningEffect();
    }

    public void StopWeatherEffect()
    {
        StopParticles();
        // The tween is stopped first, or a flash in progress would go on writing over the
        // intensity reset below.
        light.StopTweens();
        (LightningCD, light.Intensity, light.ShadowStrength) = (0, 1, 1);
    }

    /// <summary>Two flashes. It starts from full daylight, so that one begun during another cannot leave the light raised.</summary>
    public void LightningEffect()
    {
        light.StopTweens();
        // The four legs go 1 to 30, back to 1, and the same again, 0.4 seconds in all. An odd
        // number of legs would end at 30.
        Tween
            .To(light, () => 1, value => light.Intensity = value, FlashIntensity, FlashSeconds)
            .Loops(FlashLegs, LoopMode.BackAndForth);
        LightningCD = Rng.Range(5, 15);
    }

    protected override Node Build() => new Node().Add(Effects);

    protected override void OnLateStep()
    {
        // Without a main camera the effects stay where they were.
        if (Camera.Main is { } camera)
            Node.Position = camera.Position + camera.Forward * AheadOfCamera + Vector3.UnitY * 3;
        // The first test keeps 0 as "none", since only a positive value is counted down. Reaching
        // zero or less sets off the flashes, and LightningEffect at once draws a new wait.
        if (LightningCD > 0 && (LightningCD -= Clock.Delta) <= 0)
            LightningEffect();
    }

    void StopParticles() => Array.ForEach(Effects, effect => effect.Stop());
}
