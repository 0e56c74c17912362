namespace Vantor.Client.Platform;

/// <summary>Logs in through the store, has the account checked, and hands its keys on.</summary>
public sealed class PlatformLoginAgent_store : PlatformLoginAgentBase
{
    public const int Allowed = 500;
    public const int AgeRestricted = 1100;
    public const int CheckFailed = 1200;

    const string Scope = "public_profile";

    static bool hasCheckedCompliance;
    static StoreAccount? storeAccount;

    static PlatformLoginAgent_store() =>
        Runtime.Resetting += () => (Store, hasCheckedCompliance, storeAccount) = (new LocalStore(), false, null);

    /// <summary>Replace it before the game boots.</summary>
    public static IStoreSdk Store { get; set; } = new LocalStore();

    public override void Init()
    {
        var settings = ClientSettings.Current;
        Store.Init(new(settings.StoreClientId, settings.StoreClientToken), ComplianceCallback);
        Log.Info("The store login is ready.");
    }

    public override void Login() =>
        MainThread.Await(
            Store.GetCurrentAccount(),
            asked =>
            {
                if (asked.Exception?.InnerException is KeptAccountException kept)
                    OfferNewAccount(kept);
                else if (!asked.IsCompletedSuccessfully)
                {
                    Log.Warning(LogText.Of("获取用户信息失败 {0}", ErrorOf(asked)));
                    LoginManager.ReturnToStartButton();
                    Feedback.Toast("获取用户信息失败，请重试");
                }
                else if ((storeAccount = asked.Result) is null)
                    MainThread.Await(Store.Login(Scope), OnLoginScreenClosed);
                else
                    Admit(skipsCheck: hasCheckedCompliance);
            }
        );

    public override void Logout()
    {
        Store.Logout();
        base.Logout();
        PlatformReportManager.Instance.ReprotExtendEvents("role_logout");
    }

    public override void StartCheckCompliance() =>
        MainThread.Await(
            Store.GetCurrentAccount(),
            asked =>
            {
                if (!asked.IsCompletedSuccessfully)
                    Log.Warning(LogText.Of("获取 account 信息出现异常：{0}", ErrorOf(asked)));
                if ((storeAccount = asked.IsCompletedSuccessfully ? asked.Result : null) is { } account)
                    CheckCompliance(account.unionId);
                else
                    TurnAway();
            }
        );

    static void CheckCompliance(string userIdentifier)
    {
        hasCheckedCompliance = false;
        Store.StartCompliance(userIdentifier);
    }

    static void ComplianceCallback(int code, string message)
    {
        switch (code)
        {
            case Allowed:
                hasCheckedCompliance = true;
                handleLoginSuccess();
                break;
            // Signed out, switching accounts, or the identity form was closed.
            case 1000 or 1001 or 9002:
                TurnAway();
                break;
            case AgeRestricted:
                StartScene.Instance?.HandleAntiAddictionError(PlatformLoginManager.EVENT_TYPE_AGE_RESTRICT);
                break;
            case CheckFailed:
                StartScene.Instance?.HandleAntiAddictionError(PlatformLoginManager.EVENT_TYPE_NETWORK_ERROR);
                break;
            default:
                Log.Info(LogText.Of("其他可选回调"));
                LoginManager.ReturnToStartButton();
                break;
        }
    }

    static void handleLoginSuccess()
    {
        if (storeAccount is null)
            LoginManager.ReturnToStartButton();
        else
            PlatformLoginManager.Instance.OnLoginSuccess($"{storeAccount.kid};{storeAccount.macKey}");
    }

    static void TurnAway()
    {
        Store.Logout();
        LoginManager.ReturnToStartButton();
    }

    static string? ErrorOf(Task task) => task.Exception?.InnerException?.Message;

    void OnLoginScreenClosed(Task<StoreAccount?> login)
    {
        if (login.IsCompletedSuccessfully && (storeAccount = login.Result) is { } account)
        {
            Log.Info(LogText.Of("登录成功，当前用户 ID：{0}", account.unionId));
            Admit(skipsCheck: false);
            return;
        }
        if (login.Exception?.InnerException is KeptAccountException kept)
        {
            OfferNewAccount(kept);
            return;
        }
        LoginManager.ReturnToStartButton();
        if (login.IsCanceled)
        {
            Log.Info(LogText.Of("用户取消登录"));
            return;
        }
        if (login.IsFaulted)
            Log.Warning(LogText.Of("登录失败，出现异常：{0}", ErrorOf(login)));
        PlatformLoginManager.Instance.OnLoginFailed();
    }

    // The damaged file is the only key to the old club: the player may put a good copy back before starting anew.
    void OfferNewAccount(KeptAccountException kept)
    {
        Log.Warning(kept.Message);
        LoginManager.ReturnToStartButton();
        var question = LanguageManager.Format(
            "它已被保存为：\n{0}\n把完好的账号文件放回原处即可找回原来的俱乐部。要开始一个新的俱乐部吗？",
            kept.Path
        );
        var alert =
            PageManager.Instance.ShowPage(
                PageConfig.PageNormalAlert,
                LanguageManager.GetLanguageString("账号文件已损坏"),
                question
            ) as PageNormalAlert;
        alert?.SetDoubleType(() =>
        {
            if (Store is LocalStore local)
                local.StartsAfresh = true;
            Login();
        });
    }

    void Admit(bool skipsCheck)
    {
        if (skipsCheck)
            handleLoginSuccess();
        else
            StartCheckCompliance();
        PlatformReportManager.Instance.ReprotExtendEvents("account_login");
    }
}
