using System.Globalization;

namespace Vantor.LocalServer.Tips;

/// <summary>The club's news, oldest first.</summary>
public sealed class NoticeBoard
{
    const int Capacity = 50;

    public List<Proto.SingleMessageInfo> Notices { get; } = [];
    public int Serial { get; set; }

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

    [Handles(Proto.Types.MessageSystemGetAllReq)]
    static Proto.MessageSystemGetAllResponse List(Call call) =>
        new() { InfoList = { call.State<NoticeBoard>().Notices } };

    [Handles(Proto.Types.MessageSystemReadReq)]
    static void MarkRead(Call call, Proto.MessageSystemReadRequest request) =>
        call.State<NoticeBoard>().Notices.Named(notice => notice.Id == request.Id).Status = true;
}
