namespace Vantor.Client.Transfers;

/// <summary>
/// A footballer in person on a row or a card: hidden until he is dressed, then idling, turned a little aside. A still
/// figure, for rows of a list, is drawn once in his pose rather than every frame.
/// </summary>
public sealed class AuctionFigure(float width, float height, float angle = 160, bool still = false) : View
{
    const float DressDelay = 0.2f;
    const float ShowDelay = 0.1f;

    readonly FootballPlayer_UI player = Layouts.Create<FootballPlayer_UI>();
    WorldView view = null!;

    public void Show(PlayerData data, float delay = DressDelay)
    {
        StopRoutines();
        view.Alpha = 0;
        After(
            delay,
            () =>
            {
                player.SetData(data);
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
