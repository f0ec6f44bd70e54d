using Krvl.Contracts;
using Krvl.Game;
using Krvl.Online;

namespace Krvl.Journeys;

/// <summary>What the operator and the community do on the server that a window runs, beside the journey itself.</summary>
internal static class Operator
{
    /// <summary>With the operator's tool, on the server that the windows on that screen run.</summary>
    public static void Administer(VirtualScreen screen, params string[] arguments) =>
        new WindowAccount(screen).Admin(arguments);

    /// <summary>A load of timber that a player delivered elsewhere, as the statistics and the goal record it.</summary>
    public static void DeliverTimber(TestPlayer player, int amount)
    {
        player.Do(() =>
            Backend.Send(
                new ReportStatistics(new StatisticUpdate(StatisticNames.AllTime(StatisticNames.TimberDeliveries), 1)),
                _ => { }
            )
        );
        var done = false;
        player.Do(() =>
            Backend.Send(EventFunctions.UpdateGlobalStats, new GoalDelivery(GoalCargo.Forest, amount), _ => done = true)
        );
        player.World.Until(() => done);
    }
}
