namespace Vantor.LocalServer.Startup;

/// <summary>The small requests about the player's account.</summary>
static class AccountSettings
{
    const int LongestReview = 2_000;

    [Handles(Proto.Types.UpdateFcmTokenReq, NeedsClub = false)]
    static void SetPushToken(Call call, Proto.UpdateFcmTokenRequest request) =>
        call.State<Account>().PushToken = request.FcmToken;

    [Handles(Proto.Types.LanguageSettingReq)]
    static void SetLanguage(Call call, Proto.LanguageSettingRequest request) =>
        call.State<Profile>().User.Language = request.Language;

    /// <summary>
    /// Keeps the tutorial's step. A finished tutorial is never reopened by a late or forged request, and the first fans
    /// that the press conference step announces are granted once.
    /// </summary>
    [Handles(Proto.Types.SaveGuideStepReq)]
    static void SaveGuideStep(Call call, Proto.SaveGuideStepRequest request)
    {
        call.Require(Tutorial.IsStep(request.Step), Codes.BadRequest);
        var user = call.State<Profile>().User;
        if (user.GuideStep >= Founding.TutorialOver && request.Step < Founding.TutorialOver)
            return;
        user.GuideStep = request.Step;
        if (request.Step == Tutorial.FansStep)
            Tutorial.GrantFirstFans(call);
    }

    /// <summary>This server has no customer service, and so never a hint to clear.</summary>
    [Handles(Proto.Types.ClearClientHintReq)]
    static void ClearHint(Call call) { }

    [Handles(Proto.Types.CommentReq)]
    static void Review(Call call, Proto.CommentRequest request)
    {
        call.Require(request.Content.Length <= LongestReview, Codes.BadRequest);
        call.State<Account>().Review = request.Content;
    }

    [Handles(Proto.Types.AvatarSettingReq)]
    static Proto.AvatarSettingResponse SetAvatar(Call call, Proto.AvatarSettingRequest request)
    {
        call.Require(Tables.Items(Conf.ItemType.Avatar).Contains(request.Avatar), Codes.BadRequest);
        call.Require(Holdings.Count(call, request.Avatar) > 0, ShopCodes.NotOwned);
        return new() { Avatar = call.State<Profile>().User.Avatar = request.Avatar };
    }

    [Handles(Proto.Types.ChangeUsernameReq)]
    static Proto.ChangeUsernameResponse Rename(Call call, Proto.ChangeUsernameRequest request)
    {
        Names.Check(call, request.Name);
        Holdings.Charge(call, ItemIds.Coins, Tables.Setting(Tables.All.CharacterMisc, "renameGoldCost", 0));
        return new() { Name = call.State<Profile>().User.Name = request.Name };
    }
}
