/*
 * Numbers that tell why a reward claim is refused; the collecting code passes them to call.Require
 * beside the condition that has to hold.
 */
namespace Vantor.LocalServer.LiveOps;

/// <summary>The refusals of collecting a reward.</summary>
public static class RewardCodes
{
    public const int NotEarned = 40;
    public const int AlreadyCollected = 41;

    public const int UnknownGiftCode = 140;
    public const int GiftCodeUsed = 141;
    public const int TooManyGuesses = 142;
    public const int AlreadyOpened = 143;
    public const int NoResetsLeft = 144;
    public const int TopLevel = 145;
    public const int UnfitFootballer = 146;
}
