/*
 * Builds the start-failure popup hidden with the rest of the interface and fills it when OnWake
 * finds a StartFailure. OnWake returns right after ShowFailure, so neither the consent panel nor
 * the start sequence behind it opens, and the popup's only button quits.
 */
using Vantor.Protocol;

namespace Vantor.Client.Startup;

// A start that cannot go on says why in the window, for a player who started the game from a desktop sees no console.
partial class StartScene
{
    Widget panel_startFailure = null!;
    Row obj_failureIcon = null!;
    Label text_failure = null!;
    Column obj_failedFiles = null!;
    Label text_failureRemedy = null!;

    Widget BuildFailure() =>
        panel_startFailure = Overlay(
            Kit.Popup(
                "游戏无法启动",
                onClose: null,
                obj_failureIcon = Kit.Line().AlignSelf(Align.Center),
                text_failure = Kit.Body().Centered(),
                obj_failedFiles = Kit.Stack().Gap(Theme.Tight),
                text_failureRemedy = Kit.Body().Centered(),
                Kit.Buttons(Kit.Primary("退出游戏", Runtime.Quit))
            )
        );

    // The built-in game data holds the texts: nothing has been asked of any server.
    void ShowFailure(StartFailure failure)
    {
        TableManager.Instance.InitBuiltIn();
        Log.Warning(failure.Message);
        var (happened, remedy) = failure.Keys;
        // Icon and file rows are added to containers that Build leaves empty, so this method is
        // meant to run once for each built scene.
        obj_failureIcon.Add(Kit.IconTile(Tone.Danger, GlyphOf(failure.Problem), 104));
        // A failure without a text key shows its raw message instead.
        if (happened is null)
            text_failure.Text = failure.Message;
        else
            text_failure.Key = happened;
        foreach (string file in failure.Files)
        {
            // Gives a long path up to three lines.
            var path = Kit.Caption().Lines(3);
            path.Text = file;
            obj_failedFiles.Add(Kit.Well(path));
        }
        // With no files listed, the empty column is hidden.
        obj_failedFiles.Active = failure.Files.Count > 0;
        text_failureRemedy.Text = failure.Remedy;
        panel_startFailure.Active = true;
    }

    /// <summary>
    /// Data and log problems share one icon, folder access problems another; a problem not named
    /// here gets the general alert.
    /// </summary>
    static Glyph GlyphOf(StartProblem problem) =>
        problem switch
        {
            StartProblem.Damaged
            or StartProblem.LogWithoutDatabase
            or StartProblem.ForeignLog
            or StartProblem.OtherVersionLog => Glyph.DatabaseAlert,
            StartProblem.Unwritable or StartProblem.InUse or StartProblem.AnotherOwner => Glyph.FolderWarning,
            _ => Glyph.AlertCircle,
        };
}
