namespace Vantor.Client.Match;

/// <summary>Fireworks above the stands.</summary>
public sealed class YanhuaGroup : View
{
    const int Launchers = 7;
    const float SecondsApart = 0.28f;

    // Three launchers on is never the neighbour, so that the bursts seem to come from anywhere.
    const int Stride = 3;

    readonly Emitter[] yanhuas =
    [
        .. Outline
            .Circle(1, Launchers)
            .Select((spot, i) => PitchEffects.Firework(i).Placed(new(spot.X * 46, 36 + i % 3 * 7, spot.Y * 58))),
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
