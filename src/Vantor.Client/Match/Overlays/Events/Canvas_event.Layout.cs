/*
 * Assembles the live match's event panels into one layer that fills its parent. The base class's
 * panels, the substitution board, the injury, the celebration and the waits lie directly in it.
 * Those that must stand over the bars, such as the MVP, error and offline panels, go into a nested
 * canvas with its own order.
 */
namespace Vantor.Client.Match;

partial class Canvas_event
{
    /// <summary>In front of the bars and the match's mask, behind the pages.</summary>
    const int ModalOrder = CanvasOrder.Scene + 3;

    readonly event_celebrate e_celebrate = Layouts.Create<event_celebrate>();
    readonly event_referee_switch e_referee_switch = Layouts.Create<event_referee_switch>();
    readonly event_wound e_wounder = Layouts.Create<event_wound>();
    readonly panel_mvp panel_mvp = Layouts.Create<panel_mvp>();
    readonly mtachOffline panel_offline = Layouts.Create<mtachOffline>();
    readonly matchWait panel_wait = Layouts.Create<matchWait>();
    readonly matchTempWait panel_matchTempWait = Layouts.Create<matchTempWait>();
    readonly matchError panel_matchError = Layouts.Create<matchError>();
    readonly Panel_watchMatch panel_watchMatch = Layouts.Create<Panel_watchMatch>();

    /// <summary>
    /// Unlike the panels above, this one is made in Build and is null until then.
    /// </summary>
    Widget panel_matchBreak = null!;

    protected override Node Build()
    {
        // Its button calls ReturnTrainSceneForBreak on the match controller, without a question
        // first.
        panel_matchBreak = MatchTrouble.Panel(
            Glyph.TelevisionOff,
            "比赛中断",
            Kit.Body("比赛信号中断，正在尝试恢复"),
            Kit.Primary("返回俱乐部", OnClick_ReturnTrainSceneForBreak)
        );
        return new Widget([
            .. Panels,
            e_referee_switch,
            e_wounder,
            e_celebrate,
            panel_wait,
            panel_matchTempWait,
            new Canvas(
                ModalOrder,
                panel_watchMatch,
                panel_mvp,
                panel_matchBreak,
                panel_matchError,
                panel_offline
            ).Fill(),
        ]).Fill();
    }
}
