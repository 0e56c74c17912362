/*
 * Supplies the numbers with which Mailbox's handlers refuse a request through call.Require.
 */
namespace Vantor.LocalServer.Social;

/// <summary>The refusals of the mailbox.</summary>
public static class MailCodes
{
    public const int NoSuchMail = 280;
    public const int NothingToCollect = 281;
    public const int RewardsWaiting = 282;
    public const int NoMailNamed = 283;
}
