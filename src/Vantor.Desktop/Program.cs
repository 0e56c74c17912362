/*
 * Declares the command line's options, hands their values to the launcher, and passes the
 * resulting exit code through CutDisplay, which may end the process itself.
 */
using System.CommandLine;
using Vantor.Desktop;
using Vantor.LocalServer;

// DoNotVerify gives the path even where the folder does not exist yet; without it the result would
// be empty.
var folder = new Option<string>("--data-dir")
{
    Description = "Folder for the account, the settings, downloads and the local server's clubs",
    HelpName = "DIR",
    DefaultValueFactory = _ =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Vantor"
        ),
};
// Left out, it arrives as null, and the launcher falls back on the address in the client's
// settings.
var serverInfo = new Option<string>("--server-info")
{
    Description = "Address of another server's information document, in place of the local server",
    HelpName = "URL",
};
var advance = Durations.AdvanceOption();
var devTools = new Option<bool>("--dev-tools") { Description = "F12 opens the developer console", Hidden = true };
var command = new RootCommand("Vantor: run a football club") { folder, serverInfo, advance, devTools };
command.SetAction(given =>
    Launcher.Play(
        Path.GetFullPath(given.GetRequiredValue(folder)),
        given.GetValue(serverInfo),
        given.GetValue(advance),
        given.GetValue(devTools)
    )
);
return CutDisplay.End(command.Parse(args).Invoke());
