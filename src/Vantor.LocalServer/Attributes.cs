namespace Vantor.LocalServer;

/// <summary>
/// Marks the static method that answers a gate request. It takes a <see cref="Call"/> and, if it wants it, the request;
/// it returns the reply, or nothing for a plain success.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class HandlesAttribute(Proto.Types request) : Attribute
{
    public Proto.Types Request => request;

    /// <summary>False for the few requests that an account may send before it has founded a club.</summary>
    public bool NeedsClub { get; set; } = true;
}

/// <summary>Marks a static method that takes a <see cref="Call"/> and runs each second for each club that is playing.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TicksAttribute : Attribute;

/// <summary>
/// Marks a static method from <see cref="HttpCall"/> to <see cref="HttpReply"/>. A path that ends in "*" serves all
/// that is below it.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ServesAttribute(string method, string path) : Attribute
{
    public string Method => method;
    public string Path => path;
}

/// <summary>
/// Marks a method shaped like a gate handler that answers a signed POST of the match service. The call belongs to the
/// club in the request's uid field, or to none when it has no such field.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ServesSignedAttribute(string path) : Attribute
{
    public string Path => path;
}
