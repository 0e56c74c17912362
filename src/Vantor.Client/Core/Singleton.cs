namespace Vantor.Client.Core;

/// <summary>The one instance of a plain class, made on first use from any thread.</summary>
public class Singleton<T>
    where T : class, new()
{
    static readonly Lock _objLock = new();
    static volatile T? _instance;

    static Singleton() => Runtime.Resetting += Depose;

    public static T Instance
    {
        get
        {
            if (_instance is { } made)
                return made;
            lock (_objLock)
                return _instance ??= new T();
        }
    }

    /// <summary>Makes <paramref name="made"/> the instance, unless one has been made already; true if it now is.</summary>
    protected static bool Adopt(T made)
    {
        lock (_objLock)
        {
            if (_instance is not null)
                return false;
            _instance = made;
            return true;
        }
    }

    /// <summary>Drops the instance; the next use makes a fresh one.</summary>
    public static void Depose() => _instance = null;
}
