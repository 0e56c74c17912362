using Vantor.LocalServer.Storage;
using Vantor.Tests;

namespace Vantor.LocalServer.Tests.Storage;

/// <summary>
/// A test that reaches the files of a server running in the test process by name fails as the server stops, whatever
/// it asserted: a copy, a read or a deletion by name there takes from the server what SQLite holds of them.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class SqliteHoldsTests
{
    [Theory]
    [InlineData("copied by a program of its own under the turn", null)]
    [InlineData("copied by name", Database.FileName)]
    [InlineData("its log's index read by name", Database.FileName + "-shm")]
    [InlineData("its log deleted", Database.LogName)]
    public void A_test_that_reaches_a_running_servers_files_by_name_fails(string files, string? lost)
    {
        var server = new TestServer();
        server.FoundClub("anna").Dispose();
        string folder = server.Game.Options.DataFolder;
        string database = Path.Combine(folder, Database.FileName);
        string copy = Directory.CreateTempSubdirectory("vantor-holds-").FullName;
        try
        {
            using (server.Game.Hold())
                switch (files)
                {
                    case "copied by a program of its own under the turn":
                        HeldFiles.Copy(copy, database);
                        break;
                    case "copied by name":
                        File.Copy(database, Path.Combine(copy, Database.FileName));
                        break;
                    case "its log's index read by name":
                        File.ReadAllBytes(database + "-shm");
                        break;
                    default:
                        File.Delete(Path.Combine(folder, Database.LogName));
                        break;
                }
            if (lost == null)
                server.Dispose();
            else
                Assert.Contains($"{Path.Combine(folder, lost)} ", Assert.ThrowsAny<Exception>(server.Dispose).Message);
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }
}
