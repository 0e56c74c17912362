namespace Vantor.LocalServer;

/// <summary>The result codes that belong to no feature. The client shows the text with id code + 10000.</summary>
public static class Codes
{
    public const int Unauthorized = 1;
    public const int Unsupported = 2;
    public const int ServerError = 3;
    public const int BadRequest = 4;
    public const int NoClub = 5;

    /// <summary>A text of the request is longer than its field allows.</summary>
    public const int TooLong = 6;

    /// <summary>The server's disk is full or cannot be written: nothing was changed.</summary>
    public const int CannotSave = 7;

    /// <summary>Another program holds the server's database for writing, and has for long: nothing was changed.</summary>
    public const int DatabaseInUse = 8;

    // The client acts on these three and shows no text.
    public const int Kicked = 100;
    public const int Closing = 101;
    public const int Restarted = 102;
}
