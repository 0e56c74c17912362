/*
 * Signs a player in and starts the club's day unless it has begun, whether a sign-in, a founding
 * or a tick gets there first. All three go through BeginDay, which compares the account's LastDay
 * with today. Only the tick pushes the reset to the client; a sign-in carries the user in its
 * reply.
 */
namespace Vantor.LocalServer.Startup;

/// <summary>The start of a visit, and the change of day during one.</summary>
static class Visits
{
    const int FriendliesPerDay = 3;

    [Handles(Proto.Types.StartGameReq, NeedsClub = false)]
    static Proto.StartGameResponse Start(Call call, Proto.StartGameRequest request)
    {
        var account = call.State<Account>();
        (account.Language, account.PushToken) = (request.Language, request.FcmToken);
        if (!call.HasClub)
            return new();
        call.Raise(Moment.SignedIn);
        BeginDay(call);
        call.DropPushes();
        return new() { UserInfo = call.State<Profile>().User };
    }

    [Handles(Proto.Types.EnterSceneReq)]
    static void EnterGrounds(Call call) => call.Raise(Moment.EnteredGrounds);

    /// <summary>Starts the club's day; false when it has started already.</summary>
    public static bool BeginDay(Call call)
    {
        var account = call.State<Account>();
        if (account.LastDay == call.Today)
            return false;
        // Set before NewDay is raised, so a BeginDay reached while that moment is handled returns
        // false instead of raising it again.
        account.LastDay = call.Today;
        call.State<Profile>().User.RemainingFriendlyMatches = FriendliesPerDay;
        call.Raise(Moment.NewDay);
        return true;
    }

    [Ticks]
    static void AnnounceNewDay(Call call)
    {
        if (!BeginDay(call))
            return;
        var user = call.State<Profile>().User;
        call.Push(
            new Proto.DailyResetNotify
            {
                TrainingLevelInfo = user.TrainingLevelInfo,
                RemainingFriendlyMatches = user.RemainingFriendlyMatches,
                RemainingLikesToday = Friends.LikesLeft(call),
                ActivityInfo = Activities.Describe(call),
            }
        );
    }
}
