using System.Reflection;

namespace Vantor.Engine.Scenes;

/// <summary>Gives a view the name by which it is opened, pooled or loaded as a scene.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class LayoutAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>A component that builds its own tree. Make one with <see cref="Layouts"/>.</summary>
public abstract class View : Component
{
    /// <summary>The name this view was made under; it tells the layouts of one class apart.</summary>
    public string LayoutName { get; private set; } = "";

    /// <summary>Makes the tree and sets the view's fields. The view is attached to the root afterwards.</summary>
    protected abstract Node Build();

    internal void Assemble(string name)
    {
        LayoutName = name;
        Injection.Fill(this);
        Build().Named(name).Attach(this);
    }
}

/// <summary>Builds views, asleep and without a parent.</summary>
public static class Layouts
{
    static readonly Lazy<Dictionary<string, Type>> typesByName = new(Search);
    static volatile bool searching;

    public static IEnumerable<string> Names => typesByName.Value.Keys;

    public static bool Has(string name) => typesByName.Value.ContainsKey(name);

    /// <summary>The one name that a view class is made under; it fails for a class that has none or several.</summary>
    public static string NameOf(Type type) =>
        type.GetCustomAttributes<LayoutAttribute>(inherit: false).ToArray() is [var only]
            ? only.Name
            : throw new InvalidOperationException($"{type.Name} needs exactly one [Layout] to be opened by its class");

    public static T Create<T>()
        where T : View, new() => Create(new T());

    /// <summary>Builds a view that the caller has constructed, for one that takes arguments.</summary>
    public static T Create<T>(T view)
        where T : View
    {
        view.Assemble(view.GetType().Name);
        return view;
    }

    static Dictionary<string, Type> Search()
    {
        searching = true;
        try
        {
            return Catalog.Types<LayoutAttribute>().ToDictionary(found => found.Attribute.Name, found => found.Type);
        }
        finally
        {
            searching = false;
        }
    }

    /// <summary>Reports an unknown name and gives null.</summary>
    public static View? Create(string name)
    {
        // A start builds its first scene while another thread searches every type: that one is found alone.
        var type = searching ? Catalog.MarkedWith<LayoutAttribute>(name) : null;
        if (type is null && !typesByName.Value.TryGetValue(name, out type))
        {
            Log.Missing("layout", name);
            return null;
        }
        var view = (View)Activator.CreateInstance(type, nonPublic: true)!;
        view.Assemble(name);
        return view;
    }
}
