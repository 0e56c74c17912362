using System.Reflection;

namespace Vantor.Client.Tests.Core;

/// <summary>A fresh engine with only the core services on the global object, and a record of what was reported.</summary>
public abstract class CoreTest : IDisposable
{
    protected CoreTest() => Restart();

    protected List<string> Errors { get; } = [];

    public void Dispose()
    {
        Runtime.Reset();
        GC.SuppressFinalize(this);
    }

    protected static void Play(float seconds, float frame = 0.125f)
    {
        for (float played = 0; played < seconds; played += frame)
            Runtime.Step(frame);
    }

    /// <summary>Runs frames without letting time pass, until background work has reported.</summary>
    protected static void Settle() =>
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    Runtime.Step(0);
                    return !MainThread.IsWaiting;
                },
                TimeSpan.FromSeconds(30)
            )
        );

    protected void Restart(string? dataFolder = null)
    {
        Runtime.Reset();
        if (dataFolder is not null)
            Runtime.DataFolder = dataFolder;
        Device.Locale = "zh-CN";
        Log.Logged += entry =>
        {
            if (entry.Level >= LogLevel.Error)
                Errors.Add(entry.Text);
        };
        GlobalObject.Create(type => type.GetCustomAttribute<GlobalManagerAttribute>()!.Order < 0);
    }
}
