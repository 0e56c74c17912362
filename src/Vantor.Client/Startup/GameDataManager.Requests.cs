namespace Vantor.Client.Startup;

// Each request of the account, followed by its reply.
partial class GameDataManager
{
    const uint ChineseSetting = 1;

    readonly PendingReply<Proto.CommentResponse> CommentCallback = new();
    readonly PendingReply<Proto.UpdateFcmTokenResponse> UpdateFcmTokenCallback = new();
    readonly PendingReply<Proto.UseJerseyResponse> UseJerseyCallback = new();
    readonly PendingReply<Proto.UseEmblemResponse> UseEmblemCallback = new();
    readonly PendingReply<Proto.AvatarSettingResponse> AvatarSettingCallback = new();
    readonly PendingReply<Proto.ChangeUsernameResponse> ChangeUsernameCallback = new();
    readonly PendingReply<Proto.LanguageSettingResponse> LanguageSettingCallback = new();
    readonly PendingReply<Proto.CreatePayOrderResponse> CreatePayOrderCallback = new();
    readonly RequestQueue<uint> selectLanguage = new();

    public void RequestComment(string content, Action<Proto.CommentResponse>? callback)
    {
        CommentCallback.Expect(callback);
        MiscModel.Instance.CToSComment(content);
    }

    public void OnHandleMessage(Proto.CommentResponse reply) => CommentCallback.Complete(reply);

    public void RequestUpdateFcmToken(string token, long tokenTime, Action<Proto.UpdateFcmTokenResponse>? callback)
    {
        UpdateFcmTokenCallback.Expect(callback);
        UserModel.Instance.CToSUpdateFcmToken(token, tokenTime);
    }

    public void OnHandleMessage(Proto.UpdateFcmTokenResponse reply) => UpdateFcmTokenCallback.Complete(reply);

    public void RequestUseJersey(bool home, bool gk, uint itemID, Action<Proto.UseJerseyResponse>? callback)
    {
        UseJerseyCallback.Expect(callback);
        ItemModel.Instance.CToSUseJersey(home, gk, itemID);
    }

    public void OnHandleMessage(Proto.UseJerseyResponse reply)
    {
        clubData?.HomeKit = reply.HomeKit ?? clubData.HomeKit;
        clubData?.AwayKit = reply.AwayKit ?? clubData.AwayKit;
        UseJerseyCallback.Complete(reply);
        ObserverConfig.JerseyChange.Broadcast();
    }

    public void RequestUseEmblem(uint itemId, Action<Proto.UseEmblemResponse>? callback)
    {
        UseEmblemCallback.Expect(callback);
        ItemModel.Instance.CToSUseEmblem(itemId);
    }

    public void OnHandleMessage(Proto.UseEmblemResponse reply)
    {
        clubData?.Emblem = reply.ItemId;
        UseEmblemCallback.Complete(reply);
        ObserverConfig.EmblemChange.Broadcast();
    }

    public void RequestAvatarSetting(uint avatar, Action<Proto.AvatarSettingResponse>? callback)
    {
        AvatarSettingCallback.Expect(callback);
        UserModel.Instance.CToSAvatarSetting(avatar);
    }

    public void OnHandleMessage(Proto.AvatarSettingResponse reply)
    {
        userData?.Avatar = reply.Avatar;
        AvatarSettingCallback.Complete(reply);
        ObserverConfig.ManagerAvatarChange.Broadcast();
    }

    public void RequestChangeUsername(string name, Action<Proto.ChangeUsernameResponse>? callback)
    {
        ChangeUsernameCallback.Expect(callback);
        UserModel.Instance.CToSChangeUsername(name);
    }

    public void OnHandleMessage(Proto.ChangeUsernameResponse reply)
    {
        userData?.Name = reply.Name;
        ChangeUsernameCallback.Complete(reply);
        ObserverConfig.ManagerNameChange.Broadcast();
    }

    public void RequestLanguageSetting(uint language, Action<Proto.LanguageSettingResponse>? callback)
    {
        selectLanguage.Add(language);
        LanguageSettingCallback.Expect(callback);
        UserModel.Instance.CToSLanguageSetting(language);
    }

    public void OnHandleMessage(Proto.LanguageSettingResponse reply)
    {
        if (selectLanguage.TryTake(out uint language))
            GlobalData.GameSelectLanguage =
                language == ChineseSetting ? SystemLanguage.Chinese : SystemLanguage.English;
        LanguageSettingCallback.Complete(reply);
    }

    public void OnLanguageSettingRefused() => selectLanguage.Drop();

    public void RequestCreatePayOrderu(
        int lproductId,
        Action<Proto.CreatePayOrderResponse>? callback,
        Action? failCallback
    )
    {
        CreatePayOrderCallback.Expect(callback, failCallback);
        MiscModel.Instance.CToSCreatePayOrder(lproductId);
    }

    public void OnHandleMessage(Proto.CreatePayOrderResponse reply) => CreatePayOrderCallback.Complete(reply);

    public void OnHandleMessageFail_CreatePayOrder() => CreatePayOrderCallback.Fail();
}
