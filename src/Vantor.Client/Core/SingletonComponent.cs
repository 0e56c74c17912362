namespace Vantor.Client.Core;

/// <summary>
/// The one live component of its type, from its wake to its destruction. It is never made on demand, though a
/// global manager made to wake on need wakes when first asked for.
/// Overrides of <see cref="OnWake"/> and <see cref="OnDestroy"/> call the base.
/// </summary>
public abstract class SingletonComponent<T> : Component
    where T : SingletonComponent<T>
{
    static T? instance;

    /// <summary>Null unless <see cref="Exists"/>: code that can run before or after the component's life asks first.</summary>
    public static T Instance => instance ?? (GlobalObject.WakeOnNeed(typeof(T)) ? instance! : null!);

    /// <summary>A global manager that has not yet woken wakes here (<see cref="GlobalObject.Create"/>).</summary>
    public static bool Exists => instance is not null || GlobalObject.WakeOnNeed(typeof(T)) && instance is not null;

    protected override void OnWake() => instance = (T)this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
