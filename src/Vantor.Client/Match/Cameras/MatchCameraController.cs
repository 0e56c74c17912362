/*
 * Chooses which of a live match's four cameras is active and keeps the pitch's look in step with
 * it. Changes of view go through Use, which activates one camera, records it in curCamera and
 * tells the crowd. All four start hidden, and OnWake opens with the stadium view. The break is a
 * pair of calls: BeginHalfTime shows the aerial view and mirrors the match camera meanwhile, and
 * EndHalfTime returns to that camera.
 */
namespace Vantor.Client.Match;

/// <summary>Switches between the four cameras of a live match, and the pitch's look with them.</summary>
public sealed class MatchCameraController : SingletonComponent<MatchCameraController>
{
    const float MvpDegreesPerSecond = 15;
    const float LeastMvpYaw = 18;
    const float MostMvpYaw = 138;

    readonly Camera[] cameras;
    /// <summary>
    /// The sign of the MVP camera's sweep: 1 raises its yaw and -1 lowers it.
    /// </summary>
    int dir = 1;

    public MatchCameraController(MatchField field)
    {
        pveField = field;
        mvp_camera.LookAt(new(0, 1.1f, 0));
        // curCamera gets its first value here, as Use does not run before OnWake.
        cameras = [matchCamera_pvp.camera, curCamera = viewCamera.camera, penaltyShootoutCamera_pvp.camera, mvp_camera];
        new Node("cameras").Add(cameras.Select(camera => camera.Hidden())).Attach(this);
    }

    /// <summary>Where the match camera stands from the point that it follows in the first half, and how wide it sees.</summary>
    public static readonly Vector3 MatchOffset = new(0, 16.5f, -23);

    public const float MatchFieldOfView = 55;

    public PVPMatchCamera matchCamera_pvp { get; } = Layouts.Create(new PVPMatchCamera(MatchOffset, MatchFieldOfView));
    public PVEViewCamera viewCamera { get; } = Layouts.Create<PVEViewCamera>();
    public PVPMatchCameraPenaltyShootout penaltyShootoutCamera_pvp { get; } =
        Layouts.Create<PVPMatchCameraPenaltyShootout>();
    public Camera mvp_camera { get; } =
        new()
        {
            FieldOfView = 50,
            Sky = Surroundings.Sky,
            Position = new(-7.5f, 2, -1.6f),
        };
    public MatchField pveField { get; }
    public Camera curCamera { get; private set; }

    public void BeginView() => Use(viewCamera.camera);

    public void ViewFinish() => Use(matchCamera_pvp.camera);

    public void BeginPenaltyShootout() => Use(penaltyShootoutCamera_pvp.camera);

    public void ChangeMVPView()
    {
        Use(mvp_camera);
        pveField.RecoveryCurFootballField();
    }

    public void StopMVPView()
    {
        ViewFinish();
        matchCamera_pvp.ReleaseTempTarget();
    }

    public void BeginHalfTime()
    {
        Use(viewCamera.camera, showsCrowd: false);
        // Switch clears isPlay, so Play has to come after it or the aerial view would stand still.
        viewCamera.Switch(PVEViewCamera.Aerial);
        viewCamera.Play();
        pveField.Recovery();
        matchCamera_pvp.ChangeSecondHalf();
    }

    public void EndHalfTime()
    {
        ViewFinish();
        ChangeSecondHalf();
        ChangeFieldInside();
    }

    public void ChangeFristHalf()
    {
        matchCamera_pvp.ChangeFristHalf();
        pveField.BeginMatch();
    }

    public void ChangeSecondHalf()
    {
        matchCamera_pvp.ChangeSecondHalf();
        pveField.BeginMatch();
    }

    public void ChangeFieldInside() => pveField.ChangeFieldInside();

    /// <summary>Stops drawing while something covers the match; the cameras go on moving.</summary>
    public void HideCamera() => Array.ForEach(cameras, camera => camera.Enabled = false);

    /// <summary>
    /// Active is left alone, so a change of view made while the cameras were disabled still holds.
    /// </summary>
    public void ShowCamera() => Array.ForEach(cameras, camera => camera.Enabled = true);

    protected override void OnWake()
    {
        base.OnWake();
        BeginView();
    }

    protected override void OnStep()
    {
        if (!mvp_camera.Active)
            return;
        // The limit that was passed sets the direction. Merely flipping it could reverse twice
        // after an overshoot and stick outside the range. At 15 degrees a second, the 120 degrees
        // from 18 to 138 take 8 seconds.
        dir = Maths.Yaw(mvp_camera.Forward) switch
        {
            > MostMvpYaw => -1,
            < LeastMvpYaw => 1,
            _ => dir,
        };
        PitchCamera.Orbit(mvp_camera, MvpDegreesPerSecond * Clock.Delta * dir);
    }

    void Use(Camera chosen, bool showsCrowd = true)
    {
        foreach (var camera in cameras)
            camera.Active = camera == chosen;
        PitchCamera.ShowCrowdTo(curCamera = chosen, showsCrowd);
    }
}
