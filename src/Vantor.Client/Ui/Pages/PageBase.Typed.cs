using System.Collections.Concurrent;
using System.Reflection;

namespace Vantor.Client.Ui;

/// <summary>What a page is opened with: a record of its own, each optional input with its default.</summary>
public abstract record PageArgs
{
    static readonly ConcurrentDictionary<Type, ParameterInfo[]> inputsByType = new();

    /// <summary>
    /// The record that an older caller's positional arguments stand for: the i-th argument is the record's i-th
    /// parameter, converted as the page used to read it; missing or null ones take the parameter's default.
    /// </summary>
    public static TArgs FromArray<TArgs>(object?[] args)
        where TArgs : PageArgs
    {
        if (args is [TArgs typed])
            return typed;
        var inputs = inputsByType.GetOrAdd(typeof(TArgs), static type => Constructor(type).GetParameters());
        if (args.Length > inputs.Length)
            throw new ArgumentException($"{typeof(TArgs).FullName} takes {inputs.Length} arguments, not {args.Length}");
        var values = inputs.Select((input, i) => Convert(input, i < args.Length ? args[i] : null, i < args.Length));
        return (TArgs)Constructor(typeof(TArgs)).Invoke([.. values]);
    }

    static ConstructorInfo Constructor(Type type) =>
        type.GetConstructors()
            .Where(made => made.GetParameters() is not [var copy] || copy.ParameterType != type)
            .MaxBy(made => made.GetParameters().Length)
        ?? throw new InvalidOperationException($"{type.FullName} has no public constructor");

    static object? Convert(ParameterInfo input, object? value, bool given)
    {
        var type = input.ParameterType;
        if (value is null && input.HasDefaultValue)
            value = input.DefaultValue;
        else if (value is null && !given)
            throw new ArgumentException($"{input.Member.DeclaringType!.FullName} needs {input.Name}");
        if (value is null)
            return type.IsValueType ? Activator.CreateInstance(type) : null;
        var plain = Nullable.GetUnderlyingType(type) ?? type;
        if (plain.IsInstanceOfType(value))
            return value;
        return plain.IsEnum ? Enum.ToObject(plain, value) : System.Convert.ChangeType(value, plain);
    }
}

/// <summary>The inputs of <typeparamref name="TPage"/>, which <see cref="PageManager.Show{TPage}(PageArgs{TPage}, bool)"/> opens.</summary>
public abstract record PageArgs<TPage> : PageArgs
    where TPage : PageBase;

/// <summary>What a page that takes nothing is opened with.</summary>
public sealed record NoArgs : PageArgs
{
    public static readonly NoArgs Value = new();
}

/// <summary>
/// A page that says what it takes: <see cref="Open(TArgs)"/> gets its record, whether it was opened by class with
/// <see cref="PageManager.Show{TPage}(PageArgs{TPage}, bool)"/> or, by an older caller, by name with an array.
/// </summary>
public abstract class PageBase<TArgs> : PageBase
    where TArgs : PageArgs
{
    public sealed override void Open(params object?[] args)
    {
        var typed = PageArgs.FromArray<TArgs>(args);
        base.Open(args);
        Open(typed);
    }

    /// <summary>Fills the page; it is already shown.</summary>
    protected abstract void Open(TArgs args);
}
