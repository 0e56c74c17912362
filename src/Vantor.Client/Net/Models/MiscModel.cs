/*
 * Sends the small requests that belong to no single feature and passes their replies and pushes to
 * the managers concerned. Requests sent with SendTos are answered through the handlers that
 * InitAddTocHandler registers, whereas those made with Ask return a handle that the caller
 * completes with Then. The name check stands between the two: its callbacks wait in nameCheck
 * until a handler completes it with the result code.
 */
namespace Vantor.Client.Net;

/// <summary>Housekeeping messages: ping, clock, name check, tutorial step, orders, drills, adverts and server notices.</summary>
public sealed class MiscModel : BaseModel<MiscModel>
{
    const int MarqueePasses = 3;

    /// <summary>
    /// Holds only the result code, so one callback serves both outcomes: 0 is accepted, anything
    /// else refused.
    /// </summary>
    readonly PendingReply<int> nameCheck = new();

    static GameDataManager Account => GameDataManager.Instance;

    /// <summary>
    /// Must go out before a user is loaded too, so it skips the login gate.
    /// </summary>
    public void CToSPing() => SendTos(Proto.Types.Ping, needOnline: false);

    public void CToSEnterScene() => SendTos(Proto.Types.EnterSceneReq);

    public void CToSServerTime() => SendTos(Proto.Types.ServerTimeReq);

    public void CToSCheckName(string userName, string clubName, Action? accepted = null, Action<int>? refused = null)
    {
        // Registered before the request is sent. The callback is never null, so a new check
        // replaces the callbacks of one still unanswered.
        nameCheck.Expect(code =>
        {
            if (code == 0)
                accepted?.Invoke();
            else
                refused?.Invoke(code);
        });
        // With the default gate this would be dropped while no user is loaded, and the callbacks
        // would keep waiting.
        SendTos(new Proto.CheckNameRequest { UserName = userName, ClubName = clubName }, needOnline: false);
    }

    public void CToSSaveGuideStep(uint stage) => SendTos(new Proto.SaveGuideStepRequest { Step = stage });

    /// <summary>Saves a tutorial step and gives the handle of the server's answer.</summary>
    public Reply<Proto.SaveGuideStepResponse> AskSaveGuideStep(uint stage) =>
        Ask<Proto.SaveGuideStepResponse>(new Proto.SaveGuideStepRequest { Step = stage });

    /// <summary>A developer command. The client sends none: what a command does is the game server's alone.</summary>
    public void CToGMCmd(string cmd) { }

    /// <summary>
    /// No handler is registered for this reply below, so the route that Ask creates reports a
    /// refusal to the player itself.
    /// </summary>
    public Reply<Proto.CreatePayOrderResponse> CToSCreatePayOrder(int productId) =>
        Ask<Proto.CreatePayOrderResponse>(
            new Proto.CreatePayOrderRequest { ProductId = productId, UseCreditPoints = true }
        );

    public void CToSDrillsInfo() => SendTos(Proto.Types.DrillsInfoReq);

    public void CToSCompleteGameDrills(
        int id,
        uint confId,
        int count,
        bool success,
        bool perfect,
        string footballerId
    ) =>
        SendTos(
            new Proto.CompleteGameDrillsRequest
            {
                Id = id,
                ConfId = confId,
                Count = count,
                Success = success,
                Perfect = perfect,
                FootballerId = footballerId,
            }
        );

    public void CToSAdList() => SendTos(Proto.Types.AdListReq);

    public void CToSAdReward(uint id) => SendTos(new Proto.AdRewardRequest { ConfigId = id });

    /// <summary>
    /// The nested initializer adds the given types to the message's existing repeated field, which
    /// has no setter.
    /// </summary>
    public void CtoSClearClientHint(IEnumerable<Proto.ClientHintNotify.Types.Type> types) =>
        SendTos(new Proto.ClearClientHintRequest { Types_ = { types } });

    public Reply<Proto.CommentResponse> CToSComment(string content) =>
        Ask<Proto.CommentResponse>(new Proto.CommentRequest { Content = content });

    protected override void InitAddTocHandler()
    {
        OnPush<Proto.Error>(push => HandleCode(push.Code));
        OnPush<Proto.EnterSceneResponse>(SToCEnterScene);
        OnReply<Proto.ServerTimeResponse>(reply => GlobalData.SetServerTime(reply.Time, reply.Offset));
        OnPush<Proto.MarqueeMessageNotify>(SToCMarqueeMessageNotify);
        // On code 7, say, OnReply first shows the player text 10007, and only then does nameCheck
        // pass 7 to the caller's refused callback.
        OnReply<Proto.CheckNameResponse>(_ => nameCheck.Complete(0), refused: reply => nameCheck.Complete(reply.Code));
        // Reports refusals for CToSSaveGuideStep, which has no handle. Because this handler exists
        // before the first Ask for the type, Ask's route only compares the code with 0, and the
        // player is not told twice.
        OnPush<Proto.SaveGuideStepResponse>(reply => HandleCode(reply.Code));
        OnPush<Proto.RechargeNotify>(push => Account.OnHandleMessage(push));
        OnReply<Proto.DrillsInfoResponse>(reply => DrillManager.Instance.OnHandleMessage(reply));
        // The drill manager must hear of a refusal as well, so this reply has a second callback
        // where most others have none.
        OnReply<Proto.CompleteGameDrillsResponse>(
            reply => DrillManager.Instance.OnHandleMessage(reply),
            refused: _ => DrillManager.Instance.OnHandleMessageFail()
        );
        OnPush<Proto.ServerCloseNotify>(push => Account.OnHandleMessage(push));
        OnReply<Proto.AdListResponse>(reply => PlatformAdVideoManager.Instance.OnHandleMessage(reply));
        OnReply<Proto.AdRewardResponse>(reply => PlatformAdVideoManager.Instance.OnHandleMessage(reply));
        OnPush<Proto.ClientHintNotify>(push => PageManager.Instance.OnHandleMessage(push));
    }

    static void SToCEnterScene(Proto.EnterSceneResponse reply)
    {
        ActivityManager.Instance.AfterLoad();

        // Touches the tip manager only if there is one already; entering the scene does not need
        // it.
        if (NewInfoPopupTipManager.Exists)
            NewInfoPopupTipManager.Instance.InitInfo();

        FirstChargeManager.Instance.AfterLoad();

        ChallengeStoryManager.Instance.CheckRP();
    }

    static void SToCMarqueeMessageNotify(Proto.MarqueeMessageNotify push)
    {
        // Other kinds of marquee are ignored; only the end of the league grouping is announced.
        if (push.Typ != Proto.MarqueeMessageNotify.Types.Type.LeagueGroup)
            return;
        string text = LanguageManager.GetLanguageString("联赛分组完成，请进入赛程查看");
        // Broadcasts the same text three times, once for each pass.
        for (int pass = 0; pass < MarqueePasses; pass++)
            ObserverConfig.play_move_msg.Broadcast(text);
        // The grouping has changed the league, so its data is requested again.
        LeagueManager.Instance.RequestLeagueInfo(null);
    }
}
