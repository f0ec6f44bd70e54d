/*
 * Finds the handlers by reflection when the class is first used, and indexes them for
 * BackendEndpoints. Static initializers run from top to bottom, so Features must stay above All,
 * and All above the tables built from it.
 */
using System.Collections.Frozen;
using System.Reflection;

namespace Krvl.Server;

/// <summary>Every handler of every feature, by its exact name. Two handlers of one name stop the server from starting.</summary>
public static class HandlerTable
{
    public static IReadOnlyList<Type> Features { get; } =
    [.. typeof(HandlerTable).Assembly.GetTypes().Where(type => type.IsDefined(typeof(FeatureAttribute)))];

    private static readonly Handler[] All =
    [
        .. from feature in Features
        from method in feature.GetMethods()
        let rules = method.GetCustomAttribute<HandlerAttribute>()
        where rules is not null
        select new Handler(method, rules),
    ];

    /// <summary>
    /// A direct call is named after its parameter's type, so its method must have a parameter.
    /// </summary>
    public static FrozenDictionary<string, Handler> Calls { get; } =
        All.Where(handler => handler.Rules is DirectCallAttribute).ToFrozenDictionary(handler => handler.Input!.Name);

    /// <summary>
    /// A method appears once under each of its names. ToDictionary throws when two claim the same
    /// one.
    /// </summary>
    public static FrozenDictionary<string, Handler> Functions { get; } =
        All.SelectMany(
                handler => (handler.Rules as ServerFunctionAttribute)?.Names ?? [],
                (handler, name) => (name, handler)
            )
            .ToDictionary()
            .ToFrozenDictionary();

    public static IEnumerable<Handler> WebEndpoints => All.Where(handler => handler.Rules is WebEndpointAttribute);
}
