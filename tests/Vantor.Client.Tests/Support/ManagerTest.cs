using Google.Protobuf;
using Vantor.Protocol;

namespace Vantor.Client.Tests;

/// <summary>
/// A fresh client with its tables, all its managers and a loaded user, but no server: the test reads what was sent and
/// plays the replies. An error in the log that the test does not clear fails it.
/// </summary>
public abstract class ManagerTest : IDisposable
{
    protected const ulong Uid = 1001;

    protected ManagerTest()
    {
        Runtime.Reset();
        Device.Locale = "zh-CN";
        Clock.Calendar = Calendar;
        Log.Logged += entry =>
        {
            if (entry.Level >= LogLevel.Error)
                lock (Errors)
                    Errors.Add(entry.ToString());
        };
        TableManager.Instance.InitBuiltIn();
        CreateManagers();
        LoginManager.Instance.userInfo = new()
        {
            ID = Uid,
            Name = "Anna",
            ClubName = "Vantor FC",
            Level = 1,
            GuideStep = 999,
        };
        GameDataManager.Instance.OnHandleMessage(LoginManager.Instance.userInfo);
        GameDataManager.Instance.OnHandleMessage(new Proto.ClubInfoResponse { Club = new() });
    }

    /// <summary>Starts on a Monday morning, and moves with <see cref="Play"/>.</summary>
    protected ManualCalendar Calendar { get; } = new(new(2026, 3, 2, 9, 0, 0, TimeSpan.Zero));

    protected List<string> Errors { get; } = [];

    /// <summary>Every request so far, in order.</summary>
    protected List<(Proto.Types Id, byte[] Body)> Requests { get; } = [];

    public virtual void Dispose()
    {
        Runtime.Reset();
        GC.SuppressFinalize(this);
        Assert.True(Errors.Count == 0, string.Join('\n', Errors));
    }

    /// <summary>Hands a reply or push to the models, as if it had come over the wire.</summary>
    protected static void Receive(IMessage message)
    {
        NetManager.Instance.DispatchProto(ProtoDic.GetProtoIdByProtoType(message.GetType()), message.ToByteArray());
        NetManager.Instance.handleEvents();
    }

    /// <summary>The requests of one type so far.</summary>
    protected List<T> Sent<T>()
        where T : IMessage =>
        [
            .. from request in Requests
            where request.Id == ProtoDic.GetProtoTypeByProtoType(typeof(T))
            select (T)ProtoDic.GetMessageParser(typeof(T))!.ParseFrom(request.Body),
        ];

    protected void Play(float seconds, float frame = 0.125f)
    {
        for (float played = 0; played < seconds; played += frame)
        {
            Calendar.Advance(TimeSpan.FromSeconds(frame));
            Runtime.Step(frame);
        }
    }

    /// <summary>Runs frames, without letting time pass, until background work has made the condition true.</summary>
    protected void Until(Func<bool> condition)
    {
        bool reached = SpinWait.SpinUntil(
            () =>
            {
                Runtime.Step(0);
                return condition();
            },
            TimeSpan.FromSeconds(20)
        );
        Assert.True(reached, "It never happened. " + string.Join('\n', Errors));
    }

    /// <summary>Makes all managers anew, as a log-out does.</summary>
    protected void CreateManagers()
    {
        GlobalObject.Create();
        RedDotSystem.Instance.Init();
        NetManager.Instance.Sending += (id, body) => Requests.Add(((Proto.Types)id, body.ToArray()));
        Runtime.Step(0);
    }
}
