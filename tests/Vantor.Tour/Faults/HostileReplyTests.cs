/*
 * Feeds damaged messages to the client and damaged bytes to the frame cutter. The first test
 * collects samples from the server, dispatches altered copies in batches of ten with one frame
 * after each, and then logs in again to see that a random player still finds the way home. The
 * second works on the cutter alone and accepts either frames or an InvalidDataException.
 */
using Google.Protobuf;
using Vantor.LocalServer;
using Vantor.LocalServer.Net;
using Vantor.Protocol;
using Vantor.Tests;
using Xunit.Abstractions;

namespace Vantor.Tour;

/// <summary>
/// A server gone mad may make the client log errors and show nonsense. It may not end a frame, hold one up or fill the
/// memory, and after the next login all is well.
/// </summary>
[Trait(Trial.Kind, Trial.Faults)]
public sealed class HostileReplyTests(ITestOutputHelper output)
{
    const int FramesPerLogin = 2000;
    const int FramesPerStep = 10;
    /// <summary>
    /// 200 MiB for ten messages and their frame. The shift is done in int before it is widened, so
    /// a factor of 2048 or more would overflow.
    /// </summary>
    const long AllocationPerStep = 200 << 20;

    readonly Random random = new(Trial.Seed);

    [Fact]
    public void Mutated_messages_neither_stop_the_client_nor_outlast_the_session()
    {
        int logins = Trial.Size(2, 50);
        List<string> errors = [];
        for (int login = 0; login < logins; login++)
        {
            using var j = new Journey("hostile-replies")
            {
                FrameTime = 0.1f,
                JudgesToastsInEveryFrame = false,
            }.EnterClub();
            var samples = Samples(j.Server);
            // Exceptions are collected for the summary and do not fail the test. The handler is
            // removed before the next login, so the tally covers the barrage alone.
            void Note(LogEntry entry) => errors.AddRange(entry.Level == LogLevel.Exception ? [entry.Trace] : []);
            Log.Logged += Note;
            for (int sent = 0; sent < FramesPerLogin; sent += FramesPerStep)
            {
                var batch = Enumerable.Range(0, FramesPerStep).Select(_ => random.Pick(samples)).ToList();
                // Counts all that this thread allocates, including what is collected at once, so
                // it limits the work done and not only the memory kept.
                long allocated = GC.GetAllocatedBytesForCurrentThread();
                batch.ForEach(Deliver);
                // Not the journey's step, which would wait for replies that a confused client may never get.
                Runtime.Step(j.FrameTime);
                allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
                Assert.True(allocated < AllocationPerStep, string.Join(' ', batch.Select(m => m.Descriptor.Name)));
            }
            Log.Logged -= Note;
            j.Quit();
            j.ForgetErrors();
            j.EnterClub();
            Assert.True(new RandomPlayer(j, random).GoHome());
        }
        output.WriteLine($"{logins * FramesPerLogin} messages, {errors.Count} logged exceptions");
        foreach (var same in errors.CountBy(trace => string.Concat(trace.Split('\n').Take(4))))
            output.WriteLine($"{same.Value} x {same.Key}");
    }

    [Fact]
    public void A_mutated_stream_is_cut_into_frames_or_refused()
    {
        byte[] stream = [0, 0, 0, 2, 0, 102, 0, 0, 0, 5, 0, 2, 8, 1, 0, 0, 0, 0, 2, 0, 4];
        for (int round = Trial.Size(10_000, 100_000); round > 0; round--)
        {
            byte[] spoilt = random.Spoil(stream);
            var cutter = new FrameCutter(payload => Assert.InRange(payload.Length, 2, spoilt.Length));
            var refusal = Xunit.Record.Exception(() =>
                spoilt.Chunk(random.Next(1, 9)).ToList().ForEach(chunk => cutter.OnReceive(chunk))
            );
            // A failed length check in the callback is recorded as well, and fails here because it
            // is not an InvalidDataException.
            Assert.True(refusal is null or InvalidDataException);
        }
    }

    // Every message that a server may send: as the real one answers an empty request, or else empty.
    static List<IMessage> Samples(GameServer server) =>
        [
            .. from id in Enum.GetValues<Proto.Types>()
            let type = ProtoDic.GetProtoTypeByProtoId(id)
            where
                type is not null
                && !type.Name.EndsWith("Request")
                && !type.Name.EndsWith("None")
                && !type.Name.EndsWith("Req")
            select ProtoDic.GetMessageParser(type)!.ParseFrom(RealAnswer(server, id - 1)),
        ];

    /// <summary>
    /// The caller passes the reply's id less one as the request. The body stays empty if that id
    /// has no handler or no answer gets assigned, and then parses to a message with default fields.
    /// </summary>
    static byte[] RealAnswer(GameServer server, Proto.Types request)
    {
        byte[] body = [];
        if (Endpoints.Handlers.TryGetValue(request, out var handler))
            server.Exclusively(() =>
                Handler.Attempt(server, () => body = handler.Answer(new Call(server, Journey.Uid), handler.Parse([])))
            );
        return body;
    }

    /// <summary>
    /// Half the time the bytes are spoilt and may no longer parse; otherwise the fields of a parsed
    /// copy are scrambled, which gives a well-formed message with odd values. The sample itself
    /// stays intact for later picks.
    /// </summary>
    void Deliver(IMessage sample)
    {
        byte[] body = sample.ToByteArray();
        body =
            random.Next(2) == 0
                ? random.Spoil(body)
                : random.Scramble(sample.Descriptor.Parser.ParseFrom(body)).ToByteArray();
        NetManager.Instance.DispatchProto(ProtoDic.GetProtoIdByProtoType(sample.GetType()), body);
    }
}
