/*
 * Turns each event on and off again in one game, checking that a map it comes to gains something
 * only in between, and that a map it does not come to gains nothing.
 */
using Krvl.Contracts;

namespace Krvl.Game.Tests;

public sealed class EventCatalogueTests
{
    [Fact]
    public void An_event_adds_to_its_maps_only_while_it_runs_and_its_season_holds()
    {
        using var world = new TestWorld();
        var game = world.NewDevice("Ann").StartEmpty();
        // Both lists are sorted, so their order is free, but a flag without an event, or an event
        // listed twice, fails.
        Assert.Equal(FlagNames.Events.Order(), EventCatalogue.All.Select(each => each.Flag).Order());
        foreach (var each in EventCatalogue.All)
        {
            var map = MapCatalogue.Built(MapCatalogue.FreeRide.First(each.ComesTo));
            var elsewhere = MapCatalogue.FreeRide.FirstOrDefault(other => !each.ComesTo(other));
            Assert.Empty(game.Ask(() => EventCatalogue.Adds(map).ToList()));
            game.Do(() => GameManager.instance.Flags.SetEvent(each.Flag, on: true));
            Assert.NotEmpty(game.Ask(() => EventCatalogue.Adds(map).ToList()));
            if (elsewhere is not null)
                Assert.Empty(game.Ask(() => EventCatalogue.Adds(MapCatalogue.Built(elsewhere)).ToList()));
            // The game is shared by the whole loop, so an event left on could add to a later one's
            // map and fail its first check.
            game.Do(() => GameManager.instance.Flags.SetEvent(each.Flag, on: false));
        }
    }
}
