using System.Reflection;

namespace Vantor.Client.Core;

/// <summary>Reaches single instances whose types are only known at run time.</summary>
static class Singletons
{
    /// <summary>The instance of a <see cref="Singleton{T}"/> or <see cref="SingletonComponent{T}"/>; null if none lives.</summary>
    public static object? InstanceOf(Type type) =>
        type.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)!
            .GetValue(null);
}
