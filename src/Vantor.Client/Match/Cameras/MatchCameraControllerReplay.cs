namespace Vantor.Client.Match;

/// <summary>The cameras of a goal replay: one for each showing, and one for a shoot-out.</summary>
public sealed class MatchCameraControllerReplay : View
{
    /// <summary>Above the cameras of the scene that the replay is opened over.</summary>
    const int DrawOrder = 10;

    // A replay's sun is dim, and the sky makes up for it.
    static readonly Sky BrightSky = Surroundings.Sky with
    {
        UpperLight = new(0.95f, 0.95f, 0.95f),
        LowerLight = new(0.7f, 0.7f, 0.72f),
    };

    public PVPMatchCamera matchCamera_pvp { get; } = Layouts.Create(new PVPMatchCamera(new(0, 13, -21), 54));
    public PVPMatchCamera matchCamera_pvp_1 { get; } = Layouts.Create(new PVPMatchCamera(new(13, 8, -12), 62));
    public PVPMatchCameraPenaltyShootout penaltyShootoutCamera_pvp { get; } =
        Layouts.Create<PVPMatchCameraPenaltyShootout>();
    public PVPMatchCamera curMatchCamera { get; private set; } = null!;
    public Camera curCamera { get; private set; } = null!;

    PitchCamera[] All => [matchCamera_pvp, matchCamera_pvp_1, penaltyShootoutCamera_pvp];

    /// <summary>0 for the first showing, 1 for the second.</summary>
    public void SwitchCamera(int index) => Use(curMatchCamera = index == 0 ? matchCamera_pvp : matchCamera_pvp_1);

    public void BeginGoal() => curMatchCamera.beginGoal();

    public void EndGoal() => curMatchCamera.endGoal();

    public void BeginPenaltyShootout() => Use(penaltyShootoutCamera_pvp);

    protected override Node Build()
    {
        foreach (var view in All)
            (view.camera.Order, view.camera.Sky) = (DrawOrder, BrightSky);
        SwitchCamera(0);
        return new Node().Add(All.Select(view => view.Node));
    }

    void Use(PitchCamera chosen)
    {
        foreach (var view in All)
            view.Active = view == chosen;
        PitchCamera.ShowCrowdTo(curCamera = chosen.camera);
    }
}
