namespace Vantor.LocalServer.LiveOps;

/// <summary>The gift codes that this server honours, with what each gives. They never leave the server.</summary>
public sealed class GiftCodeBook
{
    public Dictionary<string, Dictionary<uint, long>> Gifts { get; } = [];
}

/// <summary>The gift codes that a club has redeemed.</summary>
public sealed class RedeemedCodes
{
    public HashSet<string> Codes { get; } = [];
}

/// <summary>A club's wrong gift codes of today.</summary>
public sealed class CodeGuesses : PeriodState
{
    public int Wrong { get; set; }
}

/// <summary>Redeems a gift code into a mail, once for each club.</summary>
public static class Redemptions
{
    public const int LongestCode = 32;
    public const int WrongGuessesPerDay = 5;

    /// <summary>The codes that a new server starts with.</summary>
    public static IReadOnlyDictionary<string, Dictionary<uint, long>> Samples { get; } =
        new Dictionary<string, Dictionary<uint, long>>
        {
            ["KICKOFF2026"] = new() { [ItemIds.Coins] = 200, [ItemIds.EnergyPack] = 10 },
            ["HARBOURCUP"] = new() { [ItemIds.Cash] = 500_000, [ItemIds.MoralePack] = 5 },
        };

    /// <summary>Letters and digits only, in capitals; null for what cannot be a code.</summary>
    public static string? Normalised(string typed)
    {
        var code = typed.Trim();
        return code.Length is > 0 and <= LongestCode && code.All(char.IsAsciiLetterOrDigit)
            ? code.ToUpperInvariant()
            : null;
    }

    [Handles(Proto.Types.UseCdkeyReq)]
    static Proto.UseCDKeyResponse Redeem(Call call, Proto.UseCDKeyRequest request)
    {
        var guesses = call.Daily<CodeGuesses>();
        call.Require(guesses.Wrong < WrongGuessesPerDay, RewardCodes.TooManyGuesses);
        var code = Normalised(request.Code);
        var book = call.Shared<GiftCodeBook>();
        foreach (var (sample, gift) in Samples)
            book.Gifts.TryAdd(sample, gift);
        if (code == null || !book.Gifts.TryGetValue(code, out var contents))
        {
            // Answered with the code rather than refused, so that the guess is counted.
            guesses.Wrong++;
            return new() { Code = RewardCodes.UnknownGiftCode };
        }
        call.Require(call.State<RedeemedCodes>().Codes.Add(code), RewardCodes.GiftCodeUsed);
        Mailbox.SendLetter(
            call,
            "礼包码奖励",
            "这是你兑换礼包码得到的奖励，请查收。",
            contents.Select(gift => Rewards.Shown(gift.Key, gift.Value))
        );
        return new();
    }
}
