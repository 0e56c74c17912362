using System.Globalization;

namespace Vantor.LocalServer.Tips;

/// <summary>The club's news, oldest first.</summary>
public sealed class NoticeBoard
{
    const int Capacity = 50;

    public List<Proto.SingleMessageInfo> Notices { get; } = [];
    public int Serial { get; set; }

    /// <summary>The fixtures whose opponent has been announced.</summary>
    public List<string> Announced { get; } = [];

    /// <summary>Posts a notice of the notice table; the arguments fill its title and its text.</summary>
    public static void Post(
        Call call,
        Conf.MsgId kind,
        IReadOnlyList<string> arguments,
        Proto.SingleMessageInfo.Types.MatchInfo? match = null,
        long? time = null
    )
    {
        var board = call.State<NoticeBoard>();
        var notice = new Proto.SingleMessageInfo
        {
            Id = $"n{++board.Serial}",
            ConfigId = (uint)kind,
            TitleParams = { arguments },
            ContentParams = { arguments },
            Time = time ?? call.Now,
            MatchInfo = match,
        };
        board.Notices.Add(notice);
        call.Push(new Proto.MessageSystemListUpdateNotify { InfoList = { notice } });
        if (board.Notices.Count > Capacity)
        {
            call.Push(new Proto.MessageSystemDeleteNotify { Ids = { board.Notices[0].Id } });
            board.Notices.RemoveAt(0);
        }
    }

    [On(Moment.Founded)]
    static void Welcome(Call call)
    {
        var user = call.State<Profile>().User;
        Post(call, Conf.MsgId.CreatRole, [user.Name, user.ClubName]);
        AnnounceLeague(call);
    }

    [On(Moment.NewSeason)]
    static void AnnounceLeague(Call call)
    {
        var kickOff = call.State<LeagueState>().Fixtures[0].Time.ToString(CultureInfo.InvariantCulture);
        Post(call, Conf.MsgId.LeagueStart, [kickOff], time: call.State<Season>().StartTime);
    }

    /// <summary>At the call-up, the assistant names the next opponent, its usual formation and its mentality.</summary>
    [Ticks]
    static void AnnounceOpponent(Call call)
    {
        var board = call.State<NoticeBoard>();
        var next = call.Read<LeagueState>()
            .All()
            .Where(fixture => fixture.Involves(call.Uid) && fixture.Status == FixtureStatus.NotStarted)
            .Where(fixture => fixture.Time - Matches.CallUp <= call.Now && call.Now < fixture.Time)
            .FirstOrDefault(fixture => !board.Announced.Contains(fixture.Id));
        if (next is null)
            return;
        board.Announced.Add(next.Id);
        if (board.Announced.Count > Capacity)
            board.Announced.RemoveAt(0);
        var opponent = next.Home == call.Uid ? next.Away : next.Home;
        var setup = call.StateOf<Roster>(opponent).Current;
        Post(
            call,
            OpponentKind(next.Type, next.Home == call.Uid),
            OpponentLines(
                call.StateOf<Profile>(opponent).User.ClubName,
                next.Type,
                setup.Formation?.Type ?? "",
                setup.Tactics?.Mentality ?? Proto.Tactics.Types.Mentality.Normal
            )
        );
    }

    /// <summary>
    /// Which next-opponent notice a fixture gets: a league match at home or away, a friendly, or a match of another
    /// competition, whose notice names it.
    /// </summary>
    public static Conf.MsgId OpponentKind(Proto.MatchType type, bool atHome) =>
        type switch
        {
            Proto.MatchType.League => atHome ? Conf.MsgId.NextMatch01 : Conf.MsgId.NextMatch02,
            Proto.MatchType.Friendly => Conf.MsgId.NextMatch03,
            _ => Conf.MsgId.NextMatch04,
        };

    /// <summary>The parameters of a next-opponent notice: the club, the competition's number, "4-4-2A" and the mentality's number.</summary>
    public static string[] OpponentLines(
        string club,
        Proto.MatchType type,
        string formation,
        Proto.Tactics.Types.Mentality mentality
    ) =>
        [
            club,
            ((int)type).ToString(CultureInfo.InvariantCulture),
            formation.Length > 1 ? (string.Join('-', formation.Skip(1)) + formation[0]).ToUpperInvariant() : formation,
            ((int)mentality).ToString(CultureInfo.InvariantCulture),
        ];

    [Handles(Proto.Types.MessageSystemGetAllReq)]
    static Proto.MessageSystemGetAllResponse List(Call call) =>
        new() { InfoList = { call.State<NoticeBoard>().Notices } };

    [Handles(Proto.Types.MessageSystemReadReq)]
    static void MarkRead(Call call, Proto.MessageSystemReadRequest request) =>
        call.State<NoticeBoard>().Notices.Named(notice => notice.Id == request.Id).Status = true;
}
