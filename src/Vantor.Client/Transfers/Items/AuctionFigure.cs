namespace Vantor.Client.Transfers;

/// <summary>
/// A footballer in person on a row or a card: hidden until he is dressed, then idling, turned a little aside. He wears
/// the club's kit only once he is the club's. A still figure, for rows of a list, is drawn once in his pose rather than
/// every frame.
/// </summary>
public sealed class AuctionFigure(float width, float height, float angle = 160, bool still = false) : View
{
    const float DressDelay = 0.2f;
    const float ShowDelay = 0.1f;

    readonly FootballPlayer_UI player = Layouts.Create<FootballPlayer_UI>();
    WorldView view = null!;

    /// <summary>Whether he was last dressed in the club's kit and crest.</summary>
    public bool WearsClubKit { get; private set; }

    public void Show(PlayerData data, float delay = DressDelay)
    {
        StopRoutines();
        view.Alpha = 0;
        After(
            delay,
            () =>
            {
                WearsClubKit = TeamManager.Instance.IsMyPlayer(data.ID);
                if (WearsClubKit)
                    player.SetData(data);
                else
                    player.SetUnsigned(data);
                player.PlayIdleArt();
                After(
                    ShowDelay,
                    () =>
                    {
                        view.Alpha = 1;
                        view.Retake();
                    }
                );
            }
        );
    }

    protected override Node Build() =>
        view = new WorldView(player) { ModelAngles = new(0, angle, 0), IsStill = still }
            .Sized(width, height)
            .Untouchable();
}
