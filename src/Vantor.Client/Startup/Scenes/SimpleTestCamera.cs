namespace Vantor.Client.Startup;

/// <summary>How the title screen's camera moves.</summary>
public enum BackdropMotion
{
    None = 0,
    Flight = 1,
    Blend = 3,
    Turn = 4,
}

/// <summary>Puts the camera that it is attached to at one of two anchors, each with a set of its own, and may move it.</summary>
public sealed class SimpleTestCamera(Node aobject, Node agobject, Node bobject, Node bgobject) : Component
{
    const float FlightSpeed = 7;
    const float RestSeconds = 3.5f;
    const float Arrived = 0.1f;
    const float Easing = 20;

    Node cenobject = null!;
    float waitTime;

    public BackdropMotion modeSwitch { get; init; }

    /// <summary>Of a turn, in degrees a second.</summary>
    public float scrollSpeed { get; init; } = 5;

    /// <summary>How long a blend takes, in seconds.</summary>
    public float maxTime { get; init; } = 3;

    /// <summary>Holds a flight where it is.</summary>
    public bool stopF { get; set; }

    public void SwitchToS1() => Select(aobject);

    public void SwitchToS2() => Select(bobject);

    protected override void OnWake() => SwitchToS1();

    protected override void OnStep()
    {
        switch (modeSwitch)
        {
            case BackdropMotion.Flight:
                Fly();
                break;
            case BackdropMotion.Blend:
                Between(aobject, bobject, Maths.Clamp01(waitTime / maxTime));
                waitTime += Clock.Delta;
                break;
            case BackdropMotion.Turn:
                cenobject.LocalAngles -= new Vector3(0, scrollSpeed * Clock.Delta, 0);
                Between(Node, cenobject, Maths.Clamp01(Easing * Clock.Delta));
                break;
        }
    }

    void Select(Node anchor)
    {
        (cenobject, agobject.Active, bgobject.Active) = (anchor, anchor == aobject, anchor == bobject);
        Between(anchor, anchor, 0);
    }

    void Between(Node from, Node to, float fraction) =>
        (Node.LocalPosition, Node.LocalRotation) = (
            Vector3.Lerp(from.LocalPosition, to.LocalPosition, fraction),
            Quaternion.Slerp(from.LocalRotation, to.LocalRotation, fraction)
        );

    void Fly()
    {
        if (waitTime <= 0)
            (Node.LocalPosition, waitTime) = (aobject.LocalPosition, RestSeconds);
        var ahead = bobject.LocalPosition - Node.LocalPosition;
        if (ahead.Length() <= Arrived)
            waitTime -= Clock.Delta;
        else if (!stopF)
            Node.LocalPosition += Vector3.Normalize(ahead) * MathF.Min(FlightSpeed * Clock.Delta, ahead.Length());
    }
}
