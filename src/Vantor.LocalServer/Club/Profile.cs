namespace Vantor.LocalServer.Club;

/// <summary>Who a club is. Rivals have one too, under their own uid, as they have a roster and an inventory.</summary>
public sealed class Profile
{
    public Proto.UserInfo User { get; set; } = new();

    /// <summary>Its star rating is not kept here: see <see cref="Squads.Stars"/>.</summary>
    public Proto.Club Club { get; set; } = new();

    public Proto.Club.Types.MatchSetup MatchSetup { get; set; } = new();

    /// <summary>The end of each referee's contract.</summary>
    public Dictionary<uint, long> Referees { get; } = [];

    /// <summary>Titles and the all-time match record.</summary>
    public Proto.ClubHonorInfoResponse Honours { get; set; } = new();

    /// <summary>When each competition of the honours was last won, in Unix seconds.</summary>
    public Dictionary<uint, long> WonAt { get; set; } = [];

    /// <summary>No passer-by can be won as a fan before this time.</summary>
    public long NextConversionTime { get; set; }

    /// <summary>A club at league level 1, in the emblem and kits of a suit and the first stadium.</summary>
    public void Found(Proto.UserInfo user, Conf.EmblemSuitDefine suit)
    {
        var stadium = Tables.All.Stadium[0].Id;
        User = user;
        Club = new()
        {
            Emblem = suit.ItemId,
            HomeKit = Kit(suit.HomeJersey),
            AwayKit = Kit(suit.AwayJersey),
            Stadiums = { stadium },
            MatchStadium = stadium,
        };
        MatchSetup = new()
        {
            Flag = Tables.Items(Conf.ItemType.Flags).First(),
            Musics = { Tables.Items(Conf.ItemType.CelebrationMusic).First() },
        };

        static Proto.Club.Types.Kit Kit(IList<uint> jerseys) =>
            new()
            {
                Jersey = jerseys[0],
                GkJersey = jerseys.Skip(1).Concat(Tables.Items(Conf.ItemType.Gkjersey)).First(),
            };
    }
}
