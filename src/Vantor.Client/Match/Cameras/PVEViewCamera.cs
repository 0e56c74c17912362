/*
 * Places one camera for each of three stadium views and carries it round the centre spot in two of
 * them. Switch sets up a step and stops the motion, so Play must follow it. OnStep then turns the
 * camera by 5 degrees a second, a full circle in 72 seconds. It wakes in the aerial view, already
 * moving.
 */
namespace Vantor.Client.Match;

/// <summary>The views of the intro and the break: from the air, along the stands, and at the trophies.</summary>
public sealed class PVEViewCamera() : PitchCamera(60)
{
    public const int Aerial = 1;
    public const int Stands = 2;
    public const int Trophies = 3;
    public const float TrophyViewYaw = 134.1f;

    const float DegreesPerSecond = 5;
    const float AerialFieldOfView = 42;

    public static readonly Vector3 TrophyViewPlace = new(29.39f, 5.12f, 16.79f);

    public int curStep { get; private set; }

    public bool isPlay { get; private set; }

    public void Switch(int step)
    {
        (isPlay, curStep) = (false, step);
        if (step == Aerial)
        {
            (camera.Position, camera.Near, camera.FieldOfView) = (new(80, 265, 110), 50, AerialFieldOfView);
            camera.LookAt(Vector3.Zero);
        }
        else if (step == Stands)
            Stand(new(15, 9, 0), 90);
        else if (step == Trophies)
            Stand(TrophyViewPlace, TrophyViewYaw);
    }

    public void Play() => isPlay = true;

    public void Stop() => isPlay = false;

    protected override void OnWake()
    {
        Switch(Aerial);
        Play();
    }

    protected override void OnStep()
    {
        // The trophy view keeps still even while isPlay is set.
        if (isPlay && curStep is Aerial or Stands)
            Orbit(camera, DegreesPerSecond * Clock.Delta);
    }

    /// <summary>
    /// Undoes the aerial view's near plane of 50, which would cut away whatever is close to the
    /// camera.
    /// </summary>
    void Stand(Vector3 place, float yaw) => (camera.Placed(place, yaw).Near, camera.FieldOfView) = (1, 60);
}
