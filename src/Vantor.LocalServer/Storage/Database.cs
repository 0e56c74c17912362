using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Vantor.LocalServer.Storage;

/// <summary>The SQLite file of a data folder: accounts, and the documents that hold all other state. Not thread-safe.</summary>
sealed class Database : IDisposable
{
    const long FirstUid = 1001;
    const int HashRounds = 10_000;
    const string OneDocument = "owner = $0 AND type = $1 AND key = $2";

    // In WAL mode with synchronous = NORMAL a commit survives a killed process without waiting for the disk.
    const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS accounts (
            uid INTEGER PRIMARY KEY, key_id TEXT NOT NULL UNIQUE, salt BLOB NOT NULL, key_hash BLOB NOT NULL);
        CREATE TABLE IF NOT EXISTS documents (
            owner INTEGER, type TEXT, key TEXT, body BLOB NOT NULL, PRIMARY KEY (owner, type, key));
        """;

    readonly FileStream folderLock;
    readonly SqliteConnection connection;

    public Database(string folder)
    {
        folderLock = LockFolder(folder);
        var path = Path.Combine(folder, "server.db");
        connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            MakePrivate(path);
            connection.Open();
            CheckIntegrity();
            Execute(Schema);
        }
        catch (Exception failure)
            when (failure is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Dispose();
            throw new ServerStartException($"Cannot open {path}: {failure.Message}", failure);
        }
    }

    /// <summary>The uid of a key id, whose account is made at first sight; null when the MAC key is not its own.</summary>
    public ulong? SignIn(string keyId, string macKey)
    {
        if (FindAccount(keyId) is { } known)
            return known.Matches(macKey) ? known.Uid : null;
        var salt = NewSalt();
        return AddAccount(keyId, salt, Hash(macKey, salt)) ?? SignIn(keyId, macKey);
    }

    /// <summary>The account of a key id, if it has one.</summary>
    public StoredAccount? FindAccount(string keyId)
    {
        using var find = Command("SELECT uid, salt, key_hash FROM accounts WHERE key_id = $0", keyId);
        using var row = find.ExecuteReader();
        return row.Read() ? new((ulong)row.GetInt64(0), (byte[])row[1], (byte[])row[2]) : null;
    }

    /// <summary>The uid of a new account; null when the key id has one already.</summary>
    public ulong? AddAccount(string keyId, byte[] salt, byte[] keyHash)
    {
        using var insert = Command(
            "INSERT OR IGNORE INTO accounts SELECT COALESCE(MAX(uid) + 1, $0), $1, $2, $3 FROM accounts RETURNING uid",
            FirstUid,
            keyId,
            salt,
            keyHash
        );
        return insert.ExecuteScalar() is long uid ? (ulong)uid : null;
    }

    public static byte[] NewSalt() => RandomNumberGenerator.GetBytes(16);

    /// <summary>Slow on purpose, and thread-safe: run it outside the server's turn.</summary>
    public static byte[] Hash(string macKey, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(macKey, salt, HashRounds, HashAlgorithmName.SHA256, SHA256.HashSizeInBytes);

    public byte[]? Read(DocumentId id)
    {
        using var command = Command($"SELECT body FROM documents WHERE {OneDocument}", id.Owner, id.Type, id.Key);
        return (byte[]?)command.ExecuteScalar();
    }

    public List<ulong> Owners(string type)
    {
        using var command = Command("SELECT DISTINCT owner FROM documents WHERE type = $0 ORDER BY owner", type);
        using var rows = command.ExecuteReader();
        var owners = new List<ulong>();
        while (rows.Read())
            owners.Add((ulong)rows.GetInt64(0));
        return owners;
    }

    /// <summary>Stores all of the documents or none; one without a body is deleted.</summary>
    public void Write(IEnumerable<(DocumentId Id, byte[]? Body)> changes)
    {
        using var transaction = connection.BeginTransaction();
        foreach (var (id, body) in changes)
        {
            if (body == null)
                Execute($"DELETE FROM documents WHERE {OneDocument}", id.Owner, id.Type, id.Key);
            else
                Execute("INSERT OR REPLACE INTO documents VALUES ($0, $1, $2, $3)", id.Owner, id.Type, id.Key, body);
        }
        transaction.Commit();
    }

    public void Dispose()
    {
        connection.Dispose();
        folderLock.Dispose();
    }

    static FileStream LockFolder(string folder)
    {
        try
        {
            return DataFolder.Claim(folder, "server.lock");
        }
        catch (DataFolderException failure)
        {
            throw new ServerStartException(failure.Message, failure);
        }
    }

    // SQLite gives its journal files the database's own mode, so that one keeps the clubs and their tokens private.
    static void MakePrivate(string path)
    {
        if (OperatingSystem.IsWindows())
            return;
        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (
            new FileStream(
                path,
                new FileStreamOptions
                {
                    Mode = FileMode.OpenOrCreate,
                    Access = FileAccess.ReadWrite,
                    UnixCreateMode = OwnerOnly,
                }
            )
        )
        {
            // Made, if it was not there.
        }
        foreach (var file in new[] { path, path + "-wal", path + "-shm" }.Where(File.Exists))
            File.SetUnixFileMode(file, OwnerOnly);
    }

    // A damaged index hides documents without any error: the club would seem gone, and be founded anew over its remains.
    void CheckIntegrity()
    {
        using var check = Command("PRAGMA integrity_check(1)");
        if (check.ExecuteScalar() is not "ok")
            throw new InvalidDataException("it is damaged. Put a copy back, or move it away to start afresh.");
    }

    void Execute(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        command.ExecuteNonQuery();
    }

    SqliteCommand Command(string sql, params object[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i}", values[i]);
        return command;
    }
}

/// <summary>An account as stored: its MAC key only as a salted hash.</summary>
sealed record StoredAccount(ulong Uid, byte[] Salt, byte[] KeyHash)
{
    public bool Matches(string macKey) => CryptographicOperations.FixedTimeEquals(Database.Hash(macKey, Salt), KeyHash);
}

/// <summary>Names a document: whose it is, its class's name, and its key among those of that class.</summary>
readonly record struct DocumentId(ulong Owner, string Type, string Key);
