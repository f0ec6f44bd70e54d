/*
 * Reads the caller's all-time count of snowmen hit from the statistics, once the calendar has
 * confirmed that the snowman event runs now.
 */
namespace Krvl.Server;

/// <summary>The snowman event's progress window.</summary>
[Feature]
public sealed class Snowmen(Caller caller, Statistics statistics, EventCalendar calendar)
{
    [ServerFunction(ScriptFunctions.GetSnowmenData, Transaction = false)]
    public async Task<SnowmenData> Progress()
    {
        await calendar.Demand(FlagNames.SnowmanEvent);
        return new(await statistics.Value(caller.Id, StatisticNames.AllTime(StatisticNames.SnowmenHit)));
    }
}
