namespace Vantor.Client.Match;

/// <summary>All that is seen in 3D of a live match or of a goal replay. It belongs below a <see cref="MatchPlayback"/>.</summary>
public sealed class MatchGround(bool isReplay) : View
{
    public BallPVP ball { get; } = Layouts.Create<BallPVP>();
    public TeamBase team_red { get; } = NewTeam(isReplay, enTeamSide.team_red);
    public TeamBase team_blue { get; } = NewTeam(isReplay, enTeamSide.team_blue);
    public MatchField pveField { get; } = Layouts.Create<MatchField>();

    /// <summary>Fair weather asks for pure yellow, which in full would stain the lines and the kits.</summary>
    public Sun matchLight { get; } = new() { Saturation = 0.18f };

    public MatchWeather matchWeather { get; private set; } = null!;
    public CupController cupController { get; } = Layouts.Create<CupController>();
    public YanhuaGroup yanhua { get; } = Layouts.Create<YanhuaGroup>();

    /// <summary>Confetti, which falls while it is active.</summary>
    public Node colorPaperEffect { get; } = PitchEffects.Confetti().Hidden();

    /// <summary>Null in a live match, which has <see cref="MatchCameraController"/>.</summary>
    public MatchCameraControllerReplay replayCameras { get; private set; } = null!;

    protected override Node Build()
    {
        (team_red.oppoTeam, team_blue.oppoTeam) = (team_blue, team_red);
        matchWeather = Layouts.Create(new MatchWeather(matchLight, isReplay));
        Component cameras = isReplay
            ? replayCameras = Layouts.Create<MatchCameraControllerReplay>()
            : new MatchCameraController(pveField);
        return new Node().Add(
            matchLight,
            pveField,
            team_red.gate,
            team_blue.gate,
            team_red,
            team_blue,
            ball,
            cupController,
            yanhua,
            colorPaperEffect,
            cameras,
            matchWeather
        );
    }

    static TeamBase NewTeam(bool isReplay, enTeamSide side)
    {
        var goal = Layouts.Create(new GatePVP(side == enTeamSide.team_red ? -1 : 1));
        return Layouts.Create<TeamBase>(isReplay ? new TeamPVPReplay(side, goal) : new TeamPVP(side, goal));
    }
}
