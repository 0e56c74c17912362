using System.Reflection;

namespace Vantor.Engine;

/// <summary>Finds things by attribute in every assembly built on the engine, so that nothing needs a central list.</summary>
public static class Catalog
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly Lazy<Type[]> allTypes = new(() => [.. EngineUsers().SelectMany(assembly => assembly.GetTypes())]);

    public static IEnumerable<(Type Type, TAttribute Attribute)> Types<TAttribute>()
        where TAttribute : Attribute =>
        from type in allTypes.Value
        where type.IsDefined(typeof(TAttribute), inherit: false)
        from attribute in type.GetCustomAttributes<TAttribute>(inherit: false)
        select (type, attribute);

    /// <summary>The marked methods of static classes.</summary>
    public static IEnumerable<(MethodInfo Method, TAttribute Attribute)> Methods<TAttribute>()
        where TAttribute : Attribute =>
        from type in allTypes.Value
        where type.IsAbstract && type.IsSealed
        from method in type.GetMethods(Statics)
        where method.IsDefined(typeof(TAttribute), inherit: false)
        from attribute in method.GetCustomAttributes<TAttribute>(inherit: false)
        select (method, attribute);

    /// <summary>The concrete classes that derive from or implement <typeparamref name="T"/>.</summary>
    public static IEnumerable<Type> Implementing<T>() =>
        allTypes.Value.Where(type =>
            !type.IsAbstract && !type.ContainsGenericParameters && type.IsAssignableTo(typeof(T))
        );

    static List<Assembly> EngineUsers()
    {
        string engine = typeof(Catalog).Assembly.GetName().Name!;
        string family = engine[..(engine.IndexOf('.') + 1)];
        var found = AppDomain.CurrentDomain.GetAssemblies().Where(a => InFamily(a.GetName())).ToList();
        // Assemblies load on first use, so those that are only referenced so far must be asked for.
        for (int i = 0; i < found.Count; i++)
            found.AddRange([.. found[i].GetReferencedAssemblies().Where(InFamily).Select(Assembly.Load).Except(found)]);
        return found.FindAll(a => a.GetReferencedAssemblies().Any(reference => reference.Name == engine));

        bool InFamily(AssemblyName name) => name.Name?.StartsWith(family, StringComparison.Ordinal) == true;
    }
}
