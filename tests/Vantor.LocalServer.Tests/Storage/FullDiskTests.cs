namespace Vantor.LocalServer.Tests.Storage;

/// <summary>On a full disk every request and sign-in is answered with the refusal, and the log has one line for it.</summary>
public sealed class FullDiskTests : IDisposable
{
    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Requests_and_sign_ins_are_refused_with_one_line_of_log_until_there_is_room()
    {
        var clients = Enumerable.Range(0, 5).Select(n => server.SignIn($"early{n}")).ToList();
        server.Game.Exclusively(() => server.Game.Database.FillDisk());

        foreach (var client in clients)
            Assert.Equal(Codes.CannotSave, client.Ask<Proto.CreateUserResponse>(ClubRequests.NewClub()).Code);
        // A new account is a small row: it may find room in a page that is there already, and then the next one not.
        int refusal = 0;
        for (int n = 0; n < 100 && refusal == 0; n++)
            refusal = Xunit.Record.Exception(() => TestLogin.Handshake(server.Game.LoginUrl, $"late{n}")) switch
            {
                null => 0,
                LoginRefusal refused => refused.Code,
                var other => throw other,
            };
        Assert.Equal(Codes.CannotSave, refusal);
        Assert.Contains("disk is full", Assert.Single(server.Notes));

        server.Game.Exclusively(() => server.Game.Database.FillDisk(isFull: false));
        Assert.Equal(0, clients[0].Ask<Proto.CreateUserResponse>(ClubRequests.NewClub()).Code);
        Assert.Contains("can be written again", server.Notes.Last());
    }
}
