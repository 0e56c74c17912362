namespace Vantor.Client.Match;

/// <summary>Fireworks above the stands.</summary>
public sealed class YanhuaGroup : View
{
    const int Launchers = 16;
    const float SecondsApart = 0.11f;

    // Seven launchers on is never the neighbour, so that the bursts seem to come from anywhere.
    const int Stride = 7;

    readonly Emitter[] yanhuas =
    [
        .. Outline
            .Circle(1, Launchers)
            .Select((spot, i) => PitchEffects.Firework(i).Placed(new(spot.X * 60, 27 + i % 3 * 5, spot.Y * 72))),
    ];
    float untilNext;
    int last;

    public void PlayerYanhua() => Active = true;

    public void StopYanhua()
    {
        Array.ForEach(yanhuas, firework => firework.Clear());
        Active = false;
    }

    protected override Node Build() => new Node().Add(yanhuas).Hidden();

    protected override void OnStep()
    {
        untilNext -= Clock.Delta;
        if (untilNext > 0)
            return;
        (untilNext, last) = (SecondsApart, (last + Stride) % Launchers);
        yanhuas[last].Play();
    }
}
