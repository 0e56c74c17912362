using System.Diagnostics;

namespace Vantor.Tests;

/// <summary>
/// A folder that another user owns, for the start that must refuse it. Only root can give a folder away, so a test run
/// as root gives the one that it made to a user that nobody is; any other user takes one of the system's own, which
/// root owns, and which a start that wrote before it asked would be refused for another reason.
/// </summary>
static class AnotherUser
{
    /// <summary>The system's folder for a test that cannot give its own away.</summary>
    public const string SystemsFolder = "/usr";

    /// <summary><paramref name="made"/>, given away, where the test runs as root; else <see cref="SystemsFolder"/>.</summary>
    public static string Folder(string made)
    {
        if (!Environment.IsPrivilegedProcess)
            return SystemsFolder;
        using var chown = Process.Start("chown", ["12345", made])!;
        chown.WaitForExit();
        Assert.Equal(0, chown.ExitCode);
        return made;
    }
}
