/*
 * Carries the account through its login messages and later profile changes. CTosAuth presents the
 * token from the handshake, CToSStartGame asks for the game, and CToSCreateUser makes a club for
 * an account that has none; all three bypass the login gate, as no user is loaded yet. The
 * callbacks of the first two wait in PendingReply fields until their handlers complete them, while
 * the profile settings go through Ask and return a handle.
 */
namespace Vantor.Client.Net;

/// <summary>The account's messages: authentication, start of the game, club creation and the manager's profile.</summary>
public sealed class UserModel : BaseModel<UserModel>
{
    readonly PendingReply<int> authCallBack = new();
    /// <summary>
    /// Not readonly, because SToCStartGame swaps in a new object for each reply.
    /// </summary>
    PendingReply<Proto.StartGameResponse> startGameBackFunc = new();

    static GameDataManager Account => GameDataManager.Instance;

    public void CTosAuth(Action<int> callback)
    {
        // The callback receives the code whatever it is, so the caller must deal with refusals
        // itself.
        authCallBack.Expect(callback);
        var session = UserSocketData.Instance;
        SendTos(new Proto.AuthRequest { Uid = session.Uid, Token = session.AuthToken }, needOnline: false);
    }

    public void CToSStartGame(
        int timezoneOffset,
        string fcm_token,
        long fcm_token_time,
        string language,
        Action<Proto.StartGameResponse> callback,
        Action startGameFailCallback
    )
    {
        // One of the two runs for an ordinary reply; after a session code neither does.
        startGameBackFunc.Expect(callback, startGameFailCallback);
        var request = new Proto.StartGameRequest
        {
            TimezoneOffset = timezoneOffset,
            FcmToken = fcm_token,
            FcmTokenTime = fcm_token_time,
            Language = language,
            DeviceInfo = GlobalData.deviceInfo,
        };
        SendTos(request, needOnline: false);
    }

    /// <summary>
    /// Takes no callback: the reply goes to SToCCreateUser or OnCreateUserRefused.
    /// </summary>
    public void CToSCreateUser(
        string userName,
        string clubName,
        uint country,
        string city,
        uint emblem,
        int timezoneOffset,
        string fcm_token,
        long fcm_token_time,
        string language
    )
    {
        var request = new Proto.CreateUserRequest
        {
            Name = userName,
            ClubName = clubName,
            Country = country,
            City = city,
            Emblem = emblem,
            TimezoneOffset = timezoneOffset,
            DeviceInfo = GlobalData.deviceInfo,
            FcmToken = fcm_token,
            FcmTokenTime = fcm_token_time,
            Language = language,
        };
        SendTos(request, needOnline: false);
    }

    public Reply<Proto.LanguageSettingResponse> CToSLanguageSetting(uint language) =>
        Ask<Proto.LanguageSettingResponse>(new Proto.LanguageSettingRequest { Language = language });

    public Reply<Proto.AvatarSettingResponse> CToSAvatarSetting(uint avatar) =>
        Ask<Proto.AvatarSettingResponse>(new Proto.AvatarSettingRequest { Avatar = avatar });

    public Reply<Proto.ChangeUsernameResponse> CToSChangeUsername(string name) =>
        Ask<Proto.ChangeUsernameResponse>(new Proto.ChangeUsernameRequest { Name = name });

    public Reply<Proto.UpdateFcmTokenResponse> CToSUpdateFcmToken(string token, long tokenTime) =>
        Ask<Proto.UpdateFcmTokenResponse>(
            new Proto.UpdateFcmTokenRequest { FcmToken = token, FcmTokenTime = tokenTime }
        );

    protected override void InitAddTocHandler()
    {
        // A new dispatcher follows a log-out, and a login that was under way must not go on.
        authCallBack.Clear();
        startGameBackFunc.Clear();
        // OnPush rather than OnReply, so that a nonzero code reaches the callback without being
        // shown to the player here.
        OnPush<Proto.AuthResponse>(reply => authCallBack.Complete(reply.Code));
        OnPush<Proto.StartGameResponse>(SToCStartGame);
        OnReply<Proto.CreateUserResponse>(SToCCreateUser, refused: OnCreateUserRefused);
        // This handler and the next update the account and report refusals, so the Ask route for
        // the same reply does not report again.
        OnReply<Proto.AvatarSettingResponse>(reply => Account.OnHandleMessage(reply));
        OnReply<Proto.ChangeUsernameResponse>(reply => Account.OnHandleMessage(reply));
        OnPush<Proto.DailyResetNotify>(push => Account.OnHandleMessage(push));
    }

    void SToCStartGame(Proto.StartGameResponse reply)
    {
        // Taken before the rule, because "restarted" makes a new request from inside it.
        var asked = startGameBackFunc;
        // With code 102, HandleCode may lead to a new CToSStartGame, whose callbacks land in this
        // fresh object. The old ones in asked are then dropped, since 102 is a session code. Code
        // 0 completes them, and a code such as 7 is shown and fails them.
        startGameBackFunc = new();
        if (HandleCode(reply.Code))
            asked.Complete(reply);
        else if (!NetManager.IsSessionCode(reply.Code))
            asked.Fail();
    }

    static void SToCCreateUser(Proto.CreateUserResponse reply)
    {
        // A success without user info is treated as a refusal: its code 0 is no session code, so
        // club creation opens again.
        if (reply.UserInfo == null)
        {
            OnCreateUserRefused(reply);
            return;
        }
        LoginManager.Instance.Load(reply.UserInfo);
        PlatformReportManager.Instance.ReprotExtendEvents("create_role");
    }

    static void OnCreateUserRefused(Proto.CreateUserResponse reply)
    {
        // For a session code LoginManager has already acted, and club creation must not open over
        // that.
        if (!NetManager.IsSessionCode(reply.Code))
            LoginManager.ShowClubCreation();
    }
}
