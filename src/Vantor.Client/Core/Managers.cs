namespace Vantor.Client.Core;

/// <summary>
/// What fills a view's <see cref="InjectAttribute"/> fields: a manager that a test has handed in, or else the live
/// <see cref="GlobalManagerAttribute"/> manager or <see cref="Singleton{T}"/> of the field's type.
/// </summary>
public static class Managers
{
    static readonly Dictionary<Type, object> handedIn = [];

    static Managers()
    {
        Injection.Resolve = Resolve;
        Runtime.Resetting += handedIn.Clear;
    }

    /// <summary>Makes sure that views built from now on are filled; <see cref="GlobalObject.Create"/> calls it.</summary>
    public static void Register() => Injection.Resolve = Resolve;

    /// <summary>Views built from now on get <paramref name="manager"/> for fields of its type, until the reset or the dispose.</summary>
    public static IDisposable HandIn<T>(T manager)
        where T : class
    {
        Register();
        handedIn[typeof(T)] = manager;
        return new Undo(() => handedIn.Remove(typeof(T)));
    }

    /// <summary>The manager of this type that views get; null if none lives.</summary>
    public static object? Resolve(Type type) =>
        handedIn.GetValueOrDefault(type) ?? (IsRegistered(type) ? Singletons.InstanceOf(type) : null);

    static bool IsRegistered(Type type) =>
        type.IsDefined(typeof(GlobalManagerAttribute), inherit: false) || IsSingleton(type.BaseType);

    static bool IsSingleton(Type? type) =>
        type is { IsGenericType: true } && type.GetGenericTypeDefinition() == typeof(Singleton<>)
        || type?.BaseType is { } parent && IsSingleton(parent);

    sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
