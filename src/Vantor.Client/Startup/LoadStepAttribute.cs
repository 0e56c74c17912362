using System.Reflection;

namespace Vantor.Client.Startup;

/// <summary>
/// Marks a manager's routine, <c>IEnumerator&lt;Wait&gt; (callback)</c>, that loads its state after login. The steps run
/// one at a time, lowest number first; each sends its request and waits for the reply.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class LoadStepAttribute(int number) : Attribute
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;

    static readonly Lazy<MethodInfo[]> marked = new(() =>
        [
            .. from type in typeof(LoadStepAttribute).Assembly.GetTypes()
            where type.BaseType is { IsGenericType: true }
            from method in type.GetMethods(Declared)
            where method.IsDefined(typeof(LoadStepAttribute))
            orderby method.GetCustomAttribute<LoadStepAttribute>()!.Number
            select method,
        ]
    );

    public int Number => number;

    /// <summary>The routines of all steps in order, each made when it is reached.</summary>
    internal static IEnumerable<IEnumerator<Wait>> Routines() =>
        from method in marked.Value
        let manager = Singletons.InstanceOf(method.DeclaringType!)
        where manager != null
        select (IEnumerator<Wait>)method.Invoke(manager, new object?[method.GetParameters().Length])!;
}
