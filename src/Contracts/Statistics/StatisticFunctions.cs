/*
 * Declares the script-form calls for one increment and for an array of them, next to the records
 * whose member names are their JSON keys.
 */
namespace Krvl.Contracts;

/// <summary>The server functions with which the game counts its own statistics.</summary>
public static class StatisticFunctions
{
    public static readonly Function<StatisticIncrement, Done> RaiseStatistic = new(
        ScriptFunctions.RaiseStatistic,
        FunctionForm.Script
    );

    public static readonly Function<StatisticIncrements, Done> RaiseStatistics = new(
        ScriptFunctions.RaiseStatistics,
        FunctionForm.Script
    );
}

public sealed record StatisticIncrement(string StatisticName, int IncrementValue);

/// <summary>
/// The items are StatisticUpdate, so here the amount travels as Value, not IncrementValue.
/// </summary>
public sealed record StatisticIncrements(StatisticUpdate[] Statistics);
