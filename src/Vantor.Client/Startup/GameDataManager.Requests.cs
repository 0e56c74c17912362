/*
 * Sends the account's requests through the models and writes accepted changes into the held user
 * and club. The request methods pass the caller's callback to Then; the OnHandleMessage overloads
 * take the replies for kit, emblem, avatar and name, update the record and broadcast the matching
 * change. The language is the exception: it has no handler here and is stored in the request's own
 * continuation.
 */
namespace Vantor.Client.Startup;

// Each request of the account, and what its reply changes in what everybody sees.
partial class GameDataManager
{
    /// <summary>
    /// Any other language number is stored as English.
    /// </summary>
    const uint ChineseSetting = 1;

    public void RequestComment(string content, Action<Proto.CommentResponse>? callback) =>
        MiscModel.Instance.CToSComment(content).Then(callback);

    public void RequestUpdateFcmToken(string token, long tokenTime, Action<Proto.UpdateFcmTokenResponse>? callback) =>
        UserModel.Instance.CToSUpdateFcmToken(token, tokenTime).Then(callback);

    public void RequestUseJersey(bool home, bool gk, uint itemID, Action<Proto.UseJerseyResponse>? callback) =>
        ItemModel.Instance.CToSUseJersey(home, gk, itemID).Then(callback);

    public void OnHandleMessage(Proto.UseJerseyResponse reply)
    {
        // A kit missing from the reply keeps the one held, so changing the home kit need not
        // repeat the away kit. Before a club is loaded both assignments are skipped, but the
        // broadcast still goes out.
        clubData?.HomeKit = reply.HomeKit ?? clubData.HomeKit;
        clubData?.AwayKit = reply.AwayKit ?? clubData.AwayKit;
        ObserverConfig.JerseyChange.Broadcast();
    }

    public void RequestUseEmblem(uint itemId, Action<Proto.UseEmblemResponse>? callback) =>
        ItemModel.Instance.CToSUseEmblem(itemId).Then(callback);

    public void OnHandleMessage(Proto.UseEmblemResponse reply)
    {
        // Skipped while there is no club record; observers are told all the same.
        clubData?.Emblem = reply.ItemId;
        ObserverConfig.EmblemChange.Broadcast();
    }

    public void RequestAvatarSetting(uint avatar, Action<Proto.AvatarSettingResponse>? callback) =>
        UserModel.Instance.CToSAvatarSetting(avatar).Then(callback);

    public void OnHandleMessage(Proto.AvatarSettingResponse reply)
    {
        userData?.Avatar = reply.Avatar;
        ObserverConfig.ManagerAvatarChange.Broadcast();
    }

    public void RequestChangeUsername(string name, Action<Proto.ChangeUsernameResponse>? callback) =>
        UserModel.Instance.CToSChangeUsername(name).Then(callback);

    public void OnHandleMessage(Proto.ChangeUsernameResponse reply)
    {
        // The name comes from the reply, not from what the player typed.
        userData?.Name = reply.Name;
        ObserverConfig.ManagerNameChange.Broadcast();
    }

    /// <summary>The language is kept once the server has accepted it.</summary>
    public void RequestLanguageSetting(uint language, Action<Proto.LanguageSettingResponse>? callback) =>
        UserModel
            .Instance.CToSLanguageSetting(language)
            .Then(reply =>
            {
                // Uses the number that was requested, as the reply is not read for it. It is set
                // before the callback runs, so that the callback already sees the new language.
                GlobalData.GameSelectLanguage =
                    language == ChineseSetting ? SystemLanguage.Chinese : SystemLanguage.English;
                callback?.Invoke(reply);
            });

    /// <summary>
    /// Takes a failure callback as well, which the other requests here do not, so that the caller
    /// can react when no order is made.
    /// </summary>
    public void RequestCreatePayOrderu(
        int lproductId,
        Action<Proto.CreatePayOrderResponse>? callback,
        Action? failCallback
    ) => MiscModel.Instance.CToSCreatePayOrder(lproductId).Then(callback, failCallback);
}
