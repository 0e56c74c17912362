namespace Vantor.LocalServer.LiveOps;

/// <summary>The refusals of collecting a reward.</summary>
public static class RewardCodes
{
    public const int NotEarned = 40;
    public const int AlreadyCollected = 41;
}
