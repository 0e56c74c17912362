namespace Vantor.Client.Ui;

static class Callback
{
    /// <summary>Clears a stored callback and then runs it, so that it may store its successor.</summary>
    public static void RunOnce(ref Action? stored)
    {
        var taken = stored;
        stored = null;
        Log.Guard(taken);
    }
}
