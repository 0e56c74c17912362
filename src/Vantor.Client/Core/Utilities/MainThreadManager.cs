namespace Vantor.Client.Core;

/// <summary>Hands work from any thread to the main one, in the order posted. It needs no setting up.</summary>
public static class MainThreadManager
{
    public static void RunOnMainThread(Action? action)
    {
        if (action is not null)
            MainThread.Post(action);
    }
}
