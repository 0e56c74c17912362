/*
 * Answers name checks and the request that creates a club. Create founds one only when the call
 * has none, and replies from the stored profile either way. Found checks the request, fills the
 * account and profile, credits the starting items, then lays out squad, buildings and season
 * before it raises Founded and begins the first day.
 */
namespace Vantor.LocalServer.Startup;

/// <summary>Founds the player's club, with all that it starts with.</summary>
public static class Founding
{
    /// <summary>The guide step of a player who is past the tutorial.</summary>
    public const uint TutorialOver = 999;

    /// <summary>The guide step of a new club that is led through the tutorial.</summary>
    public const uint TutorialStart = 0;

    /// <summary>
    /// Take accepts a shorter list, so the four kinds together give at most 12 looks.
    /// </summary>
    const int LooksOfEachKind = 3;

    /// <summary>
    /// The 100 fans here feed into Tutorial.GrantFirstFans, which tops the count up to 200: with
    /// none gained or spent since, it grants 100.
    /// </summary>
    static IEnumerable<(uint, long)> StartingCurrencies =>
        [
            (ItemIds.Coins, 500),
            (ItemIds.Cash, 1_500_000),
            (ItemIds.MoralePack, 20),
            (ItemIds.EnergyPack, 40),
            (ItemIds.MedicalPack, 30),
            (ItemIds.RedExp, 10),
            (ItemIds.YellowExp, 10),
            (ItemIds.GreenExp, 10),
            (ItemIds.Fans, 100),
            (ItemIds.ScoutPoints, 5),
            (ItemIds.GuestScoutPoints, 1),
            (ItemIds.BusinessPoints, 100),
            (ItemIds.TrainingPoints, 100),
            (ItemIds.BuildingPoints, 100),
            (ItemIds.CreditPoints, 1_000),
            (ItemIds.LuckyShotBalls, 5),
            (ItemIds.FriendshipPoints, 50),
        ];

    [Handles(Proto.Types.CheckNameReq, NeedsClub = false)]
    static void CheckNames(Call call, Proto.CheckNameRequest request)
    {
        Names.Check(call, request.UserName);
        Names.CheckClubName(call, request.ClubName);
    }

    /// <summary>A repeated request, as after a lost reply, is answered with the club that the first one made.</summary>
    [Handles(Proto.Types.CreateUserReq, NeedsClub = false)]
    public static Proto.CreateUserResponse Create(Call call, Proto.CreateUserRequest request)
    {
        if (!call.HasClub)
            Found(call, request);
        return new() { UserInfo = call.State<Profile>().User };
    }

    static void Found(Call call, Proto.CreateUserRequest request)
    {
        // Names, emblem and country are settled before anything is stored, so an exception in
        // these steps leaves HasClub unset and the profile unfounded.
        CheckNames(call, new() { UserName = request.Name, ClubName = request.ClubName });
        var suit = Tables.All.EmblemSuit.Named(row => row.ItemId == request.Emblem && row.Selectable == 1);
        var country = Tables.All.Country.Named(row => row.Id == request.Country && row.Selectable != 0);
        bool tutorial = !call.Server.Options.SkipsTutorial;
        var user = new Proto.UserInfo
        {
            ID = call.Uid,
            Name = request.Name,
            ClubName = request.ClubName,
            Level = 1,
            Country = country.Id,
            City = request.City,
            CreatedAt = call.Now,
            CreatedSeason = 1,
            Avatar = Tables.Items(Conf.ItemType.Avatar).First(),
            GuideStep = tutorial ? TutorialStart : TutorialOver,
            TrainingLevelInfo = TrainingLevels.First(call.Random),
        };
        call.HasClub = true;
        call.State<Account>().Language = request.Language;
        call.State<Profile>().Found(user, suit);
        Holdings.Credit(call, StartingCurrencies);
        // Wardrobe reads the club and match setup, so this must follow Profile.Found. Distinct
        // keeps an item listed twice, such as one jersey used for both kits, from being credited
        // twice.
        Holdings.Credit(call, Wardrobe(call.State<Profile>()).Distinct().Select(item => (item, 1L)));
        FirstSquad.Generate(call);
        Buildings.Lay(call);
        Leagues.StartSeason(call, call.Now, tutorial ? Leagues.TutorialKickOffDelay : Leagues.FirstKickOffDelay);
        call.Raise(Moment.Founded);
        // Sets the account's last day and the friendly matches, which the initializer above leaves
        // out. A sign-in later the same day then finds the day begun.
        Visits.BeginDay(call);
        call.DropPushes();
    }

    static IEnumerable<uint> Wardrobe(Profile profile) =>
        [
            profile.Club.Emblem,
            profile.Club.HomeKit.Jersey,
            profile.Club.AwayKit.Jersey,
            profile.MatchSetup.Flag,
            .. profile.MatchSetup.Musics,
            .. Tables.Items(Conf.ItemType.Avatar).Take(LooksOfEachKind),
            .. Tables.Items(Conf.ItemType.Face).Take(LooksOfEachKind),
            .. Tables.Items(Conf.ItemType.Hair).Take(LooksOfEachKind),
            .. Tables.Items(Conf.ItemType.Skin).Take(LooksOfEachKind),
        ];
}
