/*
 * Turns a call's name and arguments into reflected method calls on an object's components. Run
 * gets each component type's marked methods from ReceiversOf, which collects them once per type
 * and keeps them, and invokes the first one whose parameters fit. A component without a fitting
 * method is passed over.
 */
using System.Reflection;

namespace Krvl.Game;

/// <summary>Finds the methods that take a remote call, by its name and the types of its arguments.</summary>
internal sealed class RemoteCalls
{
    /// <summary>
    /// MethodsOf climbs the base types itself, which also finds their private methods. Without
    /// DeclaredOnly, inherited methods would be listed again at each level.
    /// </summary>
    private const BindingFlags OwnMethods =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<Type, ILookup<string, Receiver>> receivers = [];

    /// <summary>Runs the call on every component of the object that takes it, and tells whether any did.</summary>
    public bool Run(SceneObject target, string name, object?[] arguments, Caller caller)
    {
        var wasTaken = false;
        foreach (var component in target.Components)
        {
            // A derived type's methods come before its base's, so they win when both fit. An
            // unknown name gives an empty sequence, hence null.
            var receiver = ReceiversOf(component.GetType())[name].FirstOrDefault(each => each.Takes(arguments));
            if (receiver is null || !component.IsAlive)
                continue;
            wasTaken = true;
            Log.Guard(component, each => receiver.Invoke(each, arguments, caller));
        }
        return wasTaken;
    }

    private static IEnumerable<MethodInfo> MethodsOf(Type? type) =>
        type is null ? [] : type.GetMethods(OwnMethods).Concat(MethodsOf(type.BaseType));

    private ILookup<string, Receiver> ReceiversOf(Type type)
    {
        if (receivers.TryGetValue(type, out var known))
            return known;
        return receivers[type] = MethodsOf(type)
            .Where(method => method.IsDefined(typeof(RemoteCallAttribute)))
            .ToLookup(method => method.Name, method => new Receiver(method));
    }

    private sealed class Receiver(MethodInfo method)
    {
        private readonly Type[] types = [.. method.GetParameters().Select(parameter => parameter.ParameterType)];

        private bool WantsCaller => types is [.., var last] && last == typeof(Caller);

        /// <summary>
        /// A method taking (int, Caller) has two types but takes one argument. The length is
        /// checked first because Zip stops at the shorter list. Nothing is converted: an int
        /// doesn't fit a float parameter, and null fits none.
        /// </summary>
        public bool Takes(object?[] arguments) =>
            arguments.Length == types.Length - (WantsCaller ? 1 : 0)
            && arguments.Zip(types).All(pair => pair.Second.IsInstanceOfType(pair.First) && IsFinite(pair.First));

        /// <summary>
        /// Without DoNotWrapExceptions, a failure inside the method would surface as a
        /// TargetInvocationException instead of itself.
        /// </summary>
        public void Invoke(Component component, object?[] arguments, Caller caller) =>
            method.Invoke(
                component,
                BindingFlags.DoNotWrapExceptions,
                null,
                WantsCaller ? [.. arguments, caller] : arguments,
                null
            );

        private static bool IsFinite(object? argument) =>
            argument switch
            {
                float number => float.IsFinite(number),
                double number => double.IsFinite(number),
                _ => true,
            };
    }
}
