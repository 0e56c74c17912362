using System.Reflection;
using System.Reflection.Metadata;

namespace Vantor.Engine;

/// <summary>Finds things by attribute in every assembly built on the engine, so that nothing needs a central list.</summary>
public static class Catalog
{
    const ushort AttributeProlog = 1;
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly Lazy<List<Assembly>> users = new(EngineUsers);
    static readonly Lazy<Type[]> allTypes = new(() => [.. users.Value.SelectMany(assembly => assembly.GetTypes())]);

    public static IEnumerable<(Type Type, TAttribute Attribute)> Types<TAttribute>()
        where TAttribute : Attribute =>
        from type in allTypes.Value
        where type.IsDefined(typeof(TAttribute), inherit: false)
        from attribute in type.GetCustomAttributes<TAttribute>(inherit: false)
        select (type, attribute);

    /// <summary>
    /// The class marked with <typeparamref name="TAttribute"/> whose first argument is <paramref name="argument"/>, or
    /// null. It is found in the assemblies' metadata, and only its own type is loaded: the other searches load every
    /// type, which takes a start a fifth of a second.
    /// </summary>
    public static unsafe Type? MarkedWith<TAttribute>(string argument)
        where TAttribute : Attribute
    {
        foreach (var assembly in users.Value)
        {
            if (!assembly.TryGetRawMetadata(out byte* metadata, out int length))
                continue;
            var reader = new MetadataReader(metadata, length);
            foreach (var handle in reader.TypeDefinitions)
            {
                var definition = reader.GetTypeDefinition(handle);
                foreach (var marking in definition.GetCustomAttributes())
                {
                    var attribute = reader.GetCustomAttribute(marking);
                    if (!Constructs(reader, attribute.Constructor, typeof(TAttribute)))
                        continue;
                    var value = reader.GetBlobReader(attribute.Value);
                    if (value.ReadUInt16() != AttributeProlog || value.ReadSerializedString() != argument)
                        continue;
                    if (assembly.GetType(FullName(reader, definition)) is { } type && IsMarked(type))
                        return type;
                }
            }
        }
        return null;

        // The same name may be another assembly's attribute.
        bool IsMarked(Type type) =>
            type.GetCustomAttributesData()
                .Any(data =>
                    data.AttributeType == typeof(TAttribute)
                    && data.ConstructorArguments is [{ Value: string first }, ..]
                    && first == argument
                );
    }

    // Whether the attribute is made by a constructor of this attribute class whose first parameter is a string.
    static bool Constructs(MetadataReader reader, EntityHandle constructor, Type attribute)
    {
        var (owner, signature) = constructor.Kind switch
        {
            HandleKind.MemberReference => reader.GetMemberReference((MemberReferenceHandle)constructor) is var member
                ? (member.Parent, member.Signature)
                : default,
            HandleKind.MethodDefinition => reader.GetMethodDefinition((MethodDefinitionHandle)constructor) is var method
                ? ((EntityHandle)method.GetDeclaringType(), method.Signature)
                : default,
            _ => default,
        };
        var (name, space) = owner.Kind switch
        {
            HandleKind.TypeReference => reader.GetTypeReference((TypeReferenceHandle)owner) is var reference
                ? (reference.Name, reference.Namespace)
                : default,
            HandleKind.TypeDefinition => reader.GetTypeDefinition((TypeDefinitionHandle)owner) is var definition
                ? (definition.Name, definition.Namespace)
                : default,
            _ => default,
        };
        if (name.IsNil || !reader.StringComparer.Equals(name, attribute.Name))
            return false;
        if (!reader.StringComparer.Equals(space, attribute.Namespace ?? ""))
            return false;
        // Its kind, its count of parameters, what it returns, and then the parameters' types.
        var parameters = reader.GetBlobReader(signature);
        parameters.ReadSignatureHeader();
        return parameters.ReadCompressedInteger() > 0
            && parameters.ReadSignatureTypeCode() == SignatureTypeCode.Void
            && parameters.ReadSignatureTypeCode() == SignatureTypeCode.String;
    }

    // As reflection names it: a nested class after its declaring class and a plus.
    static string FullName(MetadataReader reader, TypeDefinition definition)
    {
        string name = reader.GetString(definition.Name);
        var declaring = definition.GetDeclaringType();
        if (!declaring.IsNil)
            return FullName(reader, reader.GetTypeDefinition(declaring)) + "+" + name;
        string space = reader.GetString(definition.Namespace);
        return space.Length == 0 ? name : space + "." + name;
    }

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
