using System.Reflection;
using Xunit.Sdk;

namespace Vantor.Client.Tests;

/// <summary>Runs a theory once in each language that the game shows: English, Portuguese and Chinese.</summary>
public sealed class InEveryLanguageAttribute : DataAttribute
{
    public override IEnumerable<object[]> GetData(MethodInfo testMethod) =>
        [
            [SystemLanguage.English],
            [SystemLanguage.Portuguese],
            [SystemLanguage.Chinese],
        ];
}
