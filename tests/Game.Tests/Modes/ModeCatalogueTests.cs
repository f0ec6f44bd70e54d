namespace Krvl.Game.Tests;

/// <summary>Every mode can be found by the rooms that it opens, and plays on a scene that the game has.</summary>
public sealed class ModeCatalogueTests
{
    [Fact]
    public void Each_room_that_the_game_opens_is_found_again_as_its_modes_and_loads_a_known_scene()
    {
        using var game = new Sandbox();
        foreach (var mode in ModeCatalogue.All)
        {
            var room = RoomSetups.New(mode);
            Assert.Same(mode, ModeCatalogue.Of(room.PublicProperties(), mode.IsOffline));
            Assert.True(ModeCatalogue.HasScene(room.Properties.Get(RoomKeys.Map, "")));
            Assert.Equal(!mode.IsOffline, room.IsVisible && room.IsOpen);
            // The garage starts an offline mode in the car that it lends, and never looks for one of its rooms.
            if (mode.IsOffline)
                Assert.True(mode.LentCar is not null && mode.QuickMatch is null);
        }
    }

    [Fact]
    public void The_garage_offers_each_mode_under_a_number_of_its_own()
    {
        var numbers = ModeCatalogue.Offered.Select(mode => mode.Choice!.Number).ToList();
        Assert.Equal(numbers.Distinct(), numbers);
        Assert.Contains(0, numbers);
        // Play starts a quick match, or does what the mode says instead.
        Assert.All(ModeCatalogue.Offered, mode => Assert.True(mode.QuickMatch is not null || mode.Play is not null));
    }
}
