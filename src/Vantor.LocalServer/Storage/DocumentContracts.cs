using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace Vantor.LocalServer.Storage;

/// <summary>Decides what of a document class is stored: every public member that holds data, and none that is computed.</summary>
static class DocumentContracts
{
    public static IJsonTypeInfoResolver Resolver { get; } =
        new DefaultJsonTypeInfoResolver { Modifiers = { KeepOnlyData } };

    static void KeepOnlyData(JsonTypeInfo type)
    {
        foreach (var member in type.Properties.Where(member => member.Set == null).ToList())
        {
            if (member.AttributeProvider is not MemberInfo info || StorageOf(info) is not { } field)
                type.Properties.Remove(member);
            else
                member.Set = field.SetValue;
        }
    }

    /// <summary>The field behind a member without a public setter, such as <c>List&lt;int&gt; Ids { get; } = []</c>.</summary>
    static FieldInfo? StorageOf(MemberInfo member) =>
        member as FieldInfo
        ?? member.DeclaringType!.GetField(
            $"<{member.Name}>k__BackingField",
            BindingFlags.Instance | BindingFlags.NonPublic
        );
}
