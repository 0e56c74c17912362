namespace Vantor.LocalServer.Match;

/// <summary>
/// Marks a static <c>void (Call, MatchRecord, Proto.MatchReport)</c> that runs exactly once for each of a club's matches
/// of the given types, or of any type if none is given. What it adds to the report is kept with it.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SettlesAttribute(params Proto.MatchType[] types) : Attribute
{
    public bool Covers(Proto.MatchType type) => types.Length == 0 || types.Contains(type);
}

/// <summary>
/// Marks a static <c>MatchRecord? (Call, string id)</c> that makes up a match which was never started, such as a
/// fixture between rivals. The call may belong to no club, so the id alone must tell which match is meant.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class FindsMatchesAttribute : Attribute;
