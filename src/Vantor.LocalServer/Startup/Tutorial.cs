namespace Vantor.LocalServer.Startup;

/// <summary>What the server keeps of a club's way through the tutorial.</summary>
public sealed class TutorialState
{
    public bool FirstFansGranted { get; set; }
}

/// <summary>The tutorial's steps as the server knows them, and the one thing that a step earns.</summary>
public static class Tutorial
{
    public const uint LastMainStep = 12;
    public const uint FansStep = 9;
    public const uint FirstTriggeredGuide = 1000;
    public const uint LastTriggeredGuide = 1011;

    /// <summary>The fans that the press conference announces; the club is founded with fewer.</summary>
    public const long FirstFans = 200;

    /// <summary>A main stage, the finished tutorial or a one-off guide.</summary>
    public static bool IsStep(uint step) =>
        step <= LastMainStep
        || step == Founding.TutorialOver
        || step is >= FirstTriggeredGuide and <= LastTriggeredGuide;

    public static void GrantFirstFans(Call call)
    {
        var state = call.State<TutorialState>();
        if (state.FirstFansGranted)
            return;
        state.FirstFansGranted = true;
        Holdings.Grant(call, (ItemIds.Fans, FirstFans - Holdings.Count(call, ItemIds.Fans)));
    }
}
