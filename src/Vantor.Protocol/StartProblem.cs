namespace Vantor.Protocol;

/// <summary>Why the game's own server could not start, so that the game can say it in the player's language.</summary>
public enum StartProblem
{
    /// <summary>Nothing the game can explain better than the message.</summary>
    Other,

    /// <summary>The database fails its check; the first file is the database.</summary>
    Damaged,

    /// <summary>The database is missing or empty beside a log of its changes: the files are the database and the log.</summary>
    LogWithoutDatabase,

    /// <summary>The log beside the database belongs to another database: the files are the database and the log.</summary>
    ForeignLog,

    /// <summary>The data folder, the first file, cannot be written: it is read-only, or its disk is full.</summary>
    Unwritable,

    /// <summary>Another game or server is using the data folder, the first file.</summary>
    InUse,

    /// <summary>The data folder, the first file, belongs to another user, who could rename or replace what it holds.</summary>
    AnotherOwner,

    /// <summary>
    /// The log beside the database is of a version of its format that the game does not read, written by another
    /// program or a newer one: the files are the log and the database.
    /// </summary>
    OtherVersionLog,
}
