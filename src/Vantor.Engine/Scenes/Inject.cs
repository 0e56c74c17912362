using System.Collections.Concurrent;
using System.Reflection;

namespace Vantor.Engine.Scenes;

/// <summary>Marks a field of a view that is filled, before the view builds its tree, with the service of its type.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class InjectAttribute : Attribute;

/// <summary>Fills the <see cref="InjectAttribute"/> fields of views from whatever the game registers.</summary>
public static class Injection
{
    const BindingFlags Fields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldsByType = new();

    /// <summary>Gives the service of a type, or null if there is none; the game sets it before it builds views.</summary>
    public static Func<Type, object?>? Resolve { get; set; }

    /// <summary>The fields that <see cref="Fill"/> sets, base classes' included.</summary>
    public static FieldInfo[] FieldsOf(Type type) =>
        fieldsByType.GetOrAdd(
            type,
            static type =>
                [
                    .. Ancestry(type)
                        .SelectMany(each => each.GetFields(Fields))
                        .Where(field => field.IsDefined(typeof(InjectAttribute), inherit: false)),
                ]
        );

    /// <summary>Sets each marked field; one that finds no service is reported by name and left unset.</summary>
    public static void Fill(object target)
    {
        foreach (var field in FieldsOf(target.GetType()))
        {
            if (Resolve?.Invoke(field.FieldType) is { } service)
                field.SetValue(target, service);
            else
                Log.Missing("service", $"{field.FieldType.Name} for {target.GetType().Name}");
        }
    }

    static IEnumerable<Type> Ancestry(Type? type)
    {
        for (; type is not null && type != typeof(object); type = type.BaseType)
            yield return type;
    }
}
