/*
 * Asks for the first frames as the intro begins, waits for them once it is over, then starts the
 * first half. After that, each frame made current may ask for the next batch, while the base class
 * takes the replies and runs the retries.
 */
namespace Vantor.Client.Match;

/// <summary>The feed of a challenge, which starts when the intro is over and is fetched a little ahead of the clock.</summary>
public sealed class PVEHandler(MatchManager manager) : MatchHandlerBase(manager)
{
    const float KickOffDelay = 2;
    const long FetchAhead = 2000;

    public override void OnHandleMessage_info(Proto.BattleInfoResponse info)
    {
        base.OnHandleMessage_info(info);
        Controller.MatchReferee = GameDataManager.Instance.matchSetupInfo?.Setup?.Referee ?? 0;
        Controller.curMatchStage = enMatchStage.准备;
        requestBattleState();
        Ui.BeginIntro(1);
    }

    public override void Enter() => Controller.Run(KickOff());

    public override void handleNextState()
    {
        // With the last accepted frame at 60000, a current frame at 58000 asks for more and one at
        // 57999 does not yet.
        bool isRunningLow = curLastBattleStateTime - Controller.FrameTime <= FetchAhead;
        if (isRunningLow && !requestBattleStateIsEnd && !IsRetryPending)
            requestBattleState();
    }

    IEnumerator<Wait> KickOff()
    {
        yield return Wait.Seconds(KickOffDelay);
        yield return Wait.Until(() => Controller.nextMatchState != null);
        Ui.CloseWait();
        if (!Controller.IsOver)
            Controller.BeginMatch(1, enMatchStage.上半场);
    }
}
