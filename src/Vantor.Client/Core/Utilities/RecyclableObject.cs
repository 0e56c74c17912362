namespace Vantor.Client.Core;

/// <summary>The base of a component that is switched off and on again instead of being destroyed.</summary>
public abstract class RecyclableObject : Component
{
    bool mIsInitialzied;

    /// <summary>Before the first <see cref="OnRestore"/>.</summary>
    protected virtual void Initialize() { }

    protected virtual void Dispose() { }

    protected virtual void OnRestore() { }

    protected virtual void OnRecyle() { }

    protected sealed override void OnEnable()
    {
        if (!mIsInitialzied)
            Initialize();
        mIsInitialzied = true;
        OnRestore();
    }

    protected sealed override void OnDisable() => OnRecyle();

    protected sealed override void OnDestroy() => Dispose();
}
