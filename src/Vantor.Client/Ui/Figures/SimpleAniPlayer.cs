namespace Vantor.Client.Ui;

/// <summary>
/// One step of a script: a clip's name, or "NA" to wait, "ST" to stop, "SL" to slow the last clip, "RO" to roll or
/// "END" to call back. Each physics step the speed is multiplied by the decay and gains the push.
/// </summary>
public readonly record struct AniStep(
    string aniName,
    float anibreak,
    float speedDecr = 0,
    float speedIncr = 0,
    Vector3? newDir = null
);

/// <summary>Moves and animates its figure by a script, from the start whenever it is shown.</summary>
public sealed class SimpleAniPlayer(ClipPlayer ani, params AniStep[] steps) : Component
{
    const float FadeSeconds = 0.2f;
    const float SlowSpeed = 0.1f;
    const float RollPerStep = -5;

    Vector3 OrgPos;
    Quaternion OrgRot;
    Vector3 moveVector;
    AniStep current;
    string? curSlow;

    public Action? endCallback { get; set; }

    protected override void OnWake() => (OrgPos, OrgRot) = (Node.LocalPosition, Node.LocalRotation);

    protected override void OnEnable()
    {
        if (curSlow is not null)
            ani.SetSpeed(curSlow, 1);
        ani.Stop();
        (Node.LocalPosition, Node.LocalRotation, moveVector, curSlow) = (OrgPos, OrgRot, default, null);
        Run(Perform());
    }

    protected override void OnStep() => Node.Position += moveVector * Clock.Delta;

    protected override void OnFixedStep()
    {
        moveVector = moveVector * current.speedDecr + (current.newDir ?? Node.Forward) * current.speedIncr;
        if (current.newDir is not null && moveVector != default)
            Node.Rotation = Maths.Facing(moveVector);
        if (current.aniName == "RO")
            Node.LocalRotation *= Maths.Euler(RollPerStep, 0, 0);
    }

    IEnumerator<Wait> Perform()
    {
        foreach (var step in steps)
        {
            Act((current = step).aniName);
            yield return Wait.Seconds(step.anibreak);
        }
    }

    void Act(string token)
    {
        if (token == "SP_shoot")
            SoundController.Instance.PlaySound(EnSound.show);
        if (token == "ST")
            ani.Stop();
        else if (token == "SL")
            ani.SetSpeed(curSlow = ani.Current, SlowSpeed);
        else if (token == "END")
            endCallback?.Invoke();
        else if (token is not ("NA" or "RO"))
            ani.CrossFade(token, FadeSeconds);
    }
}
