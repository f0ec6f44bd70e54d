/*
 * Calls one handler method by reflection with the services of a request. Run chooses whether
 * Invoke goes through Transactions, which may repeat it; Invoke fetches the feature, calls the
 * method and unwraps a task's result.
 */
using System.Reflection;
using Microsoft.Extensions.DependencyInjection;

namespace Krvl.Server;

/// <summary>One method that answers requests.</summary>
public sealed class Handler(MethodInfo method, HandlerAttribute rules)
{
    /// <summary>
    /// Taken from the declared return type: null for void or a plain Task, so Invoke then returns
    /// null.
    /// </summary>
    private readonly PropertyInfo? taskResult = method.ReturnType.GetProperty(nameof(Task<object>.Result));

    public HandlerAttribute Rules => rules;
    public MethodInfo Method => method;
    /// <summary>
    /// A method with two parameters throws here, while the table is being built.
    /// </summary>
    public Type? Input { get; } = method.GetParameters().SingleOrDefault()?.ParameterType;

    /// <summary>Runs the method for the request that owns these services.</summary>
    public Task<object?> Run(IServiceProvider services, object? input) =>
        rules.Transaction
            ? services.GetRequiredService<Transactions>().Run(() => Invoke(services, input))
            : Invoke(services, input);

    private async Task<object?> Invoke(IServiceProvider services, object? input)
    {
        var feature = method.IsStatic ? null : services.GetRequiredService(method.DeclaringType!);
        // Without DoNotWrapExceptions a Refusal would arrive inside a TargetInvocationException
        // and miss the catch clauses meant for it.
        var returned = method.Invoke(
            feature,
            BindingFlags.DoNotWrapExceptions,
            null,
            Input is null ? [] : [input],
            null
        );
        if (returned is not Task task)
            return returned;
        await task;
        return taskResult?.GetValue(task);
    }
}
