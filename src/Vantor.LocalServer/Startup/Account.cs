namespace Vantor.LocalServer.Startup;

/// <summary>What the server keeps about the player, apart from the club.</summary>
public sealed class Account
{
    /// <summary>A tag such as "en-US", from the latest start.</summary>
    public string Language { get; set; } = "";

    public string PushToken { get; set; } = "";

    public string Review { get; set; } = "";

    /// <summary>The day on which the club was last seen.</summary>
    public DateOnly LastDay { get; set; }

    public bool ReadsChinese => Language.StartsWith("zh", StringComparison.Ordinal);
}
