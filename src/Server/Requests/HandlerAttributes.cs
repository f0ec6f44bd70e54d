namespace Krvl.Server;

/// <summary>
/// A class of which each request gets its own instance. Its constructor may ask for other features, the
/// <see cref="Database"/>, the <see cref="Caller"/>, the time and the logger, and its methods may be handlers.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class FeatureAttribute : Attribute;

/// <summary>Who may send a request. Each level includes the ones after it.</summary>
public enum Access
{
    Anyone,
    Player,
    Moderator,
    Operator,
}

/// <summary>Marks a method of a feature as a handler. It may be asynchronous, and refuses by throwing a <see cref="Refusal"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public abstract class HandlerAttribute : Attribute
{
    public Access Access { get; init; } = Access.Player;

    /// <summary>
    /// By default a handler runs as if no other request existed, in one transaction that is saved when it returns. It
    /// may be run more than once, so it must change nothing outside the database. A handler that only reads, or that
    /// calls <see cref="Transactions"/> itself, turns this off and does not wait for writers.
    /// </summary>
    public bool Transaction { get; init; } = true;
}

/// <summary>Answers the direct call that is the method's parameter.</summary>
public sealed class DirectCallAttribute : HandlerAttribute;

/// <summary>
/// Answers to these names in both request forms. The method's parameter, if it has one, is a record of the JSON keys;
/// those without a default value are required. What it returns is the function's result.
/// </summary>
public sealed class ServerFunctionAttribute(params string[] names) : HandlerAttribute
{
    public IReadOnlyList<string> Names => names;
}

/// <summary>Answers a plain web request. The method may take a <see cref="WebInput"/>, and returns a text or an IResult.</summary>
public sealed class WebEndpointAttribute(string method, string route) : HandlerAttribute
{
    public string Method => method;
    public string Route => route;
}
