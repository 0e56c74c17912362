using System.Buffers.Binary;
using Vantor.LocalServer;
using Vantor.LocalServer.Storage;
using Vantor.Protocol;
using Vantor.Tests;

namespace Vantor.Tour;

/// <summary>A server that cannot start or cannot save tells the player in the window, not on a console he never sees.</summary>
public sealed class ServerFailureJourney : IDisposable
{
    readonly DirectoryInfo serverFolder = Directory.CreateTempSubdirectory("vantor-failed-server-");

    public void Dispose()
    {
        StartFailure.Current = null;
        serverFolder.Delete(recursive: true);
    }

    // The server's own refusals, over files as a failing disk or another program leaves them, passed on to the window
    // as the launcher passes them.
    public static TheoryData<string, string> Refusals
    {
        get
        {
            var refusals = new TheoryData<string, string>();
            foreach (var files in (string[])["damaged-database", "log-of-another-version"])
            foreach (var language in Journey.Languages)
                refusals.Add(files, language);
            return refusals;
        }
    }

    [Theory, MemberData(nameof(Refusals))]
    public void A_refused_start_is_named_on_the_title_screen_with_what_to_do(string files, string language)
    {
        string database = Path.Combine(serverFolder.FullName, Database.FileName);
        if (files == "damaged-database")
            File.WriteAllText(database, "This is no database of clubs, however long it is; SQLite reads its header.");
        else
        {
            new GameServer(new(serverFolder.FullName)).Dispose();
            File.WriteAllBytes(Path.Combine(serverFolder.FullName, Database.LogName), LogOfAnotherVersion(frames: 30));
        }
        var refusal = Assert.Throws<ServerStartException>(() => new GameServer(new(serverFolder.FullName)));
        // Each has words of its own in every language, not the server's English and a plea to start again.
        Assert.NotEqual(StartProblem.Other, refusal.Problem);
        StartFailure.Current = new(refusal.Problem, refusal.Files, refusal.Message, refusal.LogBytes);

        using var j = new Journey($"server-failure-{files}", language).Launch();
        j.Wait(1);
        Assert.Contains(database, refusal.Files);
        Assert.All(refusal.Files, file => Assert.True(j.Shows(file)));
        Assert.False(j.Shows(refusal.Message));
        Assert.Equal(refusal.LogBytes > 0, j.Shows($"{(refusal.LogBytes + 1023) / 1024}\u00a0KB"));
        Assert.False(PanelPrivacy.IsShowedPrivacy);
        j.Shoot(files);
        j.Tap("退出游戏");
        Assert.True(Runtime.QuitRequested);
    }

    // A sound header that names a later version of the format, and frames that nothing reads past it.
    static byte[] LogOfAnotherVersion(int frames)
    {
        const int PageSize = 4096;
        var log = new byte[32 + frames * (24 + PageSize)];
        BinaryPrimitives.WriteUInt32BigEndian(log, 0x377f0682);
        BinaryPrimitives.WriteUInt32BigEndian(log.AsSpan(4), WriteAheadLog.Version + 1);
        BinaryPrimitives.WriteUInt32BigEndian(log.AsSpan(8), PageSize);
        Random.Shared.NextBytes(log.AsSpan(16, 8));
        var (first, second) = WriteAheadLog.Checksum(log.AsSpan(..24), bigEndian: false, (0, 0));
        BinaryPrimitives.WriteUInt32BigEndian(log.AsSpan(24), first);
        BinaryPrimitives.WriteUInt32BigEndian(log.AsSpan(28), second);
        return log;
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void A_log_damaged_on_disk_is_told_in_the_first_notice(string language)
    {
        using var j = new Journey("server-recovery", language).EnterClub();
        string log = Path.Combine(Runtime.DataFolder, "server", Database.LogName);
        byte[] crashed;
        // As a killed server leaves its files: the last change still in the log, before the quiet spell moves it.
        j.Server.Run(Journey.Uid, call => call.State<Vantor.LocalServer.Club.Profile>().User.Name = "Anna Weiss");
        using (j.Server.Hold())
            crashed = HeldFiles.Read(log);
        j.Quit().StopServer();
        crashed.AsSpan(8, 16).Fill(0x5a);
        File.WriteAllBytes(log, crashed);

        j.Launch().Await<PageNotice>();
        Assert.True(j.Shows(Database.LogName + ".bad"));
        j.Wait(1);
        j.Shoot("damaged-log-notice");
    }

    // The server's files gone, the account file still there: the folder's preferences know the club, so the player is
    // told which folder they are in before anything is founded over it.
    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void A_club_that_the_server_lost_is_asked_about_before_another_is_founded(string language)
    {
        using var j = new Journey("lost-club", language).EnterClub();
        j.Quit().StopServer();
        Directory.Delete(Path.Combine(Runtime.DataFolder, "server"), recursive: true);
        j.Server.Notice = ("", "", "");

        j.Launch().Tap("startButton");
        Assert.True(j.Shows(Runtime.DataFolder));
        Assert.True(j.Shows("Harbour Town"));
        Assert.Null(PageManager.Instance.GetOpenPage<PageCreateClubPopup>());
        j.Shoot("lost-club");
        j.Tap("取消");
        j.Find("startButton");
        Assert.False(LoginManager.HasUser);

        j.Tap("startButton");
        Assert.True(j.Shows(Runtime.DataFolder));
        j.Tap("Btn_ok2");
        j.Await<PageCreateClubPopup>();
    }

    // Each in every language, as their texts say what to do.
    public static TheoryData<StartProblem, string> Failures
    {
        get
        {
            var failures = new TheoryData<StartProblem, string>();
            StartProblem[] problems =
            [
                StartProblem.LogWithoutDatabase,
                StartProblem.ForeignLog,
                StartProblem.Unwritable,
                StartProblem.InUse,
                StartProblem.AnotherOwner,
                StartProblem.Other,
            ];
            foreach (var problem in problems)
            foreach (var language in Journey.Languages)
                failures.Add(problem, language);
            return failures;
        }
    }

    [Theory, MemberData(nameof(Failures))]
    public void Every_kind_of_failure_says_what_happened(StartProblem problem, string language)
    {
        string[] files = problem switch
        {
            StartProblem.LogWithoutDatabase or StartProblem.ForeignLog =>
            [
                "/home/anna/.local/share/Vantor/server/server.db",
                "/home/anna/.local/share/Vantor/server/server.db-wal",
            ],
            StartProblem.Unwritable or StartProblem.InUse or StartProblem.AnotherOwner =>
            [
                "/home/anna/.local/share/Vantor",
            ],
            _ => [],
        };
        // A log that does not belong says what moving it away loses, the figure and its unit on one line.
        long logBytes = problem == StartProblem.ForeignLog ? 128_000 : 0;
        StartFailure.Current = new(problem, files, "Cannot listen on port 8080: Address already in use.", logBytes);
        using var j = new Journey($"server-failure-{problem}".ToLowerInvariant(), language).Launch();
        j.Wait(1);
        Assert.All(files, file => Assert.True(j.Shows(file)));
        Assert.Equal(problem == StartProblem.Other, j.Shows("Address already in use"));
        Assert.Equal(logBytes > 0, j.Shows("125\u00a0KB"));
        j.Shoot(problem.ToString().ToLowerInvariant());
    }
}
